using Core.Localization;
using Core.Util;

namespace Core.Simulation;

/// <summary>
/// Decides whether a defender's play turns into a foul, which one and where, within a random budget of fouls
/// per quarter hour; builds the offside and injury episodes when they are called.
/// </summary>
public sealed class FoulEventProvider : IFoulEventProvider
{
    private readonly RefereeContext context;
    private readonly IOffsideButtonController offside;
    private readonly LocalizationManager localization;
    private readonly int maxFoulsDuring15Minutes;
    private readonly int maxFoulsDuring30Minutes;
    private readonly int maxFoulsDuring45Minutes;
    private readonly int maxFoulsDuring60Minutes;
    private readonly int maxFoulsDuringOvertime;
    private int lastMinuteFoulCheck = -1;
    private int generatedFoulsIn15Minutes;
    private int generatedFoulsIn30Minutes;
    private int generatedFoulsIn45Minutes;
    private int generatedFoulsIn60Minutes;
    private int generatedFoulInOverTime;

    public FoulEventProvider(RefereeContext context, IOffsideButtonController offside, LocalizationManager localization)
    {
        this.context = context;
        this.offside = offside;
        this.localization = localization;
        maxFoulsDuring15Minutes = GameRandom.Range(0, 4);
        maxFoulsDuring30Minutes = GameRandom.Range(0, 4);
        maxFoulsDuring45Minutes = GameRandom.Range(0, 4);
        maxFoulsDuring60Minutes = GameRandom.Range(0, 4);
        maxFoulsDuringOvertime = GameRandom.Range(0, 3);
    }

    private GameTime Clock => context.GameTime;

    /// <summary>At most one foul out of a tackle: each kind whose gate passes fills one of ten slots, and one slot is drawn.</summary>
    public FoulEventBase? GenerateFoulDuringTackle(Player defender, Player forward)
    {
        if (IsGoalkeeperSlot(defender))
        {
            return null;
        }

        // Most tackles come while no foul may be made at all: then every gate below would fail, so none is
        // built, and only the slot is drawn, as it would be among ten empty ones.
        if (!MayFoul(defender))
        {
            return DrawEmpty(TackleFoulSlots);
        }

        FoulEventBase?[] slots =
        [
            GenerateHighStickEvent(defender, forward),
            GenerateBodyCheckEvent(defender, forward),
            GenerateElbowFoulEvent(defender, forward),
            GenerateHoldingFoulEvent(defender, forward),
            GenerateTrippingFoulEvent(defender, forward),
            GenerateSlashingFoulEvent(defender, forward),
            GenerateHookingFoulEvent(defender, forward),
            GenerateKneeingFoulEvent(defender, forward),
            GenerateCheckFromBehindFoulEvent(defender, forward),
            GenerateCrossCheckFoulEvent(defender, forward),
        ];
        return Draw(slots);
    }

    /// <summary>One try a match minute, shared by every defender of both teams, on an opponent without the puck.</summary>
    public FoulEventBase? TryFoulDuringDefend(Player defender, Player forward)
    {
        if (IsGoalkeeperSlot(defender) || lastMinuteFoulCheck >= Clock.Minutes)
        {
            return null;
        }

        lastMinuteFoulCheck = Clock.Minutes;
        FoulEventBase?[] slots =
        [
            GenerateInterfere(defender, forward),
            GenerateFight(defender, forward),
            GenerateCheckFromBehindFoulEvent(defender, forward),
        ];
        return Draw(slots);
    }

    public OffsideEvent GenerateOffsideEvent(Player playerInOffside) =>
        new(GetFoulText(null, playerInOffside, null, "offside"), playerInOffside, context);

    public InjuryEvent GenerateInjuryEvent(Player playerWithInjury) =>
        new(GetFoulText(playerWithInjury, null, null, "injury"), playerWithInjury, context);

    public HighStickFoulEvent? GenerateHighStickEvent(Player defender, Player forward) =>
        Gate(defender, 15) ? new(GetFoulText(defender, forward, null, "high_stick"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public BodyCheckEvent? GenerateBodyCheckEvent(Player defender, Player forward) =>
        Gate(defender, 30, FoulKind.BodyCheck) ? new(GetFoulText(defender, forward, null, "body_check"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public ElbowFoulEvent? GenerateElbowFoulEvent(Player defender, Player forward) =>
        Gate(defender, 15) ? new(GetFoulText(defender, forward, null, "elbow"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public HoldingFoulEvent? GenerateHoldingFoulEvent(Player defender, Player forward) =>
        Gate(defender, 15) ? new(GetFoulText(defender, forward, null, "holding"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public TrippingFoulEvent? GenerateTrippingFoulEvent(Player defender, Player forward) =>
        Gate(defender, 25) ? new(GetFoulText(defender, forward, null, "tripping"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public SlashingFoulEvent? GenerateSlashingFoulEvent(Player defender, Player forward) =>
        Gate(defender, 7) ? new(GetFoulText(defender, forward, null, "slashing"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public HookingFoulEvent? GenerateHookingFoulEvent(Player defender, Player forward) =>
        Gate(defender, 10) ? new(GetFoulText(defender, forward, null, "hooking"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public KneeingFoulEvent? GenerateKneeingFoulEvent(Player defender, Player forward) =>
        Gate(defender, 5) ? new(GetFoulText(defender, forward, null, "kneeing"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public CheckFromBehindFoulEvent? GenerateCheckFromBehindFoulEvent(Player defender, Player forward) =>
        Gate(defender, 3) ? new(GetFoulText(defender, forward, null, "check_from_behind"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public CrossCheckingFoulEvent? GenerateCrossCheckFoulEvent(Player defender, Player forward) =>
        Gate(defender, 7) ? new(GetFoulText(defender, forward, null, "cross_check"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public InterfereFoulEvent? GenerateInterfere(Player defender, Player forward) =>
        Gate(defender, 10, FoulKind.Interfere) ? new(GetFoulText(defender, forward, null, "interfere"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public FightEvent? GenerateFight(Player defender, Player forward) =>
        Gate(defender, 2, FoulKind.Fight) ? new(GetFoulText(defender, forward, null, "fight"), defender, forward, GetDefenderAreaZone(defender, forward), context) : null;

    public FoulAreaZone GetDefenderAreaZone(Player defender, Player forward)
    {
        var info = context.IceRink.Info;
        if (GameUtil.IsBreakAway(forward, context.IceRink, context.TeamsController))
        {
            return FoulAreaZone.BreakAway;
        }

        if (info.IsInAttackZone(defender))
        {
            return FoulAreaZone.OffensiveZone;
        }

        return info.IsInNeutralZone(defender) ? FoulAreaZone.NeutralZone : FoulAreaZone.DefensiveZone;
    }

    /// <summary>The spans' budget is spent, a foul or shot is on its way, an offside is pending or someone is hurt.</summary>
    public bool IsTooFrequent()
    {
        if (IsBudgetSpent())
        {
            return true;
        }

        var processor = context.EventProcessor;
        if (GameUtil.IsFoulEventInQueue(processor) || GameUtil.IsShotEventInQueue(processor) || offside.IsSomePlayerInOffside())
        {
            return true;
        }

        // Both arrays rather than the combined sequence: this is asked at every tackle and foul chance.
        var teams = context.TeamsController;
        return teams.HomeTeam.HasInjuredPlayers() || teams.AwayTeam.HasInjuredPlayers();
    }

    /// <summary>Body checks, interferences and fights keep their distance from the last one of their kind.</summary>
    public bool IsTooFrequent(FoulKind foulKind)
    {
        var spacing = foulKind switch
        {
            FoulKind.BodyCheck => 7,
            FoulKind.Interfere => 10,
            FoulKind.Fight => 60,
            _ => throw new ArgumentOutOfRangeException(nameof(foulKind), foulKind, "Only body checks, interferences and fights are spaced"),
        };
        var last = context.GameStatus.FoulDecisions.FindLast(d => d.FoulKind == foulKind);
        return last is not null && Clock.Minutes - last.Minute <= spacing;
    }

    public void UpdateFoulCounts()
    {
        var minutes = Clock.Minutes;
        if (minutes <= 15)
        {
            generatedFoulsIn15Minutes++;
        }
        else if (minutes <= 30)
        {
            generatedFoulsIn30Minutes++;
        }
        else if (minutes <= 45)
        {
            generatedFoulsIn45Minutes++;
        }
        else if (minutes <= 60)
        {
            generatedFoulsIn60Minutes++;
        }
        else if (Clock.IsOverTime)
        {
            generatedFoulInOverTime++;
        }
    }

    public string GetFoulText(Player? defender, Player? forward, Coach? coach, string tagName)
    {
        var key = Utils.TakeRandom(localization.GetTextKeysByTag(tagName));
        return TextUtils.GetFoulText(defender, forward, coach, localization.GetText(key), localization);
    }

    private const int TackleFoulSlots = 10;

    private static bool IsGoalkeeperSlot(Player defender) => defender.Team.Players[0] == defender;

    /// <summary>The tests of every generator, in order; the chance is drawn only when all the others pass.</summary>
    private bool Gate(Player defender, int chance, FoulKind? spacedKind = null) =>
        GameUtil.CanGenerateEvent(Clock)
        && !IsTooFrequent()
        && (spacedKind is not { } kind || !IsTooFrequent(kind))
        && !IsTooManyDeleted(defender.Team)
        && Percent.TakeChance(chance);

    /// <summary>The tests that every gate starts with, whatever the kind of foul.</summary>
    private bool MayFoul(Player defender) =>
        GameUtil.CanGenerateEvent(Clock) && !IsTooFrequent() && !IsTooManyDeleted(defender.Team);

    private static bool IsTooManyDeleted(Team team) => TeamsController.GetDeletedPlayers(team) > 1;

    private bool IsBudgetSpent()
    {
        var minutes = Clock.Minutes;
        if (minutes <= 15)
        {
            return generatedFoulsIn15Minutes >= maxFoulsDuring15Minutes;
        }

        if (minutes <= 30)
        {
            return generatedFoulsIn30Minutes >= maxFoulsDuring30Minutes;
        }

        if (minutes <= 45)
        {
            return generatedFoulsIn45Minutes >= maxFoulsDuring45Minutes;
        }

        if (minutes <= 60)
        {
            return generatedFoulsIn60Minutes >= maxFoulsDuring60Minutes;
        }

        return Clock.IsOverTime && generatedFoulInOverTime >= maxFoulsDuringOvertime;
    }

    private static FoulEventBase? DrawEmpty(int slots)
    {
        _ = GameRandom.Range(0, slots);
        return null;
    }

    private FoulEventBase? Draw(FoulEventBase?[] slots)
    {
        var drawn = Utils.TakeRandom(slots);
        if (drawn is not null)
        {
            UpdateFoulCounts();
        }

        return drawn;
    }
}
