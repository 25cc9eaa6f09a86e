using Stripes.Engine.Widgets;

namespace Stripes.Core.Localization;

/// <summary>
/// A label showing the text of one key. That text changes only with the key, the language or the tables, so
/// it is written again only then, or when something else wrote over the label; nothing runs per frame, which
/// matters on a match screen with dozens of these.
/// </summary>
public class KeyTextComponent : TextComponent
{
    private Label? label;
    private bool started;
    private bool writing;

    protected override void Awake()
    {
        base.Awake();
        label = Target ?? Node as Label;
        LocalizationManager.TextsChanged += Refresh;
        if (label is not null)
        {
            label.TextChanged += OnLabelWritten;
        }
    }

    protected override void Start()
    {
        started = true;
        Refresh();
    }

    protected override void OnDestroy()
    {
        LocalizationManager.TextsChanged -= Refresh;
        if (label is not null)
        {
            label.TextChanged -= OnLabelWritten;
        }
    }

    protected override void OnKeyChanged() => Refresh();

    private void OnLabelWritten()
    {
        if (!writing)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (!started || IsDestroyed)
        {
            return;
        }

        writing = true;
        try
        {
            UpdateText();
        }
        finally
        {
            writing = false;
        }
    }
}
