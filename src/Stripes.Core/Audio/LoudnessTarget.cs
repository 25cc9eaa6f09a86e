using Stripes.Engine.Audio;

namespace Stripes.Core.Audio;

/// <summary>
/// How loud each kind of sound is made, as the <see cref="Loudness.MomentaryMax"/> of its loudest 400 ms in
/// LUFS. The beds sit ten units under the play so that a pass is heard over the crowd; the whistle stands a
/// little above the play; clicks stay well under it so a hundred of them never tire the ear.
/// </summary>
public static class LoudnessTarget
{
    public const double Play = -18;

    public const double Whistle = -16;

    public const double Ambience = -28;

    public const double Interface = -26;

    /// <summary>How far a clip may land from its kind's target.</summary>
    public const double Tolerance = 1;

    /// <summary>No clip's loudest sample goes above this (−1 dB below full scale), whatever its target asks.</summary>
    public const float Ceiling = 0.89f;

    public static double Of(SoundKind kind) => kind switch
    {
        SoundKind.Play => Play,
        SoundKind.Whistle => Whistle,
        SoundKind.Ambience => Ambience,
        SoundKind.Interface => Interface,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
