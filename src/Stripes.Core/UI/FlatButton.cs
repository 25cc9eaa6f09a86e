using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI;

/// <summary>
/// A home-screen button with a notification mark. Every frame the button is enabled when
/// <see cref="IsInteractable"/> and the mark shows when it is interactable and not yet viewed.
/// </summary>
public class FlatButton : Component
{
    public Button Button => Node as Button ?? throw new InvalidOperationException("A flat button sits on a button node");

    public Node? Notification { get; set; }

    public virtual bool IsInteractable() => true;

    public virtual bool IsViewed() => true;

    protected override void Update(float deltaTime)
    {
        var interactable = IsInteractable();
        Button.Interactable = interactable;
        if (Notification is not null)
        {
            Notification.Visible = interactable && !IsViewed();
        }
    }
}
