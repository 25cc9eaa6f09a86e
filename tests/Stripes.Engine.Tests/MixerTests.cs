/*
 * Checks the mixer by playing short clips with known samples and comparing the mixed output with
 * sums worked out by hand. Each Mix call carries on where the last one ended, so the order and
 * length of the calls decide which samples a test sees. Most tests keep the sum quiet so that the
 * limiter stays out of the arithmetic; one drives it hard on purpose. The last test mixes on
 * another thread while voices start and stop.
 */
using Stripes.Engine.Audio;

namespace Stripes.Engine.Tests;

public sealed class MixerTests
{
    [Fact]
    public void VoicesAddUpAtTheirVolumesAndTheMasterGainWhileTheSumIsQuiet()
    {
        var mixer = new Mixer(masterGain: 0.5f);
        mixer.Play(Clip(0.5f, 0.5f, -0.5f, 0.4f), volume: 1f);
        mixer.Play(Clip(0.25f, 0.8f, -0.8f, 0.4f), volume: 0.5f);
        mixer.Play(Clip(0f, 0f, -0.3f, 0.4f), volume: 1f);

        // The first sample is (0.5 + 0.25 * 0.5 + 0) * 0.5 = 0.3125 and the third is (-0.5 - 0.4 -
        // 0.3) * 0.5 = -0.6. The two zeros lie past the end of the clips.
        AssertClose([0.3125f, 0.45f, -0.6f, 0.5f, 0f, 0f], Mix(mixer, 6));
    }

    [Fact]
    public void ALoudSumIsTurnedDownSmoothlyAndNeverReachesFullScale()
    {
        // Four full-scale voices in step: a square wave four times too loud, for a second.
        var mixer = new Mixer(masterGain: 1f);
        // The sign flips every 50 samples, and with all four voices in step the raw sum swings
        // between 4 and -4.
        var square = Enumerable.Range(0, 44100).Select(i => i / 50 % 2 == 0 ? 1f : -1f).ToArray();
        for (var v = 0; v < 4; v++)
        {
            mixer.Play(Clip(square));
        }

        var output = Mix(mixer, 44100);

        Assert.All(output, sample => Assert.True(Math.Abs(sample) < Mixer.Ceiling, $"a sample of {sample}"));
        // Once the limiter has caught up, the square comes out at the threshold, not crushed below it.
        Assert.InRange(output.Skip(22050).Max(), Mixer.LimiterThreshold * 0.95f, Mixer.Ceiling);

        // After the burst the gain recovers rather than leaving the mix turned down.
        mixer.Play(Clip(Enumerable.Repeat(0.3f, 44100).ToArray()));
        // The burst clips ended with the previous call, so only the 0.3 voice sounds. The last
        // sample is the one checked, with a wider tolerance, because the gain returns gradually.
        Assert.Equal(0.3f, Mix(mixer, 44100)[^1], 1e-3f);
    }

    [Fact]
    public void AVoiceAtAnotherPitchReadsItsClipFasterAndEndsSooner()
    {
        var mixer = new Mixer(masterGain: 1f);
        var voice = mixer.Play(Clip(0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f), pitch: 2f);

        // Pitch 2 reads samples 0, 2 and 4 of the six, so the voice is over after three outputs.
        AssertClose([0f, 0.2f, 0.4f, 0f], Mix(mixer, 4));
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void AVolumeChangeGlidesOverTensOfMillisecondsWithoutAStep()
    {
        var mixer = new Mixer(masterGain: 1f);
        // A constant looping clip makes any difference between neighbouring samples come from the
        // volume alone.
        var voice = mixer.Play(Clip(Enumerable.Repeat(0.5f, 100).ToArray()), loop: true);
        mixer.SetVolume(voice, 0.2f);

        var output = Mix(mixer, 44100 / 10);

        var steps = output.Zip(output.Skip(1), (a, b) => Math.Abs(a - b));
        Assert.True(steps.Max() < 1e-3f, $"a step of {steps.Max()}");
        // The step check compares samples only with each other, so it would miss a jump made
        // before the first one. This catches it: the level must still be near 0.5 and not yet at
        // 0.5 * 0.2 = 0.1.
        Assert.True(output[10] > 0.45f, "the volume jumped");
        Assert.Equal(0.1f, output[^1], Tolerance);
    }

    [Fact]
    public void ThePlayersVolumeTurnsTheWholeMixDownWithoutAStepAndVoicesKeepTheirOwnUnderIt()
    {
        var mixer = new Mixer(masterGain: 1f);
        mixer.Play(Clip(Enumerable.Repeat(0.3f, 100).ToArray()), loop: true);
        mixer.Play(Clip(Enumerable.Repeat(0.3f, 100).ToArray()), volume: 0.5f, loop: true);
        // 0.3 + 0.3 * 0.5 = 0.45 is the level before the change, and the glide below has to start
        // from it.
        Assert.Equal(0.45f, Mix(mixer, 1)[0], Tolerance);

        mixer.Volume = 0.2f;
        var output = Mix(mixer, 44100 / 10);

        var steps = output.Zip(output.Skip(1), (a, b) => Math.Abs(a - b));
        Assert.True(steps.Max() < 1e-3f, $"a step of {steps.Max()}");
        Assert.True(output[10] > 0.44f, "the volume jumped");
        // The voices keep their 2 to 1 balance under the new volume: 0.45 * 0.2 = 0.09.
        Assert.Equal(0.09f, output[^1], Tolerance);

        // A voice started now plays at the player's volume at once.
        mixer.Play(Clip(Enumerable.Repeat(0.3f, 100).ToArray()), loop: true);
        // The third voice adds 0.3 to the sum, and (0.45 + 0.3) * 0.2 = 0.15 in the very first
        // sample, so it does not glide in.
        Assert.Equal(0.15f, Mix(mixer, 1)[0], Tolerance);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void ThePlayersVolumeIsHeldWithinZeroAndOne(float asked, float kept)
    {
        var mixer = new Mixer();

        mixer.Volume = asked;

        // The value is held when it is set, so it reads back corrected without any mixing; NaN
        // counts as silence.
        Assert.Equal(kept, mixer.Volume);
    }

    [Fact]
    public void AOneOffEndsWithItsClipWhileALoopGoesOnAcrossPassesUntilStopped()
    {
        var mixer = new Mixer(masterGain: 1f);
        var once = mixer.Play(Clip(0.1f, 0.2f, 0.3f));
        var loop = mixer.Play(Clip(0.01f, 0.02f), loop: true);

        // The loop wraps after two samples, so the third sum is 0.3 + 0.01.
        AssertClose([0.11f, 0.22f, 0.31f], Mix(mixer, 3));
        Assert.False(mixer.IsPlaying(once));
        Assert.True(mixer.IsPlaying(loop));
        Assert.Equal(1, mixer.VoiceCount);

        // Three samples were used up before, so the loop resumes at its second one.
        AssertClose([0.02f, 0.01f, 0.02f, 0.01f, 0.02f], Mix(mixer, 5));

        mixer.Stop(loop);
        Assert.False(mixer.IsPlaying(loop));
        Assert.Equal([0f, 0f], Mix(mixer, 2));
    }

    [Fact]
    public void StoppingOneVoiceLeavesTheOthersAndStopAllSilencesEverything()
    {
        var mixer = new Mixer(masterGain: 1f);
        // The three levels add up differently for every combination, so the sum tells which voices
        // are sounding: 0.5 can only be 0.1 + 0.4.
        var first = mixer.Play(Clip(0.1f), loop: true);
        var second = mixer.Play(Clip(0.2f), loop: true);
        var third = mixer.Play(Clip(0.4f), loop: true);

        mixer.Stop(second);
        // A number that belongs to no voice is ignored and disturbs none of the others.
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
        var mixer = new Mixer(masterGain: 1f);
        mixer.Play(Clip(0.5f), asked);

        Assert.Equal(0.5f * heard, Mix(mixer, 1)[0], Tolerance);
    }

    [Fact]
    public void AClipAtAnotherRateLastsAsLongAndPassesThroughItsOwnSamples()
    {
        var mixer = new Mixer(44100, masterGain: 1f);
        var voice = mixer.Play(new AudioClip("half-rate", [0f, 0.25f, 0.5f, 0.25f], 22050));

        var output = Mix(mixer, 10);

        // At half the rate, each clip sample covers two outputs, the second halfway to the next
        // sample: 0.125 lies between 0 and 0.25. The last sample has no successor and is held,
        // which gives eight outputs from four samples.
        AssertClose([0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.375f, 0.25f, 0.25f, 0f, 0f], output);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void AnEmptyLoopSoundsLikeNothingInsteadOfHangingTheSoundCard()
    {
        var mixer = new Mixer(masterGain: 1f);
        var voice = mixer.Play(new AudioClip("empty", []), loop: true);

        Assert.Equal([0f, 0f, 0f], Mix(mixer, 3));
        // An empty loop has no end to reach, so it stays a silent voice until it is stopped.
        Assert.True(mixer.IsPlaying(voice));
    }

    [Fact]
    public async Task TheSoundCardsThreadMixesWhileTheGameStartsAndStopsVoices()
    {
        var mixer = new Mixer(masterGain: 1f);
        var clip = Clip(Enumerable.Repeat(0.3f, 700).ToArray());
        using var stop = new CancellationTokenSource();
        var card = Task.Run(() =>
        {
            var buffer = new float[256];
            var passes = 0;
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buffer);
                // A failed assertion here ends the task and surfaces in the test where the task is
                // awaited.
                Assert.All(buffer, sample => Assert.InRange(sample, -1f, 1f));
                passes++;
            }

            return passes;
        });

        for (var i = 0; i < 20_000; i++)
        {
            // Every third voice loops and is stopped by hand; the others end with their clip or at
            // the StopAll after each thousand, so voices do not pile up.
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
        // Awaiting the task first means no Mix call is running when the final count is taken.
        Assert.True(await card > 0);
        mixer.StopAll();
        Assert.Equal(0, mixer.VoiceCount);
    }

    private const float Tolerance = 1e-6f;

    private static AudioClip Clip(params float[] samples) => new("test", samples);

    private static void AssertClose(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        // The lengths were compared first, so the index stays within both arrays.
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Math.Abs(expected[i] - actual[i]) <= Tolerance, $"sample {i}: expected {expected[i]}, got {actual[i]}");
        }
    }

    /// <summary>
    /// Advances every playing voice by count samples, so even a one-sample peek changes what the
    /// next call returns.
    /// </summary>
    private static float[] Mix(Mixer mixer, int count)
    {
        var output = new float[count];
        mixer.Mix(output);
        return output;
    }
}
