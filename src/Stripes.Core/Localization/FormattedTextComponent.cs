namespace Stripes.Core.Localization;

/// <summary>A dynamic label whose text is formatted with values read every frame.</summary>
public sealed class FormattedTextComponent(string key, Func<object?[]> arguments) : DynamicTextComponent
{
    public override string GetText() => LocalizationManager.GetText(key, arguments());

    protected override void Awake()
    {
        Key = key;
        base.Awake();
    }
}
