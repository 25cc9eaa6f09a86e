/*
 * Checks the binary save format from two sides. Games from SaveFixtures go through
 * SaveFileFormat.ToBytes, and the bytes are then read back by SaveFileFormat.Read or decoded by
 * the framework's NrbfDecoder. Reading back shows that writer and reader agree with each other;
 * the independent decoder shows which class and member names the bytes carry. The expected values
 * repeat those set in SaveFixtures, list positions included, so the two must change together.
 */
using System.Formats.Nrbf;
using Stripes.Core.SaveFile;

namespace Stripes.Core.Tests.SaveFile;

public class SaveFileFormatTests
{
    [Fact]
    public void AFullyPopulatedGameComesBackAsItWasSaved()
    {
        var original = SaveFixtures.FullyPopulated();

        // The game never writes an empty comment, but the format carries a null inside an array.
        original.SocialNetwork.Posts[0].Comments = [original.SocialNetwork.Posts[0].Comments[0], null!, original.SocialNetwork.Posts[0].Comments[1]];
        var loaded = SaveFileFormat.Read(SaveFileFormat.ToBytes(original));

        // Equal JSON text stands in for a deep comparison of the two object graphs. It cannot tell
        // a shared object from an equal copy, hence the separate identity check on FinalSeries.
        Assert.Equal(SaveFileJson.ToJson(original), SaveFileJson.ToJson(loaded));
        Assert.IsType<BribeEmailData>(loaded.Emails[4]);
        Assert.Equal("Jānis Bērziņš", ((BribeEmailData)loaded.Emails[4]).PlayerName);
        Assert.Same(loaded.Season.QuoterFinalSeries![0], loaded.Season.FinalSeries);
        Assert.Null(loaded.Season.SemiFinalSeries);
        Assert.Null(loaded.SocialNetwork.Posts[0].Comments[1]);
        // Compared as a sequence, so the teams must come back in the order in which the fixture
        // inserted them.
        Assert.Equal(["HELSINKI_TEAM", "OSLO_TEAM", "STOCKHOLM_TEAM", "Ёлки_TEAM"], loaded.Season.TeamPoints.Keys);
        Assert.Equal(DateTimeKind.Local, loaded.News[0].Date.Kind);
    }

    [Fact]
    public void TheBytesDecodeWithTheFrameworkDecoderIntoTheGamesClassesAndMembersInOrder()
    {
        var bytes = SaveFileFormat.ToBytes(SaveFixtures.FullyPopulated());

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes), out var records);

        Assert.Equal("Core.GameData", root.TypeName.FullName);
        Assert.Equal(
            ["Settings", "Player", "Statistics", "News", "Emails", "Achievements", "Interview", "AllGeneratedInterviews", "Season", "WorldCup", "Shop", "SocialNetwork"],
            root.MemberNames);
        var player = root.GetClassRecord("Player")!;
        // The names are compared in order, so a renamed, added or moved member fails here.
        Assert.Equal(["Name", "TypeIndex", "GameEndViewed", "Region", "Level", "IsLevelProgressViewed", "MaxAchievedLevel", "Points", "Status", "JudgeKind", "NextGameInfo"], player.MemberNames);
        Assert.Equal("Ирина Лебедева", player.GetString("Name"));
        Assert.Equal((int)Region.Finland, player.GetInt32("Region"));
        var emails = root.GetClassRecord("Emails")!;
        Assert.Equal("System.Collections.Generic.List`1", emails.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal(["_items", "_size", "_version"], emails.MemberNames);
        // The count is read from _size because the backing array of a list can be longer than the
        // list.
        Assert.Equal(10, emails.GetInt32("_size"));
        var bribe = (ClassRecord)((SZArrayRecord<SerializationRecord>)emails.GetArrayRecord("_items")!).GetArray()[4]!;
        Assert.Equal("Core.BribeEmailData", bribe.TypeName.FullName);
        Assert.Equal(["SelectedAction", "IsViewed", "isProcessed", "PlayerName", "Team", "Money", "PointsOnReject", "PointsOnFail"], bribe.MemberNames);
        var season = root.GetClassRecord("Season")!;
        var points = season.GetClassRecord("TeamPoints")!;
        Assert.Equal("System.Collections.Generic.Dictionary`2", points.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], points.MemberNames);
        var shootOut = root.GetClassRecord("WorldCup")!.GetClassRecord("QualificationRound")!;
        var round = (ClassRecord)((SZArrayRecord<SerializationRecord>)shootOut.GetArrayRecord("_items")!).GetArray()[0]!;
        Assert.Equal("Core.Simulation.PenaltyShootOutResult", round.GetClassRecord("ShootOutResult")!.TypeName.FullName);
        var news = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetClassRecord("News")!.GetArrayRecord("_items")!).GetArray()[0]!;
        // DateTime equality compares ticks and ignores Kind; the round-trip test is where the
        // Local kind is checked.
        Assert.Equal(new DateTime(2026, 12, 1, 18, 30, 0, DateTimeKind.Local), news.GetDateTime("Date"));

        // Every saved class is under its own name; strings and shared objects appear once.
        var typeNames = records.Values.OfType<ClassRecord>().Select(r => r.TypeName.FullName).ToHashSet();
        Assert.Contains("Core.ShopData", typeNames);
        Assert.Contains("Core.LotteryItem", typeNames);
        // Two emails in the fixture name BARS_TEAM, the bribe and its success, yet one string
        // record must serve both.
        Assert.Single(records.Values.OfType<PrimitiveTypeRecord<string>>(), r => r.Value == "BARS_TEAM");
    }

    [Fact]
    public void ALateCareerSaveStaysSmall()
    {
        var bytes = SaveFileFormat.ToBytes(SaveFixtures.LateCareer());

        Assert.True(bytes.Length < 64 * 1024, $"{bytes.Length} bytes");
        // The saved bytes are the starting point here, so this compares the first reading with the
        // result of one more write and read.
        Assert.Equal(SaveFileJson.ToJson(SaveFileFormat.Read(bytes)), SaveFileJson.ToJson(SaveFileFormat.Read(SaveFileFormat.ToBytes(SaveFileFormat.Read(bytes)))));
    }
}
