namespace Stripes.Core.Audio;

/// <summary>A click that makes a sound through the scene's audio controller.</summary>
public abstract class AudioButtonClickBase : ButtonClickBase
{
    protected AudioController AudioController { get; private set; } = null!;

    protected override void Awake() => AudioController = AudioController.Of(Node);
}
