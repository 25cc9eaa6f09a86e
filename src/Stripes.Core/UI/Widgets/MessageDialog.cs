using System.Numerics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.UI.Widgets;

/// <summary>A confirmation dialog with a message and two buttons; <see cref="Confirmed"/> runs on OK.</summary>
public sealed class MessageDialog : ConfirmationDialog
{
    public event Action? Confirmed;

    public Label Message { get; private set; } = null!;

    public Button OkButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>Builds the dialog's nodes under <paramref name="parent"/>, hidden, and attaches the dialog.</summary>
    public static MessageDialog Create(Node parent, string name, string title, string message, string ok, string cancel)
    {
        var frame = parent.AddChild(new OverlayFrame(name, title, new Vector2(520, 260)));
        frame.Visible = false;
        var text = frame.Body.AddChild(new Label(message, Engine.Widgets.Theme.BodyText, "Message") { Color = Palette.TextSecondary, VerticalAlign = VerticalAlign.Top });
        text.FillParent(new Insets(0, 0, 0, 64));
        var cancelButton = frame.Body.AddChild(new Button(cancel, "CancelButton") { Fill = Palette.Card, Border = Palette.Divider });
        cancelButton.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-196, 0), new Vector2(180, 48));
        var okButton = frame.Body.AddChild(new Button(ok, "OkButton"));
        okButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 48));
        var dialog = frame.AddComponent(new MessageDialog { OverlayContent = frame });
        dialog.Message = text;
        dialog.OkButton = okButton;
        dialog.CancelButton = cancelButton;
        okButton.Clicked += dialog.Ok;
        cancelButton.Clicked += dialog.Cancel;
        return dialog;
    }

    public override void Show()
    {
        base.Show();
        Host.Focus.Focus(OkButton);
    }

    public override void Ok()
    {
        base.Ok();
        Confirmed?.Invoke();
    }

    public override void Cancel()
    {
        base.Cancel();
        Host.Focus.Focus(null);
    }
}
