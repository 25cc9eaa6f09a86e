using Stripes.Core.Localization;
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Creation;

/// <summary>
/// A new career in four steps: the referee's name (a numbered default is proposed), his look, his home
/// region, and the notice that every name is fictitious; then the referee is created, saved, and the home
/// screen opens.
/// </summary>
public sealed class PlayerCreationController : Component
{
    /// <summary>
    /// Kept in the settings and not in the save, so the numbering runs on from one career to the
    /// next.
    /// </summary>
    public const string PlayerNumberKey = "PlayerNumber";
    /// <summary>
    /// Zero-based position in PlayerTypes; -1 means that nothing is picked yet and keeps the
    /// continue button disabled.
    /// </summary>
    private int selectedPlayerIndex = -1;
    private Region? selectedRegion;

    public Node PlayerNamePanel { get; set; } = null!;

    public Node PlayerAppearancePanel { get; set; } = null!;

    public Node RegionsPanel { get; set; } = null!;

    public Node AllNamesFictitiousPanel { get; set; } = null!;

    public TextInput PlayerName { get; set; } = null!;

    public Button PlayerNameContinueButton { get; set; } = null!;

    /// <summary>
    /// An item's position is the index SelectPlayerItem expects, so items must be added in the
    /// order of the looks.
    /// </summary>
    public List<SelectionItem> PlayerTypes { get; } = [];

    public Button PlayerTypeContinueButton { get; set; } = null!;

    public List<RegionItem> Regions { get; } = [];

    public Button RegionContinueButton { get; set; } = null!;

    /// <summary>The name card with its field focused and the proposed name selected, so typing replaces it.</summary>
    public void ShowPlayerNamePanel()
    {
        ShowOnly(PlayerNamePanel);
        Host.Focus.Focus(PlayerName);
    }

    public void ShowPlayerAppearancePanel() => ShowOnly(PlayerAppearancePanel);

    public void ShowRegionsPanel() => ShowOnly(RegionsPanel);

    public void ShowAllNamesFictitiousPanel() => ShowOnly(AllNamesFictitiousPanel);

    /// <summary>
    /// Visits all items, not just the new one, so that the earlier choice loses its mark.
    /// </summary>
    public void SelectPlayerItem(int selectedIndex)
    {
        selectedPlayerIndex = selectedIndex;
        for (var i = 0; i < PlayerTypes.Count; i++)
        {
            if (i == selectedIndex)
            {
                PlayerTypes[i].Select();
            }
            else
            {
                PlayerTypes[i].UnSelect();
            }
        }
    }

    public void SelectRegion(int index)
    {
        // The region is read from the item at that position; an index outside the list throws
        // here, before any mark has changed.
        selectedRegion = Regions[index].Region;
        for (var i = 0; i < Regions.Count; i++)
        {
            if (i == index)
            {
                Regions[i].Select();
            }
            else
            {
                Regions[i].UnSelect();
            }
        }
    }

    /// <summary>The referee with the name as typed, the chosen look (one-based) and region, and his first match; saved; then home.</summary>
    public void CreatePlayerAndStartNewGame()
    {
        var games = Host.Services.Get<GameDataController>();
        var levels = Host.Services.Get<LevelManager>();
        var data = games.Data;
        data.CreateNewPlayer(PlayerName.Text, selectedPlayerIndex + 1, selectedRegion ?? Region.USA, levels.GenerateNextGame(null));
        games.Save();
        SceneLoader.Of(Node).LoadGame();
    }

    protected override void Start()
    {
        Host.Services.Get<LogsManager>().ResetLogs();
        var settings = Host.Services.Get<ISettingsStore>();
        var number = settings.GetInt(PlayerNumberKey, 1);
        PlayerName.Text = Host.Services.Get<LocalizationManager>().GetText("PLAYER_NAME", number);
        // The number advances each time this screen starts, even if no referee is created: the
        // first visit proposes 1, the next 2.
        settings.SetInt(PlayerNumberKey, number + 1);
        ShowPlayerNamePanel();
    }

    protected override void Update(float deltaTime)
    {
        // Only the visible card is checked. A name of blanks alone does not count, and the name
        // field's submit handler in PlayerCreationScene relies on this same button state.
        if (PlayerNamePanel.Visible)
        {
            PlayerNameContinueButton.Interactable = !string.IsNullOrWhiteSpace(PlayerName.Text);
        }
        else if (PlayerAppearancePanel.Visible)
        {
            PlayerTypeContinueButton.Interactable = selectedPlayerIndex >= 0;
        }
        else if (RegionsPanel.Visible)
        {
            RegionContinueButton.Interactable = selectedRegion is not null;
        }
    }

    private void ShowOnly(Node panel)
    {
        // All four are hidden first and the wanted one shown last, since it is itself one of the
        // four.
        PlayerNamePanel.Visible = false;
        PlayerAppearancePanel.Visible = false;
        RegionsPanel.Visible = false;
        AllNamesFictitiousPanel.Visible = false;
        panel.Visible = true;
    }
}
