/*
 * Draws a rounded plate with a child label as its caption and raises Clicked. Pointer clicks,
 * Enter or Space and calls from code all go through Press, which holds the check that the button
 * is enabled and visible. The pointer handlers only track pressedInside, which OnDraw reads
 * through IsPressed to choose the look.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;

namespace Stripes.Engine.Widgets;

/// <summary>
/// A rounded button with a rich-text caption. Hover lightens it, pressing darkens and shrinks it a little,
/// a disabled button is drawn at 40 % and ignores input. With focus, Enter or Space presses it.
/// </summary>
public class Button : Node
{
    private readonly Label caption;
    private bool pressedInside;

    public Button(string text = "", string name = nameof(Button))
        : base(name)
    {
        Size = new Vector2(220, Theme.ButtonHeight);
        caption = AddChild(new Label(text, Theme.BodyText, "Caption") { Align = TextAlign.Center, Wrap = false, Style = FontStyle.Bold });
        caption.FillParent(new Insets(12, 0, 12, 0));
    }

    public event Action? Clicked;

    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    public Label Caption => caption;

    public bool Interactable { get; set; } = true;

    public Color Fill { get; set; } = Theme.Primary;

    public Color? Border { get; set; }

    public float Radius { get; set; } = Theme.ButtonRadius;

    /// <summary>Drawn while the button is hovered or pressed, for tool tips and hints.</summary>
    public string? Tooltip { get; set; }

    /// <summary>
    /// Needs both the button's own flag and the host's agreement that this node is the one being
    /// pressed; without a host it is false.
    /// </summary>
    public bool IsPressed => pressedInside && Host?.Pointer.Pressed == this;

    public override bool ReceivesPointer => true;

    public override bool Focusable => Interactable;

    /// <summary>Presses the button from code, as a click would.</summary>
    public void Press()
    {
        if (Interactable && IsVisibleInTree)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnPointerDown(Vector2 position) => pressedInside = Interactable;

    protected override void OnPointerUp(Vector2 position) => pressedInside = false;

    protected override void OnClick(Vector2 position) => Press();

    protected override bool OnKey(KeyPress press)
    {
        // With a modifier held or the button disabled, the key is reported as not handled.
        if (press.Key is Key.Enter or Key.Space && press.Modifiers == KeyModifiers.None && Interactable)
        {
            Press();
            return true;
        }

        return false;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var alpha = Interactable ? opacity : opacity * 0.4f;
        // The caption is a child node with its own opacity, so it has to be dimmed separately from
        // the plate.
        caption.Opacity = Interactable ? 1f : 0.4f;
        var fill = Fill.Multiply(Tint);
        if (Interactable && IsPressed)
        {
            fill = fill.Lighten(-0.12f);
            // Replacing rect here makes the border and focus ring below shrink along with the
            // plate.
            rect = rect.ScaledAboutCenter(0.97f);
        }
        else if (Interactable && IsHovered)
        {
            fill = fill.Lighten(0.08f);
        }

        // The fill's own transparency is folded into the fraction: a fill alpha of 51 at opacity 1
        // gives 0.2, or 0.08 when disabled.
        canvas.FillRoundedRect(rect, Radius, fill.WithAlpha(alpha * fill.A / 255f));
        if (Border is { } border)
        {
            canvas.StrokeRoundedRect(rect, Radius, 1.5f, border.WithAlpha(alpha));
        }

        if (IsFocused)
        {
            // The ring lies 3 units outside the plate, and the radius grows by the same 3 to keep
            // its corners parallel.
            canvas.StrokeRoundedRect(rect.Inset(-3), Radius + 3, 2, Theme.Focus.WithAlpha(opacity));
        }
    }

    protected override void OnCloned() => pressedInside = false;
}
