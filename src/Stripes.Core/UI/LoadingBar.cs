using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI;

/// <summary>
/// The loading indicator's animation: a group of lit dots that runs along a row, one dot per step.
/// Every dot starts hidden, so a quick load only dims the screen for a moment.
/// </summary>
public sealed class LoadingBar : Component
{
    private float time;
    private int startIndex;

    public List<Node> Dots { get; } = [];

    /// <summary>Seconds per step.</summary>
    public float BlinkTime { get; set; } = 0.5f;

    /// <summary>How many dots are lit at once.</summary>
    public int EnabledDots { get; set; } = 3;

    public int StartIndex => startIndex;

    /// <summary>A hidden indicator over the whole scene: a dimmed screen with a row of dots in the middle.</summary>
    public static LoadingBar Create(Node parent, int dots = 7)
    {
        var shade = parent.AddChild(new Panel("Loading") { Fill = Palette.Backdrop, BlocksPointer = true, Visible = false });
        shade.FillParent();
        var row = shade.AddChild(new Node("Dots"));
        const float step = 30f;
        row.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(step * dots, 20));
        var bar = shade.AddComponent(new LoadingBar { Enabled = false });
        for (var i = 0; i < dots; i++)
        {
            var dot = row.AddChild(new Panel($"Dot{i}") { Fill = Palette.Accent, Radius = 8, BlocksPointer = false, Visible = false });
            dot.Place(Anchors.Left, Anchors.Left, new Vector2((i * step) + 7, 0), new Vector2(16, 16));
            bar.Dots.Add(dot);
        }

        return bar;
    }

    /// <summary>Dims the screen and starts the dots from the beginning, every dot hidden until the first step.</summary>
    public void Show()
    {
        Restart();
        Node.Visible = true;
        Enabled = true;
    }

    /// <summary>Takes the indicator away; the next <see cref="Show"/> starts over.</summary>
    public void Hide()
    {
        Enabled = false;
        Node.Visible = false;
        Restart();
    }

    protected override void Start() => Restart();

    private void Restart()
    {
        time = 0;
        startIndex = 0;
        foreach (var dot in Dots)
        {
            dot.Visible = false;
        }
    }

    protected override void Update(float deltaTime)
    {
        time += deltaTime;
        if (time < BlinkTime || Dots.Count == 0)
        {
            return;
        }

        foreach (var dot in Dots)
        {
            dot.Visible = false;
        }

        for (var i = 0; i < Math.Min(EnabledDots, Dots.Count); i++)
        {
            Dots[(startIndex + i) % Dots.Count].Visible = true;
        }

        time = 0;
        startIndex = (startIndex + 1) % Dots.Count;
    }
}
