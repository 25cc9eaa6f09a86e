namespace Stripes.Core.Audio;

/// <summary>The soft blip of picking one of several choices.</summary>
public sealed class ItemSelectionClick : AudioButtonClickBase
{
    public override void OnClick() => AudioController.PlayItemSelected();
}
