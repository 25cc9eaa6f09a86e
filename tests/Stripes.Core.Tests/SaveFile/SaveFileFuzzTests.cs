/*
 * Runs damaged copies of the four RealSaves through the save reader. One pair of tests hands the
 * work to SaveFuzzer and judges its report; the other mutates saves here and passes those the
 * reader accepts to SavePlaythrough. Each pair has a short run and a long one, with a seed of its
 * own so that a run can be repeated.
 */
using Stripes.Core.SaveFile;
using Stripes.Testing;
using Xunit.Abstractions;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>Real saves broken at random: the reader reads each or rejects it as unreadable, quickly, in bounded memory.</summary>
public sealed class SaveFileFuzzTests(RealSaves saves, ITestOutputHelper output) : IClassFixture<RealSaves>
{
    [Fact]
    public void TheRealSavesReadBackWhole()
    {
        Assert.Equal(4, saves.Files.Count);
        // Stricter than comparing games: writing what was read must give back the same bytes.
        Assert.All(saves.Files, file => Assert.Equal(file, SaveFileFormat.ToBytes(SaveFileFormat.Read(file))));
        Assert.Equal(12, SaveFileFormat.Read(saves.Files[1]).Statistics.TotalGames);
    }

    [Fact]
    public void TwoThousandMutatedSavesAreReadOrRejectedCleanly() => Check(SaveFuzzer.Run(saves.Files, 2_000, seed: 1));

    [LongRunFact]
    public void AHundredThousandMutatedSavesAreReadOrRejectedCleanly() => Check(SaveFuzzer.Run(saves.Files, 100_000, seed: 2));

    [Fact]
    public void MutatedSavesTheReaderAcceptsArePlayedOrKeptAside() => CheckPlayed(60, seed: 3);

    [LongRunFact]
    public void AThousandMutatedSavesTheReaderAcceptsArePlayedOrKeptAside() => CheckPlayed(1_000, seed: 4);

    /// <summary>Every accepted save opens home and starts a match without a logged error, or is kept aside with the notice.</summary>
    private void CheckPlayed(int count, int seed)
    {
        var outcomes = new Dictionary<SaveOutcome, int>();
        var faults = new List<string>();
        var mutator = new SaveMutator(new Random(seed));
        // The bound counts accepted saves, not inputs, so i usually runs well past count. Input 6,
        // for example, mutates Files[2].
        for (var i = 0; outcomes.Values.Sum() < count; i++)
        {
            var bytes = mutator.Mutate(saves.Files[i % saves.Files.Count]);
            try
            {
                SaveFileFormat.Read(bytes);
            }
            catch (InvalidDataException)
            {
                // A rejected input adds to no outcome. Other exception types are not caught and
                // end the test.
                continue;
            }

            var (outcome, fault) = SavePlaythrough.Run(bytes, seed: i);
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            if (fault is not null)
            {
                faults.Add($"input {i} from save {i % saves.Files.Count} ({outcome}): {fault}");
            }
        }

        output.WriteLine($"{count} runs of accepted saves: {string.Join(", ", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Value} {o.Key}"))}; {faults.Count} faults");
        faults.ForEach(output.WriteLine);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The failure check comes first because the fuzzer stops early at ten failures. For a full run
    /// of 2,000 inputs the accepted count must then lie between 40 and 1,000.
    /// </summary>
    private void Check(FuzzReport report)
    {
        output.WriteLine(report.ToString());
        foreach (var line in report.TopRejections(15))
        {
            output.WriteLine(line);
        }

        Assert.True(report.Failures.Count == 0, string.Join(Environment.NewLine, report.Failures));

        // Both outcomes are common, or the mutations miss the structure or never break it.
        Assert.InRange(report.Accepted, report.Inputs / 50, report.Inputs / 2);
    }
}
