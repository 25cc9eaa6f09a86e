using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;

namespace Stripes.Engine.Widgets;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Rich text in the node's rectangle. The text is parsed when it changes and laid out when the text,
/// size or width changes, never per frame. Links under a click raise <see cref="LinkClicked"/>.
/// </summary>
public class Label : Node
{
    private string text = string.Empty;
    private IReadOnlyList<RichTextRun> runs = [];
    private RichTextLayout? layout;
    private (float Width, float Size, TextAlign Align, bool Wrap, ITextMeasurer? Measurer) layoutKey;

    public Label(string text = "", float size = Theme.BodyText, string name = nameof(Label))
        : base(name)
    {
        FontSize = size;
        Text = text;
    }

    public event Action<string>? LinkClicked;

    /// <summary>Raised when the text is set to a different value.</summary>
    public event Action? TextChanged;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text && (runs.Count > 0 || value.Length == 0))
            {
                return;
            }

            text = value;
            runs = RichTextParser.Parse(value);
            layout = null;
            TextChanged?.Invoke();
        }
    }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => string.Concat(runs.Select(r => r.Text));

    public IReadOnlyList<RichTextRun> Runs => runs;

    public float FontSize { get; set; }

    public FontStyle Style { get; set; }

    public Color Color { get; set; } = Theme.Text;

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    /// <summary>A soft shadow under the text, for text over pictures.</summary>
    public bool Shadow { get; set; }

    /// <summary>
    /// Colours from tags darker than this are lightened when drawn, so that a dark team colour stays readable on
    /// the dark panels; 0 keeps them exact, for labels on light paper.
    /// </summary>
    public float MinimumTagLuminance { get; set; } = Theme.MinimumTagLuminance;

    /// <summary>
    /// The colour of the paper or plate the label is printed on, when it is not one of the dark panels: colours
    /// from tags are then darkened or lightened only as far as they need to read on it.
    /// </summary>
    public Color? Paper { get; set; }

    public override bool ReceivesPointer => LinkClicked is not null && runs.Any(r => r.Link is not null);

    /// <summary>The layout for the current rectangle (laid out on demand).</summary>
    public RichTextLayout GetLayout(ITextMeasurer measurer)
    {
        var key = (WorldRect.Width, FontSize, Align, Wrap, measurer);
        if (layout is null || layoutKey != key)
        {
            var styled = Style == FontStyle.Regular ? runs : runs.Select(r => r with { Style = r.Style | Style }).ToList();
            layout = RichTextLayout.Build(styled, FontSize, WorldRect.Width, Wrap, measurer, Align);
            layoutKey = key;
        }

        return layout;
    }

    /// <summary>The link at a canvas point, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        if (Host is null)
        {
            return null;
        }

        var measurer = Host.TextMeasurer;
        var laidOut = GetLayout(measurer);
        var origin = TextOrigin(WorldRect, laidOut);
        foreach (var run in laidOut.Runs)
        {
            if (run.Link is not null && run.Bounds.Offset(origin).Contains(point))
            {
                return run.Link;
            }
        }

        return null;
    }

    protected override void OnClick(Vector2 position)
    {
        if (LinkAt(position) is { } link)
        {
            LinkClicked?.Invoke(link);
        }
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        if (runs.Count == 0)
        {
            return;
        }

        var laidOut = GetLayout(canvas.Text);
        var origin = TextOrigin(rect, laidOut);
        for (var i = 0; i < laidOut.Runs.Count; i++)
        {
            var run = laidOut.Runs[i];
            var position = origin + new Vector2(run.X, run.Y);
            var color = (run.Color is { } tagged ? Readable(tagged) : Color).Multiply(Tint);
            if (Shadow)
            {
                canvas.DrawText(run.Text, position + new Vector2(0, 2), run.Size, run.Style, Color.Black.WithAlpha(0.45f * opacity * color.A / 255f));
            }

            canvas.DrawText(run.Text, position, run.Size, run.Style, color.WithAlpha(opacity));
            if (run.Link is not null)
            {
                var underline = position.Y + run.Height + 1;
                canvas.DrawLine(new Vector2(position.X, underline), new Vector2(position.X + run.Width, underline), 1, color.WithAlpha(opacity));
            }
        }
    }

    protected override void OnCloned() => layout = null;

    private Color Readable(Color tagged) =>
        Paper is { } paper ? tagged.ContrastedWith(paper, Theme.TextContrast) : tagged.LiftedTo(MinimumTagLuminance);

    private Vector2 TextOrigin(Rect rect, RichTextLayout laidOut)
    {
        var x = rect.X;
        var y = VerticalAlign switch
        {
            VerticalAlign.Middle => rect.Y + ((rect.Height - laidOut.Height) / 2),
            VerticalAlign.Bottom => rect.Bottom - laidOut.Height,
            _ => rect.Y,
        };
        return new Vector2(x, y);
    }
}
