namespace Stripes.Core.Localization;

/// <summary>
/// A text label that is written on its first frame and again whenever the language changes: for texts that
/// depend on nothing else, without re-formatting them every frame.
/// </summary>
public class LanguageTextComponent : TextComponent
{
    protected override void Awake()
    {
        base.Awake();
        LocalizationManager.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroy() => LocalizationManager.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(LanguageKind language) => UpdateText();
}
