namespace Stripes.Core.Audio;

/// <summary>The ordinary click of a button.</summary>
public class ButtonClick : AudioButtonClickBase
{
    public override void OnClick() => AudioController.PlayButtonClick();
}
