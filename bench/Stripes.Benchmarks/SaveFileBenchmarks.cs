/*
 * Compares the game's own save format with .NET's BinaryFormatter on the same late-career game,
 * for speed, allocations and size. Setup builds the game once, keeps it in both serialized forms
 * and checks that the formatter brings it back. The two save benchmarks write that shared object
 * to a new stream, and the two load benchmarks read the prepared bytes, so no benchmark depends on
 * another having run.
 */
using BenchmarkDotNet.Attributes;
using Stripes.Core.SaveFile;

namespace Stripes.Benchmarks;

/// <summary>Saving and loading a late-career game: 100 news, 10 emails, a season of 10 clubs with playoffs, a full world cup, 17 posts.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private GameData game = null!;
    private byte[] bytes = null!;
    private byte[] referenceBytes = null!;
#pragma warning disable SYSLIB0011 // the yardstick only
    /// <summary>
    /// Create also sets the runtime switch that allows this serializer, so it has to run before the
    /// first Serialize; a field initializer runs ahead of Setup.
    /// </summary>
    private readonly System.Runtime.Serialization.Formatters.Binary.BinaryFormatter formatter = ReferenceBinaryFormatter.Create();

    [GlobalSetup]
    public void Setup()
    {
        game = LateCareer();
        bytes = SaveFileFormat.ToBytes(game);
        using var reference = new MemoryStream();
        formatter.Serialize(reference, game);
        // ToArray copies the whole content whatever the stream's position, so the rewind for the
        // check below does not matter to it.
        referenceBytes = reference.ToArray();

        // The yardstick must carry the same game, or the comparison says nothing.
        reference.Position = 0;
        var back = (GameData)formatter.Deserialize(reference);
        // Samples the name, two counts and the first team of the final rather than comparing
        // everything. The null-conditional lets a missing final compare as null instead of
        // throwing.
        if (back.Player.Name != game.Player.Name || back.News.Count != game.News.Count || back.Emails.Count != game.Emails.Count || back.WorldCup.FinalGame?.FirstTeam != game.WorldCup.FinalGame?.FirstTeam)
        {
            throw new InvalidOperationException("The binary serializer did not bring the game back");
        }
        Console.WriteLine($"// Save file size: {bytes.Length} bytes; the same game through .NET's binary serializer: {referenceBytes.Length} bytes");
    }

    [Benchmark]
    public long Save()
    {
        // Starts with 65,536 bytes of room, so growing the buffer adds to the measurement only for
        // a larger save. Both save benchmarks use the same size to stay comparable.
        using var stream = new MemoryStream(64 * 1024);
        SaveFileFormat.Write(game, stream);
        return stream.Length;
    }

    [Benchmark]
    public GameData Load() => SaveFileFormat.Read(bytes);

    [Benchmark]
    public long SaveWithBinaryFormatter()
    {
        using var stream = new MemoryStream(64 * 1024);
        formatter.Serialize(stream, game);
        return stream.Length;
    }

    [Benchmark]
    public GameData LoadWithBinaryFormatter()
    {
        // Wraps the prepared array without copying it; a new stream per call starts at position 0.
        using var stream = new MemoryStream(referenceBytes);
        return (GameData)formatter.Deserialize(stream);
    }
#pragma warning restore SYSLIB0011

    /// <summary>
    /// Builds the game from fixed values and loop indexes alone, so runs measure the same data and
    /// the sizes can be compared between them.
    /// </summary>
    private static GameData LateCareer()
    {
        var data = new GameData();
        data.CreateNewPlayer("Viktor Sokolov", 4, Region.Russia, new GameInfo { HomeTeam = "BARS_TEAM", AwayTeam = "TRAKTOR_TEAM", Type = GameType.WorldCup, Viewers = 18_000 });
        for (var i = 0; i < 100; i++)
        {
            // The remainder gives twelve different key pairs over 100 items, so the strings repeat
            // as news texts would.
            data.AddNews(new NewspaperData { TitleKey = $"NEWS_{i % 12}_TITLE", ContentKey = $"NEWS_{i % 12}_CONTENT", IsViewed = true });
            data.Statistics.Rates.Add(3.5f + (i % 3 * 0.5f));
        }

        for (var i = 0; i < 10; i++)
        {
            // Even turns add bribes of 0, 20,000 up to 80,000 and odd turns charity letters of 100
            // up to 900, so the list mixes two derived types and the serializers must record which
            // is which.
            data.AddEmail(i % 2 == 0 ? new BribeEmailData { PlayerName = "Pavel Orlov", Team = "BARS_TEAM", Money = 10_000 * i } : new CharityEmailData { Money = 100 * i });
            data.Season.TeamPoints[$"RUS_CLUB_{i}_TEAM"] = 90 - (3 * i);
        }

        // Pairs club i with club 7 - i: 0 with 7, 1 with 6, 2 with 5, 3 with 4, won 4-0, 4-1, 4-2
        // and 4-3.
        data.Season.QuoterFinalSeries = [.. Enumerable.Range(0, 4).Select(i => new PlayoffRoundSeries { FirstTeam = $"RUS_CLUB_{i}_TEAM", SecondTeam = $"RUS_CLUB_{7 - i}_TEAM", FirstTeamWins = 4, SecondTeamWins = i })];
        // Later rounds reuse quarter-final entries, so club 0 against club 7 appears in all three
        // rounds.
        data.Season.SemiFinalSeries = [.. data.Season.QuoterFinalSeries.Take(2)];
        data.Season.FinalSeries = data.Season.SemiFinalSeries[0];
        string[] teams = ["USA_TEAM", "CANADA_TEAM", "FINLAND_TEAM", "SWEDEN_TEAM", "RUSSIA_TEAM", "CZECH_TEAM", "NORWAY_TEAM", "GERMANY_TEAM", "SWITZERLAND_TEAM", "SLOVAKIA_TEAM", "LATVIA_TEAM", "BELARUS_TEAM"];
        var groups = new[] { data.WorldCup.GroupA, data.WorldCup.GroupB, data.WorldCup.GroupC };
        for (var g = 0; g < 3; g++)
        {
            groups[g].Teams = [.. teams.Skip(g * 4).Take(4)];
            groups[g].Points = [9, 6, 3, 0];
            groups[g].TotalGames = 3;
        }

        // The second team is five places further on, wrapping at twelve: Game(8) pairs index 8
        // with 1, and Game(11) pairs 11 with 4. The level 2-2 score goes with a filled shoot-out
        // result.
        WorldCupPlayoffRound Game(int i) => new() { FirstTeam = teams[i % 12], SecondTeam = teams[(i + 5) % 12], FirstTeamGoals = 2, SecondTeamGoals = 2, ShootOutResult = new Stripes.Core.Simulation.PenaltyShootOutResult { HomeTeamGoals = 3 } };
        data.WorldCup.QualificationRound = [.. Enumerable.Range(0, 4).Select(Game)];
        data.WorldCup.QuoterFinalRound = [.. Enumerable.Range(4, 4).Select(Game)];
        data.WorldCup.SemiFinalRound = [.. Enumerable.Range(8, 2).Select(Game)];
        data.WorldCup.BronzeMedalGame = Game(10);
        data.WorldCup.FinalGame = Game(11);
        for (var i = 0; i < 17; i++)
        {
            // Kinds run from 0 to 12 and then start again, so posts 13 to 16 repeat the first
            // four.
            data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = (PostKind)(i % 13), Text = "TRIP_COMMENT", Likes = 100 * i, TotalComments = 5, Comments = [new SocialNetworkPostComment { NickName = "fan_" + i, Text = "AGREE_COMMENT" }, new SocialNetworkPostComment { NickName = "hater", Text = "BAD_REF_COMMENT" }] });
        }

        return data;
    }
}
