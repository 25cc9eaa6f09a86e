using System.Numerics;
using Engine.Nodes;

namespace Core.Audio;

/// <summary>The desktop's "vibration": a short shake of the rink on fouls and goals, when vibration is on.</summary>
public sealed class VibrationController(Node target, SettingsData settings) : Component
{
    public const float ShakeSeconds = 0.35f;
    public const float Amplitude = 7;
    private Vector2 restPosition;
    private float remaining;

    public bool IsShaking => remaining > 0;

    public void Vibrate()
    {
        if (!settings.Vibration)
        {
            return;
        }

        if (!IsShaking)
        {
            restPosition = target.Position;
        }

        remaining = ShakeSeconds;
    }

    protected override void Update(float deltaTime)
    {
        if (!IsShaking)
        {
            return;
        }

        remaining = MathF.Max(0, remaining - deltaTime);
        var strength = Amplitude * (remaining / ShakeSeconds);
        var t = remaining * 60;
        target.Position = remaining > 0
            ? restPosition + new Vector2(MathF.Sin(t * 2.3f) * strength, MathF.Cos(t * 3.1f) * strength * 0.6f)
            : restPosition;
    }
}
