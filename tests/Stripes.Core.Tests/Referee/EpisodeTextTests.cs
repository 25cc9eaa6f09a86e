using Stripes.Core.Localization;
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Referee;

/// <summary>
/// An episode tells only a story that fits the rink: the home defender and the away forward stand where the
/// zone puts them, and every foul text names its tag and the one zone it is written for, or none. Each
/// test draws from a seeded source and takes at least a hundred episodes, so a fitting text that never
/// comes up would be a fault, not bad luck (two fitting texts: a chance of 2^-99).
/// </summary>
public class EpisodeTextTests
{
    private const int Seed = 4711;

    private static readonly string[] PlayerFoulTags =
        ["high_stick", "body_check", "fight", "interfere", "elbow", "holding", "tripping", "slashing", "hooking", "kneeing", "check_from_behind", "cross_check"];

    private static readonly Dictionary<FoulKind, string> TagOfKind = new()
    {
        [FoulKind.HighStick] = "high_stick",
        [FoulKind.BodyCheck] = "body_check",
        [FoulKind.Fight] = "fight",
        [FoulKind.Interfere] = "interfere",
        [FoulKind.Elbow] = "elbow",
        [FoulKind.Holding] = "holding",
        [FoulKind.Tripping] = "tripping",
        [FoulKind.Slashing] = "slashing",
        [FoulKind.Hooking] = "hooking",
        [FoulKind.Kneeing] = "kneeing",
        [FoulKind.CheckFromBehind] = "check_from_behind",
        [FoulKind.CrossCheck] = "cross_check",
    };

    private readonly MatchFixture match = new();
    private readonly LocalizationManager texts = Table();
    private readonly Player defender;
    private readonly Player forward;

    public EpisodeTextTests()
    {
        defender = match.Home.Players[1];
        forward = match.Away.Players[3];
        match.Clock.Minutes = 5;
    }

    public static TheoryData<string, FoulAreaZone> FoulsInZones
    {
        get
        {
            var cases = new TheoryData<string, FoulAreaZone>();
            foreach (var tag in PlayerFoulTags)
            {
                foreach (var zone in Enum.GetValues<FoulAreaZone>())
                {
                    cases.Add(tag, zone);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(FoulsInZones))]
    public void EveryFoulOfAPlayerTellsATextOfItsZoneAndEachOfThoseComesUp(string tag, FoulAreaZone zone)
    {
        PlaceFor(zone);
        var provider = Provider();
        using var _ = match.Random.Use(new SystemRandomSource(Seed));

        // Fights pass their chance of 2 in a hundred: 8000 tries give about 160 of them.
        var fouls = Enumerable.Range(0, 8000).Select(_ => Generate(provider, tag)).OfType<FoulEventBase>().ToList();

        Assert.True(fouls.Count >= 100, $"only {fouls.Count} fouls");
        Assert.All(fouls, foul => Assert.Equal(zone, foul.Area));
        Assert.Equal(new HashSet<string> { $"{tag} anywhere", $"{tag} {zone}" }, fouls.Select(f => f.Text).ToHashSet());
    }

    [Theory]
    [InlineData(FoulAreaZone.NeutralZone)]
    [InlineData(FoulAreaZone.OffensiveZone)]
    [InlineData(FoulAreaZone.DefensiveZone)]
    [InlineData(FoulAreaZone.BreakAway)]
    public void AFoulOfATackleOrOffThePuckTellsATextOfItsOwnKindAndZone(FoulAreaZone zone)
    {
        // The tackle draws a text for every kind whose chance passes before it draws the slot; each kind
        // keeps its own, drawn for the zone of the tackle. A fresh provider each time keeps the budget open.
        PlaceFor(zone);
        using var _ = match.Random.Use(new SystemRandomSource(Seed));

        var fouls = Enumerable.Range(0, 3000)
            .SelectMany(_ => new[] { Provider().GenerateFoulDuringTackle(defender, forward), Provider().TryFoulDuringDefend(defender, forward) })
            .OfType<FoulEventBase>()
            .ToList();

        Assert.True(fouls.Count >= 100, $"only {fouls.Count} fouls");
        Assert.All(fouls, foul => Assert.Contains(foul.Text, new[] { $"{TagOfKind[foul.Kind]} anywhere", $"{TagOfKind[foul.Kind]} {zone}" }));
        Assert.Contains(fouls, foul => foul.Text.EndsWith(zone.ToString(), StringComparison.Ordinal));
        Assert.Contains(fouls, foul => foul.Text.EndsWith("anywhere", StringComparison.Ordinal));
    }

    public enum Puck
    {
        WithTheOffender,
        WithATeammate,
        WithAnOpponent,
        Loose,
    }

    [Theory]
    [InlineData(Puck.WithTheOffender, OffsidePuckHolder.Offender)]
    [InlineData(Puck.WithATeammate, OffsidePuckHolder.Teammate)]
    [InlineData(Puck.WithAnOpponent, OffsidePuckHolder.Neither)]
    [InlineData(Puck.Loose, OffsidePuckHolder.Neither)]
    public void AnOffsideTellsATextOfWhoHasThePuck(Puck puck, OffsidePuckHolder holder)
    {
        var offender = match.Place(forward, 5, 7);
        var teammate = match.Place(match.Away.Players[4], 13, 7);
        var opponent = match.Place(defender, 6, 7);
        switch (puck)
        {
            case Puck.WithTheOffender:
                offender.HasPossession = true;
                break;
            case Puck.WithATeammate:
                teammate.HasPossession = true;
                break;
            case Puck.WithAnOpponent:
                opponent.HasPossession = true;
                break;
        }

        var provider = Provider();
        using var _ = match.Random.Use(new SystemRandomSource(Seed));

        var told = Enumerable.Range(0, 200).Select(_ => provider.GenerateOffsideEvent(offender).Text).ToHashSet();

        Assert.Equal(new HashSet<string> { "offside anywhere", $"offside {holder}" }, told);
    }

    private void PlaceFor(FoulAreaZone zone)
    {
        // The away forward attacks the left goal; on a breakaway no home skater is goal-side of him.
        var (defenderX, defenderY, forwardX, forwardY) = zone switch
        {
            FoulAreaZone.BreakAway => (8, 7, 7, 7),
            FoulAreaZone.DefensiveZone => (6, 7, 7, 7),
            FoulAreaZone.OffensiveZone => (20, 5, 21, 5),
            _ => (12, 5, 13, 5),
        };
        match.Place(defender, defenderX, defenderY);
        match.Place(forward, forwardX, forwardY);
    }

    private FoulEventBase? Generate(FoulEventProvider provider, string tag) => tag switch
    {
        "high_stick" => provider.GenerateHighStickEvent(defender, forward),
        "body_check" => provider.GenerateBodyCheckEvent(defender, forward),
        "fight" => provider.GenerateFight(defender, forward),
        "interfere" => provider.GenerateInterfere(defender, forward),
        "elbow" => provider.GenerateElbowFoulEvent(defender, forward),
        "holding" => provider.GenerateHoldingFoulEvent(defender, forward),
        "tripping" => provider.GenerateTrippingFoulEvent(defender, forward),
        "slashing" => provider.GenerateSlashingFoulEvent(defender, forward),
        "hooking" => provider.GenerateHookingFoulEvent(defender, forward),
        "kneeing" => provider.GenerateKneeingFoulEvent(defender, forward),
        "check_from_behind" => provider.GenerateCheckFromBehindFoulEvent(defender, forward),
        _ => provider.GenerateCrossCheckFoulEvent(defender, forward),
    };

    private FoulEventProvider Provider()
    {
        // The largest budgets, drawn with a source of their own so the seeded draws stay the test's.
        using var _ = match.Random.Use(new ScriptedRandom(3, 3, 3, 3, 2));
        return new FoulEventProvider(match.Referee, new NoOffside(), texts);
    }

    /// <summary>For every foul of a player a text for each zone and one for anywhere; for the offside one for each holder of the puck and one for anyone.</summary>
    private static LocalizationManager Table()
    {
        // The names are filled in even where a text has no marks for them.
        var entries = new List<string> { "<text key=\"HOME_TEAM\"><en>Hawks</en></text>", "<text key=\"AWAY_TEAM\"><en>Bears</en></text>" };
        foreach (var tag in PlayerFoulTags)
        {
            entries.Add(Entry(tag, "anywhere", null));
            entries.AddRange(Enum.GetNames<FoulAreaZone>().Select(zone => Entry(tag, zone, zone)));
        }

        entries.Add(Entry("offside", "anywhere", null));
        entries.AddRange(Enum.GetNames<OffsidePuckHolder>().Select(holder => Entry("offside", holder, holder)));
        var manager = new LocalizationManager(new MemorySettingsStore(), new Log());
        manager.LoadTable($"<data>{string.Concat(entries)}</data>");
        return manager;
    }

    private static string Entry(string tag, string story, string? fits) =>
        $"<text key=\"{tag.ToUpperInvariant()}_{story.ToUpperInvariant()}\" tag=\"{tag}\"{(fits is null ? string.Empty : $" fits=\"{fits}\"")}><en>{tag} {story}</en></text>";

    private sealed class NoOffside : IOffsideWindow
    {
        public bool IsOpen => false;

        public void Open(Player player)
        {
        }
    }
}
