/*
 * Maps a number between two bounds to the width of a filled bar, and maps pointer positions and
 * arrow keys back to a number. Pointer and key handlers only compute a candidate; the Value setter
 * clamps it, stores it and raises ValueChanged. OnDraw reads the stored number through Normalized,
 * so the picture follows the value without extra state.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Nodes;

namespace Engine.Widgets;

/// <summary>
/// A horizontal bar from <see cref="MinValue"/> to <see cref="MaxValue"/>. Display-only by default (progress
/// and points bars); an interactable slider follows the pointer while dragged and the arrow keys.
/// </summary>
public class Slider : Node
{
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

    public override bool ReceivesPointer => Interactable;

    public override bool Focusable => Interactable;

    protected override void OnPointerDown(Vector2 position) => SetFromPointer(position);

    protected override void OnPointerDrag(Vector2 position) => SetFromPointer(position);

    protected override bool OnKey(KeyPress press)
    {
        // A range of 0..100 moves 5 per press. The setter stops it at the ends, and the key still
        // counts as handled there.
        var step = (MaxValue - MinValue) / 20;
        switch (press.Key)
        {
            case Key.Left:
                Value -= step;
                return true;
            case Key.Right:
                Value += step;
                return true;
            default:
                return false;
        }
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var radius = rect.Height / 2;
        if (DrawTrack)
        {
            canvas.FillRoundedRect(rect, radius, TrackColor.Multiply(Tint).WithAlpha(opacity));
        }

        var filled = rect with { Width = rect.Width * Normalized };
        if (filled.Width > 0.5f)
        {
            // The radius shrinks with a narrow fill: a 300 by 16 bar at 2% is 6 wide, so it uses 3
            // instead of 8.
            canvas.FillRoundedRect(filled, MathF.Min(radius, filled.Width / 2), FillColor.Multiply(Tint).WithAlpha(opacity));
        }

        if (Interactable)
        {
            canvas.FillCircle(new Vector2(filled.Right, rect.Center.Y), radius + 4, Theme.Text.WithAlpha(opacity));
        }

        if (IsFocused)
        {
            canvas.StrokeRoundedRect(rect.Inset(-4), radius + 4, 2, Theme.Focus.WithAlpha(opacity));
        }
    }

    private void SetFromPointer(Vector2 position)
    {
        if (!Interactable || WorldRect.Width <= 0)
        {
            return;
        }

        // On a bar 300 wide starting at 100, a pointer at 250 gives 0.5, which is 5 in a range of
        // 0..10. Dragging past an end pins the value there.
        var t = Math.Clamp((position.X - WorldRect.X) / WorldRect.Width, 0f, 1f);
        Value = MinValue + (t * (MaxValue - MinValue));
    }
}
