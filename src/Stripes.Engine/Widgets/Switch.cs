/*
 * Keeps an on/off state and draws it as a knob that slides to the matching side. Clicks and keys
 * only set IsOn, which raises Changed on a real change; OnDraw then moves a separate knob
 * position, so the animation advances only while the switch is drawn.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>An on/off switch: a track with a sliding knob. Click, Enter or Space flips it.</summary>
public class Switch : Node
{
    private bool isOn;
    /// <summary>
    /// Runs from 0 (off) to 1 (on) and trails isOn; it also blends the track colour.
    /// </summary>
    private float knob;

    public Switch(bool isOn = false, string name = nameof(Switch))
        : base(name)
    {
        Size = new Vector2(64, 32);
        this.isOn = isOn;
        // Starting at the end position keeps a new switch from animating on its first draw.
        knob = isOn ? 1 : 0;
    }

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                isOn = value;
                Changed?.Invoke(value);
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public Color OnColor { get; set; } = Theme.Positive;

    public Color OffColor { get; set; } = Theme.Divider;

    public override bool ReceivesPointer => true;

    public override bool Focusable => Interactable;

    protected override void OnClick(Vector2 position)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }

    protected override bool OnKey(KeyPress press)
    {
        // The pattern binds before &&, so Interactable applies to both keys.
        if (press.Key is Key.Enter or Key.Space && Interactable)
        {
            IsOn = !IsOn;
            return true;
        }

        return false;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        // The knob eases towards its side over a few frames.
        var target = isOn ? 1f : 0f;
        // Moves a share of the remaining distance, capped at 1 against overshoot: 14/60, about
        // 0.23, at 60 frames a second.
        knob += (target - knob) * MathF.Min(1f, (Host?.DeltaTime ?? 1f) * 14f);
        if (MathF.Abs(target - knob) < 0.01f)
        {
            knob = target;
        }

        var alpha = Interactable ? opacity : opacity * 0.4f;
        var radius = rect.Height / 2;
        canvas.FillRoundedRect(rect, radius, Color.Lerp(OffColor, OnColor, knob).WithAlpha(alpha));
        var x = rect.X + radius + ((rect.Width - (2 * radius)) * knob);
        canvas.FillCircle(new Vector2(x, rect.Center.Y), radius - 4, Theme.Text.WithAlpha(alpha));
        if (IsFocused)
        {
            canvas.StrokeRoundedRect(rect.Inset(-3), radius + 3, 2, Theme.Focus.WithAlpha(opacity));
        }
    }
}
