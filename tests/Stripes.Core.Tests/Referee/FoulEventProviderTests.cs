/*
 * Exercises how FoulEventProvider decides whether a play becomes a foul, of which kind, and with
 * what text and zone. A test builds its provider through Provider, which uses up the five budget
 * draws, then installs a script of draws with match.Random.Use and calls the provider. That script
 * has to follow the provider's own order: one chance per kind in slot order, a text draw directly
 * after each chance that succeeds, and the slot last. Clock, pending offside, injuries and players
 * sent off are shared state that the tests change before a call to open or close the gate in front
 * of a foul.
 */
using Stripes.Core.Localization;
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>
/// When a defender's play turns into a foul. The home defender at 10x5 meets the away forward at 11x5; the
/// random source first sets the five budgets, then every chance, text and slot draw comes from the script
/// (0 makes every chance succeed and picks the first slot, 100 makes every chance below 100 fail).
/// </summary>
public class FoulEventProviderTests
{
    /// <summary>
    /// Each tag gets exactly one text below, so with the default texts a text draw of 0 is the one
    /// valid index.
    /// </summary>
    private static readonly string[] Tags =
        ["offside", "injury", "high_stick", "body_check", "fight", "interfere", "elbow", "holding", "tripping", "slashing", "hooking", "kneeing", "check_from_behind", "cross_check"];

    private readonly MatchFixture match = new();
    private readonly PendingOffside offside = new();
    /// <summary>
    /// An entry is key, text and tag. The team names have a null tag, so they are translations and
    /// not foul texts. Each foul text holds all four placeholders, which lets a test see which ones
    /// were filled in and which were left standing.
    /// </summary>
    private readonly LocalizationManager texts = Texts.With(
    [
        ("HOME_TEAM", "Hawks", null),
        ("AWAY_TEAM", "Bears", null),
        .. Tags.Select(tag => (tag.ToUpperInvariant(), tag + ": $defender ($defender_team) on $forward ($forward_team)", (string?)tag)),
    ]);

    private readonly Player defender;
    private readonly Player forward;

    /// <summary>
    /// xUnit builds a new instance for each test case, so budgets, decisions and positions do not
    /// leak between cases. Minute 5 lies in the allowed part of the first period, which lets tests
    /// that leave the clock alone pass the time gate. The colours are fixed because their hex codes
    /// appear in the expected texts.
    /// </summary>
    public FoulEventProviderTests()
    {
        match.Home.SetTeamColor(TeamColor.Red);
        match.Away.SetTeamColor(TeamColor.Blue);
        defender = match.Place(match.Home.Players[1], 10, 5);
        forward = match.Place(match.Away.Players[3], 11, 5);
        match.Clock.Minutes = 5;
    }

    /// <summary>
    /// The rows sit on both sides of each edge. In a 20-minute period the minutes 1 and 17 are
    /// allowed while 18, 19 and 20 are not, and the same holds 20 and 40 minutes later. Overtime is
    /// shorter: 61 and 62 are allowed, 63 is not.
    /// </summary>
    public static TheoryData<int, bool> ClockMinutes => new()
    {
        { 0, false }, { 1, true }, { 17, true }, { 18, false }, { 19, false },
        { 20, false }, { 21, true }, { 37, true }, { 38, false }, { 39, false },
        { 40, false }, { 41, true }, { 57, true }, { 58, false }, { 59, false }, { 60, false },
        { 61, true }, { 62, true }, { 63, false },
    };

    [Theory]
    [MemberData(nameof(ClockMinutes))]
    public void FoulsHappenOnlyBetweenAPeriodsFirstMinuteAndItsLastTwo(int minute, bool allowed)
    {
        // The two calls below need at most two fouls from the budget. The defaults of 3 a quarter
        // and 2 in overtime cover that, so a null points to the clock.
        var provider = Provider();
        match.Clock.MoveTo(minute);
        using var _ = match.Random.Use(Script());

        Assert.Equal(allowed, provider.GenerateHighStickEvent(defender, forward) is not null);
        Assert.Equal(allowed, provider.GenerateFoulDuringTackle(defender, forward) is not null);
    }

    [Fact]
    public void EachSpanOfTheMatchHasItsOwnBudget()
    {
        // The largest budgets, 3 a quarter and 2 in overtime, are possible.
        var provider = Provider(3, 2, 0, 1, 2);
        using var _ = match.Random.Use(Script());

        // The budget spans are 15 minutes long, unlike the 20-minute periods of the clock gate, so
        // minute 15 still uses the first budget and minute 16 the second. Four tries are one more
        // than the largest budget: a budget of 3 shows as three fouls and one null. Count runs at
        // once inside the lambda, so each minute's tries finish before the clock moves on.
        int[] fouls = [.. new[] { 15, 16, 31, 46, 61 }.Select(minute =>
        {
            match.Clock.MoveTo(minute);
            return Enumerable.Range(0, 4).Count(_ => provider.GenerateFoulDuringTackle(defender, forward) is not null);
        })];

        Assert.Equal([3, 2, 0, 1, 2], fouls);
    }

    /// <summary>
    /// The empty budget has to stop both ways to a foul, the drawn tackle and a single kind that is
    /// asked for directly.
    /// </summary>
    [Fact]
    public void ASpanWithoutBudgetStillHasOffsidesAndInjuries()
    {
        var provider = Provider(0);
        using var _ = match.Random.Use(Script());

        Assert.Null(provider.GenerateFoulDuringTackle(defender, forward));
        Assert.Null(provider.GenerateHoldingFoulEvent(defender, forward));
        Assert.NotNull(provider.GenerateOffsideEvent(forward));
        Assert.NotNull(provider.GenerateInjuryEvent(defender));
    }

    [Fact]
    public void OffsidesAndInjuriesNeitherPassTheGateNorSpendTheBudget()
    {
        // With a budget of 1 the last assertion is telling: had the offside or the injury spent
        // that unit, the tackle would give null. Minute 0, the pending offside and the injury are
        // each enough to refuse an ordinary foul.
        var provider = Provider(1);
        using var _ = match.Random.Use(Script());
        match.Clock.Minutes = 0;
        offside.Pending = true;
        defender.Injury = InjuryKind.Hard;

        var offsideCall = provider.GenerateOffsideEvent(forward);
        var injury = provider.GenerateInjuryEvent(defender);

        Assert.Equal((FoulKind.Offside, FoulAreaZone.OffensiveZone), (offsideCall.Kind, offsideCall.Area));
        Assert.Same(forward, offsideCall.PlayerInOffside);
        Assert.Equal((FoulKind.Injury, FoulAreaZone.NeutralZone), (injury.Kind, injury.Area));

        // All three obstacles must go before the tackle, because any one left in place would give
        // null and hide whether the budget is still there.
        match.Clock.Minutes = 5;
        offside.Pending = false;
        defender.Injury = InjuryKind.None;
        Assert.NotNull(provider.GenerateFoulDuringTackle(defender, forward));
    }

    /// <summary>
    /// Placeholders of a player who is not involved stay in the text as written: the offside fills
    /// in only the forward's pair, the injury only the defender's. The team name is translated and
    /// wrapped in its team colour, while the player's name keeps the untranslated key.
    /// </summary>
    [Fact]
    public void TheOffsideTextNamesTheForwardAndTheInjuryTextTheInjuredPlayer()
    {
        var provider = Provider();
        using var _ = match.Random.Use(Script());

        Assert.Equal("offside: $defender ($defender_team) on AWAY_TEAM Forward (<color=#0000FF>Bears</color>)", provider.GenerateOffsideEvent(forward).Text);
        Assert.Equal("injury: HOME_TEAM Defender (<color=#DC143C>Hawks</color>) on $forward ($forward_team)", provider.GenerateInjuryEvent(defender).Text);
    }

    [Fact]
    public void TheTextIsDrawnAmongAllTextsOfTheTag()
    {
        // The draw is a zero-based index into the texts that share the tag, so 2, 0, 1 gives
        // third, first, second. Null players are accepted here, as these texts have no
        // placeholders to fill.
        var several = Texts.With(("HOLDING_1", "first", "holding"), ("HOLDING_2", "second", "holding"), ("HOLDING_3", "third", "holding"));
        var provider = Provider(texts: several);
        using var _ = match.Random.Use(new ScriptedRandom(2, 0, 1));

        Assert.Equal(["third", "first", "second"], Enumerable.Range(0, 3).Select(_ => provider.GetFoulText(null, null, null, "holding", FoulAreaZone.NeutralZone)));
    }

    /// <summary>
    /// Each value sets up one obstacle alone, so a failing row names the check that broke. None is
    /// the control that shows the same setup does allow a foul.
    /// </summary>
    public enum Obstacle
    {
        None,
        FoulOnTheQueue,
        ShotOnTheQueue,
        PendingOffside,
        InjuredPlayer,
        InjuredPlayerOfTheOtherTeam,
    }

    [Theory]
    [InlineData(Obstacle.None, true)]
    [InlineData(Obstacle.FoulOnTheQueue, false)]
    [InlineData(Obstacle.ShotOnTheQueue, false)]
    [InlineData(Obstacle.PendingOffside, false)]
    [InlineData(Obstacle.InjuredPlayer, false)]
    [InlineData(Obstacle.InjuredPlayerOfTheOtherTeam, false)]
    public void NoFoulWhileAnotherEpisodeIsUnderway(Obstacle obstacle, bool foul)
    {
        var provider = Provider();
        // The pause is set for the None row too, where both calls still give a foul, so the pause
        // by itself is no obstacle.
        match.Status.GamePaused = true;
        switch (obstacle)
        {
            case Obstacle.FoulOnTheQueue:
                match.Processor.ProcessEvent(new HoldingFoulEvent("holding", defender, forward, FoulAreaZone.NeutralZone, match.Referee));
                break;
            case Obstacle.ShotOnTheQueue:
                match.Processor.ProcessEvent(new ShotEvent(forward, ShotKind.ShotOnTarget, false, match.Rink, match.Puck, match.Teams, match.Listener, match.Sounds, GameType.Division1, match.Status));
                break;
            case Obstacle.PendingOffside:
                offside.Pending = true;
                break;
            case Obstacle.InjuredPlayer:
                match.Home.Players[4].Injury = InjuryKind.Light;
                break;
            case Obstacle.InjuredPlayerOfTheOtherTeam:
                match.Away.Players[5].Injury = InjuryKind.Hard;
                break;
        }

        using var _ = match.Random.Use(Script());

        // Without a kind, IsTooFrequent answers for the whole match and must be the opposite of
        // both ways to a foul. The budget of 3 leaves room for the two fouls of the None row.
        Assert.Equal(!foul, provider.IsTooFrequent());
        Assert.Equal(foul, provider.GenerateFoulDuringTackle(defender, forward) is not null);
        Assert.Equal(foul, provider.TryFoulDuringDefend(defender, forward) is not null);
    }

    /// <summary>
    /// The ban follows slot 0 of Players and not the role, which is why the role is changed to
    /// Forward here. If the goalkeeper's try off the puck used up minute 5, the defender's try
    /// would come second and give null.
    /// </summary>
    [Fact]
    public void TheGoalkeeperSlotNeverFoulsEvenAsAnExtraAttackerAndLeavesTheMinuteToOthers()
    {
        var provider = Provider();
        var goalkeeper = match.Place(match.Home.Players[0], 12, 6);
        goalkeeper.Role = PlayerRole.Forward;
        using var _ = match.Random.Use(Script());

        Assert.Null(provider.GenerateFoulDuringTackle(goalkeeper, forward));
        Assert.Null(provider.TryFoulDuringDefend(goalkeeper, forward));
        Assert.NotNull(provider.TryFoulDuringDefend(defender, forward));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 3, true)]
    public void ATeamWithTwoPlayersSentOffCommitsNoFoul(int ownSentOff, int opponentsSentOff, bool foul)
    {
        var provider = Provider();
        // Home loses slots 3 and 4, the opponents slots 1, 2 and 5, so neither the fouler (home 1)
        // nor the fouled forward (away 3) is sent off himself. Only the fouler's own team counts:
        // three missing opponents change nothing.
        foreach (var player in match.Home.Players.Skip(3).Take(ownSentOff).Concat(new[] { 1, 2, 5 }.Take(opponentsSentOff).Select(i => match.Away.Players[i])))
        {
            player.IsDeleted = true;
        }

        using var _ = match.Random.Use(Script());

        Assert.Equal(foul, provider.GenerateFoulDuringTackle(defender, forward) is not null);
    }

    /// <summary>
    /// A body check is refused 7 minutes after the last one and allowed after 8; an interference is
    /// refused after 10 and allowed after 11; a fight is refused after 57 and allowed after 61. The
    /// minutes used all pass the clock gate, so a refusal comes from the spacing.
    /// </summary>
    [Theory]
    [InlineData(FoulKind.BodyCheck, 22, 29, false)]
    [InlineData(FoulKind.BodyCheck, 22, 30, true)]
    [InlineData(FoulKind.Interfere, 5, 15, false)]
    [InlineData(FoulKind.Interfere, 5, 16, true)]
    [InlineData(FoulKind.Fight, 5, 62, false)]
    [InlineData(FoulKind.Fight, 1, 62, true)]
    public void BodyChecksInterferencesAndFightsKeepTheirDistance(FoulKind kind, int lastMinute, int minute, bool allowed)
    {
        var provider = Provider();
        match.Status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = kind, Minute = lastMinute });
        // A decision of another kind in the current minute must not restart the distance, so the
        // search has to match the kind and cannot just take the last entry.
        match.Status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.Holding, Minute = minute });
        match.Clock.MoveTo(minute);
        using var _ = match.Random.Use(Script());

        FoulEventBase? foul = kind switch
        {
            FoulKind.BodyCheck => provider.GenerateBodyCheckEvent(defender, forward),
            FoulKind.Interfere => provider.GenerateInterfere(defender, forward),
            _ => provider.GenerateFight(defender, forward),
        };

        Assert.Equal(allowed, foul is not null);
        Assert.Equal(!allowed, provider.IsTooFrequent(kind));
    }

    [Fact]
    public void OnlyTheLatestEpisodeOfTheKindSetsTheDistance()
    {
        var provider = Provider();
        // Counted from minute 2 the gap at minute 10 would be 8, which is enough; counted from
        // minute 8 it is 2, which is not. A kind without any decision is never too frequent.
        match.Status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.BodyCheck, Minute = 2 });
        match.Status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.BodyCheck, Minute = 8 });
        match.Clock.Minutes = 10;

        Assert.True(provider.IsTooFrequent(FoulKind.BodyCheck));
        Assert.False(provider.IsTooFrequent(FoulKind.Interfere));
    }

    /// <summary>
    /// A kind without a spacing rule is an error of the caller and not a quiet false.
    /// </summary>
    [Fact]
    public void OnlyBodyChecksInterferencesAndFightsAreSpaced()
    {
        var provider = Provider();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => provider.IsTooFrequent(FoulKind.Holding));

        Assert.Equal("foulKind", error.ParamName);
    }

    [Theory]
    [InlineData(0, FoulKind.HighStick, "high_stick")]
    [InlineData(1, FoulKind.BodyCheck, "body_check")]
    [InlineData(2, FoulKind.Elbow, "elbow")]
    [InlineData(3, FoulKind.Holding, "holding")]
    [InlineData(4, FoulKind.Tripping, "tripping")]
    [InlineData(5, FoulKind.Slashing, "slashing")]
    [InlineData(6, FoulKind.Hooking, "hooking")]
    [InlineData(7, FoulKind.Kneeing, "kneeing")]
    [InlineData(8, FoulKind.CheckFromBehind, "check_from_behind")]
    [InlineData(9, FoulKind.CrossCheck, "cross_check")]
    public void ATackleDrawsOneOfTenSlotsInOrder(int slot, FoulKind kind, string tag)
    {
        var provider = Provider();
        // All ten kinds pass their chance and draw a text, which takes 20 draws, and the 21st is
        // the slot. No decisions are recorded, so spacing does not hold back the body check. A
        // kind added to the tackle would move the slot draw and break this script.
        using var _ = match.Random.Use(Script([.. Enumerable.Repeat(0, 20), slot], 100));

        var foul = Assert.IsAssignableFrom<PlayerFoulEvent>(provider.GenerateFoulDuringTackle(defender, forward));

        Assert.Equal(kind, foul.Kind);
        Assert.Same(defender, foul.Player);
        Assert.Equal(FoulAreaZone.DefensiveZone, foul.Area);
        Assert.Equal(tag + ": HOME_TEAM Defender (<color=#DC143C>Hawks</color>) on AWAY_TEAM Forward (<color=#0000FF>Bears</color>)", foul.Text);
    }

    [Theory]
    [InlineData("clock")]
    [InlineData("budget")]
    [InlineData("offside")]
    [InlineData("sent off")]
    public void ATackleThatMayNotFoulDrawsItsSlotAndNothingElse(string reason)
    {
        // The draws that follow in the match must stay where they were: one slot, no chance, no text.
        var provider = Provider(reason == "budget" ? 0 : 3);
        switch (reason)
        {
            case "clock":
                match.Clock.MoveTo(19);
                break;
            case "offside":
                offside.Pending = true;
                break;
            case "sent off":
                match.Home.Players[3].IsDeleted = true;
                match.Home.Players[4].IsDeleted = true;
                break;
        }

        // Kept in a variable for its Draws counter. The budget draws came from the separate script
        // in Provider, so they are not counted.
        var random = Script();
        using var _ = match.Random.Use(random);

        Assert.Null(provider.GenerateFoulDuringTackle(defender, forward));
        Assert.Equal(1, random.Draws);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void ADrawnEmptySlotGivesNoFoulAndSpendsNoBudget(int slot, bool foul)
    {
        // Only tripping passes its chance (25 against a draw of 20); everything else draws 100.
        var provider = Provider(1);
        // Four failed chances, tripping's 20 with text 0, five failed chances and the slot make 12
        // draws. After that 0 is drawn, so the second tackle fouls exactly when the single unit of
        // budget is left: it is spent after slot 4 and untouched after slots 3 and 0.
        using var _ = match.Random.Use(Script([100, 100, 100, 100, 20, 0, 100, 100, 100, 100, 100, slot], 0));

        var made = provider.GenerateFoulDuringTackle(defender, forward);

        Assert.Equal(foul, made is TrippingFoulEvent);
        Assert.Equal(foul, made is not null);
        Assert.Equal(!foul, provider.GenerateFoulDuringTackle(defender, forward) is not null);
    }

    [Theory]
    [InlineData(3, typeof(HoldingFoulEvent), "second holding")]
    [InlineData(4, typeof(TrippingFoulEvent), "first tripping")]
    [InlineData(5, null, null)]
    public void TheDrawnSlotKeepsTheTextItsKindDrewWhenItsChancePassed(int slot, Type? kind, string? text)
    {
        // Holding and tripping pass their chances and draw their texts in slot order (the second of
        // holding's, the first of tripping's); every other kind fails its chance.
        var several = Texts.With(
            ("HOME_TEAM", "Hawks", null),
            ("AWAY_TEAM", "Bears", null),
            ("HOLDING_1", "first holding", "holding"),
            ("HOLDING_2", "second holding", "holding"),
            ("TRIPPING_1", "first tripping", "tripping"),
            ("TRIPPING_2", "second tripping", "tripping"));
        var provider = Provider(texts: several);
        // Three failed chances, holding's 0 with text 1, tripping's 0 with text 0, five failed
        // chances and the slot make 13 draws. Texts are drawn before the slot is known, so the
        // total is the same in all three rows.
        var random = Script([100, 100, 100, 0, 1, 0, 0, 100, 100, 100, 100, 100, slot], 100);
        using var _ = match.Random.Use(random);

        var foul = provider.GenerateFoulDuringTackle(defender, forward);

        Assert.Equal(kind, foul?.GetType());
        Assert.Equal(text, foul?.Text);
        Assert.Equal(13, random.Draws);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void AKindComesOutOnlyWhenItsOwnChanceSucceeds(int draw, bool foul)
    {
        // High stick has a chance of 15; every other kind draws 100 and fails; the first slot is drawn.
        var provider = Provider();
        // A chance passes when the draw is not above it, so 15 passes and 16 fails. Passing costs
        // a text draw as well, hence the extra 0 that keeps the slot draw in its place.
        int[] script = foul ? [draw, 0, .. Enumerable.Repeat(100, 9), 0] : [draw, .. Enumerable.Repeat(100, 9), 0];
        using var _ = match.Random.Use(Script(script, 100));

        Assert.Equal(foul, provider.GenerateFoulDuringTackle(defender, forward) is HighStickFoulEvent);
    }

    [Theory]
    [InlineData(0, FoulKind.Interfere)]
    [InlineData(1, FoulKind.Fight)]
    [InlineData(2, FoulKind.CheckFromBehind)]
    public void AFoulOffThePuckDrawsOneOfThreeSlotsInOrder(int slot, FoulKind kind)
    {
        var provider = Provider();
        // Three kinds with a chance and a text each take six draws, and the seventh is the slot.
        using var _ = match.Random.Use(Script([0, 0, 0, 0, 0, 0, slot], 100));

        Assert.Equal(kind, provider.TryFoulDuringDefend(defender, forward)?.Kind);
    }

    [Fact]
    public void OnlyTheFirstFoulTryOfAMinuteCountsForAllDefendersOfBothTeams()
    {
        var provider = Provider();
        var awayDefender = match.Place(match.Away.Players[1], 14, 9);
        var homeForward = match.Place(match.Home.Players[4], 15, 9);

        // Every chance fails here, yet the try uses up minute 5: the next two calls give null
        // although their script lets every chance succeed. The block ends this script before the
        // next one is installed.
        using (match.Random.Use(Script([], 100)))
        {
            Assert.Null(provider.TryFoulDuringDefend(defender, forward));
        }

        using var _ = match.Random.Use(Script());
        Assert.Null(provider.TryFoulDuringDefend(awayDefender, homeForward));
        Assert.Null(provider.TryFoulDuringDefend(defender, forward));

        match.Clock.Minutes = 6;
        Assert.NotNull(provider.TryFoulDuringDefend(awayDefender, homeForward));
        Assert.Null(provider.TryFoulDuringDefend(defender, forward));
    }

    /// <summary>
    /// The first two rows differ only in the side of the forward on which the defender stands: at
    /// column 8 he is beaten, at column 6 he is still in front of the goal. The others step over
    /// the zone edges: a defender at column 11 is in the defensive zone, at 12 and 17 in the
    /// neutral zone, at 18 in the offensive zone.
    /// </summary>
    [Theory]
    [InlineData(8, 7, 7, 7, FoulAreaZone.BreakAway)]
    [InlineData(6, 7, 7, 7, FoulAreaZone.DefensiveZone)]
    [InlineData(20, 5, 21, 5, FoulAreaZone.OffensiveZone)]
    [InlineData(18, 5, 19, 5, FoulAreaZone.OffensiveZone)]
    [InlineData(17, 5, 18, 5, FoulAreaZone.NeutralZone)]
    [InlineData(12, 5, 13, 5, FoulAreaZone.NeutralZone)]
    [InlineData(11, 2, 12, 2, FoulAreaZone.DefensiveZone)]
    public void TheZoneIsSeenFromTheFoulersTeam(int defenderX, int defenderY, int forwardX, int forwardY, FoulAreaZone zone)
    {
        // The away forward attacks the left goal (target 2x7); a breakaway needs no home skater behind him.
        var provider = Provider();
        match.Place(defender, defenderX, defenderY);
        match.Place(forward, forwardX, forwardY);

        Assert.Equal(zone, provider.GetDefenderAreaZone(defender, forward));
    }

    /// <summary>
    /// The provider draws its budgets while it is constructed, so the script with the five values
    /// is active only inside this method. The test's own script therefore starts at the first foul
    /// draw.
    /// </summary>
    private FoulEventProvider Provider(int budget = 3, int second = 3, int third = 3, int fourth = 3, int overtime = 2, LocalizationManager? texts = null)
    {
        using var _ = match.Random.Use(new ScriptedRandom(budget, second, third, fourth, overtime));
        return new FoulEventProvider(match.Referee, offside, texts ?? this.texts);
    }

    /// <summary>The given draws, then <paramref name="rest"/> for every further draw.</summary>
    private static ScriptedRandom Script(int[]? draws = null, int rest = 0) =>
        new([.. draws ?? [], .. Enumerable.Repeat(rest, 1000)]);

    /// <summary>
    /// Stands in for the offside window with a flag that a test can set directly; opening it
    /// ignores the player.
    /// </summary>
    private sealed class PendingOffside : IOffsideWindow
    {
        public bool Pending { get; set; }

        public bool IsOpen => Pending;

        public void Open(Player player) => Pending = true;
    }
}
