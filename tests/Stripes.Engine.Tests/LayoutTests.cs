/*
 * Checks incremental layout against rectangles worked out independently. Two tests make seeded
 * random changes to a tree of nodes and compare each WorldRect with RuleRect, which computes a
 * rectangle from a node's own settings and its parent's rectangle. The others use small scenes
 * with hand-worked numbers to pin down when layout runs, how a list restacks its rows and which
 * modal is on top. A change may be followed by Step, by UpdateLayout or by a bare read of
 * WorldRect, and the result must be current in each case.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Engine.Tests;

/// <summary>The host lays out only what changed; every rectangle must still be the one a full layout gives.</summary>
public class LayoutTests
{
    [Fact]
    public void AfterAnyChangeEveryRectangleIsTheOneAFullLayoutGives()
    {
        var host = new HeadlessHost();
        // The fixed seed replays the same changes on each run, so the change number in a failure
        // message can be reached again.
        var random = new Random(7);
        var nodes = new List<Node>();
        for (var i = 0; i < 40; i++)
        {
            // A parent is picked only from nodes already made, so the tree starts without cycles.
            // About one node in four hangs directly from the scene layer, which gives a mix of
            // deep and shallow branches.
            var parent = nodes.Count == 0 || random.Next(4) == 0 ? host.SceneLayer : nodes[random.Next(nodes.Count)];
            nodes.Add(parent.AddChild(new Node($"N{i}")));
        }

        host.Step();
        for (var change = 0; change < 400; change++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(8))
            {
                case 0:
                    node.Position = new Vector2(random.Next(-50, 50), random.Next(-50, 50));
                    break;
                case 1:
                    node.Size = new Vector2(random.Next(0, 300), random.Next(0, 300));
                    break;
                case 2:
                    // Next(3) / 2f yields 0, 0.5 or 1, so anchors and pivots fall on edges and
                    // centres.
                    node.Anchor = new Vector2(random.Next(3) / 2f, random.Next(3) / 2f);
                    break;
                case 3:
                    node.Pivot = new Vector2(random.Next(3) / 2f, random.Next(3) / 2f);
                    break;
                case 4:
                    node.Stretch = !node.Stretch;
                    break;
                case 5:
                    node.Margin = new Insets(random.Next(10), random.Next(10), random.Next(10), random.Next(10));
                    break;
                case 6:
                    var target = nodes[random.Next(nodes.Count)];
                    // Moving a node under itself or its own descendant would form a cycle, so such
                    // a draw leaves the tree unchanged for this round.
                    if (target != node && !target.IsDescendantOf(node))
                    {
                        node.Reparent(target);
                    }

                    break;
                default:
                    var copy = node.Clone();
                    // The shift changes the copy after cloning, so it must get a rectangle of its
                    // own. Only the copy's top node joins the list for later changes; anything
                    // beneath it is still checked by the walk from the root.
                    copy.Position += new Vector2(5, 5);
                    (node.Parent ?? host.SceneLayer).AddChild(copy);
                    nodes.Add(copy);
                    break;
            }

            // A third of the rounds run a whole frame and the rest only the layout call, as both
            // routes must give the same rectangles.
            if (random.Next(3) == 0)
            {
                host.Step();
            }
            else
            {
                host.UpdateLayout();
            }

            AssertLaidOutAsAWhole(host.Root, new Rect(0, 0, CanvasSize.Width, CanvasSize.Height), change);
        }
    }

    [Fact]
    public void ARectangleReadRightAfterChangesIsTheOneAFullLayoutGives()
    {
        var host = new HeadlessHost();
        var random = new Random(11);
        var nodes = new List<Node>();
        for (var i = 0; i < 30; i++)
        {
            var parent = nodes.Count == 0 || random.Next(4) == 0 ? host.SceneLayer : nodes[random.Next(nodes.Count)];
            nodes.Add(parent.AddChild(new Node($"N{i}")));
        }

        for (var change = 0; change < 300; change++)
        {
            // Several changes, then one rectangle read with no frame or layout call between.
            for (var i = random.Next(1, 4); i > 0; i--)
            {
                var node = nodes[random.Next(nodes.Count)];
                node.Position = new Vector2(random.Next(-50, 50), random.Next(-50, 50));
                node.Size = new Vector2(random.Next(0, 300), random.Next(0, 300));
                node.Stretch = random.Next(4) == 0;
            }

            var read = nodes[random.Next(nodes.Count)];
            // This read must come before the walk below. The walk reads from the root down, so it
            // would already have asked for the ancestors' rectangles and hidden a stale one.
            Assert.Equal(ExpectedRect(read), read.WorldRect);
            AssertLaidOutAsAWhole(host.Root, new Rect(0, 0, CanvasSize.Width, CanvasSize.Height), change);
        }
    }

    [Fact]
    public void FramesThatNothingDrawsOrReadsLayNothingOutAndTheFirstReadCatchesUp()
    {
        var host = new HeadlessHost();
        // With drawing off, nothing in a frame asks for a rectangle until the test does.
        host.Backend.Draw = false;
        var figure = host.SceneLayer.AddChild(new CountingNode());
        figure.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(30, 30));
        var mark = figure.AddChild(new CountingNode());
        mark.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(5, 5), new Vector2(4, 4));
        var frames = 0;
        host.SceneLayer.AddComponent(new Probe("mover", []) { OnUpdate = () => figure.Position = new Vector2(++frames, 0) });

        host.Step(30);

        // The counter has to be checked before WorldRect is read, since that read triggers the
        // layout.
        Assert.Equal(0, figure.Layouts);
        // The figure's left edge is 640 + 30 moves - 15 for half its width = 655, and the mark
        // sits 5 further in, at 660. Vertically it is 360 - 15 + 5 = 350.
        Assert.Equal(new Rect(640 + 30 - 15 + 5, 360 - 15 + 5, 4, 4), mark.WorldRect);
        // Thirty moves cost one pass, and reading the child laid out its parent too.
        Assert.Equal((1, 1), (figure.Layouts, mark.Layouts));

        host.Backend.Draw = true;
        host.Step(3);
        // Each of the three drawn frames moves the figure once, so three passes join the earlier
        // one.
        Assert.Equal(4, figure.Layouts);
    }

    [Fact]
    public void AComponentThatMovesANodeReadsItsNewRectangleInTheSameUpdate()
    {
        var host = new HeadlessHost();
        var node = host.SceneLayer.AddChild(new Node("Moved"));
        node.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(10, 10), new Vector2(20, 20));
        var seen = new List<Rect>();
        host.SceneLayer.AddComponent(new Probe("reader", [])
        {
            OnUpdate = () =>
            {
                // The read follows the move inside the same callback, so x goes from 10 to 110 in
                // the first frame and to 210 in the second.
                node.Position += new Vector2(100, 0);
                seen.Add(node.WorldRect);
            },
        });

        host.Step(2);

        Assert.Equal([new Rect(110, 10, 20, 20), new Rect(210, 10, 20, 20)], seen);
    }

    [Fact]
    public void AListsContentHeightAndItemPlacesAreCurrentWhenRead()
    {
        var host = new HeadlessHost();
        host.Backend.Draw = false;
        var list = host.SceneLayer.AddChild(new ScrollList { Spacing = 10 });
        list.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(300, 100));
        // Select is lazy; ToList is what adds the rows, once each and in order.
        var rows = Enumerable.Range(0, 3).Select(i => list.AddItem(new Panel($"Row{i}") { Size = new Vector2(0, 50) })).ToList();
        host.Step();

        // Three rows of 50 and two gaps of 10 make 170. The list is 100 high, which leaves 70 to
        // scroll.
        Assert.Equal(170, list.ContentHeight);
        Assert.Equal(70, list.MaxScroll);
        list.ScrollIntoView(rows[2]);
        // The last row spans 120 to 170, so its bottom edge only fits at the full offset of 70.
        Assert.Equal(70, list.ScrollOffset);

        rows[0].Visible = false;
        // A hidden row gives up its height and its gap: 50 + 10 + 50 = 110. The offset of 70 is
        // then beyond the new limit and drops to 10, which puts the last row at 100 + 60 - 10 =
        // 150.
        Assert.Equal(110, list.ContentHeight);
        Assert.Equal(10, list.ScrollOffset);
        Assert.Equal(new Vector2(100, 150), rows[2].WorldRect.Position);
    }

    [Fact]
    public void AListRestacksWhenAnItemGrowsOrIsHiddenOrDestroyed()
    {
        var host = new HeadlessHost();
        var list = host.SceneLayer.AddChild(new ScrollList { Spacing = 10 });
        list.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(300, 400));
        var rows = Enumerable.Range(0, 4).Select(i => list.AddItem(new Panel($"Row{i}") { Size = new Vector2(0, 50) })).ToList();
        host.Step();
        // Three rows of 50, each with a gap of 10, lie above the last one: 100 + 180 = 280.
        Assert.Equal(new Vector2(100, 280), rows[3].WorldRect.Position);

        rows[0].Size = new Vector2(0, 80);
        host.UpdateLayout();
        // The first row grew by 30, and every row below it shifts by as much.
        Assert.Equal(new Vector2(100, 310), rows[3].WorldRect.Position);

        rows[1].Visible = false;
        host.UpdateLayout();
        // Hiding a row removes its 50 and one gap, so 310 becomes 250. Destroying another below
        // takes off 60 more.
        Assert.Equal(new Vector2(100, 250), rows[3].WorldRect.Position);

        rows[2].Destroy();
        host.Step();
        Assert.Equal(new Vector2(100, 190), rows[3].WorldRect.Position);
        // The rows were made with width 0, so the 300 comes from the list.
        Assert.Equal(300, rows[3].WorldRect.Width);
    }

    [Fact]
    public void TheTopModalFollowsShowingHidingMovingAndDestroying()
    {
        var host = new HeadlessHost();
        var first = host.SceneLayer.AddChild(new Node("First") { IsModal = true });
        var second = host.SceneLayer.AddChild(new Node("Second") { IsModal = true, Visible = false });
        var holder = host.SceneLayer.AddChild(new Node("Holder"));
        host.Step();
        Assert.Same(first, host.TopModal);

        second.Visible = true;
        host.Step();
        // Both modals are now visible, and the later sibling wins.
        Assert.Same(second, host.TopModal);

        first.Reparent(holder);
        host.Step();
        // The holder comes after the second modal in the scene layer, so moving the first one into
        // it puts that one on top.
        Assert.Same(first, host.TopModal);

        holder.Visible = false;
        host.Step();
        // Hiding the holder also takes the modal inside it out of the running, though that node's
        // own Visible is untouched.
        Assert.Same(second, host.TopModal);

        second.IsModal = false;
        host.Step();
        Assert.Null(host.TopModal);

        // Showing the holder again would bring its modal back to the top, so the null below
        // depends on the destruction being noticed.
        holder.Visible = true;
        first.Destroy();
        host.Step();
        Assert.Null(host.TopModal);
    }

    // The plain rule, from the root down to the node.
    private static Rect ExpectedRect(Node node)
    {
        var path = new Stack<Node>();
        // The root is left off the path because the canvas rectangle stands for it. Pushing from
        // the node upwards makes the outermost ancestor pop first, as each rectangle needs its
        // parent's.
        for (var at = node; at.Parent is not null; at = at.Parent)
        {
            path.Push(at);
        }

        var rect = new Rect(0, 0, CanvasSize.Width, CanvasSize.Height);
        while (path.TryPop(out var at))
        {
            rect = RuleRect(at, rect);
        }

        return rect;
    }

    /// <summary>
    /// Stretch decides which settings count: a stretched node uses only its margin, and any other
    /// node ignores the margin.
    /// </summary>
    private static Rect RuleRect(Node node, Rect parentRect)
    {
        if (node.Stretch)
        {
            var margin = node.Margin;
            // Margins wider than the parent give a size of zero, not a negative one: width 15 with
            // margins of 9 and 9 gives 0.
            return new Rect(
                parentRect.X + margin.Left,
                parentRect.Y + margin.Top,
                MathF.Max(0, parentRect.Width - margin.Left - margin.Right),
                MathF.Max(0, parentRect.Height - margin.Top - margin.Bottom));
        }

        // The pivot point of the node lands on the anchor point of the parent, shifted by
        // Position. In a parent 1280 wide at 0, anchor 0.5, position 30, pivot 0.5 and width 30
        // give 640 + 30 - 15 = 655.
        var topLeft = parentRect.Position + (node.Anchor * parentRect.Size) + node.Position - (node.Pivot * node.Size);
        return new Rect(topLeft.X, topLeft.Y, node.Size.X, node.Size.Y);
    }

    // The plain rule, applied to the whole tree at once.
    private static void AssertLaidOutAsAWhole(Node node, Rect parentRect, int change)
    {
        var expected = RuleRect(node, parentRect);
        Assert.True(expected == node.WorldRect, $"after change {change}, {node.Name} is at {node.WorldRect}, not {expected}");
        foreach (var child in node.Children)
        {
            // Children are measured from the expected rectangle, not from the parent's WorldRect,
            // so a wrong parent cannot excuse a wrong child.
            AssertLaidOutAsAWhole(child, expected, change);
        }
    }

    /// <summary>Counts the layout passes that reach it.</summary>
    private sealed class CountingNode() : Node("Counted")
    {
        public int Layouts { get; private set; }

        protected override void OnLayout(Rect rect) => Layouts++;
    }
}
