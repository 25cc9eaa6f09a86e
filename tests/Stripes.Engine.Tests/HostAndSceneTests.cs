/*
 * Runs a HeadlessHost frame by frame and checks the life cycle of components, the loading of
 * scenes, the service registry and the cloning of nodes. Most tests attach Probe components that
 * write entries such as "a.start" to a shared journal, step the host, and compare the whole
 * journal, so both the order and the absence of calls are checked. Clearing the journal between
 * steps confines the next comparison to the frames that follow. The small component classes in
 * between cover cases such as a missing or an inherited Update.
 */
using System.Collections;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;
using Stripes.Engine.Widgets;

namespace Stripes.Engine.Tests;

public class HostAndSceneTests
{
    /// <summary>
    /// Both settings are measured, so that neither way of treating exceptions may cost an
    /// allocation per frame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASteadyFrameOfUpdatingComponentsAllocatesNothing(bool rethrowExceptions)
    {
        var host = new HeadlessHost(rethrowExceptions: rethrowExceptions);
        var ticks = 0;
        for (var i = 0; i < 50; i++)
        {
            host.SceneLayer.AddChild(new Node($"N{i}")).AddComponent(new Ticker(() => ticks++));
        }

        // These frames take in the one-time work, such as starting the components, before anything
        // is measured.
        host.Step(10);

        // The limit of 1,000 bytes over 100 frames is 10 bytes a frame, less than the smallest
        // .NET object. Even one object per frame would fail, while a stray single allocation
        // passes.
        var allocated = FrameAllocations.Quietest(host, 100);

        // Each ticker ran in the 10 warm-up frames and in three windows of 100, which makes 310.
        Assert.Equal(50 * 310, ticks);
        // Frames run sixty times a second for the whole game; any per-frame garbage adds up to collections.
        Assert.True(allocated < 1_000, $"{allocated} bytes over 100 frames");
    }

    [Fact]
    public void AComponentWithoutAnUpdateStillStartsAndAnInheritedUpdateRuns()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.SceneLayer.AddChild(new Node()).AddComponent(new StartOnly(journal));
        host.SceneLayer.AddChild(new Node()).AddComponent(new InheritedTicker(() => journal.Add("tick")));

        host.Step(2);

        // "start" appears once although two frames ran, and the inherited Update ran in both.
        Assert.Equal(["start", "tick", "tick"], journal);
    }

    [Fact]
    public void StartsAndUpdatesKeepCreationOrderWhileComponentsComeAndGo()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var a = host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("a", journal));
        host.SceneLayer.AddChild(new Node()).AddComponent(new StartOnly(journal, "s1"));
        var late = host.SceneLayer.AddChild(new Node()).AddComponent(new StartOnly(journal, "late"));
        // Disabled before the first frame, so its Start is held back until it is enabled further
        // down.
        late.Enabled = false;
        var b = host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("b", journal));
        var made = false;
        a.OnUpdate = () =>
        {
            // The update runs on every frame; without this flag another "c" would be added each
            // time.
            if (!made)
            {
                made = true;
                host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("c", journal));
            }
        };

        host.Step();
        // The awake entries come from attaching, before the frame. "c" is attached during
        // a.update, so it wakes at once but has neither start nor update in this frame. "late" is
        // disabled and leaves no entry.
        Assert.Equal(["a.awake", "b.awake", "a.start", "a.update", "c.awake", "s1.start", "b.start", "b.update"], journal);

        journal.Clear();
        host.Step();
        // "c" now starts and updates within one frame, after the older components. "s1" has
        // started already and has no Update, so it is silent.
        Assert.Equal(["a.update", "b.update", "c.start", "c.update"], journal);

        journal.Clear();
        late.Enabled = true;
        b.Destroy();
        host.Step();
        // "late" starts in its own place between "a" and "c", not at the end of the line. "b" was
        // destroyed before the step, so it gets no update, and its destroy entry comes after the
        // updates.
        Assert.Equal(["a.update", "late.start", "c.update", "b.destroy"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["a.update", "c.update"], journal);
    }

    [Fact]
    public void AComponentEnabledDuringAFrameRunsInItIfItComesLater()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var probes = new Dictionary<string, Probe>();
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            probes[name] = host.SceneLayer.AddChild(new Node()).AddComponent(new Probe(name, journal));
        }

        host.Step();
        probes["a"].Enabled = false;
        probes["d"].Enabled = false;
        // Run the remaining two alone for a while, so that "a" and "d" are really out of the round
        // before "b" enables them.
        host.Step(2);
        journal.Clear();

        // b wakes the one before it and the one after it; a runs from the next frame on, d at once.
        probes["b"].OnUpdate = () =>
        {
            probes["a"].Enabled = true;
            probes["d"].Enabled = true;
        };
        host.Step();
        probes["b"].OnUpdate = null;
        // The round had already passed the place of "a" when "b" enabled it, but had not yet
        // reached "d".
        Assert.Equal(["b.update", "c.update", "d.update"], journal);

        journal.Clear();
        // Switching off and on between frames must neither lose the place of "c", nor run it
        // twice, nor start it again.
        probes["c"].Enabled = false;
        probes["c"].Enabled = true;
        host.Step();
        Assert.Equal(["a.update", "b.update", "c.update", "d.update"], journal);
    }

    /// <summary>
    /// Has no Update, so it shows that Start does not depend on one.
    /// </summary>
    private sealed class StartOnly(List<string> journal, string name = "") : Component
    {
        protected override void Start() => journal.Add(name.Length == 0 ? "start" : $"{name}.start");
    }

    [Fact]
    public void SeveralUpdatesAFrameEachTakeTheWholeStepAndSeeAKeyPressOnce()
    {
        var host = new HeadlessHost(fixedStep: 0.02f);
        var seen = new List<(float Step, bool Pressed)>();
        host.SceneLayer.AddChild(new Node()).AddComponent(new KeyWatcher(seen));
        // Each frame now runs two updates, and each of them gets the full 0.02 step rather than
        // half of it.
        host.UpdatesPerFrame = 2;
        host.PressKey(Stripes.Engine.Input.Key.F);
        host.Step();

        // PressKey runs a frame of its own and Step another, giving four updates. Only the first
        // sees the press; a repeat in the second update would make one key press act twice.
        Assert.Equal([(0.02f, true), (0.02f, false), (0.02f, false), (0.02f, false)], seen);
        Assert.Equal(0.08, host.Time, 1e-6);
        // FrameCount counts updates here: two frames of two updates give 4, and Time is 4 * 0.02 =
        // 0.08.
        Assert.Equal(4, host.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.UpdatesPerFrame = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.UpdatesPerFrame = GameHost.MaxUpdatesPerFrame + 1);
    }

    private sealed class KeyWatcher(List<(float Step, bool Pressed)> seen) : Component
    {
        protected override void Update(float deltaTime) => seen.Add((deltaTime, Host.Input.WasPressed(Stripes.Engine.Input.Key.F)));
    }

    private class TickerBase(Action tick) : Component
    {
        protected override void Update(float deltaTime) => tick();
    }

    /// <summary>
    /// Declares no Update itself, so a host that looked only at the members of the exact type would
    /// miss the inherited one.
    /// </summary>
    private sealed class InheritedTicker(Action tick) : TickerBase(tick);

    private sealed class Ticker(Action tick) : Component
    {
        protected override void Update(float deltaTime)
        {
            tick();
            // Asking for a key brings the input lookup into the allocation measurement as well.
            _ = Host.Input.WasPressed(Stripes.Engine.Input.Key.Space);
        }
    }

    [Fact]
    public void ComponentsWakeOnAttachStartOnceAndUpdateInCreationOrder()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var detached = new Node("Branch");
        detached.AddComponent(new Probe("b", journal));
        host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("a", journal));
        // "b" was added to a node outside the scene, so it has not woken yet.
        Assert.Equal(["a.awake"], journal);

        host.SceneLayer.AddChild(detached);
        host.Step(2);

        // "b" was made first but entered the scene second, and it runs second: what counts is the
        // order of entering the scene.
        Assert.Equal(["a.awake", "b.awake", "a.start", "a.update", "b.start", "b.update", "a.update", "b.update"], journal);
    }

    [Fact]
    public void DestroyedNodesStopAtOnceAndAreDroppedAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var victim = host.SceneLayer.AddChild(new Node("Victim"));
        victim.AddChild(new Node("Child")).AddComponent(new Probe("child", journal));
        var killer = host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("killer", journal));
        host.Step();
        journal.Clear();

        // The child sits before the killer in the round, so it still gets its update in the frame
        // that destroys it. The destroy entry follows the killer's update, when the frame ends.
        killer.OnUpdate = victim.Destroy;
        host.Step();
        killer.OnUpdate = null;

        Assert.Equal(["child.update", "killer.update", "child.destroy"], journal);
        Assert.DoesNotContain(victim, host.SceneLayer.Children);
        journal.Clear();
        host.Step();
        Assert.Equal(["killer.update"], journal);
    }

    [Fact]
    public void LoadingASceneDestroysTheOldOneAndKeepsServices()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var service = new object();
        // Registered under the type object, which is also the type it is asked for below.
        host.Services.Add(service);
        host.Scenes.Register("First", scene => scene.Root.AddChild(new Node("FirstNode")).AddComponent(new Probe("first", journal)));
        host.Scenes.Register("Second", scene => scene.Root.AddChild(new Node("SecondNode")).AddComponent(new Probe("second", journal)));
        host.Scenes.Load("First");
        host.Step();
        var firstRoot = host.Scenes.Current!.Root;

        host.Scenes.Load("Second");
        host.Step();

        Assert.Contains("first.destroy", journal);
        Assert.True(firstRoot.IsDestroyed);
        Assert.Null(host.SceneLayer.Find("FirstNode"));
        Assert.NotNull(host.SceneLayer.Find("SecondNode"));
        Assert.Same(service, host.Services.Get<object>());
        Assert.Equal("Second", host.Scenes.Current!.Name);
    }

    [Fact]
    public void ClosingTheWindowLeavesTheSceneOnScreenAsALoadWould()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Scenes.Register("First", scene =>
        {
            var probe = scene.Root.AddChild(new Node()).AddComponent(new Probe("first", journal));
            // The first update asks the window to close, so Run returns after one frame instead of
            // looping on.
            probe.OnUpdate = host.Backend.RequestClose;
        });
        host.Scenes.Load("First");
        // Outside a frame Load takes effect at once, so Current can be read without a step.
        var root = host.Scenes.Current!.Root;
        journal.Clear();

        host.Run();

        // Leaving Run must destroy the scene's components just as a change of scene does.
        Assert.Equal(["first.start", "first.update", "first.destroy"], journal);
        Assert.True(root.IsDestroyed);
        Assert.Null(host.Scenes.Current);
        Assert.Empty(host.SceneLayer.Children);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtTheEndOfThatFrame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Scenes.Register("First", scene =>
        {
            var probe = scene.Root.AddChild(new Node()).AddComponent(new Probe("first", journal));
            probe.OnUpdate = () => scene.Host.Scenes.Load("Second");
        });
        host.Scenes.Register("Second", scene => scene.Root.AddChild(new Node()).AddComponent(new Probe("second", journal)));
        host.Scenes.Load("First");
        journal.Clear();

        host.Step();

        // The second scene is built, and its component awake, before the first one's component is
        // destroyed. Code in a scene must therefore expect both to exist for a moment.
        Assert.Equal(["first.start", "first.update", "second.awake", "first.destroy"], journal);
        Assert.Equal("Second", host.Scenes.Current!.Name);
    }

    [Fact]
    public void ABackgroundLoadShowsTheIndicatorWhileTheStagesRun()
    {
        var host = new HeadlessHost();
        var stagesRun = 0;
        host.Scenes.Register("Old", scene => scene.Root.AddChild(new Node("OldNode")));
        // Stages is an iterator, so calling it runs nothing; the loader advances it stage by
        // stage.
        host.Scenes.Register("Staged", scene => Stages(scene, () => stagesRun++));
        host.Scenes.Load("Old");

        host.Scenes.LoadInBackground("Staged");
        Assert.True(host.Scenes.IsLoading);
        Assert.IsType<LoadingDots>(host.OverlayLayer.Children.Single());
        host.Step(2);
        Assert.NotNull(host.SceneLayer.Find("OldNode"));
        // After two frames the load must have begun but not finished, and the old scene must still
        // be there.
        Assert.True(stagesRun is > 0 and < 3);

        // The 20 caps the number of frames, so a load that hangs does not hang the test.
        host.StepUntil(() => !host.Scenes.IsLoading, 20);
        host.Step();

        Assert.Equal(3, stagesRun);
        Assert.Equal("Staged", host.Scenes.Current!.Name);
        Assert.Null(host.SceneLayer.Find("OldNode"));
        Assert.Empty(host.OverlayLayer.Children);
    }

    [Fact]
    public void UnknownAndDuplicateScenesAreProgrammingErrors()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("Menu", _ => { });

        Assert.Throws<ArgumentException>(() => host.Scenes.Load("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => host.Scenes.Register("Menu", _ => { }));
    }

    [Fact]
    public void ServicesAreOnePerTypeAndGetOrAddKeepsTheFirst()
    {
        var services = new ServiceRegistry();
        var first = services.GetOrAdd(() => new List<int> { 1 });
        // The type List<int> is taken already, so this factory's list must not replace the first.
        var second = services.GetOrAdd(() => new List<int> { 2 });

        Assert.Same(first, second);
        Assert.Throws<InvalidOperationException>(() => services.Add(new List<int>()));
        Assert.Throws<InvalidOperationException>(() => services.Get<string>());
    }

    [Fact]
    public void ALazyServiceIsMadeOnceWhenFirstAskedForAndCountsAsRegisteredBefore()
    {
        var services = new ServiceRegistry();
        var made = 0;
        // The factory counts its own calls, which shows both when it runs and that it runs once.
        services.AddLazy(() => new List<int> { ++made });

        Assert.True(services.Contains<List<int>>());
        Assert.Equal(0, made);
        var first = services.Get<List<int>>();
        Assert.Same(first, services.GetOrAdd(() => new List<int> { 99 }));
        Assert.Equal(1, made);
        Assert.Throws<InvalidOperationException>(() => services.Add(new List<int>()));
        Assert.Throws<InvalidOperationException>(() => services.AddLazy(() => new List<int>()));

        services.AddLazy(() => "never asked for");
        // The lazy string has not been made yet, and Replace must override it where Add would
        // throw.
        services.Replace("replaced");
        Assert.Equal("replaced", services.Get<string>());
    }

    [Fact]
    public void ACloneCopiesTheSubtreeAndPointsInnerReferencesAtTheCopies()
    {
        var template = new Node("Row");
        var label = template.AddChild(new Label("Goal", name: "Text"));
        // The target lies inside the cloned subtree, so the copy has to point at the copied label.
        // Keeping the old reference would let a cloned row change its template.
        var binder = template.AddComponent(new LabelBinder { Target = label });

        var copy = template.Clone();

        var copiedLabel = copy.Find<Label>("Text")!;
        var copiedBinder = copy.GetComponent<LabelBinder>()!;
        Assert.NotSame(label, copiedLabel);
        Assert.Equal("Goal", copiedLabel.Text);
        Assert.NotSame(binder, copiedBinder);
        Assert.Same(copiedLabel, copiedBinder.Target);
        Assert.Same(label, binder.Target);
        // A copy belongs to no tree until the caller attaches it.
        Assert.Null(copy.Parent);
    }

    private static IEnumerable Stages(Scene scene, Action stage)
    {
        for (var i = 0; i < 3; i++)
        {
            stage();
            yield return null;
        }

        // Comes after the last yield, so the node exists only if the loader runs the iterator to
        // its end.
        scene.Root.AddChild(new Node("StagedNode"));
    }

    private sealed class LabelBinder : Component
    {
        public Label? Target { get; set; }
    }
}
