using Stripes.Engine.Audio;

namespace Stripes.Core.Audio;

/// <summary>
/// The loudest moment a match has: a shot goes in over the arena's crowd, the horn blares with the roar, and
/// the referee whistles into it. Mixed as the sound card would mix it, to check the headroom of the mix.
/// </summary>
public static class BusyMoment
{
    public const double Seconds = 2;

    private const int Block = 512;

    public static float[] Render(SoundBank bank, Mixer mixer)
    {
        ArgumentNullException.ThrowIfNull(bank);
        ArgumentNullException.ThrowIfNull(mixer);
        (double At, AudioClip Clip)[] cues =
        [
            (0.05, bank.Shoots[0]),
            (0.15, bank.ArenaGoals[0]),
            (0.2, bank.ArenaGoals[1]),
            (0.3, bank.Whistle),
            (0.45, bank.Fouls[0]),
        ];
        mixer.Play(bank.Stadiums[^1], loop: true);
        var output = new float[(int)(Seconds * mixer.SampleRate)];
        var next = 0;
        for (var start = 0; start < output.Length; start += Block)
        {
            while (next < cues.Length && cues[next].At * mixer.SampleRate <= start)
            {
                mixer.Play(cues[next++].Clip);
            }

            mixer.Mix(output.AsSpan(start, Math.Min(Block, output.Length - start)));
        }

        mixer.StopAll();
        return output;
    }
}
