using Stripes.Core.Localization;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// Decides whether a defender's play turns into a foul, which one and where, within a random budget of fouls
/// per quarter hour; builds the offside and injury episodes when they are called.
/// </summary>
public sealed class FoulEventProvider : IFoulEventProvider
{
    private const int ZoneCount = 4;
    private readonly RefereeContext context;
    private readonly IOffsideWindow offside;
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

    // Reused by every tackle and every foul try: they come many times a match and never overlap.
    private readonly string?[] tackleTextKeys = new string?[TackleFouls.Length];
    private readonly FoulEventBase?[] defendSlots = new FoulEventBase?[3];

    // The texts that fit each tag and situation, found once: the tables do not change during a match.
    private readonly Dictionary<(string Tag, string Situation), List<string>> textKeysBySituation = [];

    // The same lists for the tackle fouls, by slot and zone, without naming the zone: a tackle draws a text
    // for every kind whose chance passes.
    private readonly List<string>?[] tackleTextKeysByZone = new List<string>?[TackleFouls.Length * ZoneCount];

    public FoulEventProvider(RefereeContext context, IOffsideWindow offside, LocalizationManager localization)
    {
        this.context = context;
        this.offside = offside;
        this.localization = localization;
        maxFoulsDuring15Minutes = context.Random.Next(0, 4);
        maxFoulsDuring30Minutes = context.Random.Next(0, 4);
        maxFoulsDuring45Minutes = context.Random.Next(0, 4);
        maxFoulsDuring60Minutes = context.Random.Next(0, 4);
        maxFoulsDuringOvertime = context.Random.Next(0, 3);
    }

    private GameTime Clock => context.GameTime;

    /// <summary>At most one foul out of a tackle: each kind whose gate passes fills one of ten slots, and one slot is drawn.</summary>
    public FoulEventBase? GenerateFoulDuringTackle(Player defender, Player forward)
    {
        if (IsGoalkeeperSlot(defender))
        {
            return null;
        }

        // Most tackles come while no foul may be made at all: then every gate below would fail, and only
        // the slot is drawn, as it would be among ten empty ones.
        if (!MayFoul(defender))
        {
            return DrawEmpty(TackleFouls.Length);
        }

        // Every kind takes its chance and, when it passes, draws its text for the zone of the tackle, in the
        // order of the slots; only the episode in the drawn slot is built.
        var zone = GetDefenderAreaZone(defender, forward);
        var textKeys = tackleTextKeys;
        Array.Clear(textKeys);
        for (var i = 0; i < TackleFouls.Length; i++)
        {
            if (PassesOwnGate(TackleFouls[i]))
            {
                textKeys[i] = DrawTackleTextKey(i, zone);
            }
        }

        var slot = context.Random.Next(0, TackleFouls.Length);
        if (textKeys[slot] is not { } key)
        {
            return null;
        }

        UpdateFoulCounts();
        return MakeTackleFoul(TackleFouls[slot].Kind, FillFoulText(defender, forward, null, key), defender, forward, zone);
    }

    /// <summary>One try a match minute, shared by every defender of both teams, on an opponent without the puck.</summary>
    public FoulEventBase? TryFoulDuringDefend(Player defender, Player forward)
    {
        if (IsGoalkeeperSlot(defender) || lastMinuteFoulCheck >= Clock.Minutes)
        {
            return null;
        }

        lastMinuteFoulCheck = Clock.Minutes;
        var slots = defendSlots;
        slots[0] = GenerateInterfere(defender, forward);
        slots[1] = GenerateFight(defender, forward);
        slots[2] = GenerateCheckFromBehindFoulEvent(defender, forward);
        var drawn = Draw(slots);
        Array.Clear(slots);
        return drawn;
    }

    /// <summary>The offside of the player, told as the puck is now: on his stick, on a team-mate's, or neither.</summary>
    public OffsideEvent GenerateOffsideEvent(Player playerInOffside)
    {
        var key = DrawTextKey("offside", GetOffsidePuckHolder(playerInOffside).ToString());
        return new(FillFoulText(null, playerInOffside, null, key), playerInOffside, context);
    }

    /// <summary>An injury's zone says nothing of where the player lies, so its texts name no place and all of them may be drawn.</summary>
    public InjuryEvent GenerateInjuryEvent(Player playerWithInjury) =>
        new(FillFoulText(playerWithInjury, null, null, Utils.TakeRandom(context.Random, localization.GetTextKeysByTag("injury"))), playerWithInjury, context);

    public HighStickFoulEvent? GenerateHighStickEvent(Player defender, Player forward) => (HighStickFoulEvent?)GenerateTackleFoul(FoulKind.HighStick, defender, forward);

    public BodyCheckEvent? GenerateBodyCheckEvent(Player defender, Player forward) => (BodyCheckEvent?)GenerateTackleFoul(FoulKind.BodyCheck, defender, forward);

    public ElbowFoulEvent? GenerateElbowFoulEvent(Player defender, Player forward) => (ElbowFoulEvent?)GenerateTackleFoul(FoulKind.Elbow, defender, forward);

    public HoldingFoulEvent? GenerateHoldingFoulEvent(Player defender, Player forward) => (HoldingFoulEvent?)GenerateTackleFoul(FoulKind.Holding, defender, forward);

    public TrippingFoulEvent? GenerateTrippingFoulEvent(Player defender, Player forward) => (TrippingFoulEvent?)GenerateTackleFoul(FoulKind.Tripping, defender, forward);

    public SlashingFoulEvent? GenerateSlashingFoulEvent(Player defender, Player forward) => (SlashingFoulEvent?)GenerateTackleFoul(FoulKind.Slashing, defender, forward);

    public HookingFoulEvent? GenerateHookingFoulEvent(Player defender, Player forward) => (HookingFoulEvent?)GenerateTackleFoul(FoulKind.Hooking, defender, forward);

    public KneeingFoulEvent? GenerateKneeingFoulEvent(Player defender, Player forward) => (KneeingFoulEvent?)GenerateTackleFoul(FoulKind.Kneeing, defender, forward);

    public CheckFromBehindFoulEvent? GenerateCheckFromBehindFoulEvent(Player defender, Player forward) => (CheckFromBehindFoulEvent?)GenerateTackleFoul(FoulKind.CheckFromBehind, defender, forward);

    public CrossCheckingFoulEvent? GenerateCrossCheckFoulEvent(Player defender, Player forward) => (CrossCheckingFoulEvent?)GenerateTackleFoul(FoulKind.CrossCheck, defender, forward);

    public InterfereFoulEvent? GenerateInterfere(Player defender, Player forward)
    {
        if (!Gate(defender, 10, FoulKind.Interfere))
        {
            return null;
        }

        var zone = GetDefenderAreaZone(defender, forward);
        return new(GetFoulText(defender, forward, null, "interfere", zone), defender, forward, zone, context);
    }

    public FightEvent? GenerateFight(Player defender, Player forward)
    {
        if (!Gate(defender, 2, FoulKind.Fight))
        {
            return null;
        }

        var zone = GetDefenderAreaZone(defender, forward);
        return new(GetFoulText(defender, forward, null, "fight", zone), defender, forward, zone, context);
    }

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
        if (GameUtil.IsFoulEventInQueue(processor) || GameUtil.IsShotEventInQueue(processor) || offside.IsOpen)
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
        // The last decision of the kind, searched from the end without a closure: asked at many tackles.
        var decisions = context.GameStatus.FoulDecisions;
        for (var i = decisions.Count - 1; i >= 0; i--)
        {
            if (decisions[i].FoulKind == foulKind)
            {
                return Clock.Minutes - decisions[i].Minute <= spacing;
            }
        }

        return false;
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

    /// <summary>One text of the tag that fits the zone, drawn uniformly among those, with the names filled in.</summary>
    public string GetFoulText(Player? defender, Player? forward, Coach? coach, string tagName, FoulAreaZone zone) =>
        FillFoulText(defender, forward, coach, DrawTextKey(tagName, zone.ToString()));

    /// <summary>The kinds a tackle can turn into, in the order of their slots, with their chances.</summary>
    private static readonly TackleFoul[] TackleFouls =
    [
        new(FoulKind.HighStick, "high_stick", 15),
        new(FoulKind.BodyCheck, "body_check", 30, Spaced: true),
        new(FoulKind.Elbow, "elbow", 15),
        new(FoulKind.Holding, "holding", 15),
        new(FoulKind.Tripping, "tripping", 25),
        new(FoulKind.Slashing, "slashing", 7),
        new(FoulKind.Hooking, "hooking", 10),
        new(FoulKind.Kneeing, "kneeing", 5),
        new(FoulKind.CheckFromBehind, "check_from_behind", 3),
        new(FoulKind.CrossCheck, "cross_check", 7),
    ];

    private static bool IsGoalkeeperSlot(Player defender) => defender.Team.Players[0] == defender;

    /// <summary>The tests of every generator, in order; the chance is drawn only when all the others pass.</summary>
    private bool Gate(Player defender, int chance, FoulKind? spacedKind = null) =>
        GameUtil.CanGenerateEvent(Clock)
        && !IsTooFrequent()
        && (spacedKind is not { } kind || !IsTooFrequent(kind))
        && !IsTooManyDeleted(defender.Team)
        && Percent.TakeChance(context.Random, chance);

    private FoulEventBase? GenerateTackleFoul(FoulKind kind, Player defender, Player forward)
    {
        var foul = FindTackleFoul(kind);
        if (!MayFoul(defender) || !PassesOwnGate(foul))
        {
            return null;
        }

        var zone = GetDefenderAreaZone(defender, forward);
        return MakeTackleFoul(kind, GetFoulText(defender, forward, null, foul.Tag, zone), defender, forward, zone);
    }

    private static TackleFoul FindTackleFoul(FoulKind kind)
    {
        foreach (var foul in TackleFouls)
        {
            if (foul.Kind == kind)
            {
                return foul;
            }
        }

        return default;
    }

    private FoulEventBase MakeTackleFoul(FoulKind kind, string text, Player defender, Player forward, FoulAreaZone zone) =>
        kind switch
        {
            FoulKind.HighStick => new HighStickFoulEvent(text, defender, forward, zone, context),
            FoulKind.BodyCheck => new BodyCheckEvent(text, defender, forward, zone, context),
            FoulKind.Elbow => new ElbowFoulEvent(text, defender, forward, zone, context),
            FoulKind.Holding => new HoldingFoulEvent(text, defender, forward, zone, context),
            FoulKind.Tripping => new TrippingFoulEvent(text, defender, forward, zone, context),
            FoulKind.Slashing => new SlashingFoulEvent(text, defender, forward, zone, context),
            FoulKind.Hooking => new HookingFoulEvent(text, defender, forward, zone, context),
            FoulKind.Kneeing => new KneeingFoulEvent(text, defender, forward, zone, context),
            FoulKind.CheckFromBehind => new CheckFromBehindFoulEvent(text, defender, forward, zone, context),
            FoulKind.CrossCheck => new CrossCheckingFoulEvent(text, defender, forward, zone, context),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a foul of a tackle"),
        };

    /// <summary>The part of a tackle foul's gate that is its own: the spacing of its kind, then its chance.</summary>
    private bool PassesOwnGate(TackleFoul foul) =>
        (!foul.Spaced || !IsTooFrequent(foul.Kind)) && Percent.TakeChance(context.Random, foul.Chance);

    /// <summary>One uniform draw among the tag's texts that fit the situation: a single draw, whatever the situation.</summary>
    private string DrawTextKey(string tagName, string situation) => Utils.TakeRandom(context.Random, TextKeys(tagName, situation));

    /// <summary>The draw of <see cref="DrawTextKey"/> for the tackle foul in the slot.</summary>
    private string DrawTackleTextKey(int slot, FoulAreaZone zone)
    {
        ref var keys = ref tackleTextKeysByZone[(slot * ZoneCount) + (int)zone];
        keys ??= TextKeys(TackleFouls[slot].Tag, zone.ToString());
        return Utils.TakeRandom(context.Random, keys);
    }

    private List<string> TextKeys(string tagName, string situation)
    {
        if (!textKeysBySituation.TryGetValue((tagName, situation), out var keys))
        {
            keys = localization.GetTextKeysByTag(tagName, situation);
            textKeysBySituation.Add((tagName, situation), keys);
        }

        return keys;
    }

    private static OffsidePuckHolder GetOffsidePuckHolder(Player playerInOffside)
    {
        if (playerInOffside.HasPossession)
        {
            return OffsidePuckHolder.Offender;
        }

        return playerInOffside.Team.HasPossession() ? OffsidePuckHolder.Teammate : OffsidePuckHolder.Neither;
    }

    private string FillFoulText(Player? defender, Player? forward, Coach? coach, string key) =>
        TextUtils.GetFoulText(defender, forward, coach, localization.GetText(key), localization);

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

    private FoulEventBase? DrawEmpty(int slots)
    {
        _ = context.Random.Next(0, slots);
        return null;
    }

    private FoulEventBase? Draw(FoulEventBase?[] slots)
    {
        var drawn = Utils.TakeRandom(context.Random, slots);
        if (drawn is not null)
        {
            UpdateFoulCounts();
        }

        return drawn;
    }

    private readonly record struct TackleFoul(FoulKind Kind, string Tag, int Chance, bool Spaced = false);
}
