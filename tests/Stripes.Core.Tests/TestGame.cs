using Stripes.Engine.Hosting;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests;

/// <summary>Installs the game on a headless host with a data folder of its own that no test writes to unless it saves.</summary>
internal static class TestGame
{
    public static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "stripes-tests", Guid.NewGuid().ToString("N"));

    public static void Install(GameHost host, ISettingsStore? settings = null) =>
        StripesGame.Install(host, settings ?? new MemorySettingsStore(), NewDataDirectory());
}
