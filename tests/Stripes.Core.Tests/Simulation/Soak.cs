/*
 * Plays seeded runs in parallel and gathers what went wrong instead of stopping at the first
 * fault. Matches hands each seed to MatchSimulator and judges the report it returns; Careers hands
 * each pair of referee and seed to CareerSimulator and judges through a callback after every
 * match. A run has its own log sink, while the failure bag and the counters are shared between
 * workers, so the counters change through Interlocked. Both end in a SoakReport, whose failures
 * the caller has to assert on.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// Many headless matches and whole careers side by side on up to eight cores, each checked after every
/// match: the score equals the goals that stood, money, subscribers, mail and news stay within their
/// bounds, and nothing was logged as an error; a match played alone also never stands still.
/// </summary>
internal static class Soak
{
    public const int MaxMoney = 1_000_000_000;
    public const int MaxSubscribers = 100_000_000;
    /// <summary>
    /// Stops a career that has not reached the end of its world cup by then, unless the caller
    /// passes another limit.
    /// </summary>
    public const int CareerMatchLimit = 200;

    private static readonly ParallelOptions Cores = new() { MaxDegreeOfParallelism = Math.Min(8, Environment.ProcessorCount) };

    public static int Workers => Cores.MaxDegreeOfParallelism;

    /// <summary>Headless matches with the random referee, seeds 1 to <paramref name="matches"/>.</summary>
    public static SoakReport Matches(int matches)
    {
        var failures = new ConcurrentBag<string>();
        var goals = 0;
        var watch = Stopwatch.StartNew();
        // The upper bound of Parallel.For is exclusive, so matches + 1 makes the last seed equal
        // to matches.
        Parallel.For(1, matches + 1, Cores, seed =>
        {
            var sink = new MemoryLogSink();
            try
            {
                var report = MatchSimulator.PlayMatch(seed, new Log(sink), RefereeKind.Random);
                Interlocked.Add(ref goals, report.HomeGoals + report.AwayGoals);
                // The first problem that applies is the one reported, so a wrong score hides a
                // standstill or a logged error of the same match.
                var problem = report.HomeGoals + report.AwayGoals != report.GoalsScored ? $"the score is {report.HomeGoals}:{report.AwayGoals} but {report.GoalsScored} goals stood"
                    : report.LongestStandstill > StandstillWatch.StallSteps ? $"no skater moved for {report.LongestStandstill} play steps in a row"
                    : sink.Errors.FirstOrDefault() is { } error ? $"logged \"{error}\""
                    : null;
                if (problem is not null)
                {
                    failures.Add($"match {seed}: {problem}");
                }
            }
            catch (Exception e)
            {
                // An exception leaving the body would end the whole loop; caught here, it costs
                // one match and the other seeds play on.
                failures.Add($"match {seed}: {e.GetType().Name}: {e.Message}");
            }
        });
        // Workers finish in no fixed order, so the failures are sorted to make reports comparable.
        // The order is that of text: match 10 comes before match 2.
        return new SoakReport(matches, matches, goals, watch.Elapsed, [.. failures.Order()]);
    }

    /// <summary>Careers with seeds 1 to <paramref name="careers"/> for each referee, each to the end of the world cup or <paramref name="maxMatches"/> matches.</summary>
    public static SoakReport Careers(int careers, IReadOnlyList<RefereeKind> referees, int maxMatches = CareerMatchLimit)
    {
        var failures = new ConcurrentBag<string>();
        int matches = 0, goals = 0, overfullInboxes = 0;
        var watch = Stopwatch.StartNew();
        var runs = referees.SelectMany(referee => Enumerable.Range(1, careers).Select(seed => (referee, seed))).ToList();
        Parallel.ForEach(runs, Cores, run =>
        {
            var (referee, seed) = run;
            var name = $"{referee.ToString().ToLowerInvariant()} career {seed}";
            var sink = new MemoryLogSink();
            var directory = TestGame.NewDataDirectory();
            var errorsSeen = 0;
            try
            {
                // The remainder gives regions 0 to 5 in turn, seed 6 being 0 again, and a seed has
                // the same region with each referee.
                CareerSimulator.Run(seed, (Region)(seed % 6), referee, maxMatches, directory, new Log(sink), _ => { }, (match, data) =>
                {
                    Interlocked.Increment(ref matches);
                    Interlocked.Add(ref goals, match.HomeGoals + match.AwayGoals);
                    Interlocked.Add(ref overfullInboxes, data.Emails.Count > GameData.MaxEmails ? 1 : 0);
                    var errors = sink.Errors.ToList();
                    // The sink keeps its errors for the whole career, so those of earlier matches
                    // are skipped. With 2 seen and 3 logged now, the third is charged to this
                    // match and errorsSeen becomes 3.
                    var problem = Check(match, data, errors.Skip(errorsSeen).FirstOrDefault());
                    errorsSeen = errors.Count;
                    if (problem is not null)
                    {
                        failures.Add($"{name}, match {match.Number}: {problem}");
                    }
                });
            }
            catch (Exception e)
            {
                failures.Add($"{name}: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                // Runs after a failed career as well, so a long soak does not fill the disk with
                // saved data.
                if (Directory.Exists(directory))
                {
                    Directory.Delete(directory, recursive: true);
                }
            }
        });
        return new SoakReport(runs.Count, matches, goals, watch.Elapsed, [.. failures.Order()]) { OverfullInboxes = overfullInboxes };
    }

    private static bool IsFollowUp(EmailData email) => email is RejectBribeEmailData or SuccessBribeEmailData or FailBribeEmailData or CharitySuccessEmailData;

    /// <summary>
    /// Returns the first broken bound, or null when the match passes; the limits themselves are
    /// allowed. With ten as the mail limit, 11 to 20 emails pass if those after the tenth are
    /// follow-ups, and 21 fail whatever they are.
    /// </summary>
    private static string? Check(CareerMatch match, GameData data, string? newError)
    {
        var statistics = data.Statistics;
        return match.HomeGoals + match.AwayGoals != match.GoalsScored ? $"the score is {match.HomeGoals}:{match.AwayGoals} but {match.GoalsScored} goals stood"
            : statistics.Money is < 0 or > MaxMoney ? $"money {statistics.Money}"
            : statistics.SocialNetworkSubscribers is < 0 or > MaxSubscribers ? $"subscribers {statistics.SocialNetworkSubscribers}"
            // Follow-ups of bribes and charity are appended past the tenth email; the next new email trims the inbox.
            : data.Emails.Count > GameData.MaxEmails && (data.Emails.Count > 2 * GameData.MaxEmails || !data.Emails.Skip(GameData.MaxEmails).All(IsFollowUp)) ? $"{data.Emails.Count} emails, the last {string.Join(", ", data.Emails.Skip(GameData.MaxEmails).Select(e => e.GetType().Name))}"
            : data.News.Count > GameData.MaxNews ? $"{data.News.Count} articles"
            : newError is not null ? $"logged \"{newError}\""
            : null;
    }
}
