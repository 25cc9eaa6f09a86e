/*
 * Checks the rules LevelManager sets for a career: points and thresholds of the five levels, the
 * kind of match, the league for a region, the audience and the generated next match. Some methods
 * take the level as an argument, while GetGameType and GenerateNextGame go by the career data, so
 * those tests start a career first. Wherever a draw matters, GameRandom.Use puts in a scripted or
 * seeded source for the length of the test.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Career;

public class LevelTests
{
    private readonly CareerFixture career = new();

    /// <summary>
    /// The first value is the threshold to the next level, -1 at the highest. Then come six groups
    /// of three, ordered correct, slightly wrong, completely wrong: foul, 2 minutes, 5 minutes,
    /// penalty shot, offside, goal. At level 1 a foul call brings 5, -1 or -5 after the threshold
    /// of 100.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 100, 5, -1, -5, 5, -5, -10, 10, -10, -15, 20, -10, -15, 2, -1, -2, 5, -1, -5 })]
    [InlineData(2, new[] { 150, 5, -5, -5, 5, -5, -10, 10, -10, -15, 20, -15, -20, 2, -1, -2, 5, -5, -5 })]
    [InlineData(3, new[] { 200, 5, -5, -10, 5, -10, -10, 10, -10, -15, 20, -15, -20, 2, -1, -2, 5, -5, -10 })]
    [InlineData(4, new[] { 250, 5, -5, -10, 5, -15, -20, 10, -15, -20, 20, -15, -20, 2, -1, -2, 5, -10, -15 })]
    [InlineData(5, new[] { -1, 5, -10, -15, 5, -20, -25, 10, -20, -25, 20, -15, -20, 2, -1, -2, 5, -10, -20 })]
    public void EveryLevelHasItsThresholdAndPointsOfEveryCall(int level, int[] values)
    {
        var info = career.Levels.GetLevelInfo(level);

        // Listed in the same order as the values of the cases; a swap here would compare one call
        // with the points of another.
        int[] actual =
        [
            info.PointsToNextLevel,
            info.PointsForCorrectFoulDecision, info.PointsForSlightlyWrongFoulDecision, info.PointsForCompletelyWrongFoulDecision,
            info.PointsForCorrect2MinutesPenalty, info.PointsForSlightlyWrong2MinutesPenalty, info.PointsForCompletelyWrong2MinutesPenalty,
            info.PointsForCorrect5MinutesPenalty, info.PointsForSlightlyWrong5MinutesPenalty, info.PointsForCompletelyWrong5MinutesPenalty,
            info.PointsForCorrectPenaltyShot, info.PointsForSlightlyWrongPenaltyShot, info.PointsForCompletelyWrongPenaltyShot,
            info.PointsForCorrectOffsideCall, info.PointsForSlightlyWrongOffsideCall, info.PointsForCompletelyWrongOffsideCall,
            info.PointsForCorrectGoal, info.PointsForSlightlyWrongGoal, info.PointsForCompletelyWrongGoal,
        ];
        Assert.Equal(values, actual);
        Assert.Equal(level == 5, info.IsHighestLevel());
        Assert.Equal(career.Localization.GetText($"LEVEL_{level}_DESCRIPTION", values[0]), info.Description);
        // If the text were missing and both sides came back as the bare key, the comparison above
        // would still pass; this line rules that out.
        Assert.NotEqual($"LEVEL_{level}_DESCRIPTION", info.Description);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void ALevelOutsideOneToFiveIsOutOfRange(int level)
    {
        Assert.Equal("level", Assert.Throws<ArgumentOutOfRangeException>(() => career.Levels.GetLevelInfo(level)).ParamName);

        // GetGameType has no level argument and reads the player's, so the bad value is written
        // into a career that was started normally.
        career.StartCareer().Player.Level = level;
        Assert.Equal("level", Assert.Throws<ArgumentOutOfRangeException>(() => career.Levels.GetGameType()).ParamName);
    }

    /// <summary>
    /// A won cup matters at level 5 alone, where the match becomes Division1; level 4 gives the
    /// same answer either way.
    /// </summary>
    [Theory]
    [InlineData(1, false, GameType.Street)]
    [InlineData(2, false, GameType.Division3)]
    [InlineData(3, false, GameType.Division2)]
    [InlineData(4, false, GameType.Division1)]
    [InlineData(4, true, GameType.Division1)]
    [InlineData(5, false, GameType.WorldCup)]
    [InlineData(5, true, GameType.Division1)]
    public void TheLevelSetsTheKindOfMatchAndTheHighestLevelPlaysTheWorldCupUntilItIsWon(int level, bool cupCompleted, GameType type)
    {
        var data = career.StartCareer(level);
        if (cupCompleted)
        {
            // A final decided 2–1 is enough to make the cup count as completed.
            data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "USA_TEAM", FirstTeamGoals = 2, SecondTeamGoals = 1 };
        }

        Assert.Equal(type, career.Levels.GetGameType());
    }

    /// <summary>
    /// Level 1 has one street list whatever the region, and level 5 uses the same top league as
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData(1, Region.USA, "street")]
    [InlineData(2, Region.Canada, "league3_canada")]
    [InlineData(3, Region.Sweden, "league2_sweden")]
    [InlineData(3, Region.USA, "league2_usa")]
    [InlineData(4, Region.Canada, "league1_nhl")]
    [InlineData(4, Region.USA, "league1_nhl")]
    [InlineData(4, Region.Russia, "league1_rus")]
    [InlineData(5, Region.Finland, "league1_finland")]
    [InlineData(5, Region.Canada, "league1_nhl")]
    public void EachLevelPlaysItsLeagueOfTheRefereesRegion(int level, Region region, string tag)
    {
        var teams = career.Levels.GetAllTeamsInLeague(level, region);

        // Two empty lists would be equal, so a tag without teams must fail here first.
        Assert.NotEmpty(teams);
        Assert.Equal(career.Localization.GetTextKeysByTag(tag), teams);
    }

    [Theory]
    [InlineData(Region.USA, "_usa", "_nhl")]
    [InlineData(Region.Canada, "_canada", "_nhl")]
    [InlineData(Region.Finland, "_finland", "_finland")]
    [InlineData(Region.Sweden, "_sweden", "_sweden")]
    [InlineData(Region.Norway, "_norway", "_norway")]
    [InlineData(Region.Russia, "_rus", "_rus")]
    public void NorthAmericaSharesOneTopLeagueFromLevelFour(Region region, string upToThree, string fromFour)
    {
        // Levels 3 and 4 are the two sides of the change, while 1 and 5 show that nothing else
        // shifts further out.
        Assert.Equal(upToThree, LevelManager.GetRegionSuffix(region, 1));
        Assert.Equal(upToThree, LevelManager.GetRegionSuffix(region, 3));
        Assert.Equal(fromFour, LevelManager.GetRegionSuffix(region, 4));
        Assert.Equal(fromFour, LevelManager.GetRegionSuffix(region, 5));
    }

    [Fact]
    public void AnUnknownRegionOrKindOfMatchIsOutOfRange()
    {
        // C# lets any number be cast to an enum, so values outside the named ones can reach these
        // methods and have to be refused.
        Assert.Equal("region", Assert.Throws<ArgumentOutOfRangeException>(() => LevelManager.GetRegionSuffix((Region)42, 2)).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => LevelManager.GetViewers((GameType)9)).ParamName);
    }

    /// <summary>
    /// The extreme draws give the smallest and largest audience of a kind. In between, the draw is
    /// rounded down to the step: 57 on the street becomes 50, and 12,345 in Division1 becomes
    /// 12,000. The world cup shares Division1's top of 19,000 but starts at 15,000.
    /// </summary>
    [Theory]
    [InlineData(GameType.Street, int.MinValue, 10)]
    [InlineData(GameType.Street, 57, 50)]
    [InlineData(GameType.Street, int.MaxValue, 90)]
    [InlineData(GameType.Division3, int.MinValue, 100)]
    [InlineData(GameType.Division3, int.MaxValue, 900)]
    [InlineData(GameType.Division2, int.MinValue, 1_000)]
    [InlineData(GameType.Division2, 4_999, 4_000)]
    [InlineData(GameType.Division2, int.MaxValue, 4_000)]
    [InlineData(GameType.Division1, int.MinValue, 10_000)]
    [InlineData(GameType.Division1, 12_345, 12_000)]
    [InlineData(GameType.Division1, int.MaxValue, 19_000)]
    [InlineData(GameType.WorldCup, int.MinValue, 15_000)]
    [InlineData(GameType.WorldCup, int.MaxValue, 19_000)]
    public void TheAudienceIsDrawnFromTheKindsRangeAndRoundedDownToItsStep(GameType type, int draw, int viewers)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(viewers, LevelManager.GetViewers(type));
    }

    [Theory]
    [InlineData(1, Region.Norway, 11)]
    [InlineData(2, Region.Canada, 12)]
    [InlineData(4, Region.USA, 13)]
    [InlineData(5, Region.Russia, 14)]
    public void GeneratedMatchesAreOfTheLevelsKindBetweenTwoTeamsInDifferentColours(int level, Region region, int seed)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var data = career.StartCareer(level, region);
        var type = career.Levels.GetGameType();
        // World cup matches are between national teams, so level 5 needs this list;
        // GetAllTeamsInLeague would return the region's top league.
        var league = type == GameType.WorldCup ? [.. WorldCupData.StrongTeams, .. WorldCupData.WeakTeams] : career.Levels.GetAllTeamsInLeague(level, region);
        // The last arm serves the world cup, as levels 1, 2, 4 and 5 never give Division2; a case
        // for level 3 needs an arm of its own.
        var (lowest, highest, step) = type switch
        {
            GameType.Street => (10, 90, 10),
            GameType.Division3 => (100, 900, 100),
            GameType.Division1 => (10_000, 19_000, 1_000),
            _ => (15_000, 19_000, 1_000),
        };
        GameInfo? last = null;

        // 200 draws: every pair of colours that the teams' lists and the random colours can give shows up.
        for (var i = 0; i < 200; i++)
        {
            // The previous match is passed back in, null the first time, so the run covers a
            // career's start as well as its later matches.
            var info = career.Levels.GenerateNextGame(last);

            Assert.Equal(type, info.Type);
            Assert.NotEqual(info.HomeTeam, info.AwayTeam);
            Assert.Contains(info.HomeTeam, league);
            Assert.Contains(info.AwayTeam, league);
            Assert.NotEqual(info.HomeTeamColor, info.AwayTeamColor);
            Assert.InRange(info.Viewers, lowest, highest);
            Assert.Equal(0, info.Viewers % step);
            last = info;
        }

        // Generating a match plays nothing: after 200 draws the season is still on its first day.
        Assert.Equal(1, data.Season.MatchDay);
    }

    [Fact]
    public void TheAwayTeamWearsItsSecondColourWhenTheHomeTeamHasItsFirst()
    {
        var data = career.StartCareer(level: 5);
        // All the groups get the same two teams, so the pairing does not depend on which group the
        // match is drawn from.
        foreach (var group in new[] { data.WorldCup.GroupA, data.WorldCup.GroupB, data.WorldCup.GroupC })
        {
            group.Teams = ["CANADA_TEAM", "RUSSIA_TEAM"];
            group.Points = [0, 0];
        }

        // Set after StartCareer, so the script governs just the generated match; a draw of 0 gives
        // the lowest audience, 15,000.
        using var _ = GameRandom.Use(new ScriptedRandom(0));
        var info = career.Levels.GenerateNextGame(null);

        Assert.Equal(("CANADA_TEAM", TeamColor.Red), (info.HomeTeam, info.HomeTeamColor));
        // Red is already taken by the home team, so the away team switches to white.
        Assert.Equal(("RUSSIA_TEAM", TeamColor.White), (info.AwayTeam, info.AwayTeamColor));
        Assert.Equal((GameType.WorldCup, 15_000), (info.Type, info.Viewers));
    }

    [Fact]
    public void TheDevelopersNameIsASettingWithADefault()
    {
        Assert.Equal("KT MB WD", career.Levels.DeveloperName);

        career.Settings.SetString(LevelManager.DeveloperNameKey, "AB CD EF");

        // The same Levels object returns the new name, so the setting is read at each access and
        // not kept from the first.
        Assert.Equal("AB CD EF", career.Levels.DeveloperName);
    }
}
