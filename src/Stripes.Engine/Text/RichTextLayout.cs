using Stripes.Engine.Graphics;

namespace Stripes.Engine.Text;

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// Runs placed into lines: explicit line breaks, and word wrap when a width is given (a word longer than
/// a line is broken between characters). Computed once per change of text, width or size.
/// </summary>
public sealed class RichTextLayout
{
    private RichTextLayout(List<PlacedRun> runs, List<float> lineWidths, float height)
    {
        Runs = runs;
        LineWidths = lineWidths;
        Height = height;
    }

    public IReadOnlyList<PlacedRun> Runs { get; }

    public IReadOnlyList<float> LineWidths { get; }

    public float Width => LineWidths.Count == 0 ? 0 : LineWidths.Max();

    public float Height { get; }

    public int LineCount => LineWidths.Count;

    /// <summary>
    /// Lays out runs in a box <paramref name="width"/> wide (0 for unbounded); lines wrap at that width
    /// when <paramref name="wrap"/> is set and are aligned within it.
    /// </summary>
    public static RichTextLayout Build(IReadOnlyList<RichTextRun> source, float baseSize, float width, bool wrap, ITextMeasurer measurer, TextAlign align = TextAlign.Start)
    {
        var builder = new Builder(baseSize, wrap && width > 0 ? width : null, measurer);
        foreach (var run in source)
        {
            builder.Add(run);
        }

        return builder.Finish(align, width);
    }

    private sealed class Builder(float baseSize, float? wrapWidth, ITextMeasurer measurer)
    {
        private readonly List<PlacedRun> placed = [];
        private readonly List<(int Start, float Width, float Height)> lines = [];
        private int lineStart;
        private float x;
        private float lineHeight;
        private bool lineOpen;

        public void Add(RichTextRun run)
        {
            var size = run.ResolveSize(baseSize);
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    lineHeight = MathF.Max(lineHeight, measurer.LineHeight(size));
                    BreakLine();
                    lineOpen = true;
                }

                AddWords(parts[p], run, size);
            }
        }

        public RichTextLayout Finish(TextAlign align, float boxWidth)
        {
            if (placed.Count > lineStart || lines.Count == 0 || lineOpen)
            {
                BreakLine();
            }

            var widths = new List<float>(lines.Count);
            var result = new List<PlacedRun>(placed.Count);
            var y = 0f;
            for (var l = 0; l < lines.Count; l++)
            {
                var (start, width, height) = lines[l];
                var end = l + 1 < lines.Count ? lines[l + 1].Start : placed.Count;
                var shift = align switch
                {
                    TextAlign.Center when boxWidth > 0 => (boxWidth - width) / 2,
                    TextAlign.End when boxWidth > 0 => boxWidth - width,
                    _ => 0,
                };
                for (var r = start; r < end; r++)
                {
                    var run = placed[r];

                    // Smaller pieces sit on the line's bottom so mixed sizes share a baseline.
                    result.Add(run with { X = run.X + shift, Y = y + (height - measurer.LineHeight(run.Size)), Line = l });
                }

                widths.Add(width);
                y += height;
            }

            return new RichTextLayout(result, widths, y);
        }

        private void AddWords(string text, RichTextRun run, float size)
        {
            lineHeight = MathF.Max(lineHeight, text.Length > 0 ? measurer.LineHeight(size) : lineHeight);
            var start = 0;
            while (start < text.Length)
            {
                // A token is a word plus the spaces after it, so spaces at a line end cost no width.
                var end = start;
                while (end < text.Length && text[end] != ' ')
                {
                    end++;
                }

                var wordEnd = end;
                while (end < text.Length && text[end] == ' ')
                {
                    end++;
                }

                // A no-break space holds its words together and is set as an ordinary space, which every font has.
                Place(text[start..wordEnd].Replace('\u00A0', ' '), text[wordEnd..end], run, size);
                start = end;
            }
        }

        private void Place(string word, string spaces, RichTextRun run, float size)
        {
            var wordWidth = measurer.Measure(word, size, run.Style).X;
            if (wrapWidth is { } limit && x > 0 && x + wordWidth > limit)
            {
                BreakLine();
                lineHeight = measurer.LineHeight(size);
            }

            if (wrapWidth is { } max && wordWidth > max && word.Length > 1)
            {
                // Break an overlong word between characters.
                var piece = 0;
                for (var c = 1; c <= word.Length; c++)
                {
                    var width = measurer.Measure(word.AsSpan(piece, c - piece), size, run.Style).X;
                    if (width > max - x && c - 1 > piece)
                    {
                        Emit(word[piece..(c - 1)], run, size);
                        BreakLine();
                        lineHeight = measurer.LineHeight(size);
                        piece = c - 1;
                    }
                }

                Emit(word[piece..] + spaces, run, size);
                return;
            }

            Emit(word + spaces, run, size);
        }

        private void Emit(string text, RichTextRun run, float size)
        {
            if (text.Length == 0)
            {
                return;
            }

            var measured = measurer.Measure(text, size, run.Style);
            if (placed.Count > lineStart && placed[^1] is var last && last.Style == run.Style && last.Color == run.Color && last.Link == run.Link && last.Size == size)
            {
                // Merge with the previous piece of the same style to keep draw calls few.
                var merged = last.Text + text;
                placed[^1] = last with { Text = merged, Width = measurer.Measure(merged, size, run.Style).X };
            }
            else
            {
                placed.Add(new PlacedRun(text, x, 0, measured.X, measured.Y, size, run.Style, run.Color, run.Link, lines.Count));
            }

            x += measured.X;
        }

        private void BreakLine()
        {
            var width = 0f;
            for (var r = lineStart; r < placed.Count; r++)
            {
                width = MathF.Max(width, placed[r].X + measurer.Measure(placed[r].Text.TrimEnd(' '), placed[r].Size, placed[r].Style).X);
            }

            lines.Add((lineStart, width, lineHeight > 0 ? lineHeight : measurer.LineHeight(baseSize)));
            lineStart = placed.Count;
            x = 0;
            lineHeight = 0;
        }
    }
}
