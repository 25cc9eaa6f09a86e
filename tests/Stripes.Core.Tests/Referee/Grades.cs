namespace Stripes.Core.Tests.Referee;

/// <summary>Short forms of calls, grades and earlier records for the referee tests.</summary>
internal static class Grades
{
    /// <summary>"correct", or "SW:" / "CW:" followed by the hint key.</summary>
    public static string Describe(RefereeDecisionKind kind) =>
        kind.IsCorrect ? "correct" : (kind.IsSlightlyWrong ? "SW:" : "CW:") + kind.HintKey;

    public static PlayerDecision Decision(Call call) => new(call switch
    {
        Call.TwoMinutes => Penalty.TwoMinutes,
        Call.FiveMinutes => Penalty.FiveMinutes,
        _ => Penalty.None,
    });

    public static GameResumeKind Resume(Call call) => call == Call.PenaltyShot ? GameResumeKind.PenaltyShot : GameResumeKind.FaceOff;

    /// <summary>An earlier called foul of the player: two minutes, not ignored.</summary>
    public static FoulDecisionOverview FoulBy(Player player, FoulKind kind = FoulKind.Holding, int minute = 1)
    {
        var record = new FoulDecisionOverview { FoulKind = kind, Minute = minute };
        record.PlayerDecisions[player] = Decision(Call.TwoMinutes);
        return record;
    }

    /// <summary>An earlier offside the referee let go: nobody judged.</summary>
    public static FoulDecisionOverview IgnoredOffside() => new()
    {
        FoulKind = FoulKind.Offside,
        IsIgnored = true,
        DecisionKind = RefereeDecisionKind.SlightlyWrong("OFFSIDE_IGNORED_HINT"),
    };

    public static void Add(GameStatus status, int count, Func<FoulDecisionOverview> record)
    {
        for (var i = 0; i < count; i++)
        {
            status.FoulDecisions.Add(record());
        }
    }
}
