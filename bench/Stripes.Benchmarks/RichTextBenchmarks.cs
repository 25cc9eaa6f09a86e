using BenchmarkDotNet.Attributes;
using Stripes.Engine.Graphics;
using Stripes.Engine.Text;

namespace Stripes.Benchmarks;

/// <summary>Parsing and laying out a long coloured text, as a label does once per change.</summary>
[MemoryDiagnoser]
public class RichTextBenchmarks
{
    private const string Episode =
        "<color=#DC143C>Hooking!</color> <b>Lindqvist</b> of <color=#FFD700>Kotka Seals</color> hooks the stick of the forward " +
        "on a breakaway. The crowd roars, the coach of <color=white>Oslo Jarls</color> is furious.\nYour call, referee.";

    private readonly ApproximateTextMeasurer measurer = new();

    [Benchmark]
    public int ParseAndLayout()
    {
        var layout = RichTextLayout.Build(RichTextParser.Parse(Episode), 18, 600, wrap: true, measurer);
        return layout.LineCount;
    }
}
