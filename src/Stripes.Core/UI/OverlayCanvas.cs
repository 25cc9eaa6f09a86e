using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;

namespace Stripes.Core.UI;

/// <summary>
/// The base of every full-screen panel. <see cref="Overlay"/> is the panel's root; showing it fades it in
/// over 150 ms. A panel that answers <see cref="ClosesOnEscape"/> closes on Esc while it is the topmost one.
/// </summary>
public class OverlayCanvas : Component
{
    public const float FadeSeconds = 0.15f;

    public OverlayCanvas()
    {
    }

    public OverlayCanvas(Node overlay) => Overlay = overlay;

    public Node Overlay { get; set; } = null!;

    /// <summary>True for panels with a close or back action.</summary>
    protected virtual bool ClosesOnEscape => false;

    public bool IsActive() => Overlay.Visible;

    public virtual void Show()
    {
        Overlay.Visible = true;
        Overlay.Opacity = 0;
        Enabled = true;
    }

    public virtual void Hide() => Overlay.Visible = false;

    /// <summary>What Esc does; closing by default.</summary>
    protected virtual void OnEscape() => Hide();

    protected override void Update(float deltaTime)
    {
        // A hidden panel has nothing to do each frame until it is shown again.
        if (!Overlay.Visible)
        {
            Enabled = false;
            return;
        }

        if (Overlay.Opacity < 1)
        {
            Overlay.Opacity = MathF.Min(1, Overlay.Opacity + (deltaTime / FadeSeconds));
        }

        if (ClosesOnEscape && GameKeys.Back.WasPressed(Host.Input) && IsTopmost())
        {
            GameKeys.Back.Consume(Host.Input);
            OnEscape();
        }
    }

    private bool IsTopmost() =>
        Host.TopModal is not { } top || top == Overlay || top.IsDescendantOf(Overlay);
}
