/*
 * Drives an AudioController in a small scene on a headless host and reads back from the silent
 * device what was started, at which pitch and volume, and which voices still loop. The constructor
 * builds that scene anew for each test, since xUnit makes one instance per test. Sounds start from
 * clicks or direct calls; a host step then lets the controller re-check its loop conditions, so
 * asserts about a loop ending come after a step. The last test leaves the small scene and goes
 * through the game's own screens.
 */
using System.Numerics;
using Stripes.Core.Audio;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Audio;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Shell;

/// <summary>The scene's sounds: what plays with sound on and off, and how long the loops last.</summary>
public class AudioControllerTests
{
    private readonly HeadlessHost host = new();

    public AudioControllerTests()
    {
        TestGame.Install(host);
        host.Scenes.Register("Sounds", scene =>
        {
            AudioController.AddTo(scene);
            scene.Root.AddChild(new Button("Press me", "PlainButton")).Position = new Vector2(0, 0);
            scene.Root.AddChild(new Switch(false, "PlainSwitch")).Position = new Vector2(0, 100);
            scene.Root.AddChild(new Button("Save", "SaveButton")).Position = new Vector2(0, 200);
            // This component brings a sound of its own, so a click here must log GameSave alone,
            // without the default ButtonClick.
            scene.Root.Find("SaveButton")!.AddComponent(new SaveGameButton());
        });
        host.Scenes.Load("Sounds");
        host.Step(2);
    }

    private SilentAudioDevice Device => host.Backend.SilentAudio;

    /// <summary>
    /// Looked up afresh on each use, because loading a scene replaces the root and the controller
    /// with it; a stored reference would keep pointing into the old scene.
    /// </summary>
    private AudioController Audio => AudioController.Of(host.Scenes.Current!.Root);

    private bool Sound
    {
        // Writes to the live game data, so a controller that is already running sees the change
        // without a reload.
        set => host.Services.Get<GameDataController>().Data.Settings.Sound = value;
    }

    [Fact]
    public void ThePucksSoundsVaryFromTheSoundsOwnSourceAndNeverDrawFromTheGamesSource()
    {
        // 1 000 knocks from the sound's own seeded source; the game's source is scripted and counts its draws: the match chose the take.
        const int Plays = 1000;
        // A second controller with a fixed seed, so the pitches and volumes come out the same on
        // each run.
        var audio = host.Scenes.Current!.Root.AddChild(new Node("Varied")).AddComponent(new AudioController(SoundBank.Silent(), new SystemRandomSource(7)));
        host.Step();
        // Stands in for the game's source during the block below. It counts whole and fractional
        // draws alike, so a stray draw of either kind shows in Draws.
        var match = new ScriptedRandom(0);
        using (GameRandom.Use(match))
        {
            for (var i = 0; i < Plays; i++)
            {
                audio.PlayPass(0);
            }
        }

        Assert.Equal(0, match.Draws);
        var pitches = Device.Plays.Select(play => play.Pitch).ToList();
        var volumes = Device.Plays.Select(play => play.Volume).ToList();
        Assert.All(pitches, pitch => Assert.InRange(pitch, 1 - AudioController.PitchSpread, 1 + AudioController.PitchSpread));
        // GainSpread is in decibels, and 10 to the power of dB/20 turns it into a volume factor: a
        // spread of 6 would put the floor near 0.5. The variation only lowers the volume, hence
        // the ceiling of 1.
        Assert.All(volumes, volume => Assert.InRange(volume, MathF.Pow(10, -AudioController.GainSpread / 20), 1f));

        // Evenly spread, a thousand draws all but certainly reach the outer tenth of either side.
        Assert.True(pitches.Min() < 0.96f && pitches.Max() > 1.04f, $"pitches from {pitches.Min()} to {pitches.Max()}");
        Assert.True(volumes.Max() - volumes.Min() > 0.15f, $"volumes from {volumes.Min()} to {volumes.Max()}");
    }

    [Fact]
    public void AGoalTurnsTheBedDownUntilItsRoarHasFallen()
    {
        Audio.PlayStadiumAmbience(0, true, () => true);
        var bed = Assert.Single(Device.LoopingVoices);

        Audio.PlayArenaGoal(0);
        host.Step();
        Assert.Equal(AudioController.DuckVolume, Device.Volumes[bed]);

        // The factor 60 turns seconds into frames. At 0.8 of the duck time the bed must still be
        // low; the further 0.4 below makes 1.2 in total, past the end, so the test does not hang
        // on the exact frame of the return.
        host.Step((int)(AudioController.DuckSeconds * 60 * 0.8));
        Assert.Equal(AudioController.DuckVolume, Device.Volumes[bed]);

        host.Step((int)(AudioController.DuckSeconds * 60 * 0.4));
        Assert.Equal(1f, Device.Volumes[bed]);
    }

    [Fact]
    public void ButtonsAndSwitchesClickWithTheirOwnSoundAndAButtonWithASoundOfItsOwnKeepsIt()
    {
        host.Click(host.Scenes.Current!.Root.Find<Button>("PlainButton")!);
        host.Click(host.Scenes.Current.Root.Find<Switch>("PlainSwitch")!);
        host.Click(host.Scenes.Current.Root.Find<Button>("SaveButton")!);

        Assert.Equal(["ButtonClick", "SwitchButtonClick", "GameSave"], Device.Played);
    }

    [Fact]
    public void WithSoundOffNothingPlaysAndNoLoopIsRegistered()
    {
        Sound = false;

        host.Click(host.Scenes.Current!.Root.Find<Button>("PlainButton")!);
        Audio.PlayPass(0);
        Audio.PlayArenaGoal(0);
        Audio.PlayInjury(true, () => true);
        Audio.PlayStadiumAmbience(0, true, () => true);

        Assert.Empty(Device.Played);
        Assert.Empty(Audio.Loops);
        Assert.False(Audio.DoPlay(Audio.Clips.Whistle));
    }

    [Fact]
    public void ASecondCheckedInjuryCryKeepsTheFirstConditionAnUncheckedOneStartsOverWithTheNewOne()
    {
        var first = true;
        var second = true;
        Audio.PlayInjury(true, () => first);
        // With the check on, a call while the cry is already looping starts nothing and its
        // condition is dropped. That is why turning second false below leaves the loop running: it
        // still follows first.
        Audio.PlayInjury(true, () => second);
        Assert.Equal(["Injury"], Device.Played);

        second = false;
        host.Step();
        Assert.True(Audio.IsPlaying(Audio.Clips.Injury));

        // Without the check the cry starts again under the new condition. One looping voice
        // afterwards shows that the earlier one was replaced, and as second is already false, the
        // next step ends the loop and takes it off the list.
        Audio.PlayInjury(false, () => second);
        Assert.Equal(["Injury", "Injury"], Device.Played);
        Assert.Single(Device.LoopingVoices);
        host.Step();
        Assert.False(Audio.IsPlaying(Audio.Clips.Injury));
        Assert.Empty(Audio.Loops);
        Assert.Empty(Device.LoopingVoices);
    }

    [Fact]
    public void ALoopStopsOnceItsConditionTurnsFalseAndEndsWithTheScene()
    {
        var matchOn = true;
        Audio.PlayStadiumAmbience(0, true, () => matchOn);
        // The check swallows this repeat, so the two voices counted below are one stadium loop and
        // one street loop.
        Audio.PlayStadiumAmbience(0, true, () => matchOn);
        Audio.PlayStreetAmbience(0, true, () => true);
        Assert.Equal(2, Device.LoopingVoices.Count);
        Assert.Single(Device.Played, name => name.StartsWith("Stadiums/", StringComparison.Ordinal));

        host.Step(5);
        Assert.Equal(2, Device.LoopingVoices.Count);
        matchOn = false;
        host.Step();
        Assert.Single(Device.LoopingVoices);

        // The street loop's condition is constantly true, so only the scene change can end it.
        host.Scenes.Load("Sounds");
        host.Step();
        Assert.Empty(Device.LoopingVoices);
    }

    [Fact]
    public void ALoopThatEndedOnItsOwnStaysRegisteredUntilPlayedAgain()
    {
        Audio.PlayInjury(true, () => false);
        // Ends the voice on the device, without the controller's doing, before a step has looked
        // at the false condition. The entry then stays in Loops, yet it does not block the next
        // checked call, because the clip is no longer sounding.
        Device.StopAll();

        host.Step();

        Assert.Equal([Audio.Clips.Injury], Audio.Loops);
        Audio.PlayInjury(true, () => true);
        Assert.Equal(["Injury", "Injury"], Device.Played);
    }

    [Fact]
    public void SwitchingSoundOffSilencesTheLoopsAlreadyPlaying()
    {
        Audio.PlayStreetAmbience(0, true, () => true);
        // The loop's own condition stays true, so the silence after the step can come only from
        // the setting.
        Sound = false;

        host.Step();

        Assert.Empty(Device.LoopingVoices);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.PlayerCreation)]
    [InlineData(SceneNames.Game)]
    [InlineData(SceneNames.MatchDay)]
    [InlineData(SceneNames.Interview)]
    [InlineData(SceneNames.Settings)]
    [InlineData(SceneNames.Credits)]
    public void EveryButtonAndSwitchOfEveryScreenHasItsClick(string scene)
    {
        host.Scenes.Load(scene);
        host.Step(6);

        var controls = host.Scenes.Current!.Root.Descendants().Where(n => n is Button or Switch).ToList();
        // Assert.All passes on an empty list, so a screen that failed to build its controls would
        // slip through without this line.
        Assert.NotEmpty(controls);
        Assert.All(controls, control => Assert.True(control.GetComponent<ButtonClickBase>() is not null, $"{control.Name} makes no sound"));
    }
}
