/*
 * Feeds the save reader files that are damaged, foreign or built to waste time and memory, and
 * checks that it throws InvalidDataException within fixed limits. The files come from a dictionary
 * of named builders: some cut or imitate ordinary files, others write NRBF records one at a time
 * through NrbfBuilder. A separate test covers a valid save whose shared array would be ruinous if
 * copied, which must load with the sharing kept.
 */
using System.Diagnostics;
using System.Text;
using Stripes.Core.SaveFile;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>Files that are not saved games, or saved games made to hurt: each is rejected quickly and with little memory.</summary>
public class HostileSaveTests
{
    /// <summary>
    /// The theory receives only the names, which keeps the test list readable; the bytes are built
    /// inside the test.
    /// </summary>
    public static TheoryData<string> Cases => new(HostileFiles.Keys);

    private static readonly Dictionary<string, Func<byte[]>> HostileFiles = new()
    {
        ["random bytes"] = () =>
        {
            var bytes = new byte[4096];
            // The fixed seed gives the same bytes on each run, so a failure can be repeated.
            new Random(1).NextBytes(bytes);
            return bytes;
        },
        ["empty file"] = () => [],
        ["truncated save"] = () => SaveFileFormat.ToBytes(SaveFixtures.FullyPopulated())[..1500],
        ["another program's file"] = () => "\u0089PNG\r\n\u001a\n"u8.ToArray().Concat(new byte[200]).ToArray(),
        ["text file"] = () => Encoding.UTF8.GetBytes("{\"Player\": {\"Name\": \"Ref\"}}"),
        ["a string as the root"] = StringRoot,
        ["a type outside the game"] = () => new NrbfBuilder().Header().Library("System, Version=4.0.0.0").Class(1, "System.Diagnostics.Process", ("StartInfo", "rm -rf /")).End().ToArray(),
        ["a game class in the wrong place"] = () => new NrbfBuilder().Header().Library().Class(1, "Core.PlayerData", ("Name", "Ref")).End().ToArray(),
        ["a member of the wrong type"] = () => new NrbfBuilder().Header().Library().Class(1, "Core.GameData", ("Player", new NrbfBuilder.Reference(3, "Core.PlayerData"))).Class(3, "Core.PlayerData", ("Level", "five")).End().ToArray(),
        ["a cycle through the root"] = () => new NrbfBuilder().Header().Library().Class(1, "Core.GameData", ("Player", new NrbfBuilder.Reference(1, "Core.PlayerData"))).End().ToArray(),
        ["a huge array"] = HugeArray,
        ["a string longer than the file"] = LongString,
        ["deep nesting"] = DeepNesting,
        ["an undefined enum value"] = () => new NrbfBuilder().Header().Library().Class(1, "Core.GameData", ("Player", new NrbfBuilder.Reference(3, "Core.PlayerData"))).Class(3, "Core.PlayerData", ("Region", 99)).End().ToArray(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AHostileFileIsRejectedQuickly(string name)
    {
        var bytes = HostileFiles[name]();

        // The first read also compiles the reader; the timed one shows what the file itself costs.
        Assert.Throws<InvalidDataException>(() => SaveFileFormat.Read(bytes));
        // This counter covers the current thread only, so tests running in parallel do not add to
        // it. It would miss the reader's allocations if reading moved to another thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();

        Assert.Throws<InvalidDataException>(() => SaveFileFormat.Read(bytes));

        Assert.True(watch.ElapsedMilliseconds < 100, $"{name} took {watch.ElapsedMilliseconds} ms");
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 32 * 1024 * 1024, $"{name} allocated too much");
    }

    [Fact]
    public void AnArraySharedByEveryPostIsReadOnceQuicklyAndWithLittleMemory()
    {
        // About 1 MB on disk, but 16 GB and a minute of work if every post got its own copy of the comments.
        var bytes = SaveFileFormat.ToBytes(SaveFixtures.PostsSharingOneArray());
        // An untimed read first, so that compiling the reader is not charged to the measured one.
        SaveFileFormat.Read(bytes);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();

        var loaded = SaveFileFormat.Read(bytes);

        Assert.True(watch.ElapsedMilliseconds < 2_000, $"took {watch.ElapsedMilliseconds} ms");
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 64 * 1024 * 1024, $"{bytes.Length} bytes allocated {GC.GetAllocatedBytesForCurrentThread() - allocated}");
        var posts = loaded.SocialNetwork.Posts;
        Assert.Equal(20_000, posts.Count);
        // Checks identity, not equal contents: copies would compare equal and still cost the
        // memory this test guards against.
        Assert.All(posts, post => Assert.Same(posts[0].Comments, post.Comments));
        Assert.Equal(SaveFileReader.MaxArrayLength, posts[^1].Comments.Length);
        // The sharing goes one level deeper, since one comment object fills the array from its
        // first place to its last.
        Assert.Same(posts[0].Comments[0], posts[^1].Comments[^1]);
    }

    [Fact]
    public void AFileLargerThanAnySaveIsRefusedBeforeDecoding()
    {
        Assert.Throws<InvalidDataException>(() => SaveFileFormat.Read(new byte[SaveFileReader.MaxFileBytes + 1]));
    }

    /// <summary>
    /// Well-formed NRBF whose root is a string: record type 6 is a string object, followed by its
    /// id and its length-prefixed text. The reader has to reject it for what it holds, not for
    /// broken structure.
    /// </summary>
    private static byte[] StringRoot()
    {
        var builder = new NrbfBuilder().Header();
        builder.Raw.Write((byte)6);
        builder.Raw.Write(1);
        builder.Raw.Write("not a game");
        return builder.End().ToArray();
    }

    private static byte[] HugeArray()
    {
        // A float list whose items claim half a billion elements in a file of a few hundred bytes.
        var builder = new NrbfBuilder().Header().Library()
            .Class(1, "Core.GameData", ("Statistics", new NrbfBuilder.Reference(3, "Core.StatisticsData")))
            .Class(3, "Core.StatisticsData", ("TotalGames", 1));
        // Record type 15 is an array of primitives: its id, its length, then the element type,
        // where 11 is a 32-bit float.
        builder.Raw.Write((byte)15);
        builder.Raw.Write(4);
        // At four bytes each this claims 2 GB, while only 64 bytes follow. A reader that allocates
        // by the claimed length before comparing it with what is left would break the memory
        // limit.
        builder.Raw.Write(500_000_000);
        builder.Raw.Write((byte)11);
        builder.Raw.Write(new byte[64]);
        return builder.End().ToArray();
    }

    private static byte[] LongString()
    {
        var builder = new NrbfBuilder().Header();
        builder.Raw.Write((byte)6);
        builder.Raw.Write(1);

        // A 7-bit length prefix claiming about 268 MB.
        builder.Raw.Write(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F });
        builder.Raw.Write("short"u8.ToArray());
        // No end record is written, so the file stops after five of the claimed bytes.
        return builder.ToArray();
    }

    private static byte[] DeepNesting()
    {
        // Game infos nested through a member a thousand deep: every record points at the next.
        var builder = new NrbfBuilder().Header().Library().Class(1, "Core.GameData", ("Player", new NrbfBuilder.Reference(3, "Core.PlayerData")));
        // Object 3 + i points at 4 + i, so the chain starts at the player, object 3, and runs
        // through object 1002. A reader that followed it by recursion would go a thousand calls
        // deep.
        for (var i = 0; i < 1000; i++)
        {
            builder.Class(3 + i, "Core.PlayerData", ("NextGameInfo", new NrbfBuilder.Reference(4 + i, "Core.PlayerData")));
        }

        return builder.End().ToArray();
    }
}
