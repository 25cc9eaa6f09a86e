/*
 * Fills the home screen from the saved career and carries out its save, match and main menu
 * buttons. HomeScene creates the controller and sets its labels, images, dialog and toast; Awake
 * then needs only the services, while Start needs those nodes as well. Start writes all the
 * content once, and a change of language rewrites just the texts and the next match through
 * FillNextGame.
 */
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>The home screen between matches: the referee, the next match with its kind and region flag, and the end-of-career dialog shown once.</summary>
public sealed class HomeGameController : Component
{
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Label PlayerNameLabel { get; set; } = null!;

    public Image PlayerIcon { get; set; } = null!;

    public Label NextGameTeamsLabel { get; set; } = null!;

    public Label NextGameKindLabel { get; set; } = null!;

    public Image RegionIcon { get; set; } = null!;

    public MessageDialog GameEndDialog { get; set; } = null!;

    public Toast SavedToast { get; set; } = null!;

    /// <summary>
    /// The toast comes after the save, so it does not appear if saving throws.
    /// </summary>
    public void SaveGame()
    {
        games.Save();
        SavedToast.Show();
    }

    /// <summary>Loads the next match.</summary>
    public void GoToMatchDay() => SceneLoader.Of(Node).LoadMatchDay();

    public void GoToMainMenu() => SceneLoader.Of(Node).LoadMainMenu();

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
        localization.LanguageChanged += OnLanguageChanged;
    }

    /// <summary>
    /// The localization manager is a service of the host, not part of this screen. Without this
    /// step it would keep a reference to the destroyed controller and go on calling it at each
    /// change of language.
    /// </summary>
    protected override void OnDestroy() => localization.LanguageChanged -= OnLanguageChanged;

    protected override void Start()
    {
        var data = games.Data;
        // The flag is set in the game data before the dialog opens, so later visits to the home
        // screen skip it.
        if (data.IsGameFinished && !data.Player.GameEndViewed)
        {
            data.Player.GameEndViewed = true;
            GameEndDialog.Show();
        }

        PlayerNameLabel.Text = localization.PersonName(data.Player.Name);
        PlayerIcon.Sprite = Host.Sprites.Find(InterviewSceneController.PlayerIconPath(data.Player.TypeIndex));
        FillNextGame();
    }

    /// <summary>
    /// The portrait does not depend on the language and is left alone.
    /// </summary>
    private void OnLanguageChanged(LanguageKind language)
    {
        PlayerNameLabel.Text = localization.PersonName(games.Data.Player.Name);
        FillNextGame();
    }

    private void FillNextGame()
    {
        var data = games.Data;
        var next = data.Player.NextGameInfo;

        // Without a career there is no next match to show.
        NextGameTeamsLabel.Text = next.HomeTeam is null || next.AwayTeam is null
            ? string.Empty
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} - {1}", localization.GetText(next.HomeTeam), localization.GetText(next.AwayTeam));
        NextGameKindLabel.Text = next.GetGameKind(localization, data);
        // World cup matches are shown without the referee's home region flag; the sprite is then
        // cleared as well as hidden.
        RegionIcon.Visible = next.Type != GameType.WorldCup;
        RegionIcon.Sprite = RegionIcon.Visible ? Host.Sprites.Find(RegionFlags.PathOf(data.Player.Region)) : null;
    }
}
