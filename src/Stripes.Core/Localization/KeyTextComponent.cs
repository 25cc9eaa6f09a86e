using Engine.Widgets;

namespace Core.Localization;

/// <summary>
/// A label showing the text of one key. That text changes only with the key, the language or the tables, so
/// it is looked up again only then, or when something else wrote over the label; a match shows a dozen of
/// these for sixty frames a second.
/// </summary>
public class KeyTextComponent : DynamicTextComponent
{
    private string? written;
    private string? writtenKey;
    private int writtenVersion;

    protected override void Update(float deltaTime)
    {
        var label = Target ?? Node as Label;
        if (written is not null && ReferenceEquals(label?.Text, written) && writtenKey == Key && writtenVersion == LocalizationManager.TextsVersion)
        {
            return;
        }

        UpdateText();
        written = label!.Text;
        writtenKey = Key;
        writtenVersion = LocalizationManager.TextsVersion;
    }
}
