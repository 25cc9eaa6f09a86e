namespace Stripes.Core.Localization;

/// <summary>A text label that is written again every frame, so it follows language changes at once.</summary>
public class DynamicTextComponent : TextComponent
{
    protected override void Update(float deltaTime) => UpdateText();
}
