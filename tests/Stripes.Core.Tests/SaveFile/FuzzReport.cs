using System.Globalization;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>What a fuzz run saw: inputs read, accepted and rejected, speed, the worst input's time and allocation, and the faults.</summary>
internal sealed record FuzzReport(int Inputs, int Accepted, int Rejected, double InputsPerSecond, double WorstMilliseconds, long WorstAllocatedBytes, IReadOnlyList<string> Failures, IReadOnlyDictionary<string, int> Rejections)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Inputs} inputs: {Accepted} read as a game, {Rejected} rejected as unreadable; {InputsPerSecond:F0} inputs per second; worst {WorstMilliseconds:F1} ms and {WorstAllocatedBytes / 1024.0 / 1024.0:F1} MB allocated for one input; {Failures.Count} faults");

    /// <summary>The commonest reasons for rejecting an input, most frequent first.</summary>
    public IEnumerable<string> TopRejections(int count) =>
        Rejections.OrderByDescending(r => r.Value).Take(count).Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Value,7} {r.Key}"));
}
