/*
 * Checks that choosing a take and playing it are separate: `MatchSounds` draws the take from the
 * random source it is given and hands it to the audio, if there is any. Scripted sources count the
 * draws while `RecordingAudio` writes down what was played. A match with audio and one without
 * must draw equally often, or the same seed would play differently on the two.
 */
using Stripes.Core.Audio;

namespace Stripes.Core.Tests.Simulation;

/// <summary>The match chooses the take of every sound it makes from its own source, whether or not anything plays it.</summary>
public class MatchSoundsTests
{
    /// <summary>
    /// Each row pairs a sound's name, as `Make` and `RecordingAudio` spell it, with its number of
    /// takes.
    /// </summary>
    public static TheoryData<string, int> VariedSounds => new()
    {
        { "pass", PuckSounds.PassVariations },
        { "shot", PuckSounds.ShotVariations },
        { "miss", PuckSounds.MissVariations },
        { "street goal", GoalSounds.StreetVariations },
        { "arena goal", GoalSounds.ArenaVariations },
        { "foul", WhistleSounds.FoulVariations },
        { "stadium", AmbienceSounds.StadiumVariations },
        { "street", AmbienceSounds.StreetVariations },
    };

    [Theory]
    [MemberData(nameof(VariedSounds))]
    public void EachTakeIsDrawnFromTheMatchAndPlayedWithOrWithoutAudio(string sound, int takes)
    {
        var played = new RecordingAudio();
        // The two scripted values reach for the ends of the range: the first must come out as the
        // last take and the second as take 0. A sound with four takes would be recorded as 3 and
        // then 0.
        var heard = new ScriptedRandom(int.MaxValue, 0);
        var silent = new ScriptedRandom(int.MaxValue, 0);

        // A new `MatchSounds` is made for each call over the same source, so the second take
        // depends only on the source having moved on.
        Make(new MatchSounds(heard, played), sound);
        Make(new MatchSounds(heard, played), sound);
        Make(new MatchSounds(silent), sound);
        Make(new MatchSounds(silent), sound);

        Assert.Equal([$"{sound} {takes - 1}", $"{sound} 0"], played.Played);
        // The silent source must have been drawn from twice as well, though nothing was there to
        // play the takes.
        Assert.Equal((2, 2), (heard.Draws, silent.Draws));
    }

    [Theory]
    [InlineData("offside")]
    [InlineData("injury")]
    public void ASoundOfOneTakeDrawsNothing(string sound)
    {
        // The scripted value is there to be left alone; the draw count of zero below shows that no
        // take was chosen.
        var random = new ScriptedRandom(1);
        var played = new RecordingAudio();

        Make(new MatchSounds(random, played), sound);

        Assert.Equal([$"{sound} 0"], played.Played);
        Assert.Equal(0, random.Draws);
    }

    /// <summary>
    /// Any name without a case of its own ends up as the injury sound, so a new sound needs its
    /// case here before it is added to the test data.
    /// </summary>
    private static void Make(IGameSounds sounds, string sound)
    {
        switch (sound)
        {
            case "pass": sounds.PlayPass(); break;
            case "shot": sounds.PlayShot(); break;
            case "miss": sounds.PlayMissShot(); break;
            case "street goal": sounds.PlayStreetGoal(); break;
            case "arena goal": sounds.PlayArenaGoal(); break;
            case "foul": sounds.PlayFoul(); break;
            case "stadium": sounds.PlayStadiumAmbience(true, () => true); break;
            case "street": sounds.PlayStreetAmbience(true, () => true); break;
            case "offside": sounds.PlayOffside(); break;
            default: sounds.PlayInjury(true, () => true); break;
        }
    }

    /// <summary>
    /// Sounds with one take are written with a fixed 0, which gives all entries the same form. The
    /// predicates are never called, so ambience is recorded as a single start.
    /// </summary>
    private sealed class RecordingAudio : IMatchAudio
    {
        public List<string> Played { get; } = [];

        public void PlayPass(int take) => Played.Add($"pass {take}");

        public void PlayShot(int take) => Played.Add($"shot {take}");

        public void PlayMissShot(int take) => Played.Add($"miss {take}");

        public void PlayStreetGoal(int take) => Played.Add($"street goal {take}");

        public void PlayArenaGoal(int take) => Played.Add($"arena goal {take}");

        public void PlayFoul(int take) => Played.Add($"foul {take}");

        public void PlayOffside() => Played.Add("offside 0");

        public void PlayInjury(bool checkSingle, Func<bool> predicate) => Played.Add("injury 0");

        public void PlayStadiumAmbience(int take, bool checkSingle, Func<bool> predicate) => Played.Add($"stadium {take}");

        public void PlayStreetAmbience(int take, bool checkSingle, Func<bool> predicate) => Played.Add($"street {take}");
    }
}
