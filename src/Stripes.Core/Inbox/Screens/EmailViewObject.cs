/*
 * Shows one email at a time and records the player's answer to it. SetData fills the labels and
 * then has SetActionButtonsVisibility choose the buttons and the note from the email's state. A
 * click on an answer goes through Answer, which stores the choice and refreshes that state. The
 * consequence itself is applied later by the email, after a match.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Inbox.Screens;

/// <summary>An open email: sender, title, the whole text and, while unanswered, the answers it offers.</summary>
public sealed class EmailViewObject : Node
{
    private readonly LocalizationManager localization;

    public EmailViewObject(LocalizationManager localization)
        : base(nameof(EmailViewObject))
    {
        this.localization = localization;
        var card = AddChild(new Panel("Card") { Fill = Palette.Card, Radius = 10, BlocksPointer = false });
        // The inset of 64 keeps the card clear of the row of buttons, which are 48 high and belong
        // to this node, not the card.
        card.FillParent(new Insets(0, 0, 0, 64));
        Sender = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Sender") { Wrap = false, Color = Palette.TextSecondary });
        Sender.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 14), new Vector2(880, 20));
        Title = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "Title") { Style = FontStyle.Bold, VerticalAlign = VerticalAlign.Top });
        Title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 40), new Vector2(880, 64));
        Content = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Content") { VerticalAlign = VerticalAlign.Top });
        Content.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 110), new Vector2(880, 250));
        AnswerNote = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "AnswerNote") { Wrap = false, Color = Palette.Accent });
        AnswerNote.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(20, -12), new Vector2(880, 22));
        BackButton = AddChild(new Button(string.Empty, "BackButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_BACK");
        BackButton.Place(Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, new Vector2(180, 48));
        RejectButton = AddChild(new Button(string.Empty, "RejectButton") { Fill = Palette.Wrong }).Localize("INBOX_REJECT");
        // The offset of 236 is the accept button's width of 220 plus a gap of 16.
        RejectButton.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-236, 0), new Vector2(220, 48));
        AcceptButton = AddChild(new Button(string.Empty, "AcceptButton") { Fill = Palette.Gain }).Localize("INBOX_ACCEPT");
        AcceptButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        // Subscribed once, here: the handlers read EmailData at the time of the click, so the same
        // view serves one email after another.
        AcceptButton.Clicked += Accept;
        RejectButton.Clicked += Reject;
    }

    public EmailData? EmailData { get; private set; }

    public Label Sender { get; }

    public Label Title { get; }

    public Label Content { get; }

    public Label AnswerNote { get; }

    public Button BackButton { get; }

    public Button RejectButton { get; }

    public Button AcceptButton { get; }

    public void SetData(EmailData email)
    {
        // Must be set before SetActionButtonsVisibility runs, since that method reads the email
        // from this property.
        EmailData = email;
        Title.Text = TextUtils.GetTextWithLimit(email.GetTitleText(localization), 60);
        Content.Text = email.GetContentText(localization);
        Sender.Text = email.GetSenderText(localization);
        SetActionButtonsVisibility();
    }

    /// <summary>
    /// Once answered, an email offers no answers; before, the ones it has. An offer the match after it went
    /// by unanswered is over: it says so and offers nothing, since an answer now would change nothing.
    /// </summary>
    public void SetActionButtonsVisibility()
    {
        var email = EmailData;
        // A null email fails this pattern too, so the && below reaches email! only when there is
        // an email.
        var open = email is { SelectedAction: EmailActionKind.None, IsProcessed: false };
        RejectButton.Visible = open && email!.GetActions().HasFlag(EmailActionKind.Reject);
        AcceptButton.Visible = open && email!.GetActions().HasFlag(EmailActionKind.Accept);
        // Letters that offer no answers, such as the welcome note, hide the note; its old text may
        // then stay, as it is not seen.
        AnswerNote.Visible = email is not null && email.GetActions() != EmailActionKind.None;
        if (email is null || !AnswerNote.Visible)
        {
            return;
        }

        // The answer is tested before expiry, so an accepted email still reads as answered after
        // its match has been processed. With no answer, the text depends on whether the offer is
        // still open.
        AnswerNote.Text = email.SelectedAction != EmailActionKind.None
            ? localization.GetText("INBOX_ANSWERED", localization.GetText(email.SelectedAction == EmailActionKind.Accept ? "INBOX_ACCEPT" : "INBOX_REJECT"))
            : localization.GetText(open ? "INBOX_ANSWER_NOTE" : "INBOX_EXPIRED");
    }

    public void Accept() => Answer(EmailActionKind.Accept);

    public void Reject() => Answer(EmailActionKind.Reject);

    private void Answer(EmailActionKind action)
    {
        // The same condition that shows the buttons. It is checked again because Accept and Reject
        // are public and can be called without a click; a first answer is thus not overwritten.
        if (EmailData is not { SelectedAction: EmailActionKind.None, IsProcessed: false } email)
        {
            return;
        }

        // Only the choice is stored here; DoProcessAfterGame reads it after the match. The refresh
        // then hides both buttons.
        email.SelectedAction = action;
        SetActionButtonsVisibility();
    }
}
