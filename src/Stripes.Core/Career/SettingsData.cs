namespace Stripes.Core.Career;

/// <summary>The switches that live in the saved game.</summary>
public sealed class SettingsData
{
    public bool Sound { get; set; } = true;

    public bool Vibration { get; set; } = true;

    /// <summary>Takes over another game's switches (a reset keeps them).</summary>
    public void InitFrom(SettingsData other)
    {
        Sound = other.Sound;
        Vibration = other.Vibration;
    }
}
