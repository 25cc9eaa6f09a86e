using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;

namespace Stripes.Engine.Nodes;

/// <summary>
/// A screen object: a rectangle placed relative to its parent, with children and components.
/// The rectangle's <see cref="Pivot"/> point sits at <see cref="Anchor"/> of the parent plus
/// <see cref="Position"/>; with <see cref="Stretch"/> the node fills its parent less <see cref="Margin"/>.
/// Later children draw on top of earlier ones.
/// </summary>
// Every node keeps its fields for the references that a clone points at its copies.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public class Node
{
    private List<Node> children = [];
    private List<Component> components = [];
    private Vector2 position;
    private Vector2 size;
    private Vector2 anchor;
    private Vector2 pivot;
    private bool stretch;
    private Insets margin;
    private bool visible = true;
    private bool isModal;
    private Rect worldRect;

    // A layout pass visits only what changed since the last one: a node whose placement changed, and the
    // way down to it; a node whose rectangle moved takes its children along.
    private bool layoutDirty = true;
    private bool childLayoutDirty = true;

    public Node(string name = nameof(Node)) => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The host this node runs on, or null while it is detached.</summary>
    public GameHost? Host { get; private set; }

    public Vector2 Position
    {
        get => position;
        set => SetPlacement(ref position, value);
    }

    public Vector2 Size
    {
        get => size;
        set => SetPlacement(ref size, value);
    }

    public Vector2 Anchor
    {
        get => anchor;
        set => SetPlacement(ref anchor, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetPlacement(ref pivot, value);
    }

    public bool Stretch
    {
        get => stretch;
        set => SetPlacement(ref stretch, value);
    }

    public Insets Margin
    {
        get => margin;
        set => SetPlacement(ref margin, value);
    }

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
            {
                return;
            }

            visible = value;
            InvalidateLayout();
            InvalidateModalsWithin();
        }
    }

    /// <summary>0..1, multiplied down the tree.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Multiplies the node's own colours (images and labels use it).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Children outside this node's rectangle are cut off (lists).</summary>
    public bool ClipChildren { get; set; }

    /// <summary>
    /// The node and its children draw mostly the same from frame to frame (a page of text, a list of cards):
    /// the desktop keeps what they draw as one bitmap while it stays the same and draws it anew when it
    /// changes. Not for anything that moves or animates every frame.
    /// </summary>
    public bool CacheAsLayer { get; set; }

    /// <summary>Stops pointer input from reaching what lies beneath (panels, overlay backdrops).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>While visible, keyboard focus and shortcuts stay inside this node (dialogs).</summary>
    public bool IsModal
    {
        get => isModal;
        set
        {
            if (isModal != value)
            {
                isModal = value;
                Host?.InvalidateModals();
            }
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// The rectangle in canvas units. On a host it is always current: reading it first lays out whatever
    /// changed since it was last read, so frames in which nothing looks at a rectangle lay nothing out.
    /// </summary>
    public Rect WorldRect
    {
        get
        {
            Host?.LayOutIfChanged();
            return worldRect;
        }
    }

    public bool IsVisibleInTree
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.Visible || node.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True when pointer events are delivered to this node.</summary>
    public virtual bool ReceivesPointer => false;

    public virtual bool Focusable => false;

    public bool IsFocused => Host?.Focus.Focused == this;

    public bool IsHovered => Host?.Pointer.Hovered == this;

    /// <summary>Places the node at a point of its parent: its own <paramref name="pivot"/> on the parent's <paramref name="anchor"/>, moved by <paramref name="offset"/>.</summary>
    public Node Place(Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        Anchor = anchor;
        Pivot = pivot;
        Position = offset;
        Size = size;
        Stretch = false;
        return this;
    }

    /// <summary>Makes the node fill its parent, less the margin.</summary>
    public Node FillParent(Insets margin = default)
    {
        Stretch = true;
        Margin = margin;
        return this;
    }

    public T AddChild<T>(T child)
        where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"Node '{child.Name}' already has a parent");
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add '{child.Name}' to destroyed node '{Name}'");
        }

        children.Add(child);
        child.Parent = this;
        child.InvalidateLayout();
        if (Host is not null)
        {
            child.AttachToHost(Host);
            child.InvalidateModalsWithin();
        }

        return child;
    }

    /// <summary>Moves the node, with everything under it, to another parent; it keeps running.</summary>
    public void Reparent(Node newParent)
    {
        ArgumentNullException.ThrowIfNull(newParent);
        if (newParent == Parent)
        {
            return;
        }

        if (newParent == this || newParent.IsDescendantOf(this))
        {
            throw new InvalidOperationException($"Cannot move '{Name}' under itself");
        }

        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = newParent;
        newParent.children.Add(this);
        InvalidateLayout();
        if (newParent.Host is not null && Host is null)
        {
            AttachToHost(newParent.Host);
        }

        InvalidateModalsWithin();
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.AttachTo(this);
        components.Add(component);
        Host?.RegisterComponent(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first descendant (depth first) with the name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (child.Find(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T? Find<T>(string name)
        where T : Node => Find(name) as T;

    /// <summary>This node's descendants in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        foreach (var child in children)
        {
            yield return child;
            foreach (var below in child.Descendants())
            {
                yield return below;
            }
        }
    }

    public bool IsDescendantOf(Node other)
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Marks the node and everything under it as destroyed; it stops updating and drawing at once and is
    /// removed at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        InvalidateLayout();
        Host?.MarkDestroyedPending();
        InvalidateModalsWithin();
        if (Host is null)
        {
            Parent?.children.Remove(this);
            Parent?.InvalidateLayout();
            Parent = null;
        }
    }

    /// <summary>
    /// A deep copy of this node, its children and components, detached. Node and component references
    /// inside the copied subtree are pointed at their copies, as a template would expect.
    /// </summary>
    public Node Clone()
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(map);
        foreach (var clone in map.Values)
        {
            RemapReferences(clone, map);
        }

        return copy;
    }

    public T Clone<T>()
        where T : Node => (T)Clone();

    /// <summary>Draws the node itself; children are drawn after it by the host.</summary>
    protected virtual void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
    }

    /// <summary>Called when the node's rectangle is known, before its children are laid out; arrange them here.</summary>
    protected virtual void OnLayout(Rect rect)
    {
    }

    /// <summary>Called on a fresh copy; reset caches and per-instance state of subclasses here.</summary>
    protected virtual void OnCloned()
    {
    }

    protected virtual void OnPointerEnter()
    {
    }

    protected virtual void OnPointerExit()
    {
    }

    protected virtual void OnPointerDown(Vector2 position)
    {
    }

    protected virtual void OnPointerDrag(Vector2 position)
    {
    }

    protected virtual void OnPointerUp(Vector2 position)
    {
    }

    protected virtual void OnClick(Vector2 position)
    {
    }

    /// <summary>Wheel movement over this node; return true when it was used.</summary>
    protected virtual bool OnScroll(float lines) => false;

    /// <summary>A key while this node has focus; return true when it was used.</summary>
    protected virtual bool OnKey(KeyPress press) => false;

    protected virtual void OnTextInput(string text)
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    internal void HandleDraw(ICanvas canvas, Rect rect, float opacity) => OnDraw(canvas, rect, opacity);

    internal void HandlePointerEnter() => OnPointerEnter();

    internal void HandlePointerExit() => OnPointerExit();

    internal void HandlePointerDown(Vector2 position) => OnPointerDown(position);

    internal void HandlePointerDrag(Vector2 position) => OnPointerDrag(position);

    internal void HandlePointerUp(Vector2 position) => OnPointerUp(position);

    internal void HandleClick(Vector2 position) => OnClick(position);

    internal bool HandleScroll(float lines) => OnScroll(lines);

    internal bool HandleKey(KeyPress press) => OnKey(press);

    internal void HandleTextInput(string text) => OnTextInput(text);

    internal void HandleFocusChanged(bool focused) => OnFocusChanged(focused);

    /// <summary>Marks the node for the next layout pass, which then also calls its <see cref="OnLayout"/>.</summary>
    protected void InvalidateLayout()
    {
        layoutDirty = true;
        for (var node = Parent; node is not null && !node.childLayoutDirty; node = node.Parent)
        {
            node.childLayoutDirty = true;
        }
    }

    /// <summary>Lays out the node when it or something below it changed, or when its parent's rectangle moved.</summary>
    internal void Layout(Rect parentRect, bool parentMoved)
    {
        if (NeedsLayout(parentMoved))
        {
            LayOutSubtree(parentRect, parentMoved);
        }
    }

    /// <summary>Something at or below this node changed since the last pass.</summary>
    internal bool HasLayoutChanges => layoutDirty || childLayoutDirty;

    private bool NeedsLayout(bool parentMoved) => parentMoved || layoutDirty || childLayoutDirty;

    private void LayOutSubtree(Rect parentRect, bool parentMoved)
    {
        var moved = false;
        if (parentMoved || layoutDirty)
        {
            var rect = ComputeRect(parentRect);
            moved = rect != worldRect;
            worldRect = rect;
        }

        // Cleared before OnLayout and the children, so that whatever they change on the way is seen again
        // by the next pass.
        layoutDirty = false;
        childLayoutDirty = false;
        OnLayout(worldRect);
        for (var i = 0; i < children.Count; i++)
        {
            // Tested here rather than in the call: most children of a visited node have nothing to do.
            var child = children[i];
            if (child.NeedsLayout(moved))
            {
                child.LayOutSubtree(worldRect, moved);
            }
        }
    }

    internal Rect ComputeRect(Rect parentRect)
    {
        if (Stretch)
        {
            return new Rect(
                parentRect.X + Margin.Left,
                parentRect.Y + Margin.Top,
                MathF.Max(0, parentRect.Width - Margin.Left - Margin.Right),
                MathF.Max(0, parentRect.Height - Margin.Top - Margin.Bottom));
        }

        var anchorPoint = parentRect.Position + (Anchor * parentRect.Size);
        var topLeft = anchorPoint + Position - (Pivot * Size);
        return new Rect(topLeft.X, topLeft.Y, Size.X, Size.Y);
    }

    internal void AttachToHost(GameHost host)
    {
        Host = host;
        foreach (var component in components)
        {
            host.RegisterComponent(component);
        }

        foreach (var child in children)
        {
            child.AttachToHost(host);
        }
    }

    /// <summary>Drops destroyed children and components below this node; returns the components removed.</summary>
    internal void DropDestroyed(List<Component> dropped)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.IsDestroyed)
            {
                child.CollectComponents(dropped);
                children.RemoveAt(i);
                child.Parent = null;
                child.Host = null;
            }
            else
            {
                child.DropDestroyed(dropped);
            }
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i].IsDestroyed)
            {
                dropped.Add(components[i]);
                components.RemoveAt(i);
            }
        }
    }

    // Only a change to a subtree that holds a modal node can change which modals there are; the puck moving
    // from stick to stick need not send the host over the whole screen.
    private void InvalidateModalsWithin()
    {
        if (Host is { } host && HoldsModal())
        {
            host.InvalidateModals();
        }
    }

    private bool HoldsModal()
    {
        if (isModal)
        {
            return true;
        }

        foreach (var child in children)
        {
            if (child.HoldsModal())
            {
                return true;
            }
        }

        return false;
    }

    private void SetPlacement<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            InvalidateLayout();
        }
    }

    private void CollectComponents(List<Component> into)
    {
        into.AddRange(components);
        foreach (var child in children)
        {
            child.CollectComponents(into);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }

        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    private Node CloneTree(Dictionary<object, object> map)
    {
        var copy = (Node)MemberwiseClone();
        map[this] = copy;
        copy.Parent = null;
        copy.Host = null;
        copy.IsDestroyed = false;
        copy.layoutDirty = true;
        copy.childLayoutDirty = true;
        copy.children = [];
        copy.components = [];
        foreach (var component in components)
        {
            if (!component.IsDestroyed)
            {
                var componentCopy = component.CloneFor(copy);
                map[component] = componentCopy;
                copy.components.Add(componentCopy);
            }
        }

        foreach (var child in children)
        {
            if (!child.IsDestroyed)
            {
                var childCopy = child.CloneTree(map);
                childCopy.Parent = copy;
                copy.children.Add(childCopy);
            }
        }

        copy.OnCloned();
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A clone is a node or a component, and every class of both keeps its fields: the annotations on Node and Component apply to each class derived from them.")]
    private static void RemapReferences(object clone, Dictionary<object, object> map)
    {
        for (var type = clone.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Only references to originals are in the map, so parents and owners already set on the
                // copies stay as they are.
                if (!typeof(Node).IsAssignableFrom(field.FieldType) && !typeof(Component).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }

                if (field.GetValue(clone) is { } value && map.TryGetValue(value, out var replacement))
                {
                    field.SetValue(clone, replacement);
                }
            }
        }
    }
}
