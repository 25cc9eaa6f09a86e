using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI;

/// <summary>
/// Three bars drawn over each other that show a value before and after a change: the gain bar under the
/// initial bar shows a gain in green, the loss bar under it shows a loss in crimson.
/// </summary>
public class DeltaSlider : Component
{
    public Slider InitSlider { get; set; } = null!;

    public Slider PositiveDeltaSlider { get; set; } = null!;

    public Slider NegativeDeltaSlider { get; set; } = null!;

    public void SetValue(int initValue, int delta, int maxValue)
    {
        foreach (var slider in new[] { InitSlider, PositiveDeltaSlider, NegativeDeltaSlider })
        {
            slider.MaxValue = maxValue;
        }

        if (delta == 0)
        {
            InitSlider.Value = initValue;
        }
        else if (delta > 0)
        {
            PositiveDeltaSlider.Value = Math.Min(maxValue, initValue + delta);
            InitSlider.Value = initValue;
            NegativeDeltaSlider.Value = 0;
        }
        else
        {
            PositiveDeltaSlider.Value = 0;
            NegativeDeltaSlider.Value = initValue;
            InitSlider.Value = Math.Max(0, initValue + delta);
        }
    }

    /// <summary>Builds the three stacked bars on a node of the given size and attaches a delta slider to it.</summary>
    public static DeltaSlider Create(Node parent, System.Numerics.Vector2 size, string name = "DeltaBar")
    {
        var bar = parent.AddChild(new Node(name) { Size = size });
        var positive = bar.AddChild(new Slider("Gain") { FillColor = Palette.Gain });
        var negative = bar.AddChild(new Slider("Loss") { FillColor = Palette.Loss, DrawTrack = false });
        var initial = bar.AddChild(new Slider("Initial") { FillColor = Palette.Accent, DrawTrack = false });
        foreach (var slider in new[] { positive, negative, initial })
        {
            slider.FillParent();
        }

        return bar.AddComponent(new DeltaSlider { InitSlider = initial, PositiveDeltaSlider = positive, NegativeDeltaSlider = negative });
    }
}
