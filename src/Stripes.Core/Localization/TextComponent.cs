using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Localization;

/// <summary>
/// Writes the text of <see cref="Key"/> into a label once, on its first frame. The label is
/// <see cref="Target"/>, or the node the component sits on when that is a label.
/// </summary>
public class TextComponent : Component
{
    private string key = string.Empty;

    public string Key
    {
        get => key;
        set
        {
            if (key != value)
            {
                key = value;
                OnKeyChanged();
            }
        }
    }

    public Label? Target { get; set; }

    protected LocalizationManager LocalizationManager { get; private set; } = null!;

    public virtual string GetText() => LocalizationManager.GetText(Key);

    public void UpdateText()
    {
        var label = Target ?? Node as Label ?? throw new InvalidOperationException("Text or TextMesh component is not found");
        label.Text = GetText();
    }

    protected override void Awake()
    {
        LocalizationManager = Host.Services.Get<LocalizationManager>();
        Target ??= Node as Label;
    }

    protected override void Start() => UpdateText();

    /// <summary>Called when <see cref="Key"/> is set to another key.</summary>
    protected virtual void OnKeyChanged()
    {
    }
}
