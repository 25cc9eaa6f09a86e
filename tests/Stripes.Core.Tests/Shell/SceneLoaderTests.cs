/*
 * Checks how a SceneLoader changes scenes with and without a loading indicator, and how the
 * indicator's LoadingBar lights its dots. Both scenes are registered in the constructor, and each
 * step of the host lasts a quarter of a second, so the dot patterns can be worked out frame by
 * frame.
 */
using Stripes.Core.UI;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Shell;

/// <summary>Scene changes behind the loading indicator or at once, and the indicator's running dots.</summary>
public class SceneLoaderTests
{
    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;

    public SceneLoaderTests()
    {
        // The bar moves on every second frame at this step length, that is every half second;
        // another value would shift the patterns expected below.
        host = new HeadlessHost(new Log(log), fixedStep: 0.25f);
        TestGame.Install(host);
        host.Scenes.Register("WithDots", scene => SceneLoader.AddTo(scene));
        host.Scenes.Register("AtOnce", scene => SceneLoader.AddTo(scene, withLoading: false));
    }

    /// <summary>
    /// Resolves against the current scene, so after a swap it returns the new scene's loader.
    /// </summary>
    private SceneLoader Loader => SceneLoader.Of(host.Scenes.Current!.Root);

    [Fact]
    public void AScreenWithoutAnIndicatorLoadsAtOnceAndSaysSo()
    {
        host.Scenes.Load("AtOnce");
        host.Step();

        Loader.Load("WithDots");

        Assert.Contains("Loading scene in sync way", log.Messages);
        host.Step();
        Assert.Equal("WithDots", host.Scenes.Current!.Name);
    }

    [Fact]
    public void AScreenWithAnIndicatorShowsItAndSwapsWhenTheNextSceneIsBuilt()
    {
        host.Scenes.Load("WithDots");
        host.Step();
        // Kept in a local because the last assert needs the old scene's indicator, which Loader no
        // longer reaches after the swap.
        var loading = Loader.Loading!;
        Assert.False(loading.Node.Visible);

        Loader.LoadSettings();

        Assert.True(loading.Node.IsVisibleInTree);
        Assert.DoesNotContain("Loading scene in sync way", log.Messages);
        host.StepUntil(() => host.Scenes.Current!.Name == SceneNames.Settings, maxFrames: 10);
        Assert.True(loading.Node.IsDestroyed);
    }

    [Fact]
    public void TheLitDotsRunAlongTheRowOneDotPerStepAndWrapRound()
    {
        host.Scenes.Register("Dots", scene => scene.Root.AddChild(new Node("Bar")).AddComponent(new LoadingBar()).Dots.AddRange(
            Enumerable.Range(0, 5).Select(i => scene.Root.AddChild(new Node($"Dot{i}")))));
        host.Scenes.Load("Dots");
        var bar = host.Scenes.Current!.Root.Find("Bar")!.GetComponent<LoadingBar>()!;
        string Lit() => string.Concat(bar.Dots.Select(d => d.Visible ? '#' : '.'));

        host.Step();
        Assert.Equal(".....", Lit());
        host.Step();
        Assert.Equal("###..", Lit());
        host.Step(2);
        Assert.Equal(".###.", Lit());
        // Three dots light up on frames 2, 4, 6, 8 and 10, starting at dots 0, 1, 2, 3 and 4. The
        // last run covers dots 4, 0 and 1, giving "##..#", and StartIndex already holds the next
        // start, wrapped from 5 to 0.
        host.Step(6);
        Assert.Equal("##..#", Lit());
        Assert.Equal(0, bar.StartIndex);
    }

    [Fact]
    public void AnIndicatorShownAgainAfterItWasTakenAwayStartsOverWithItsDotsHidden()
    {
        host.Scenes.Load("WithDots");
        host.Step();
        var loading = Loader.Loading!;
        string Lit() => string.Concat(loading.Dots.Select(d => d.Visible ? '#' : '.'));
        loading.Show();
        // Five frames give two moves, the second starting at dot 1, with one frame left over. Had
        // Hide or Show kept that progress, the pattern after the second Show would not begin at
        // dot 0 again after exactly two frames.
        host.Step(5);
        Assert.Equal(".###...", Lit());

        loading.Hide();
        host.Step(3);
        Assert.False(loading.Node.Visible);
        Assert.Equal(".......", Lit());

        loading.Show();
        Assert.True(loading.Node.IsVisibleInTree);
        Assert.Equal(".......", Lit());
        host.Step(2);
        Assert.Equal("###....", Lit());
    }
}
