/*
 * Turns tagged text into a flat list of runs, reading from left to right. Parse owns the state:
 * counters for bold and italic, a stack each for colours, sizes and links, and a buffer of text
 * not yet emitted. At a '<' it hands the text up to the next '>' to TryApply, which either changes
 * that state and returns true, or leaves it alone so that the '<' is kept as text. Flush makes a
 * run from the buffer and the state at that moment, so it has to run before each change of state.
 */
using System.Globalization;
using System.Text;
using Stripes.Engine.Graphics;

namespace Stripes.Engine.Text;

/// <summary>
/// Splits rich text into styled runs. Understands &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name),
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; or &lt;size=N%&gt;, &lt;link=ID&gt; and their closing tags; tags
/// nest. Anything that is not one of these tags — an unknown tag, a bad value, a closing tag with nothing
/// open, a lone "&lt;" — is kept as plain text. Tags left open run to the end.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Compared with the distance from '&lt;' to '&gt;', so at most 63 characters fit between them.
    /// </summary>
    private const int MaxTagLength = 64;

    public static IReadOnlyList<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }

        var colors = new Stack<Color>();
        var sizes = new Stack<(float? Absolute, float Scale)>();
        var links = new Stack<string>();
        // Counters rather than flags, so that in "<b><b>x</b>y</b>" the y is still bold.
        var bold = 0;
        var italic = 0;
        var current = new StringBuilder();

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }

            var style = (bold > 0 ? FontStyle.Bold : FontStyle.Regular) | (italic > 0 ? FontStyle.Italic : FontStyle.Regular);
            var (absolute, scale) = sizes.Count > 0 ? sizes.Peek() : (null, 1f);
            runs.Add(new RichTextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, style, absolute, scale, links.Count > 0 ? links.Peek() : null));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && close - i <= MaxTagLength)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryApply(tag, Flush, colors, sizes, links, ref bold, ref italic))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }

            // After a rejected tag only its '<' is taken as text and the scan resumes one
            // character later: in "<<b>x" the first '<' stays and "<b>" still applies.
            current.Append(c);
            i++;
        }

        Flush();
        return runs;
    }

    /// <summary>The text without any of the tags the parser understands.</summary>
    public static string StripTags(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryApply(
        ReadOnlySpan<char> tag,
        Action flush,
        Stack<Color> colors,
        Stack<(float? Absolute, float Scale)> sizes,
        Stack<string> links,
        ref int bold,
        ref int italic)
    {
        if (tag.Length > 1 && tag[0] == '/')
        {
            var name = tag[1..];
            // Each kind closes independently of the others, so tags may overlap: after
            // "<b><i>x</b>" the text that follows is italic only.
            switch (name)
            {
                case "b" when bold > 0:
                    flush();
                    bold--;
                    return true;
                case "i" when italic > 0:
                    flush();
                    italic--;
                    return true;
                case "color" when colors.Count > 0:
                    flush();
                    colors.Pop();
                    return true;
                case "size" when sizes.Count > 0:
                    flush();
                    sizes.Pop();
                    return true;
                case "link" when links.Count > 0:
                    flush();
                    links.Pop();
                    return true;
                default:
                    return false;
            }
        }

        switch (tag)
        {
            case "b":
                flush();
                bold++;
                return true;
            case "i":
                flush();
                italic++;
                return true;
        }

        var equals = tag.IndexOf('=');
        // Rejects a tag with no '=' as well as one with no key before it.
        if (equals <= 0)
        {
            return false;
        }

        var key = tag[..equals];
        var value = Unquote(tag[(equals + 1)..].Trim());
        // The guards parse the value before flush runs, so a bad value leaves both the buffer and
        // the stacks untouched.
        switch (key)
        {
            case "color" when Color.TryParse(value.ToString(), out var color):
                flush();
                colors.Push(color);
                return true;
            case "size" when TryParseSize(value, sizes, out var size):
                flush();
                sizes.Push(size);
                return true;
            case "link" when value.Length > 0:
                flush();
                links.Push(value.ToString());
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, Stack<(float? Absolute, float Scale)> sizes, out (float? Absolute, float Scale) size)
    {
        size = default;
        var (absolute, scale) = sizes.Count > 0 ? sizes.Peek() : (null, 1f);
        if (value.EndsWith("%"))
        {
            if (float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent > 0 && percent <= 1000)
            {
                // Percentages compound with the enclosing size: 50% inside size 40 gives (40,
                // 0.5), which resolves to 20, and another 50% inside that gives (40, 0.25), or 10.
                size = (absolute, scale * percent / 100f);
                return true;
            }

            return false;
        }

        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var units) && units > 0 && units <= 500)
        {
            // An absolute size drops the outer scale, so 30 inside 50% is 30; its closing tag
            // brings the outer pair back.
            size = (units, 1f);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The length check keeps a lone quote from matching as both ends, which would make the slice
    /// start after its end and throw.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
