using Stripes.Engine.Widgets;

namespace Stripes.Core.Localization;

/// <summary>Binds labels and button captions to text keys, so they follow the current language.</summary>
public static class LabelLocalization
{
    public static T Localize<T>(this T label, string key)
        where T : Label
    {
        label.AddComponent(new KeyTextComponent { Key = key });
        return label;
    }

    public static T Localize<T>(this T label, string key, Func<object?[]> arguments)
        where T : Label
    {
        label.AddComponent(new FormattedTextComponent(key, arguments));
        return label;
    }

    public static Button Localize(this Button button, string key)
    {
        button.Caption.Localize(key);
        return button;
    }
}
