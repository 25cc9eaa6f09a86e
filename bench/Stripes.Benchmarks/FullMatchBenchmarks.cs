using BenchmarkDotNet.Attributes;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Benchmarks;

/// <summary>
/// A whole headless match (screen built, three periods, breaks closed as a player would) and ten simulated
/// seconds of running play, 60 frames a second, to watch the per-frame allocations of the play loop.
/// </summary>
[MemoryDiagnoser]
public class FullMatchBenchmarks
{
    private const int FramesOfPlay = 600;
    private HeadlessHost host = null!;
    private SimulationController controller = null!;
    private IDisposable random = null!;

    [Benchmark]
    public MatchReport WholeMatch() => MatchSimulator.PlayMatch(11, new Log());

    [IterationSetup(Target = nameof(TenSecondsOfPlay))]
    public void StartMatch()
    {
        random = GameRandom.Use(new SystemRandomSource(5));
        host = new HeadlessHost(new Log(), rethrowExceptions: false);
        host.Backend.Draw = false;
        StripesGame.Install(host, new MemorySettingsStore(), Path.Combine(Path.GetTempPath(), "stripes-bench"));
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        controller.StartGame();
        for (var i = 0; i < 120; i++)
        {
            host.RunFrame();
        }
    }

    [IterationCleanup(Target = nameof(TenSecondsOfPlay))]
    public void EndMatch() => random.Dispose();

    [Benchmark(OperationsPerInvoke = FramesOfPlay)]
    [InvocationCount(1)]
    public int TenSecondsOfPlay()
    {
        for (var i = 0; i < FramesOfPlay; i++)
        {
            host.RunFrame();
        }

        return controller.PlaySteps;
    }
}
