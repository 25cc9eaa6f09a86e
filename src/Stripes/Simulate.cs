/*
 * Plays matches or a whole career without a window and turns the results into text and an exit
 * code. Run collects one report per match, prints each as it finishes and then averages them into
 * a summary; RunCareer hands the loop to CareerSimulator and prints its final report. Both log
 * into a ProblemLogSink, and Outcome turns its error count into the exit code, so a run that
 * printed normal results can still fail. Reports go to the output writer and problems to the error
 * writer, which keeps the JSON lines apart from messages.
 */
using System.Globalization;
using System.Text.Json;
using Stripes.Engine.Logging;

namespace Stripes;

/// <summary>"stripes simulate": plays matches headless and prints a line per match and a summary.</summary>
internal static class Simulate
{
    public static int Run(int matches, int seed, bool json, RefereeKind referee, TextWriter output, TextWriter errors)
    {
        // Outcome disposes this sink to flush it, and the using disposes it again on the way out,
        // so its Dispose has to tolerate a second call.
        using var problems = new ProblemLogSink(errors);
        var log = new Log(problems);
        var reports = new List<MatchReport>();
        var simulator = new MatchSimulator(log);
        for (var i = 0; i < matches; i++)
        {
            // Each match gets its own seed: seed 100 with three matches plays 100, 101 and 102, so
            // a single one can be asked for by its number.
            var report = simulator.Play(seed + i, referee);
            reports.Add(report);
            output.WriteLine(json ? JsonSerializer.Serialize(report, StripesJsonContext.Default.MatchReport) : Line(report));
        }

        // With no matches there is nothing to summarise: Average and Max throw on an empty
        // sequence, and Median would index before the start of its array.
        if (reports.Count == 0)
        {
            return Outcome(problems, errors);
        }

        // HomeShotShare divides the totals over all matches, not the mean of each match's share:
        // 30 home and 20 away shots give 0.6. Its divisor is at least 1, so a run without shots
        // gives 0. A match counts as stalled only when its standstill exceeds StallSteps, not when
        // it equals it.
        var summary = new SimulationSummary(
            Matches: reports.Count,
            GoalsPerMatch: reports.Average(r => r.HomeGoals + r.AwayGoals),
            ShotsOnTargetPerMatch: reports.Average(r => r.ShotsOnTarget),
            MissedShotsPerMatch: reports.Average(r => r.MissedShots),
            HomeShotShare: reports.Sum(r => r.HomeShots) / (double)Math.Max(1, reports.Sum(r => r.HomeShots + r.AwayShots)),
            PassesPerMatch: reports.Average(r => r.Passes),
            TacklesPerMatch: reports.Average(r => r.Tackles),
            FoulsPerMatch: reports.Average(r => r.Fouls),
            OffsidesPerMatch: reports.Average(r => r.Offsides),
            PenaltiesPerMatch: reports.Average(r => r.Penalties),
            PenaltyShots: reports.Sum(r => r.PenaltyShots),
            Injuries: reports.Sum(r => r.Injuries),
            GoalReviews: reports.Sum(r => r.GoalReviews),
            MeanRating: reports.Average(r => r.Rating),
            ShootOuts: reports.Count(r => r.ShootOut),
            HomeWins: reports.Count(r => r.HomeGoals > r.AwayGoals),
            MedianPlaySteps: Median(reports.Select(r => (double)r.PlaySteps)),
            MaxPlaySteps: reports.Max(r => r.PlaySteps),
            LongestStandstill: reports.Max(r => r.LongestStandstill),
            StalledMatches: reports.Count(r => r.LongestStandstill > StandstillWatch.StallSteps),
            MedianCpuMilliseconds: Median(reports.Select(r => r.CpuMilliseconds)),
            MedianSimulatedSeconds: Median(reports.Select(r => r.SimulatedSeconds)));
        output.WriteLine(json
            ? JsonSerializer.Serialize(summary, StripesJsonContext.Default.SimulationSummary)
            : string.Create(CultureInfo.InvariantCulture, $"{summary.Matches} matches: {summary.GoalsPerMatch:F2} goals, {summary.ShotsOnTargetPerMatch:F1} shots on target, {summary.MissedShotsPerMatch:F1} missed ({summary.HomeShotShare:P0} of all shots by the home team), {summary.PassesPerMatch:F0} passes, {summary.TacklesPerMatch:F0} tackles, {summary.FoulsPerMatch:F1} fouls, {summary.OffsidesPerMatch:F1} offsides, {summary.PenaltiesPerMatch:F1} penalties per match; {summary.PenaltyShots} penalty shots, {summary.Injuries} injuries, {summary.GoalReviews} goal reviews; mean rating {summary.MeanRating:F2}; {summary.ShootOuts} shoot-outs, {summary.HomeWins} home wins; play steps median {summary.MedianPlaySteps:F0}, at most {summary.MaxPlaySteps}; {summary.StalledMatches} stalled matches (longest standstill {summary.LongestStandstill} steps without a skater move); median {summary.MedianSimulatedSeconds:F0} s of play, {summary.MedianCpuMilliseconds:F0} ms CPU per match"));
        return Outcome(problems, errors);
    }

    /// <summary>A whole career in a temporary folder (or the given one, which then keeps the save); prints its path and where it ended.</summary>
    public static int RunCareer(int seed, Region region, RefereeKind referee, int maxMatches, MailAnswer mail, PromotionChoice promotion, string? dataDirectory, TextWriter output, TextWriter errors)
    {
        using var problems = new ProblemLogSink(errors);
        var log = new Log(problems);
        // A fresh GUID keeps careers running at the same time out of each other's temporary
        // folders.
        var directory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "stripes-career", Guid.NewGuid().ToString("N"));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var report = CareerSimulator.Run(seed, region, referee, maxMatches, directory, log, output.WriteLine, mail: mail, promotion: promotion);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"Career of {report.Matches} matches with the {referee.ToString().ToLowerInvariant()} referee: level {report.Level}, world cup {(report.WorldCupCompleted ? "completed, champion " + report.WorldChampion : "not completed")}; money {report.Money}, subscribers {report.Subscribers}, mean rating {report.AverageRating:F2}; {watch.Elapsed.TotalSeconds:F1} s"));
            // An empty tally prints as "none", so the line keeps its shape.
            var kinds = report.FoulsByKind.Count == 0 ? "none" : string.Join(", ", report.FoulsByKind.Select(k => string.Create(CultureInfo.InvariantCulture, $"{k.Key} {k.Value}")));
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"Calls by kind: {kinds}; grades: {report.CorrectCalls} correct, {report.SlightlyWrongCalls} slightly wrong, {report.CompletelyWrongCalls} completely wrong; power-play goals {report.PowerPlayGoals}"));
            // A career that stops early without completing the world cup returns 1 even if no
            // error was logged: 20 matches out of a limit of 50, for example. Reaching the limit
            // counts as a proper end, and then logged errors decide.
            return report.WorldCupCompleted || report.Matches >= maxMatches ? Outcome(problems, errors) : 1;
        }
        finally
        {
            // Runs after an exception too, so a failed career leaves no temporary folder. A folder
            // the caller named is never deleted, and the existence check covers a failure before
            // the folder was made, when Delete would throw.
            if (dataDirectory is null && Directory.Exists(directory))
            {
                Directory.Delete(directory, recursive: true);
            }
        }
    }

    /// <summary>Success only when nothing was logged as an error; the errors themselves are on standard error already.</summary>
    private static int Outcome(ProblemLogSink problems, TextWriter errors)
    {
        // Disposing first writes the repeat counts still held back, so they appear before the
        // error total below.
        problems.Dispose();
        if (problems.Errors == 0)
        {
            return 0;
        }

        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{problems.Errors} errors were logged"));
        return 1;
    }

    /// <summary>
    /// The fixed widths line up the columns from match to match, and three spaces stand in for "
    /// SO" when there was no shoot-out. The invariant culture keeps the decimal point the same on
    /// every machine.
    /// </summary>
    private static string Line(MatchReport r) => string.Create(
        CultureInfo.InvariantCulture,
        $"#{r.Seed,-4} {r.HomeTeam,-22} {r.HomeGoals}:{r.AwayGoals}{(r.ShootOut ? " SO" : "   ")} {r.AwayTeam,-22} shots {r.ShotsOnTarget,2}+{r.MissedShots,-2} ({r.HomeShots}:{r.AwayShots}) passes {r.Passes,3} tackles {r.Tackles,3} fouls {r.Fouls} offsides {r.Offsides} pen {r.Penalties} rating {r.Rating:F1} home puck {r.HomePossession:P0} {r.MatchTime} steps {r.PlaySteps} still {r.LongestStandstill} {r.CpuMilliseconds,6:F0} ms");

    /// <summary>
    /// Needs at least one value; Run makes sure of that by returning early when there are no
    /// reports.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An odd count takes the middle value, an even one the mean of the middle two: 4, 1, 3, 2
        // sorts to 1, 2, 3, 4 and gives (2 + 3) / 2 = 2.5.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
