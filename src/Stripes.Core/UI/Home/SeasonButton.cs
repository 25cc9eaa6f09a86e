using Stripes.Core.SaveFile;

namespace Stripes.Core.UI.Home;

/// <summary>The season tile: the standings, or the world cup while the referee is at it (then marked until pressed).</summary>
public sealed class SeasonButton(GameDataController games) : FlatButton
{
    private bool isClicked;

    public SeasonOverlayPanel SeasonPanel { get; set; } = null!;

    public WorldCupOverlayPanel WorldCupPanel { get; set; } = null!;

    private bool IsWorldCup => games.Data.Player.NextGameInfo.Type == GameType.WorldCup;

    public void Click()
    {
        isClicked = true;
        if (IsWorldCup)
        {
            WorldCupPanel.Show();
        }
        else
        {
            SeasonPanel.Show();
        }
    }

    public override bool IsViewed() => !IsWorldCup || isClicked;
}
