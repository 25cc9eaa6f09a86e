using Stripes.Core.SaveFile;

namespace Stripes.Core.UI.Home;

/// <summary>The goals tile: its mark shows until the referee has looked at the progress of his new level.</summary>
public sealed class GoalsButton(GameDataController games) : FlatButton
{
    public override bool IsViewed() => games.Data.Player.IsLevelProgressViewed;
}
