/*
 * Turns one frame's pointer state into node callbacks. Dispatch hit-tests the tree once, then
 * handles hover, press or drag, release and wheel in that order. Hovered and Pressed carry over
 * between frames, so a release can be matched with the node pressed earlier.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Input;

/// <summary>
/// Delivers pointer input to the topmost node under the pointer that receives or blocks it. A click is a
/// press and a release on the same node; dragging goes to the pressed node until release.
/// </summary>
public sealed class PointerDispatcher
{
    public Node? Hovered { get; private set; }

    public Node? Pressed { get; private set; }

    /// <summary>The topmost visible node under the point that receives or blocks the pointer.</summary>
    public static Node? HitTest(Node root, Vector2 point)
    {
        return HitTest(root, point, new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2));
    }

    internal void Dispatch(Node root, InputState input, FocusManager focus)
    {
        var hit = input.PointerInside ? HitTest(root, input.PointerPosition) : null;
        // A node that only blocks still becomes the hit and shields what lies beneath, but gets no
        // hover, press or click.
        var target = hit is { ReceivesPointer: true } ? hit : null;

        // A destroyed or hidden node is forgotten first, so it gets no exit callback.
        if (Hovered is { } stale && (stale.IsDestroyed || !stale.IsVisibleInTree))
        {
            Hovered = null;
        }

        if (target != Hovered)
        {
            Hovered?.HandlePointerExit();
            Hovered = target;
            Hovered?.HandlePointerEnter();
        }

        if (input.PointerPressed)
        {
            Pressed = target;
            // Pressing empty space or an unfocusable node clears the focus.
            focus.Focus(target is { Focusable: true } ? target : null);
            target?.HandlePointerDown(input.PointerPosition);
        }
        else if (input.PointerDown && Pressed is { IsDestroyed: false })
        {
            Pressed.HandlePointerDrag(input.PointerPosition);
        }

        if (input.PointerReleased && Pressed is { } pressed)
        {
            Pressed = null;
            if (!pressed.IsDestroyed)
            {
                pressed.HandlePointerUp(input.PointerPosition);
                // Visibility is read after HandlePointerUp, so a node which that call hides gets
                // no click.
                if (pressed == target && pressed.IsVisibleInTree)
                {
                    pressed.HandleClick(input.PointerPosition);
                }
            }
        }

        if (input.Wheel != 0)
        {
            // The wheel starts at the hit, even one that only blocks, and climbs through the
            // parents until one handles it.
            for (var node = hit; node is not null; node = node.Parent)
            {
                if (node.HandleScroll(input.Wheel))
                {
                    break;
                }
            }
        }
    }

    private static Node? HitTest(Node node, Vector2 point, Rect clip)
    {
        if (!node.Visible || node.IsDestroyed)
        {
            return null;
        }

        // Only the children are cut to this node's rectangle; the node itself is tested against
        // the inherited clip.
        var childClip = node.ClipChildren ? clip.Intersect(node.WorldRect) : clip;
        // Children are tried last to first and before their parent, so the last child wins an
        // overlap.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], point, childClip) is { } found)
            {
                return found;
            }
        }

        return (node.ReceivesPointer || node.BlocksPointer) && node.WorldRect.Contains(point) && clip.Contains(point)
            ? node
            : null;
    }
}
