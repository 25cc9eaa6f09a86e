using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>
/// A vertical list: items stack from the top with <see cref="Spacing"/> between them, the list cuts off
/// what lies outside it and scrolls with the wheel. Items keep their own height; their width is the list's.
/// </summary>
public class ScrollList : Node
{
    private const float LinesToUnits = 48;
    private readonly Node content;
    private readonly Node scrollBar;
    private float spacing = 4;
    private float scrollOffset;
    private float contentHeight;

    public ScrollList(string name = nameof(ScrollList))
        : base(name)
    {
        ClipChildren = true;
        BlocksPointer = true;
        content = base.AddChild(new Node("Content"));
        scrollBar = base.AddChild(new ScrollBar(this));
    }

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            InvalidateLayout();
        }
    }

    /// <summary>How far the list is scrolled; like the height of its content it is current when read (see <see cref="Node.WorldRect"/>).</summary>
    public float ScrollOffset
    {
        get
        {
            Host?.LayOutIfChanged();
            return scrollOffset;
        }

        private set
        {
            if (scrollOffset != value)
            {
                scrollOffset = value;
                InvalidateLayout();
            }
        }
    }

    public float ContentHeight
    {
        get
        {
            Host?.LayOutIfChanged();
            return contentHeight;
        }
    }

    public float MaxScroll => MathF.Max(0, ContentHeight - WorldRect.Height);

    /// <summary>The bar on the right edge, shown while the content is taller than the list.</summary>
    public Node ScrollBarNode => scrollBar;

    public IReadOnlyList<Node> Items => content.Children.Where(c => !c.IsDestroyed).ToList();

    public T AddItem<T>(T item)
        where T : Node => content.AddChild(item);

    public void Clear()
    {
        foreach (var item in content.Children)
        {
            item.Destroy();
        }

        ScrollOffset = 0;
    }

    public void ScrollTo(float offset) => ScrollOffset = Math.Clamp(offset, 0, MaxScroll);

    /// <summary>Scrolls just enough for the item to be fully in view.</summary>
    public void ScrollIntoView(Node item)
    {
        // The items are stacked by the layout.
        Host?.LayOutIfChanged();
        var top = item.Position.Y;
        var bottom = top + item.Size.Y;
        if (top < ScrollOffset)
        {
            ScrollTo(top);
        }
        else if (bottom > ScrollOffset + WorldRect.Height)
        {
            ScrollTo(bottom - WorldRect.Height);
        }
    }

    protected override bool OnScroll(float lines)
    {
        if (MaxScroll <= 0)
        {
            return false;
        }

        ScrollTo(ScrollOffset - (lines * LinesToUnits));
        return true;
    }

    protected override void OnLayout(Rect rect)
    {
        var y = 0f;
        foreach (var item in content.Children)
        {
            if (item.IsDestroyed || !item.Visible)
            {
                continue;
            }

            item.Anchor = Vector2.Zero;
            item.Pivot = Vector2.Zero;
            item.Stretch = false;
            item.Position = new Vector2(0, y);
            item.Size = item.Size with { X = rect.Width };
            y += item.Size.Y + Spacing;
        }

        contentHeight = MathF.Max(0, y - Spacing);
        ScrollOffset = Math.Clamp(scrollOffset, 0, MathF.Max(0, contentHeight - rect.Height));
        content.Position = new Vector2(0, -scrollOffset);
        content.Size = new Vector2(rect.Width, contentHeight);
        scrollBar.Visible = contentHeight > rect.Height;
        scrollBar.Anchor = Vector2.Zero;
        scrollBar.Pivot = Vector2.Zero;
        scrollBar.Position = new Vector2(rect.Width - ScrollBar.Width, 0);
        scrollBar.Size = new Vector2(ScrollBar.Width, rect.Height);
    }

    /// <summary>A track and a thumb drawn over the items, so the player sees there is more and where they are.</summary>
    private sealed class ScrollBar(ScrollList list) : Node(nameof(ScrollBar))
    {
        public const float Width = 8;

        protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
        {
            var height = list.ContentHeight;
            if (height <= rect.Height)
            {
                return;
            }

            var track = new Rect(rect.X + 2, rect.Y + 2, Width - 4, rect.Height - 4);
            var thumbHeight = MathF.Max(28, track.Height * rect.Height / height);
            var thumbY = track.Y + ((track.Height - thumbHeight) * (list.ScrollOffset / list.MaxScroll));
            canvas.FillRoundedRect(track, 2, Theme.Divider.WithAlpha(opacity));
            canvas.FillRoundedRect(new Rect(track.X, thumbY, track.Width, thumbHeight), 2, Theme.TextSecondary.WithAlpha(opacity));
        }
    }
}
