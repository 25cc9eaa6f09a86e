namespace Stripes.Engine.Platform;

/// <summary>What the game asks of the operating system besides drawing and input.</summary>
public interface IPlatformServices
{
    /// <summary>The application's version string, e.g. "0.1.0".</summary>
    string Version { get; }

    /// <summary>Opens an http or https address in the system's browser; false for anything else.</summary>
    bool OpenUrl(string address);

    /// <summary>Asks the system not to blank the screen while true.</summary>
    bool KeepScreenAwake { get; set; }

    /// <summary>A short buzz of the given length; the desktop shakes the picture instead.</summary>
    void Vibrate(int milliseconds);

    /// <summary>Raised by <see cref="Vibrate"/>; the renderer listens.</summary>
    event Action<int>? Vibrated;
}
