using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Menu;

/// <summary>The main menu's career buttons: Continue while a saved career exists, New game (asking first when one does).</summary>
public sealed class MainMenuController : Component
{
    private GameDataController games = null!;
    private bool isGameDataExist;
    private bool focusPlaced;

    public Button ContinueButton { get; set; } = null!;

    /// <summary>Takes the primary look while Continue is disabled, so the greyed Continue does not read as the highlighted choice.</summary>
    public Button NewGameButton { get; set; } = null!;

    public MessageDialog NewGameConfirmationDialog { get; set; } = null!;

    /// <summary>Shown while the game that replaced an unreadable save has no career yet.</summary>
    public Panel SaveKeptAsideNotice { get; set; } = null!;

    public void StartNewGame()
    {
        if (isGameDataExist)
        {
            NewGameConfirmationDialog.Show();
            return;
        }

        ResetGame();
        SceneLoader.Of(Node).LoadPlayerCreation();
    }

    /// <summary>A fresh game with a started season, ready for a new referee.</summary>
    public void ResetGame()
    {
        games.Reset();
        games.Data.Season.StartNewSeason(games.Data, Host.Services.Get<LevelManager>());
    }

    public void ContinueGame()
    {
        if (ContinueButton.Interactable)
        {
            SceneLoader.Of(Node).LoadGame();
        }
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        isGameDataExist = games.Exist();
        NewGameConfirmationDialog.Confirmed += () =>
        {
            ResetGame();
            SceneLoader.Of(Node).LoadPlayerCreation();
        };
    }

    protected override void Update(float deltaTime)
    {
        var canContinue = isGameDataExist && games.Data is { } data && !data.IsDefault();
        ContinueButton.Interactable = canContinue;
        LookPrimary(ContinueButton, canContinue);
        LookPrimary(NewGameButton, !canContinue);
        SaveKeptAsideNotice.Visible = (games.IsSaveKeptAside || games.IsUnreadableSaveInTheWay) && games.Data.IsDefault();

        // Enter right away does the main thing: carry on with the career, or start one.
        if (!focusPlaced)
        {
            focusPlaced = true;
            Host.Focus.Focus(ContinueButton.Interactable ? ContinueButton : NewGameButton);
        }
    }

    private static void LookPrimary(Button button, bool primary)
    {
        button.Fill = primary ? Theme.Primary : Palette.Card;
        button.Border = primary ? null : Palette.Divider;
    }
}
