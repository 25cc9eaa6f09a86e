namespace Stripes.Core.Audio;

/// <summary>A button that blows the referee's whistle: starting play, stopping it for a call.</summary>
public sealed class WhistleButton : ButtonClick
{
    public override void OnClick() => AudioController.PlayWhistle();
}
