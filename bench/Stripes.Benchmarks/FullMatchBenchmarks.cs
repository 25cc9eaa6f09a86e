using BenchmarkDotNet.Attributes;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Benchmarks;

/// <summary>
/// A whole headless match (the match's rules alone, three periods, the referee pressing as a player would)
/// and ten simulated seconds of running play on the match screen, 60 frames a second, to watch the
/// per-frame allocations of the screen's play loop.
/// </summary>
[MemoryDiagnoser]
public class FullMatchBenchmarks
{
    private const int FramesOfPlay = 600;
    private HeadlessHost host = null!;
    private SimulationController controller = null!;
    private IDisposable random = null!;
    private MatchSimulator simulator = null!;

    [GlobalSetup(Target = nameof(WholeMatch))]
    public void MakeSimulator() => simulator = new MatchSimulator(new Log());

    [Benchmark]
    public MatchReport WholeMatch() => simulator.Play(11);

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

        return controller.Flow.PlaySteps;
    }
}
