namespace Stripes.Core.Simulation.Strategies;

/// <summary>The strategy of a player who is off the ice: does nothing.</summary>
public sealed class NoneStrategy(Player player, StepKind stepKind, IceRinkRect rect, PlayContext context) : PlayerStrategy(player, stepKind, rect, context)
{
    public override void MakePlayStep()
    {
    }
}
