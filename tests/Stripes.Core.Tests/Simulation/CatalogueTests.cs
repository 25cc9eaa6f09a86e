/*
 * Checks the fixed data behind a match: team ratings and colours, and the lists player names are
 * drawn from. Tests with random results replace the source of the static GameRandom for their own
 * duration and either repeat a draw until the whole range has shown up or script it. The name
 * tests use lists with a single name, so that the name returned reveals which nationality was
 * chosen.
 */
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Simulation;

public class CatalogueTests
{
    [Fact]
    public void ListedTeamsHaveTheirRatingAndOthersDrawTwentyToTwentyNine()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));

        Assert.Equal(99, TeamsManager.GetTeamRating("CANADA_TEAM"));
        // An unlisted team reports false and a rating of 0, while GetTeamRating draws one for it.
        // In 200 draws all ten values from 20 to 29 must appear and nothing else.
        Assert.False(TeamsManager.TryGetPredefinedTeamRating("YARD_TEAM", out var none));
        Assert.Equal(0, none);
        var drawn = Enumerable.Range(0, 200).Select(_ => TeamsManager.GetTeamRating("YARD_TEAM")).ToHashSet();
        Assert.Equal(Enumerable.Range(20, 10).ToHashSet(), drawn);
    }

    /// <summary>
    /// The second value is the colour to avoid: Washington gets Red when White is taken, and
    /// Edmonton, with nothing to avoid, gets White.
    /// </summary>
    [Theory]
    [InlineData("WASHINGTON_TEAM", TeamColor.White, TeamColor.Red)]
    [InlineData("EDMONTON_TEAM", null, TeamColor.White)]
    [InlineData("CANADA_TEAM", TeamColor.Red, TeamColor.White)]
    [InlineData("SAN_JOSE_TEAM", TeamColor.Blue, TeamColor.Green)]
    public void APredefinedColourAvoidsTheOtherTeams(string team, TeamColor? except, TeamColor color) =>
        Assert.Equal(color, TeamsManager.TryGetPredefinedColor(team, except));

    [Fact]
    public void AnUnlistedTeamNeverGetsTheColourItAvoids()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(5));
        var colours = Enumerable.Range(0, 300).Select(_ => TeamsManager.TryGetPredefinedColor("YARD_TEAM", TeamColor.Blue)).ToHashSet();

        Assert.DoesNotContain(TeamColor.Blue, colours);
        // Blue is left out and five different colours remain, so avoiding one must not narrow the
        // draw any further.
        Assert.Equal(5, colours.Count);
    }

    [Fact]
    public void WorldCupPlayersAreNamedByTheirCountryLeaguePlayersByTheRefereesRegion()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(1));
        var names = MatchFixture.Names(("SWISS", ["Luca Brunner"]), ("RUSSIA", ["Ivan Sokolov"]), ("AMERICA", ["Jake Miller"]));
        var swiss = new TeamInfo("SWITZERLAND_TEAM", 40, GameRandom.Source);

        // The referee's region is Russia in all three calls. It decides only in the league game;
        // in the World Cup the Swiss team uses its own list and Canada the American one.
        Assert.Equal("Luca Brunner", names.GetRandomPlayerName(GameRandom.Source, swiss, new GameInfo { Type = GameType.WorldCup }, Region.Russia));
        Assert.Equal("Ivan Sokolov", names.GetRandomPlayerName(GameRandom.Source, swiss, new GameInfo { Type = GameType.Division1 }, Region.Russia));
        Assert.Equal("Jake Miller", names.GetRandomPlayerName(GameRandom.Source, new TeamInfo("CANADA_TEAM", 99, GameRandom.Source), new GameInfo { Type = GameType.WorldCup }, Region.Russia));
    }

    [Fact]
    public void WithOneNameTheSecondPlayerGetsItAfterAHundredAndOneDraws()
    {
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);
        var sink = new MemoryLogSink();
        // The list is text with one name per line, and the line break at the end must not count as
        // a second, blank name.
        var names = new PlayerNameController([("AMERICA", "Jake Miller\n")], new Log(sink));
        var used = new UsedPlayersData();

        var result = names.GetUniquePlayerNames(GameRandom.Source, new TeamInfo("ANY_TEAM", 0, GameRandom.Source), new GameInfo(), Region.USA, 2, used);

        Assert.Equal(["Jake Miller", "Jake Miller"], result);
        // The first player takes one draw. The second draws the used name 101 times, then gets it
        // anyway and an error is logged, so a short list leads to duplicates rather than an
        // endless loop or an exception.
        Assert.Equal(1 + 101, random.Draws);
        Assert.Single(sink.Errors, "Failed to generate unique name: limit exceeded");
    }

    [Theory]
    [InlineData(Region.USA, "AMERICA")]
    [InlineData(Region.Canada, "AMERICA")]
    [InlineData(Region.Finland, "FINLAND")]
    [InlineData(Region.Sweden, "SWEDEN")]
    [InlineData(Region.Norway, "NORWAY")]
    [InlineData(Region.Russia, "RUSSIA")]
    public void RegionsHaveTheirNationality(Region region, string nationality)
    {
        Assert.Equal(nationality, PlayerNameController.GetNationalityFromRegion(region));
        Assert.Equal(nationality, PlayerNameController.GetNationalityFromTeam("YARD_TEAM", region));
        // A team with a nationality of its own keeps it in every region; only a team without one,
        // such as YARD_TEAM above, falls back to the region.
        Assert.Equal("CZECH", PlayerNameController.GetNationalityFromTeam("CZECH_TEAM", region));
    }

    [Fact]
    public void TheShippedListsLoadWithoutBlankNames()
    {
        var names = PlayerNameController.Shipped(new Log());

        Assert.All(PlayerNameController.NameLists, list => Assert.DoesNotContain(string.Empty, names.GetNames(list.Nationality)));
        // The value 9 is not a defined region, and it must throw rather than fall back to some
        // nationality.
        Assert.Equal("region", Assert.Throws<ArgumentOutOfRangeException>(() => PlayerNameController.GetNationalityFromRegion((Region)9)).ParamName);
    }
}
