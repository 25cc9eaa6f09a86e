using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>
/// A horizontal bar from <see cref="MinValue"/> to <see cref="MaxValue"/>. Display-only by default (progress
/// and points bars); an interactable slider follows the pointer while pressed and dragged, and Left and Right
/// move it by a step while it has the focus.
/// </summary>
public class Slider : Node
{
    /// <summary>The keys that move a focused slider one step down and up.</summary>
    public static readonly KeyPress StepDown = new(Key.Left);

    /// <inheritdoc cref="StepDown"/>
    public static readonly KeyPress StepUp = new(Key.Right);

    private float value;

    public Slider(string name = nameof(Slider))
        : base(name) => Size = new Vector2(300, 16);

    public event Action<float>? ValueChanged;

    /// <summary>
    /// The bounds are applied at the moment Value is set, so set them first: with the default 0..1,
    /// assigning 50 stores 1.
    /// </summary>
    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    /// <summary>
    /// The values an interactable slider stops at, from <see cref="MinValue"/> on; 0 lets the pointer set any
    /// value, and the keys then move a twentieth of the range.
    /// </summary>
    public float Step { get; set; }

    public float Value
    {
        get => value;
        set
        {
            // Math.Clamp throws when the minimum exceeds the maximum, so an empty or reversed
            // range yields MinValue instead.
            var clamped = MaxValue > MinValue ? Math.Clamp(value, MinValue, MaxValue) : MinValue;
            if (clamped != this.value)
            {
                this.value = clamped;
                ValueChanged?.Invoke(clamped);
            }
        }
    }

    /// <summary>0..1, how full the bar is.</summary>
    public float Normalized => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    public bool Interactable { get; set; }

    public Color TrackColor { get; set; } = Theme.Divider;

    /// <summary>Transparent to draw only the fill (for bars stacked on one track).</summary>
    public bool DrawTrack { get; set; } = true;

    public Color FillColor { get; set; } = Theme.Accent;

    /// <summary>
    /// A track thinner than the node, centred in it; the node's full height stays the pointer's target and
    /// the knob's size. Null draws the track as tall as the node.
    /// </summary>
    public float? TrackHeight { get; set; }

    public override bool ReceivesPointer => Interactable;

    public override bool Focusable => Interactable;

    protected override void OnPointerDown(Vector2 position) => SetFromPointer(position);

    protected override void OnPointerDrag(Vector2 position) => SetFromPointer(position);

    protected override bool OnKey(KeyPress press)
    {
        if (!Interactable)
        {
            return false;
        }

        if (press == StepDown)
        {
            Value = NextStop(-1);
            return true;
        }

        if (press == StepUp)
        {
            Value = NextStop(1);
            return true;
        }

        return false;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var track = TrackHeight is { } height ? rect with { Y = rect.Center.Y - (height / 2), Height = height } : rect;
        var radius = track.Height / 2;
        if (DrawTrack)
        {
            canvas.FillRoundedRect(track, radius, TrackColor.Multiply(Tint).WithAlpha(opacity));
        }

        var filled = track with { Width = track.Width * Normalized };
        if (filled.Width > 0.5f)
        {
            canvas.FillRoundedRect(filled, MathF.Min(radius, filled.Width / 2), FillColor.Multiply(Tint).WithAlpha(opacity));
        }

        if (Interactable)
        {
            var knob = TrackHeight is null ? radius + 4 : rect.Height / 2;
            canvas.FillCircle(new Vector2(filled.Right, track.Center.Y), knob, Theme.Text.WithAlpha(opacity));
        }

        if (IsFocused)
        {
            canvas.StrokeRoundedRect(rect.Inset(-4), (rect.Height / 2) + 4, 2, Theme.Focus.WithAlpha(opacity));
        }
    }

    // A step's value from the minimum on, so that keys and pointer land on the same stops.
    private float Snap(float raw) => Step > 0 ? MinValue + (MathF.Round((raw - MinValue) / Step, MidpointRounding.AwayFromZero) * Step) : raw;

    // The stop beyond the value in the direction given; from between two stops, the nearer one that way.
    private float NextStop(int direction)
    {
        if (Step <= 0)
        {
            return value + (direction * (MaxValue - MinValue) / 20);
        }

        var stops = (value - MinValue) / Step;
        var nearest = MathF.Round(stops);
        if (MathF.Abs(stops - nearest) < 1e-3f)
        {
            stops = nearest;
        }

        var next = direction > 0 ? MathF.Floor(stops) + 1 : MathF.Ceiling(stops) - 1;
        return MinValue + (next * Step);
    }

    private void SetFromPointer(Vector2 position)
    {
        if (!Interactable || WorldRect.Width <= 0)
        {
            return;
        }

        var t = Math.Clamp((position.X - WorldRect.X) / WorldRect.Width, 0f, 1f);
        Value = Snap(MinValue + (t * (MaxValue - MinValue)));
    }
}
