/*
 * Runs the desktop settings against a real JSON file in a data directory of the test's own and
 * against a headless host whose window and audio can be inspected. Start builds a new host and
 * store over the same path, so calling it a second time plays the part of a restart. Every host
 * made by Start writes to the one log, which lets a test check what was reported while the file
 * was read. The later tests open the settings scene and work its controls by mouse and keys.
 */
using System.Numerics;
using Stripes.Core.Audio;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Settings;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

/// <summary>Fullscreen and the volume: kept in the settings file, read back from files of any age, and set on the settings card.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string directory = TestGame.NewDataDirectory();
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// Makes only the directory. A test that writes no settings file first starts with none, and so
    /// with the default values.
    /// </summary>
    public DesktopSettingsTests() => Directory.CreateDirectory(directory);

    private string SettingsPath => Path.Combine(directory, "settings.json");

    [Fact]
    public void AFileFromBeforeTheseSettingsPlaysWindowedAtFullVolumeAndKeepsItsOtherSettings()
    {
        File.WriteAllText(SettingsPath, """{ "CurrentLanguage": "Russian", "CallFeedback": 0 }""");

        var (host, desktop, store) = Start();

        Assert.False(host.Fullscreen);
        Assert.Equal(DesktopSettings.MaxVolume, desktop.Volume);
        Assert.Equal(1f, host.Audio.Volume);
        Assert.Equal("Russian", store.GetString("CurrentLanguage"));
        // The fallback is 1, so getting 0 proves that the stored value was read and not replaced
        // by the fallback.
        Assert.Equal(0, store.GetInt("CallFeedback", 1));
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void FullscreenAndTheVolumeComeBackAfterARestart()
    {
        var (host, desktop, _) = Start();
        desktop.Fullscreen = true;
        desktop.Volume = 40;
        Assert.True(host.Backend.Fullscreen);
        // The gain is the square of the volume's share: 40 percent gives 0.4 * 0.4 = 0.16.
        Assert.Equal(0.16f, host.Audio.Volume, 4);

        // The first host is not shut down or told to save, so the values must have reached the
        // file when they were set.
        var (restarted, again, _) = Start();

        Assert.True(restarted.Fullscreen);
        Assert.Equal(40, again.Volume);
        Assert.Equal(0.16f, restarted.Audio.Volume, 4);

        again.Fullscreen = false;
        var (windowed, _, _) = Start();
        Assert.False(windowed.Fullscreen);
    }

    /// <summary>
    /// A number out of range goes to the nearest bound, 250 to 100 and -30 to 0, while a value of
    /// the wrong type falls back to the default, 100 or windowed. The last case shows that a bad
    /// Fullscreen leaves a good Volume of 70 as it is.
    /// </summary>
    [Theory]
    [InlineData("\"Volume\": 250", 100, false)]
    [InlineData("\"Volume\": -30", 0, false)]
    [InlineData("\"Volume\": \"loud\"", 100, false)]
    [InlineData("\"Fullscreen\": 7", 100, false)]
    [InlineData("\"Fullscreen\": \"yes\", \"Volume\": 70", 70, false)]
    public void ANonsensicalValueIsPutRightWithALineInTheLogAndTheGameGoesOn(string entry, int volume, bool fullscreen)
    {
        File.WriteAllText(SettingsPath, "{ \"CurrentLanguage\": \"Russian\", " + entry + " }");

        var (host, desktop, store) = Start();

        Assert.Equal(volume, desktop.Volume);
        Assert.Equal(DesktopSettings.Gain(volume), host.Audio.Volume);
        Assert.Equal(fullscreen, host.Fullscreen);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Setting", StringComparison.Ordinal));
        Assert.Empty(log.Errors);

        // Put right in the file too, and nothing else lost.
        Assert.Equal("Russian", store.GetString("CurrentLanguage"));
        // Clearing leaves only the lines of the next start, which would warn again if the bad
        // value were still in the file.
        log.Clear();
        Start();
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Half the volume gives a quarter of the gain, and 130 is held to 100 before the curve is
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.25f)]
    [InlineData(100, 1f)]
    [InlineData(130, 1f)]
    public void TheVolumeIsHeardOnALoudnessCurve(int percent, float gain) =>
        Assert.Equal(gain, DesktopSettings.Gain(percent), 4);

    [Fact]
    public void TheVolumeSliderFollowsClicksAndArrowsInStepsOfTenAndIsHeardAndSavedAtOnce()
    {
        var (host, desktop, store) = Start();
        var slider = OpenSettings(host).Find<Slider>("VolumeSlider")!;
        var value = host.Scenes.Current!.Root.Find<Label>("VolumeValue")!;
        host.Step();
        Assert.Equal("100 %", value.Text);

        // The click position is worked out from the slider's rectangle, so the layout has to be
        // current before it is read.
        host.UpdateLayout();
        var track = slider.WorldRect;
        // A click at 62 percent of the track snaps to 60, which is heard as 0.6 * 0.6 = 0.36.
        host.ClickAt(new Vector2(track.X + (track.Width * 0.62f), track.Center.Y));

        Assert.Equal(60, desktop.Volume);
        Assert.Equal(60, store.GetInt(DesktopSettings.VolumeKey));
        Assert.Equal(0.36f, host.Audio.Volume, 4);
        Assert.Equal("60 %", value.Text);

        // The click gave the slider the keys.
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        Assert.Equal(40, desktop.Volume);
        // The drag starts at the handle's place for 40 and ends 50 beyond the track, so it also
        // checks that the value stops at 100.
        host.Drag(new Vector2(track.X + (track.Width * 0.4f), track.Center.Y), new Vector2(track.Right + 50, track.Center.Y));
        Assert.Equal(100, desktop.Volume);
        Assert.Equal(1f, host.Audio.Volume);
    }

    [Fact]
    public void TheSoundSwitchMutesWhateverTheVolumeAndTheVolumeLeavesTheSwitchAlone()
    {
        var (host, desktop, _) = Start();
        var root = OpenSettings(host);
        var audio = AudioController.Of(root);
        var games = host.Services.Get<GameDataController>();

        root.Find<Switch>("SoundSwitch")!.IsOn = false;
        host.Focus.Focus(root.Find<Slider>("VolumeSlider"));
        // The volume goes from 100 to 90 with the sound off, which must not turn the sound back
        // on.
        host.PressKey(Key.Left);

        Assert.Equal(90, desktop.Volume);
        Assert.False(games.Data.Settings.Sound);
        // DoPlay reports that nothing was played, and the backend's list confirms that no clip got
        // past the switch.
        Assert.False(audio.DoPlay(audio.Clips.ButtonClick));
        Assert.Empty(host.Backend.SilentAudio.Played);
    }

    [Fact]
    public void TheFullscreenSwitchSwitchesTheWindowAndFollowsTheKeysThatDoTheSame()
    {
        var (host, _, store) = Start();
        var fullscreen = OpenSettings(host).Find<Switch>("FullscreenSwitch")!;
        Assert.False(fullscreen.IsOn);

        host.Click(fullscreen);
        Assert.True(host.Backend.Fullscreen);
        Assert.Equal(1, store.GetInt(DesktopSettings.FullscreenKey));

        // The key changes the window without touching the switch, so the switch and the stored
        // value both have to follow the host.
        host.PressKey(Key.F11);
        Assert.False(host.Backend.Fullscreen);
        Assert.False(fullscreen.IsOn);
        Assert.Equal(0, store.GetInt(DesktopSettings.FullscreenKey));

        // Alt+Enter while the switch has the focus switches once, by the key, and the switch shows it.
        host.Focus.Focus(fullscreen);
        // If the shortcut and the focused switch both acted on this press, they would cancel out
        // and the window would end up windowed.
        host.PressKey(Key.Enter, KeyModifiers.Alt);
        Assert.True(host.Backend.Fullscreen);
        Assert.True(fullscreen.IsOn);
    }

    [Fact]
    public void AWindowStartedFullscreenStaysSoWhenTheSettingsSayWindowed()
    {
        var host = new HeadlessHost(new Log(log));
        // Set before Install, where the settings are applied, so that the empty store has a chance
        // to override it.
        host.Fullscreen = true;

        TestGame.Install(host, new MemorySettingsStore());

        Assert.True(host.Fullscreen);
        Assert.True(OpenSettings(host).Find<Switch>("FullscreenSwitch")!.IsOn);
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the directory goes
    /// with its test.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    private static Stripes.Engine.Nodes.Node OpenSettings(HeadlessHost host)
    {
        host.Scenes.Load(SceneNames.Settings);
        host.Step(2);
        return host.Scenes.Current!.Root;
    }

    /// <summary>
    /// The settings are applied while the game is installed, so the host already has its window
    /// mode and volume when this returns. The store is returned too, for checking saved values by
    /// key.
    /// </summary>
    private (HeadlessHost Host, DesktopSettings Desktop, JsonSettingsStore Store) Start()
    {
        var host = new HeadlessHost(new Log(log));
        var store = new JsonSettingsStore(SettingsPath, new Log(log));
        TestGame.Install(host, store);
        return (host, host.Services.Get<DesktopSettings>(), store);
    }
}
