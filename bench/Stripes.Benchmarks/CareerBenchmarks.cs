using BenchmarkDotNet.Attributes;
using Stripes.Engine.Logging;

namespace Stripes.Benchmarks;

/// <summary>A whole career with the perfect referee, from a new referee on the street to the world-cup final, headless.</summary>
[SimpleJob(launchCount: 1, warmupCount: 0, iterationCount: 3, invocationCount: 1)]
public class CareerBenchmarks
{
    [Benchmark]
    public CareerReport PerfectCareer()
    {
        var directory = Path.Combine(Path.GetTempPath(), "stripes-bench-career", Guid.NewGuid().ToString("N"));
        try
        {
            return CareerSimulator.Run(1, Region.Canada, RefereeKind.Perfect, 200, directory, new Log(), _ => { });
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
