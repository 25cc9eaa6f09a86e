namespace Stripes.Core.Audio;

/// <summary>The toggle sound of a switch.</summary>
public sealed class SwitchButtonClick : AudioButtonClickBase
{
    public override void OnClick() => AudioController.PlaySwitchButtonClick();
}
