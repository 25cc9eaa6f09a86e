using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;

namespace Stripes.Core.UI;

/// <summary>
/// The base of every dialog: <see cref="OverlayContent"/> is shown by <see cref="Show"/> and hidden by
/// <see cref="Cancel"/> and <see cref="Ok"/>; dialogs add their work to <see cref="Ok"/>. Esc cancels the
/// topmost open dialog.
/// </summary>
public class ConfirmationDialog : Component
{
    public ConfirmationDialog()
    {
    }

    public ConfirmationDialog(Node overlayContent) => OverlayContent = overlayContent;

    public Node OverlayContent { get; set; } = null!;

    public bool IsOpen => OverlayContent.Visible;

    public virtual void Show()
    {
        OverlayContent.Visible = true;
        OverlayContent.Opacity = 0;
        Enabled = true;
    }

    public virtual void Cancel() => OverlayContent.Visible = false;

    public virtual void Ok() => OverlayContent.Visible = false;

    protected override void Update(float deltaTime)
    {
        // A closed dialog has nothing to do each frame until it is shown again.
        if (!OverlayContent.Visible)
        {
            Enabled = false;
            return;
        }

        if (OverlayContent.Opacity < 1)
        {
            OverlayContent.Opacity = MathF.Min(1, OverlayContent.Opacity + (deltaTime / OverlayCanvas.FadeSeconds));
        }

        if (GameKeys.Back.WasPressed(Host.Input) && (Host.TopModal is not { } top || top == OverlayContent || top.IsDescendantOf(OverlayContent)))
        {
            GameKeys.Back.Consume(Host.Input);
            Cancel();
        }
    }
}
