using Stripes.Core.SaveFile;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// Saves written by an earlier build of the game and kept as they are: a season under way (level 3, eight
/// matches, mail and news) and a career played to the end of the world cup. Whatever moves in the code, a
/// player's career must still load, write back byte for byte as it was read, and play on.
/// </summary>
public class EarlierBuildSaveTests
{
    [Theory]
    [InlineData("season-under-way.sav", 3, 109, 8, 17028, 5, 6, false)]
    [InlineData("world-cup-played.sav", 5, 331, 24, 174469, 10, 22, true)]
    public void ASaveOfAnEarlierBuildLoadsAsWrittenAndWritesBackTheSameBytes(string file, int level, int points, int games, int money, int emails, int news, bool worldCupPlayed)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "SaveFile", "Saves", file));

        var data = SaveFileFormat.Read(bytes);

        Assert.Equal("Sim Referee", data.Player.Name);
        Assert.Equal(level, data.Player.Level);
        Assert.Equal(points, data.Player.Points);
        Assert.Equal(games, data.Statistics.TotalGames);
        Assert.Equal(money, data.Statistics.Money);
        Assert.Equal(emails, data.Emails.Count);
        Assert.Equal(news, data.News.Count);
        Assert.Equal(worldCupPlayed, data.WorldCup.FinalGame is { FirstTeamGoals: > 0 } or { SecondTeamGoals: > 0 });
        Assert.Equal(bytes, SaveFileFormat.ToBytes(data));
    }

    [Theory]
    [InlineData("season-under-way.sav")]
    [InlineData("world-cup-played.sav")]
    public void ACareerOfAnEarlierBuildPlaysOn(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "SaveFile", "Saves", file));

        var (outcome, fault) = SavePlaythrough.Run(bytes);

        Assert.Null(fault);
        Assert.Equal(SaveOutcome.Played, outcome);
    }
}
