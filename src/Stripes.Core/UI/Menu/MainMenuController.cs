using Core.SaveFile;
using Core.UI.Widgets;
using Engine.Nodes;
using Engine.Widgets;

namespace Core.UI.Menu;

/// <summary>The main menu's career buttons: Continue while a saved career exists, New game (asking first when one does).</summary>
public sealed class MainMenuController : Component
{
    private GameDataController games = null!;
    private bool isGameDataExist;

    public Button ContinueButton { get; set; } = null!;

    public MessageDialog NewGameConfirmationDialog { get; set; } = null!;

    public void StartNewGame()
    {
        if (isGameDataExist)
        {
            NewGameConfirmationDialog.Show();
            return;
        }

        ResetGame();
        Host.Scenes.Load(SceneNames.PlayerCreation);
    }

    /// <summary>A fresh game with a started season, ready for a new referee.</summary>
    public void ResetGame()
    {
        games.Reset();
        games.Data.Season.StartNewSeason(games.Data, LevelManager.GetOrCreate(Host.Services));
    }

    public void ContinueGame()
    {
        if (ContinueButton.Interactable)
        {
            Host.Scenes.Load(SceneNames.Game);
        }
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        isGameDataExist = games.Exist();
        NewGameConfirmationDialog.Confirmed += () =>
        {
            ResetGame();
            Host.Scenes.Load(SceneNames.PlayerCreation);
        };
    }

    protected override void Update(float deltaTime) =>
        ContinueButton.Interactable = isGameDataExist && games.Data is { } data && !data.IsDefault();
}
