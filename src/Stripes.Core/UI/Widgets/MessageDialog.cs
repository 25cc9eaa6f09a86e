/*
 * Create assembles an overlay frame, a CardFit that sizes its card to the message, and the dialog
 * component, then wires the button clicks to Ok and Cancel. Show moves the focus to the OK button,
 * and Ok raises Confirmed after the base class has handled the confirmation.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Widgets;

/// <summary>A confirmation dialog with a message and two buttons, as tall as its message; <see cref="Confirmed"/> runs on OK.</summary>
public sealed class MessageDialog : ConfirmationDialog
{
    private const float Width = 560;

    public event Action? Confirmed;

    public Label Message { get; private set; } = null!;

    public Button OkButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>Builds the dialog's nodes under <paramref name="parent"/>, hidden, and attaches the dialog; the texts are keys.</summary>
    public static MessageDialog Create(Node parent, string name, string titleKey, string messageKey, string okKey, string cancelKey)
    {
        // The height of 280 is provisional: CardFit replaces it on its first fit and keeps only
        // the width.
        var frame = parent.AddChild(new OverlayFrame(name, string.Empty, new Vector2(Width, 280)));
        frame.Visible = false;
        frame.Title.Localize(titleKey);
        var text = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Message") { Color = Palette.TextSecondary, VerticalAlign = VerticalAlign.Top }).Localize(messageKey);
        // The width is 560 - 24 - 24 = 512, which decides where lines break; the height of 0 is
        // filled in by CardFit from the laid-out text.
        text.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(Width - OverlayFrame.BodyPadding.Left - OverlayFrame.BodyPadding.Right, 0));
        var cancelButton = frame.Body.AddChild(new Button(string.Empty, "CancelButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize(cancelKey);
        // The offset is OK's width of 200 plus a gap of 16, so it must change with that button's
        // size.
        cancelButton.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-216, 0), new Vector2(200, 48));
        var okButton = frame.Body.AddChild(new Button(string.Empty, "OkButton")).Localize(okKey);
        okButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(200, 48));
        // The 48 must match the buttons' height. A message 40 high gives a body of 40 + 24 + 48 =
        // 112 and a card of 76 + 112 + 20 = 208.
        frame.AddComponent(new CardFit(frame, 48, (text, 0)));
        var dialog = frame.AddComponent(new MessageDialog { OverlayContent = frame });
        // These properties are null until set here, after the component is attached, so a dialog
        // has to come from Create before Show can use OkButton.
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
