/*
 * Checks the mixer by playing short clips and comparing the samples that come out with sums worked
 * out by hand. Each test builds its own Mixer, starts voices with Play and pulls samples through
 * the Mix helper. Mixing is what moves voices forward, so the number of samples asked for decides
 * where each voice stands at the next assertion. The last test shares one mixer between two
 * threads.
 */
using Engine.Audio;

namespace Stripes.Engine.Tests;

public sealed class MixerTests
{
    [Fact]
    public void VoicesAddUpAtTheirVolumesAndTheSumStaysWithinRange()
    {
        var mixer = new Mixer();
        mixer.Play(Clip(0.5f, 0.5f, -0.5f, 0.9f), volume: 1f);
        mixer.Play(Clip(0.25f, 0.8f, -0.8f, 0.9f), volume: 0.5f);
        mixer.Play(Clip(0f, 0f, -1f, 0.9f), volume: 1f);

        var output = Mix(mixer, 6);

        // First sample: 0.5 + 0.25 * 0.5 + 0 = 0.625. The third adds up to -1.9 and the fourth to
        // 2.25, so they are held at -1 and 1. The last two lie past the end of the clips and are
        // silent.
        Assert.Equal([0.625f, 0.9f, -1f, 1f, 0f, 0f], output);
    }

    [Fact]
    public void AOneOffEndsWithItsClipWhileALoopGoesOnAcrossPassesUntilStopped()
    {
        var mixer = new Mixer();
        var once = mixer.Play(Clip(0.1f, 0.2f, 0.3f));
        var loop = mixer.Play(Clip(0.01f, 0.02f), loop: true);

        AssertClose([0.11f, 0.22f, 0.31f], Mix(mixer, 3));
        Assert.False(mixer.IsPlaying(once));
        Assert.True(mixer.IsPlaying(loop));
        Assert.Equal(1, mixer.VoiceCount);

        // The first pass took three samples of a two-sample loop, so this one starts at the second
        // sample, 0.02, and not at the beginning.
        AssertClose([0.02f, 0.01f, 0.02f, 0.01f, 0.02f], Mix(mixer, 5));

        mixer.Stop(loop);
        Assert.False(mixer.IsPlaying(loop));
        Assert.Equal([0f, 0f], Mix(mixer, 2));
    }

    [Fact]
    public void StoppingOneVoiceLeavesTheOthersAndStopAllSilencesEverything()
    {
        var mixer = new Mixer();
        var first = mixer.Play(Clip(0.1f), loop: true);
        var second = mixer.Play(Clip(0.2f), loop: true);
        var third = mixer.Play(Clip(0.4f), loop: true);

        mixer.Stop(second);
        // No voice here has this number; stopping it must change nothing, so 0.1 + 0.4 is still
        // heard.
        mixer.Stop(12345);

        AssertClose([0.5f, 0.5f], Mix(mixer, 2));
        Assert.True(mixer.IsPlaying(first) && mixer.IsPlaying(third));

        mixer.StopAll();
        Assert.Equal([0f], Mix(mixer, 1));
        Assert.False(mixer.IsPlaying(first));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void VolumesAreHeldWithinZeroAndOne(float asked, float heard)
    {
        var mixer = new Mixer();
        mixer.Play(Clip(0.5f), asked);

        Assert.Equal(0.5f * heard, Mix(mixer, 1)[0], Tolerance);
    }

    [Fact]
    public void AClipAtAnotherRateLastsAsLongAndPassesThroughItsOwnSamples()
    {
        var mixer = new Mixer(44100);
        var voice = mixer.Play(new AudioClip("half-rate", [0f, 0.5f, 1f, 0.5f], 22050));

        var output = Mix(mixer, 10);

        // The clip has half the mixer's rate, so each output sample advances half a clip sample,
        // and the odd positions are midway between neighbours (0.25 between 0 and 0.5). Four
        // samples last eight outputs; the eighth has no next sample to blend with and repeats 0.5.
        AssertClose([0f, 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.5f, 0f, 0f], output);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void AnEmptyLoopSoundsLikeNothingInsteadOfHangingTheSoundCard()
    {
        var mixer = new Mixer();
        var voice = mixer.Play(new AudioClip("empty", []), loop: true);

        Assert.Equal([0f, 0f, 0f], Mix(mixer, 3));
        Assert.True(mixer.IsPlaying(voice));
    }

    [Fact]
    public async Task TheSoundCardsThreadMixesWhileTheGameStartsAndStopsVoices()
    {
        var mixer = new Mixer();
        // 700 is not a multiple of the 256-sample buffer, so clips end and loops wrap in the
        // middle of a pass.
        var clip = Clip(Enumerable.Repeat(0.3f, 700).ToArray());
        using var stop = new CancellationTokenSource();
        var card = Task.Run(() =>
        {
            var buffer = new float[256];
            var passes = 0;
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buffer);
                Assert.All(buffer, sample => Assert.InRange(sample, -1f, 1f));
                passes++;
            }

            return passes;
        });

        for (var i = 0; i < 20_000; i++)
        {
            var voice = mixer.Play(clip, 0.5f, loop: i % 3 == 0);
            _ = mixer.IsPlaying(voice);
            if (i % 3 == 0)
            {
                mixer.Stop(voice);
            }

            if (i % 1000 == 999)
            {
                mixer.StopAll();
            }
        }

        stop.Cancel();
        // Awaiting the task also rethrows a range assertion that failed on the other thread.
        Assert.True(await card > 0);
        mixer.StopAll();
        Assert.Equal(0, mixer.VoiceCount);
    }

    /// <summary>
    /// Room for rounding in float sums such as 0.1f + 0.01f.
    /// </summary>
    private const float Tolerance = 1e-6f;

    private static AudioClip Clip(params float[] samples) => new("test", samples);

    private static void AssertClose(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Math.Abs(expected[i] - actual[i]) <= Tolerance, $"sample {i}: expected {expected[i]}, got {actual[i]}");
        }
    }

    private static float[] Mix(Mixer mixer, int count)
    {
        var output = new float[count];
        mixer.Mix(output);
        return output;
    }
}
