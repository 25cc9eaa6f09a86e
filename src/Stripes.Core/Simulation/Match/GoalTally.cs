namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Counts the goals the shots of one match scored, so that a simulation can hold the score against them:
/// the score must show every goal scored except those the referee cancelled after the video review.
/// </summary>
public sealed class GoalTally
{
    private int scored;

    public GoalTally(GameEventProcessor processor) => processor.EventStarted += Started;

    /// <summary>A tally told of the events by its owner, which follows them for more than the goals.</summary>
    internal GoalTally()
    {
    }

    /// <summary>The goals scored by a team with more players on the ice than the other.</summary>
    public int PowerPlayGoals { get; private set; }

    /// <summary>The events of the match on the screen.</summary>
    public static GoalTally Follow(Stripes.Engine.Scenes.Scene scene) =>
        new(scene.Root.GetComponent<SimulationController>()?.Events
            ?? throw new InvalidOperationException("The match screen has no match"));

    /// <summary>The goals that stand: scored, less those cancelled on review.</summary>
    public int Standing(GameStatus status) => scored - status.GoalDecisions.Count(d => !d.IsAccepted && !d.IsIgnored);

    internal void Started(GameEvent e)
    {
        if (e is ShotEvent { Kind: ShotKind.Score } shot)
        {
            scored++;
            var team = shot.Player.Team;
            PowerPlayGoals += team.Teams?.HasPowerPlay(team) == true ? 1 : 0;
        }
    }
}
