using System.Diagnostics;
using System.Text.Json;
using Stripes.Core.SaveFile;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>The JSON view behind "stripes save dump", for games that a damaged or forged file can hold.</summary>
public class SaveFileJsonTests
{
    [Fact]
    public void NumbersThatJsonCannotHoldArePrintedAsText()
    {
        // A flipped bit in a stored rating can make it not a number; the reader takes it as it is.
        var data = new GameData();
        data.Statistics.Rates.AddRange([float.NaN, float.PositiveInfinity, 4.5f]);
        var loaded = SaveFileFormat.Read(SaveFileFormat.ToBytes(data));

        using var json = JsonDocument.Parse(SaveFileJson.ToJson(loaded));

        var rates = json.RootElement.GetProperty("Statistics").GetProperty("Rates");
        Assert.Equal(["NaN", "Infinity", "4.5"], rates.EnumerateArray().Select(r => r.ValueKind == JsonValueKind.String ? r.GetString() : r.GetRawText()));
    }

    [Fact]
    public void AGameThatWouldPrintAsGigabytesIsRefusedQuickly()
    {
        var loaded = SaveFileFormat.Read(SaveFileFormat.ToBytes(SaveFixtures.PostsSharingOneArray()));
        var watch = Stopwatch.StartNew();

        var error = Assert.Throws<InvalidDataException>(() => SaveFileJson.ToJson(loaded));

        Assert.Contains($"more than {SaveFileJson.MaxValues} values", error.Message, StringComparison.Ordinal);
        Assert.True(watch.ElapsedMilliseconds < 5_000, $"took {watch.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void TheLargestRealGameIsFarBelowTheLimit()
    {
        var json = SaveFileJson.ToJson(SaveFixtures.LateCareer());

        Assert.True(json.Length < SaveFileJson.MaxValues, $"{json.Length} characters");
    }
}
