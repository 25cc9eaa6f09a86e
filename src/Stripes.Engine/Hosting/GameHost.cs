using Stripes.Engine.Audio;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Platform;
using Stripes.Engine.Routines;
using Stripes.Engine.Scenes;

namespace Stripes.Engine.Hosting;

/// <summary>
/// Owns the loop. One frame: input → component updates (creation order) → routines → end-of-frame waits →
/// scene change → destroyed objects dropped → draw. Rectangles are laid out when something reads them: the
/// pointer's hit test, the draw, or game code. The same host runs in a window and headless; only the
/// backend differs.
/// </summary>
public class GameHost : IDisposable
{
    private readonly IHostBackend backend;
    private readonly HostOptions options;
    private readonly List<Component> components = [];

    // The components a frame visits, in creation order: the enabled ones still to start or with an update.
    // Most components only wake or start, and hidden panels disable themselves; a match has a hundred.
    private readonly List<Component> framed = [];
    private readonly List<Component> dropped = [];
    private readonly List<Node> modals = [];
    private readonly Action<ICanvas> drawFrame;
    private long registered;

    // The place in the list of the component the pass is at and the end of the pass; -1 between passes.
    private int passIndex = -1;
    private int passEnd;
    private bool destroyedPending;
    private bool layingOut;
    private bool modalsDirty = true;
    private bool quitRequested;

    public GameHost(IHostBackend backend, Log log, HostOptions? options = null)
    {
        this.backend = backend;
        this.options = options ?? new HostOptions();
        Log = log;
        drawFrame = Draw; // made once: a method group would be a new delegate every frame
        Routines = new RoutineRunner(() => Time, () => FrameCount, log, this.options.RethrowExceptions);
        Scenes = new SceneManager(this);
        Root = new Node("Canvas") { Size = CanvasSize.Vector };
        Root.AttachToHost(this);
        SceneLayer = Root.AddChild(new Node("Scene").FillParent());
        PersistentLayer = Root.AddChild(new Node("Persistent").FillParent());
        OverlayLayer = Root.AddChild(new Node("Overlay").FillParent());
    }

    public Log Log { get; }

    public ServiceRegistry Services { get; } = new();

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public SpriteRegistry Sprites { get; } = new();

    public InputState Input { get; } = new();

    public FocusManager Focus { get; } = new();

    public PointerDispatcher Pointer { get; } = new();

    /// <summary>Shortcuts that work in every scene, before the focused control or the scene sees the key (fullscreen, the list of keys).</summary>
    public ShortcutMap GlobalShortcuts { get; } = new();

    public IAudioDevice Audio => backend.Audio;

    /// <summary>Whether the window fills the screen; headless, only remembered.</summary>
    public bool Fullscreen
    {
        get => backend.Fullscreen;
        set => backend.Fullscreen = value;
    }

    public IClipboard Clipboard => backend.Clipboard;

    public ITextMeasurer TextMeasurer => backend.TextMeasurer;

    /// <summary>A screenshot was written to the path given; the window keys are the backend's, the notice is the game's.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>The whole canvas; its layers are the scene, long-lived nodes, and host overlays on top.</summary>
    public Node Root { get; }

    public Node SceneLayer { get; }

    public Node PersistentLayer { get; }

    public Node OverlayLayer { get; }

    /// <summary>Seconds of host time since the start: real time in a window, virtual time headless.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>How much faster than the wall clock the game runs (a frame's seconds are clamped first, then scaled).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Updates run for each drawn frame, each with the whole frame's time step: 2 plays twice as fast while
    /// every update stays the one a normal frame would run. A key or click counts in the first of them only.
    /// </summary>
    public int UpdatesPerFrame
    {
        get;
        set => field = value is >= 1 and <= MaxUpdatesPerFrame ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"Between 1 and {MaxUpdatesPerFrame} updates a frame");
    } = 1;

    public const int MaxUpdatesPerFrame = 8;

    public long FrameCount { get; private set; }

    /// <summary>
    /// The processor time of the last frame's own work: input, updates and routines, then laying out and
    /// walking the tree to draw (not the present). Time the thread spent waiting, for a core or for the graphics driver,
    /// is not counted. Zero on a host made without <see cref="HostOptions.TimeFrames"/>.
    /// </summary>
    public TimeSpan LastUpdateTime { get; private set; }

    /// <inheritdoc cref="LastUpdateTime"/>
    public TimeSpan LastDrawTime { get; private set; }

    public bool IsInFrame { get; private set; }

    public int ComponentCount => components.Count;

    /// <summary>The topmost visible modal node as of the start or the end of the last frame (or the last <see cref="UpdateLayout"/>), or null.</summary>
    public Node? TopModal => modals.Count == 0 ? null : modals[^1];

    /// <summary>Runs frames until the window closes or <see cref="Quit"/> is called, then closes the scene on screen.</summary>
    public void Run(Func<bool>? afterFrame = null)
    {
        while (!quitRequested && !backend.CloseRequested)
        {
            RunFrame();
            if (afterFrame is not null && !afterFrame())
            {
                break;
            }
        }

        CloseScene();
    }

    /// <summary>
    /// Leaves the current scene as loading another would, without a next one: its nodes are destroyed and
    /// its components' <c>OnDestroy</c> runs, so what a screen finishes when it is left is finished when the
    /// window closes too. Between frames only.
    /// </summary>
    public void CloseScene()
    {
        if (IsInFrame)
        {
            throw new InvalidOperationException("A scene is closed between frames; during one, load the next scene instead");
        }

        Scenes.Close();
        DropDestroyed();
    }

    public void Quit() => quitRequested = true;

    public bool QuitRequested => quitRequested;

    public void RunFrame()
    {
        var started = options.TimeFrames ? ThreadCpuClock.Now : TimeSpan.Zero;
        Input.BeginFrame();
        var seconds = backend.BeginFrame(Input);
        var step = Math.Clamp(seconds, 0f, options.MaxFrameSeconds) * TimeScale;
        IsInFrame = true;
        try
        {
            for (var update = 0; update < UpdatesPerFrame; update++)
            {
                if (update > 0)
                {
                    Input.BeginFrame();
                }

                DeltaTime = step;
                Time += DeltaTime;
                FrameCount++;
                RefreshModals();
                InvokeDispatchInput();
                UpdateComponents();
                Routines.RunFrame();
                Routines.RunEndOfFrame();
                Scenes.ApplyPending();
                DropDestroyed();
            }
        }
        finally
        {
            IsInFrame = false;
        }

        Focus.Validate();
        RefreshModals();
        if (options.TimeFrames)
        {
            LastUpdateTime = ThreadCpuClock.Now - started;
        }

        backend.Render(drawFrame);
    }

    /// <summary>
    /// Raised before each drawn frame is laid out (and by <see cref="UpdateLayout"/>): a view that shows a model
    /// puts its nodes where the model's things are now, once a frame, and not at all when nothing is drawn.
    /// </summary>
    public event Action? BeforeDraw;

    /// <summary>Brings every node's rectangle and the top modal up to date, as at the end of a frame; tests may call it after changes.</summary>
    public void UpdateLayout()
    {
        BeforeDraw?.Invoke();
        LayOutIfChanged();
        RefreshModals();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        backend.Dispose();
    }

    internal void RegisterComponent(Component component)
    {
        if (component.IsAwake)
        {
            return;
        }

        component.IsAwake = true;
        component.Order = registered++;
        components.Add(component);
        component.IsFramed = true;
        framed.Add(component);
        Invoke(component.RunAwake, component);
    }

    /// <summary>A component left out of the frames while disabled is enabled again: back in its place by creation.</summary>
    internal void Reframe(Component component)
    {
        var low = 0;
        var high = framed.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (framed[middle].Order < component.Order)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        component.IsFramed = true;
        framed.Insert(low, component);

        // During a pass it runs in this frame when it comes after the component running now, as it would in
        // a walk over every component.
        if (passIndex >= 0)
        {
            passEnd++;
            if (low <= passIndex)
            {
                passIndex++;
            }
        }
    }

    internal void MarkDestroyedPending() => destroyedPending = true;

    /// <summary>Lays out what changed since the last pass; a rectangle read during a pass (by a node arranging its children) is read as it stands.</summary>
    internal void LayOutIfChanged()
    {
        if (layingOut || !Root.HasLayoutChanges)
        {
            return;
        }

        layingOut = true;
        try
        {
            Root.Layout(new Rect(0, 0, CanvasSize.Width, CanvasSize.Height), parentMoved: false);
        }
        finally
        {
            layingOut = false;
        }
    }

    /// <summary>A node was shown, hidden, added, moved or destroyed, or became modal or not: find the modals again.</summary>
    internal void InvalidateModals() => modalsDirty = true;

    // A click or key handler that fails is logged like a failing component, and the frame goes on.
    private void InvokeDispatchInput()
    {
        if (options.RethrowExceptions)
        {
            DispatchInput();
            return;
        }

        try
        {
            DispatchInput();
        }
        catch (Exception e)
        {
            Log.Error("Input handling failed: {0}", e);
        }
    }

    private void DispatchInput()
    {
        if (Input.ScreenshotSaved is { } screenshot)
        {
            ScreenshotSaved?.Invoke(screenshot);
        }

        Pointer.Dispatch(Root, Input, Focus);
        if (Input.TypedText.Length > 0 && Focus.Focused is { } typing && typing.IsVisibleInTree)
        {
            typing.HandleTextInput(Input.TypedText);
        }

        // Most frames have no keys: then the list is not walked at all.
        var keys = Input.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var press = keys[i];
            if (Input.IsConsumed(press.Key))
            {
                continue;
            }

            // A key that works everywhere works in a text field too, and Alt+Enter never presses the focused button.
            if (GlobalShortcuts.TryFire(press, null))
            {
                Input.Consume(press.Key);
                continue;
            }

            if (Focus.Focused is { } focused && focused.IsVisibleInTree && focused.HandleKey(press))
            {
                Input.Consume(press.Key);
                continue;
            }

            if (press.Key == Key.Tab && !press.Control && !press.Alt)
            {
                Focus.MoveFocus(TopModal ?? Root, press.Shift);
                Input.Consume(press.Key);
                continue;
            }

            if (Scenes.Current?.Shortcuts.TryFire(press, TopModal) ?? false)
            {
                Input.Consume(press.Key);
            }
        }
    }

    private void UpdateComponents()
    {
        // Components made during the pass wait for the next frame.
        var leaving = false;
        try
        {
            for (passIndex = 0, passEnd = framed.Count; passIndex < passEnd; passIndex++)
            {
                var component = framed[passIndex];
                if (LeavesFrames(component))
                {
                    leaving = true;
                    continue;
                }

                if (!component.IsStarted)
                {
                    component.IsStarted = true;
                    Invoke(component.RunStart, component);
                    if (LeavesFrames(component))
                    {
                        leaving = true;
                        continue;
                    }
                }

                InvokeUpdate(component);
            }
        }
        finally
        {
            passIndex = -1;
            if (leaving)
            {
                SweepFramed();
            }
        }
    }

    private static bool LeavesFrames(Component component) =>
        component.IsDestroyed || !component.Enabled || (component.IsStarted && !component.HasUpdate);

    // Rewrites the list only from the first that leaves: storing into it checks the type of what is stored.
    private void SweepFramed()
    {
        var kept = 0;
        for (var i = 0; i < framed.Count; i++)
        {
            var component = framed[i];
            if (LeavesFrames(component))
            {
                component.IsFramed = false;
                continue;
            }

            if (kept != i)
            {
                framed[kept] = component;
            }

            kept++;
        }

        framed.RemoveRange(kept, framed.Count - kept);
    }

    private void DropDestroyed()
    {
        if (!destroyedPending)
        {
            return;
        }

        destroyedPending = false;
        dropped.Clear();
        Root.DropDestroyed(dropped);
        components.RemoveAll(c => c.IsDestroyed);
        foreach (var component in dropped)
        {
            Invoke(component.RunOnDestroy, component);
        }

        dropped.Clear();
    }

    private void Draw(ICanvas canvas)
    {
        var started = options.TimeFrames ? ThreadCpuClock.Now : TimeSpan.Zero;
        BeforeDraw?.Invoke();
        LayOutIfChanged();
        DrawNode(Root, canvas, 1f, null);
        if (options.TimeFrames)
        {
            LastDrawTime = ThreadCpuClock.Now - started;
        }
    }

    private static void DrawNode(Node node, ICanvas canvas, float parentOpacity, Rect? clip)
    {
        if (!node.Visible || node.IsDestroyed)
        {
            return;
        }

        // Inside a clipping parent, a node wholly outside the clip cannot show, nor can its children.
        if (clip is { } area && area.Intersect(node.WorldRect).Width <= 0 && node.WorldRect.Width > 0)
        {
            return;
        }

        var opacity = parentOpacity * Math.Clamp(node.Opacity, 0f, 1f);
        if (opacity <= 0.002f)
        {
            return;
        }

        if (node.CacheAsLayer)
        {
            canvas.BeginLayer(node);
            DrawNodeAndChildren(node, canvas, opacity, clip);
            canvas.EndLayer();
        }
        else
        {
            DrawNodeAndChildren(node, canvas, opacity, clip);
        }
    }

    private static void DrawNodeAndChildren(Node node, ICanvas canvas, float opacity, Rect? clip)
    {
        node.HandleDraw(canvas, node.WorldRect, opacity);
        if (node.Children.Count == 0)
        {
            return;
        }

        var childClip = clip;
        if (node.ClipChildren)
        {
            childClip = clip is { } outer ? outer.Intersect(node.WorldRect) : node.WorldRect;
            canvas.PushClip(node.WorldRect);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            DrawNode(node.Children[i], canvas, opacity, childClip);
        }

        if (node.ClipChildren)
        {
            canvas.PopClip();
        }
    }

    private void RefreshModals()
    {
        if (modalsDirty)
        {
            modalsDirty = false;
            modals.Clear();
            CollectModals(Root);
        }
    }

    private void CollectModals(Node node)
    {
        if (!node.Visible || node.IsDestroyed)
        {
            return;
        }

        if (node.IsModal)
        {
            modals.Add(node);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            CollectModals(node.Children[i]);
        }
    }

    // The update runs for every component every frame, so it is called directly rather than through a closure.
    private void InvokeUpdate(Component component)
    {
        if (options.RethrowExceptions)
        {
            component.RunUpdate(DeltaTime);
            return;
        }

        try
        {
            component.RunUpdate(DeltaTime);
        }
        catch (Exception e)
        {
            Log.Error("{0} on '{1}' failed: {2}", component.GetType().Name, component.Node.Name, e);
        }
    }

    private void Invoke(Action action, Component component)
    {
        if (options.RethrowExceptions)
        {
            action();
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error("{0} on '{1}' failed: {2}", component.GetType().Name, component.Node.Name, e);
        }
    }
}
