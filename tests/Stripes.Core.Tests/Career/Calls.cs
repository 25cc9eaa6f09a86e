/*
 * Builds the foul, goal and match records that the career tests feed to the rules. The short
 * helpers choose a foul kind, a way to resume play and a penalty, and pass them to Foul, which
 * grades the record through Grade. Match then gathers such records into a finished game.
 */
namespace Stripes.Core.Tests.Career;

/// <summary>Made-up calls and matches: the records a match leaves behind, graded 0 (correct), 1 (slightly wrong) or 2 (completely wrong).</summary>
internal static class Calls
{
    public const int Correct = 0;
    public const int SlightlyWrong = 1;
    public const int CompletelyWrong = 2;

    /// <summary>
    /// The made-up offenders belong to this one team, built with a fixed seed so that it is the
    /// same in each run.
    /// </summary>
    private static readonly Team Offender = new("OFFENDER_TEAM", isHomeTeam: true, TeamPlacement.Left, new Stripes.Core.Util.SystemRandomSource(1));

    public static PlayerDecision Minor => new(Penalty.TwoMinutes);

    public static PlayerDecision Major => new(Penalty.FiveMinutes);

    public static PlayerDecision NoPenalty => new();

    /// <summary>
    /// Any number other than 0 and 1 counts as completely wrong, including negative ones.
    /// </summary>
    public static RefereeDecisionKind Grade(int mistake) => mistake switch
    {
        Correct => RefereeDecisionKind.Correct(),
        SlightlyWrong => RefereeDecisionKind.SlightlyWrong("HINT"),
        _ => RefereeDecisionKind.CompletelyWrong("HINT"),
    };

    /// <summary>
    /// Without penalties the record gets no player decisions from here, as for an offside.
    /// </summary>
    public static FoulDecisionOverview Foul(int mistake, FoulKind kind = FoulKind.Tripping, GameResumeKind resume = GameResumeKind.FaceOff, params PlayerDecision[] penalties)
    {
        var record = new FoulDecisionOverview { FoulKind = kind, ResumeKind = resume, DecisionKind = Grade(mistake) };
        foreach (var penalty in penalties)
        {
            // Each penalty is entered under a newly made forward, so the caller never names a
            // player.
            record.PlayerDecisions[new Player(PlayerRole.Forward, Offender)] = penalty;
        }

        return record;
    }

    public static FoulDecisionOverview Offside(int mistake) => Foul(mistake, FoulKind.Offside);

    /// <summary>
    /// The penalty shot comes together with a minor penalty, so the record carries both.
    /// </summary>
    public static FoulDecisionOverview PenaltyShot(int mistake) => Foul(mistake, FoulKind.Tripping, GameResumeKind.PenaltyShot, Minor);

    public static FoulDecisionOverview MajorPenalty(int mistake) => Foul(mistake, FoulKind.CheckFromBehind, GameResumeKind.FaceOff, Major);

    public static FoulDecisionOverview MinorPenalty(int mistake) => Foul(mistake, FoulKind.Hooking, GameResumeKind.FaceOff, Minor);

    public static GoalDecisionOverview Goal(int mistake) => new() { DecisionKind = Grade(mistake) };

    /// <summary>A finished match with the score and the records; a level score needs a shoot-out to have a winner.</summary>
    public static GameStatus Match(int homeGoals = 3, int awayGoals = 1, IEnumerable<FoulDecisionOverview>? fouls = null, IEnumerable<GoalDecisionOverview>? goals = null, float rate = 5)
    {
        // The defaults are a 3:1 home win rated 5, which is enough for the perfect game
        // achievement; tests that must avoid it pass a lower rate.
        var status = new GameStatus { GameFinished = true, HomeTeamGoals = homeGoals, AwayTeamGoals = awayGoals, RefereeRate = rate };
        // Leaving the records out gives a match without calls, since null is taken as an empty
        // list.
        status.FoulDecisions.AddRange(fouls ?? []);
        status.GoalDecisions.AddRange(goals ?? []);
        return status;
    }

    /// <summary>A match of the two teams won by the home or the away side.</summary>
    public static GameStatus Won(bool home) => home ? Match(3, 1) : Match(1, 3);
}
