using Stripes.Testing;
using Xunit.Abstractions;

namespace Stripes.Core.Tests.Simulation;

/// <summary>Matches and careers in bulk, every match checked for a score that adds up, bounded money and mail, a clean log and (matches) play that goes on.</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private static readonly RefereeKind[] Referees = [RefereeKind.Perfect, RefereeKind.Random, RefereeKind.Lenient];

    [Fact]
    public void FiftyMatchesWithTheRandomRefereeAddUp() => Check(Soak.Matches(50), 50);

    /// <summary>
    /// Three careers of at most 12 matches give 36 at the most, so 30 leaves room for one to end a
    /// little early.
    /// </summary>
    [Fact]
    public void ACareerWithEachRefereeStaysWithinItsBounds() => Check(Soak.Careers(1, Referees, maxMatches: 12), 30);

    [LongRunFact]
    public void TenThousandMatchesWithTheRandomRefereeAddUp() => Check(Soak.Matches(10_000), 10_000);

    /// <summary>
    /// Sixty careers have to average at least 25 matches, 1,500 in all.
    /// </summary>
    [LongRunFact]
    public void TwentyCareersWithEachRefereeStayWithinTheirBounds() => Check(Soak.Careers(20, Referees), 20 * 3 * 25);

    /// <summary>
    /// The report and up to 50 failures are written before the first assertion, because a failed
    /// assertion would otherwise leave only the ten in its message.
    /// </summary>
    private void Check(SoakReport report, int leastMatches)
    {
        output.WriteLine(report.ToString());
        foreach (var failure in report.Failures.Take(50))
        {
            output.WriteLine(failure);
        }

        Assert.True(report.Failures.Count == 0, string.Join(Environment.NewLine, report.Failures.Take(10)));
        Assert.True(report.Matches >= leastMatches, report.ToString());
        Assert.True(report.Goals > report.Matches, $"hardly any goals: {report}");
    }
}
