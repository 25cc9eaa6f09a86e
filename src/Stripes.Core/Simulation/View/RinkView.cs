using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>The rink on screen: the arena picture with the pitch area on top, where players and the puck stand.</summary>
public sealed class RinkView : Node
{
    public RinkView(IceRink iceRink, SpriteRegistry sprites)
        : base("Rink")
    {
        var size = new Vector2(IceRink.Width * iceRink.CellSize, IceRink.Height * iceRink.CellSize);
        Size = size;
        var field = AddChild(new Image("Field") { Sprite = sprites.Find(iceRink.ArenaSprite), PreserveAspect = false });
        field.FillParent();
        PitchArea = AddChild(new Node("PitchArea"));
        PitchArea.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2((IceRink.Width - 1) * iceRink.CellSize, (IceRink.Height - 1) * iceRink.CellSize));
    }

    /// <summary>Figures are placed relative to its centre.</summary>
    public Node PitchArea { get; }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity) =>
        canvas.FillRoundedRect(rect.Inset(-6), 26, Color.Hex("#0A1422").WithAlpha(0.6f * opacity));
}
