using System.Numerics;
using Stripes.Core.Art;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.CallScreen;

/// <summary>
/// The foul marker: a pulsing badge on the whistle cell in the warning colour of the foul, inside a ring that
/// empties as the time to open it runs out; clicking it opens the call screen.
/// </summary>
public sealed class FoulEventButton : Button
{
    public const float MarkerSize = 44;
    private float phase;

    public FoulEventButton(Action checkFoul)
        : base(string.Empty, nameof(FoulEventButton))
    {
        Fill = Color.Transparent;
        Radius = MarkerSize / 2;
        Size = new Vector2(MarkerSize, MarkerSize);
        Icon = AddChild(new Image("Icon") { BlocksPointer = false });
        Icon.FillParent();
        Clicked += checkFoul;
    }

    public Image Icon { get; }

    /// <summary>The share of the wait still left, from 1 when the marker appears to 0 when the foul is let go.</summary>
    public float TimeLeft { get; private set; } = 1;

    /// <summary>The warning colour of a foul by kind and zone: the graver the foul, the hotter the colour.</summary>
    public static string GetWarningColor(FoulKind foulKind, FoulAreaZone areaZone)
    {
        if (!Enum.IsDefined(areaZone))
        {
            throw new ArgumentOutOfRangeException(nameof(areaZone), areaZone, "Not a foul zone");
        }

        return foulKind switch
        {
            FoulKind.HighStick or FoulKind.Elbow or FoulKind.Holding or FoulKind.Tripping or FoulKind.Slashing or FoulKind.Hooking or FoulKind.Kneeing or FoulKind.CrossCheck =>
                areaZone == FoulAreaZone.BreakAway ? "Red" : "Yellow",
            FoulKind.BodyCheck => areaZone is FoulAreaZone.NeutralZone or FoulAreaZone.OffensiveZone ? "Green" : "Yellow",
            FoulKind.Fight => "Red",
            FoulKind.Interfere => "Yellow",
            FoulKind.CheckFromBehind => areaZone is FoulAreaZone.NeutralZone or FoulAreaZone.OffensiveZone ? "Orange" : "Red",
            _ => throw new ArgumentOutOfRangeException(nameof(foulKind), foulKind, "This episode has no foul marker"),
        };
    }

    public string WarningColor { get; private set; } = string.Empty;

    public void SetFoulKind(FoulKind foulKind, FoulAreaZone areaZone, SpriteRegistry sprites)
    {
        WarningColor = GetWarningColor(foulKind, areaZone);
        Icon.Sprite = sprites.Find(RefereeSprites.Warning(WarningColor));
    }

    /// <summary>Advances the pulse; the match controller ticks it while the marker waits.</summary>
    public void Pulse(float deltaTime) => phase = (phase + (deltaTime * 2.2f)) % 1f;

    /// <summary>How much of the wait has passed, in seconds of <paramref name="waitTime"/>.</summary>
    public void SetWaited(float waited, float waitTime) => TimeLeft = waitTime <= 0 ? 0 : Math.Clamp(1 - (waited / waitTime), 0, 1);

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var center = rect.Center;

        // The time ring: a dark track, the part left in orange from twelve o'clock clockwise.
        var timeRing = (MarkerSize / 2) + 7;
        canvas.FillCircle(center, timeRing, Color.Hex("#0F1B2D").WithAlpha(0.8f * opacity));
        canvas.FillSector(center, timeRing, -90, -90 + (360 * TimeLeft), Color.Hex("#FFA500").WithAlpha(opacity));
        canvas.FillCircle(center, timeRing - 5, Color.Hex("#0F1B2D").WithAlpha(0.8f * opacity));
        var ring = (MarkerSize / 2) * (1 + (phase * 0.9f));
        canvas.StrokeCircle(center, ring, 4 * (1 - phase), Color.Hex("#FFA500").WithAlpha(opacity * (1 - phase)));
        Icon.Opacity = 0.85f + (0.15f * MathF.Cos(phase * MathF.Tau));
        if (IsHovered)
        {
            canvas.FillCircle(center, MarkerSize * 0.55f, Color.White.WithAlpha(0.25f * opacity));
        }
    }
}
