/*
 * Builds a fixed-size button from an icon child, the inherited caption and a badge node that draws
 * itself; the badge starts hidden, and callers toggle it through its Visible flag.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Widgets;

/// <summary>A home-screen tile: an icon over a label, with a round orange badge in the top-right corner.</summary>
public sealed class FlatTile : Button
{
    public FlatTile(string label, Sprite? icon, string name = nameof(FlatTile))
        : base(string.Empty, name)
    {
        Size = new Vector2(132, 112);
        Fill = Palette.Card;
        Border = Palette.Divider;
        Radius = 12;
        var image = AddChild(new Image("Icon") { Sprite = icon });
        image.Place(Anchors.Top, Anchors.Top, new Vector2(0, 14), new Vector2(48, 48));
        Caption.Text = label;
        Caption.FontSize = Stripes.Engine.Widgets.Theme.SmallText;
        Caption.Style = FontStyle.Regular;
        Caption.Wrap = true;
        Caption.Align = TextAlign.Center;
        // The icon spans 14 to 62 from the top, so starting the caption at 66 leaves a gap of 4
        // and a box 120 wide and 40 high for wrapped text.
        Caption.FillParent(new Insets(6, 66, 6, 6));
        Badge = AddChild(new BadgeDot());
        Badge.Place(Anchors.TopRight, Anchors.Center, new Vector2(-12, 12), new Vector2(16, 16));
        Badge.Visible = false;
    }

    public Node Badge { get; }

    private sealed class BadgeDot : Node
    {
        public BadgeDot()
            : base("Badge")
        {
        }

        protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
        {
            // Drawn first so the accent disc covers its middle: a 16-wide badge gives radius 10
            // under radius 8, a ring reaching 2 units outside the node's rect.
            canvas.FillCircle(rect.Center, (rect.Width / 2) + 2, Palette.PanelSolid.WithAlpha(opacity));
            canvas.FillCircle(rect.Center, rect.Width / 2, Palette.Accent.WithAlpha(opacity));
        }
    }
}
