using Stripes.Engine.Platform;

namespace Stripes.Core.Audio;

/// <summary>Buzzes the device on fouls and goals when vibration is on; the desktop shakes the picture instead.</summary>
public sealed class VibrationController(SettingsData settings, IPlatformServices? platform)
{
    public const int VibrationMilliseconds = 350;

    public int Vibrations { get; private set; }

    public void Vibrate()
    {
        if (!settings.Vibration)
        {
            return;
        }

        Vibrations++;
        platform?.Vibrate(VibrationMilliseconds);
    }
}
