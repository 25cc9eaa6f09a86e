using Stripes.Engine.Hosting;
using Stripes.Engine.Storage;

namespace Stripes.Core.UI.Settings;

/// <summary>
/// The window's mode and the volume of the sound: kept in the settings file rather than the saved game, since
/// they belong to the computer rather than to a career, and applied to the window and the sound at once.
/// The sound switch of the saved game still mutes everything whatever the volume.
/// </summary>
public sealed class DesktopSettings
{
    public const string FullscreenKey = "Fullscreen";
    public const string VolumeKey = "Volume";
    public const int MaxVolume = 100;

    /// <summary>The volume slider's stops, in percent.</summary>
    public const int VolumeStep = 10;

    // What a key without a readable number is read as: a value no setting can hold.
    private const int Unreadable = int.MinValue;

    private readonly GameHost host;
    private readonly ISettingsStore store;

    private DesktopSettings(GameHost host, ISettingsStore store)
    {
        this.host = host;
        this.store = store;
    }

    /// <summary>The window went fullscreen or back, from the settings or a key.</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>Whether the window fills the screen now; setting it switches the window and remembers the choice.</summary>
    public bool Fullscreen
    {
        get => host.Fullscreen;
        set
        {
            store.SetInt(FullscreenKey, value ? 1 : 0);
            if (host.Fullscreen != value)
            {
                host.Fullscreen = value;
                FullscreenChanged?.Invoke(value);
            }
        }
    }

    /// <summary>0 to 100 percent; a value outside is clamped. Heard at once, and remembered.</summary>
    public int Volume
    {
        get => Math.Clamp(store.GetInt(VolumeKey, MaxVolume), 0, MaxVolume);
        set
        {
            var volume = Math.Clamp(value, 0, MaxVolume);
            store.SetInt(VolumeKey, volume);
            host.Audio.Volume = Gain(volume);
        }
    }

    /// <summary>
    /// The loudness a percentage plays at. The ear hears level on a logarithmic scale, so the slider's
    /// percent squared: half way is about 12 dB down and sounds like half, not nearly full.
    /// </summary>
    public static float Gain(int volume)
    {
        var share = Math.Clamp(volume, 0, MaxVolume) / (float)MaxVolume;
        return share * share;
    }

    /// <summary>
    /// Reads the settings as a file of any age left them and applies them: a file from before these settings
    /// plays windowed at full volume; a value that makes no sense is put right, with a line in the log.
    /// A window started fullscreen from the command line stays so.
    /// </summary>
    public static DesktopSettings Load(GameHost host, ISettingsStore store)
    {
        var settings = new DesktopSettings(host, store);
        settings.Repair();
        host.Audio.Volume = Gain(settings.Volume);
        if (store.GetInt(FullscreenKey) == 1)
        {
            host.Fullscreen = true;
        }

        return settings;
    }

    public void ToggleFullscreen() => Fullscreen = !Fullscreen;

    private void Repair()
    {
        if (store.HasKey(VolumeKey))
        {
            var volume = store.GetInt(VolumeKey, Unreadable);
            if (volume == Unreadable)
            {
                host.Log.Warning("Setting {0} is not a whole number; the sound plays at {1} %", VolumeKey, MaxVolume);
                store.SetInt(VolumeKey, MaxVolume);
            }
            else if (volume is < 0 or > MaxVolume)
            {
                var clamped = Math.Clamp(volume, 0, MaxVolume);
                host.Log.Warning("Setting {0} is {1}, outside 0 to {2}; the sound plays at {3} %", VolumeKey, volume, MaxVolume, clamped);
                store.SetInt(VolumeKey, clamped);
            }
        }

        if (store.HasKey(FullscreenKey) && store.GetInt(FullscreenKey, Unreadable) is not (0 or 1))
        {
            host.Log.Warning("Setting {0} is neither 0 nor 1; the game starts in a window", FullscreenKey);
            store.SetInt(FullscreenKey, 0);
        }
    }
}
