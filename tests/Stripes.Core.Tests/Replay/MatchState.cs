/*
 * Writes the state of a match as plain text, so that two moments can be compared with one string
 * assertion and a difference shows up at its line. It only reads the session and the event
 * processor, and takes no snapshot of the objects themselves.
 */
using System.Globalization;
using System.Text;
using Stripes.Core.Tests.Referee;

namespace Stripes.Core.Tests.Replay;

/// <summary>What the rules of a match read, written out to compare: every player's figure, cell, puck and state, the puck, the clock, the score and the queue.</summary>
internal static class MatchState
{
    public static string Of(MatchDayRig rig) => Of(rig.Session, rig.Processor);

    public static string Of(MatchSession session, GameEventProcessor processor)
    {
        var text = new StringBuilder();
        foreach (var player in session.Teams.AllPlayers)
        {
            // Positions use the round-trip format, so even a tiny move changes the text. A player
            // without a cell gives empty coordinates instead of an error.
            text.AppendLine(CultureInfo.InvariantCulture, $"{player.Name} #{player.Number} {player.Role} at {player.Position:R} on ice {player.IsOnIce} cell {player.Cell?.X},{player.Cell?.Y} puck {player.HasPossession}/{player.IsTransitionPossession} moving {player.Mover.IsMoving} injury {player.Injury} off {player.IsDeleted}/{player.IsOnTheBench}");
        }

        var puck = session.Puck;
        // With no holder the name is left empty. With one, the position is the offset from him,
        // not a place on the rink.
        text.AppendLine(CultureInfo.InvariantCulture, $"puck with {puck.Holder?.Name} at {puck.Position:R} shown {puck.IsShown} moving {puck.Mover.IsMoving}");
        var status = session.GameStatus;
        // Events and calls enter as counts only, so an exchange of one for another would not show
        // here.
        text.AppendLine(CultureInfo.InvariantCulture, $"clock {session.GameTime.Minutes}:{session.GameTime.Seconds} score {status.HomeTeamGoals}-{status.AwayTeamGoals} paused {status.GamePaused} events {processor.Count} calls {status.FoulDecisions.Count}/{status.GoalDecisions.Count}");
        return text.ToString();
    }
}
