using Stripes.Core.SaveFile;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// Save files written by the game itself: a career just begun, one a dozen matches in, one played to the end
/// of the world cup, and the hand-made late career with a full inbox and full news.
/// </summary>
public sealed class RealSaves
{
    public RealSaves()
    {
        Files = [Career(11, Region.Finland, RefereeKind.Perfect, 0), Career(12, Region.Russia, RefereeKind.Random, 12), Career(1, Region.Canada, RefereeKind.Perfect, 80), SaveFileFormat.ToBytes(SaveFixtures.LateCareer())];
    }

    public IReadOnlyList<byte[]> Files { get; }

    private static byte[] Career(int seed, Region region, RefereeKind referee, int matches)
    {
        var directory = TestGame.NewDataDirectory();
        try
        {
            CareerSimulator.Run(seed, region, referee, matches, directory, new Log(), _ => { });
            return File.ReadAllBytes(Path.Combine(directory, GameDataController.SaveFileName));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
