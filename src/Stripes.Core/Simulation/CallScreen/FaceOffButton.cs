using Stripes.Engine.Graphics;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.CallScreen;

/// <summary>One face-off spot on the call screen's rink map; the ring shows while it is selected.</summary>
public sealed class FaceOffButton : Button
{
    public FaceOffButton(FaceOffPlacementKind kind)
        : base(string.Empty, $"FaceOff{kind}")
    {
        Kind = kind;
        Radius = 16;
        Fill = Color.Hex("#D7263D");
        Border = Color.White;
        HighlightMark = AddChild(new Panel("HighlightMark") { Fill = Color.Transparent, Border = Color.Hex("#FFA500"), BorderThickness = 4, Radius = 22, BlocksPointer = false, Visible = false });
        HighlightMark.FillParent(new Stripes.Engine.Nodes.Insets(-7, -7, -7, -7));
        Clicked += () => IsSelected = true;
    }

    public FaceOffPlacementKind Kind { get; }

    public Panel HighlightMark { get; }

    /// <summary>Told when the user selects this spot, so the others can be deselected.</summary>
    public event Action<FaceOffButton>? OnSelect;

    public bool IsSelected
    {
        get => HighlightMark.Visible;
        set
        {
            HighlightMark.Visible = value;
            if (value)
            {
                OnSelect?.Invoke(this);
            }
        }
    }

    public void Highlight() => HighlightMark.Visible = IsSelected;
}
