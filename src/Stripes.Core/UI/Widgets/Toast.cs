using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Widgets;

/// <summary>
/// A short notice ("Game saved") on a solid card near the bottom of the canvas: shown for a moment, then faded
/// out. The card keeps the line readable over any picture behind it.
/// </summary>
public sealed class Toast : Component
{
    public const float HoldSeconds = 1.2f;
    public const float FadeSeconds = 0.5f;

    private float shownFor;

    public Panel Card { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    /// <summary>A hidden notice with the text of <paramref name="key"/>, added to <paramref name="parent"/>.</summary>
    public static Toast Create(Node parent, string name, string key, Color color)
    {
        var card = parent.AddChild(new Panel(name) { Fill = Palette.PanelSolid, Radius = 10, Border = color, BorderThickness = 1.5f, BlocksPointer = false, Visible = false });
        card.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -132), new Vector2(360, 48));
        var text = card.AddChild(new Label(string.Empty, Theme.BodyText, name + "Text") { Style = FontStyle.Bold, Color = color, Align = TextAlign.Center, Wrap = false }).Localize(key);
        text.FillParent(new Insets(16, 0, 16, 0));
        return card.AddComponent(new Toast { Card = card, Text = text });
    }

    public bool IsShown => Card.Visible;

    public void Show()
    {
        shownFor = 0;
        Card.Opacity = 1;
        Card.Visible = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!Card.Visible)
        {
            return;
        }

        shownFor += deltaTime;
        Card.Opacity = Math.Clamp(1 - ((shownFor - HoldSeconds) / FadeSeconds), 0, 1);
        Card.Visible = shownFor < HoldSeconds + FadeSeconds;
    }
}
