/*
 * Times a single RunFrame on three headless hosts that share nothing but this class. Setup builds
 * each one and steps it ten times, so the work of the first frames stays out of the figures. Each
 * benchmark then advances its own host by one frame, and a scene carries its state on from one
 * invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stripes.Core.UI;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Benchmarks;

/// <summary>
/// What one frame of the headless host costs: an idle 300-node scene, the main menu, and a screen shaped like
/// the match's: a hundred components that only woke or started, a dozen hidden panels that disabled
/// themselves, and one that updates.
/// </summary>
[MemoryDiagnoser]
public class HostFrameBenchmarks
{
    private HeadlessHost idle = null!;
    private HeadlessHost menu = null!;
    private HeadlessHost quiet = null!;

    [GlobalSetup]
    public void Setup()
    {
        idle = new HeadlessHost();
        // One grid plus 100 cells of three nodes each (panel, label, icon) makes 301 nodes.
        var grid = idle.SceneLayer.AddChild(new Node("Grid"));
        grid.FillParent();
        for (var i = 0; i < 100; i++)
        {
            var cell = grid.AddChild(new Panel($"Cell{i}") { Fill = Theme.Card, Radius = 6 });
            // Integer division picks the row before it is scaled: cell 37 lands in column 7, row
            // 3, at (840, 210).
            cell.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(i % 10 * 120, i / 10 * 70), new Vector2(110, 60));
            var label = cell.AddChild(new Label($"Cell <b>{i}</b>", Theme.SmallText));
            label.FillParent();
            cell.AddChild(new Image("Icon")).Place(Anchors.Right, Anchors.Right, Vector2.Zero, new Vector2(20, 20));
        }

        idle.Step(10);

        menu = new HeadlessHost();
        StripesGame.Install(menu, new Stripes.Engine.Storage.MemorySettingsStore(), Path.Combine(Path.GetTempPath(), "stripes-bench-none"));
        menu.Scenes.Load(SceneNames.MainMenu);
        menu.Step(10);

        quiet = new HeadlessHost();
        for (var i = 0; i < 100; i++)
        {
            quiet.SceneLayer.AddChild(new Node($"Button{i}")).AddComponent(new StartOnly());
        }

        for (var i = 0; i < 12; i++)
        {
            // Disabled right after being added, before the host's first step, so these twelve have
            // an Update override but are switched off.
            quiet.SceneLayer.AddChild(new Node($"Panel{i}")).AddComponent(new Ticker()).Enabled = false;
        }

        quiet.SceneLayer.AddChild(new Node("Controller")).AddComponent(new Ticker());
        quiet.Step(10);
    }

    [Benchmark]
    public void IdleFrameOf300Nodes() => idle.RunFrame();

    [Benchmark]
    public void MainMenuFrame() => menu.RunFrame();

    [Benchmark]
    public void FrameOfAHundredQuietComponents() => quiet.RunFrame();

    /// <summary>
    /// Overrides Start alone, so it leaves the frame loop no update of its own to run.
    /// </summary>
    private sealed class StartOnly : Component
    {
        protected override void Start()
        {
        }
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected override void Update(float deltaTime) => Ticks++;
    }
}
