namespace Stripes.Core.Audio;

/// <summary>The save button's chime.</summary>
public sealed class SaveGameButton : ButtonClick
{
    public override void OnClick() => AudioController.PlayGameSave();
}
