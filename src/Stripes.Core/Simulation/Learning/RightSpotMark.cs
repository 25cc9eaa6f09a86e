/*
 * Draws a pulsing green mark over one rink cell and hides itself when its time is up. Show places
 * the node and restarts the countdown, Tick advances the pulse and the countdown, and OnDraw turns
 * the phase into a spreading ring. The owner has to call Tick, since the node does not advance
 * itself.
 */
using System.Numerics;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Learning;

/// <summary>After a wrong face-off spot: the right one lights on the rink in green, with a label on a backing, for a moment.</summary>
public sealed class RightSpotMark : Node
{
    public const float ShowSeconds = 3f;
    public const float MarkSize = 56;
    /// <summary>
    /// Progress of the ring's pulse, from 0 up to but not including 1.
    /// </summary>
    private float phase;

    public RightSpotMark()
        : base(nameof(RightSpotMark))
    {
        Size = new Vector2(MarkSize, MarkSize);
        Visible = false;
        // Lets clicks pass through to whatever lies under the mark; the label's backing does the
        // same.
        BlocksPointer = false;
        var backing = AddChild(new Panel("LabelBacking") { Fill = Palette.PanelSolid.WithAlpha(0.92f), Radius = 8, BlocksPointer = false });
        backing.Place(Anchors.Bottom, Anchors.Top, new Vector2(0, -4), new Vector2(150, 26));
        Label = backing.AddChild(new Label(string.Empty, Theme.SmallText, "Label") { Wrap = false, Style = FontStyle.Bold, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Color = Palette.Text });
        Label.FillParent();
    }

    public Label Label { get; }

    /// <summary>The cell it lights, once shown.</summary>
    public IceRinkCell? Cell { get; private set; }

    public float Left { get; private set; }

    /// <summary>
    /// Calling it while the mark is already up moves it and starts the full three seconds again.
    /// </summary>
    public void Show(IceRinkCell cell, string text)
    {
        Cell = cell;
        Label.Text = text;
        Place(Anchors.Center, Anchors.Center, cell.DisplayPosition, Size);
        Left = ShowSeconds;
        phase = 0;
        Visible = true;
    }

    public void Hide()
    {
        Left = 0;
        Visible = false;
    }

    public void Tick(float deltaTime)
    {
        if (!Visible)
        {
            return;
        }

        // One pulse lasts 1 / 1.6 = 0.625 seconds, so a full showing has 4.8 of them.
        phase = (phase + (deltaTime * 1.6f)) % 1f;
        Left -= deltaTime;
        Visible = Left > 0;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var green = Color.Hex("#2E8B57");
        canvas.FillCircle(rect.Center, MarkSize * 0.3f, green.WithAlpha(0.85f * opacity));
        canvas.StrokeCircle(rect.Center, MarkSize * 0.42f, 4, green.WithAlpha(opacity));
        // The radius grows from 23.5 towards 37.5, past the node's half size of 28, while width
        // and opacity fade to nothing, so the jump back to phase 0 is not seen as a shrinking
        // ring.
        canvas.StrokeCircle(rect.Center, MarkSize * (0.42f + (0.25f * phase)), 3 * (1 - phase), green.WithAlpha(opacity * (1 - phase)));
    }
}
