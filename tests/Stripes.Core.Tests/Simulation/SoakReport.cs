using System.Globalization;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// What a soak run played (runs are matches or careers), how long it took on how many workers, every fault it
/// found, and after how many matches the inbox held follow-ups past its ten emails.
/// </summary>
internal sealed record SoakReport(int Runs, int Matches, int Goals, TimeSpan Elapsed, IReadOnlyList<string> Failures)
{
    public int OverfullInboxes { get; init; }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Runs} runs, {Matches} matches, {Goals} goals in {Elapsed.TotalSeconds:F1} s on {Soak.Workers} workers ({Matches / Elapsed.TotalSeconds:F1} matches per second); {OverfullInboxes} times more than ten emails (follow-ups); {Failures.Count} faults");
}
