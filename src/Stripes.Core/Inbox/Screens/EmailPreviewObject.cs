using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Inbox.Screens;

/// <summary>One email in the inbox list: sender, the start of the title and of the text, and a dot while unread.</summary>
public sealed class EmailPreviewObject : Button
{
    public const float RowHeight = 72;
    private readonly LocalizationManager localization;

    public EmailPreviewObject(EmailData email, LocalizationManager localization, int index)
        : base(string.Empty, $"EmailPreview{index}")
    {
        this.localization = localization;
        EmailData = email;
        Fill = index % 2 == 0 ? Palette.Card : Palette.CardAlternate;
        Radius = 0;
        Size = new Vector2(0, RowHeight);
        IsViewed = AddChild(new Panel("IsViewed") { Fill = Palette.Accent, Radius = 6, BlocksPointer = false });
        IsViewed.Place(Anchors.Left, Anchors.Left, new Vector2(14, 0), new Vector2(12, 12));
        Sender = AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Sender") { Wrap = false, Color = Palette.TextSecondary });
        Sender.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(40, 6), new Vector2(760, 20));
        Title = AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Title") { Wrap = false });
        Title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(40, 26), new Vector2(760, 24));
        Content = AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Content") { Wrap = false, Color = Palette.TextSecondary });
        Content.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(40, 50), new Vector2(760, 20));
        SetData(email);
    }

    public EmailData EmailData { get; private set; }

    public Label Sender { get; }

    public Label Title { get; }

    public Label Content { get; }

    public Panel IsViewed { get; }

    public void SetData(EmailData email)
    {
        EmailData = email;
        Title.Text = TextUtils.GetTextWithLimit(Plain(email.GetTitleText(localization)), 30);
        Content.Text = TextUtils.GetTextWithLimit(Plain(email.GetContentText(localization)), 50);
        Sender.Text = email.GetSenderText(localization);
        UpdateViewState();
    }

    /// <summary>Unread: the dot and a bold title; read: neither.</summary>
    public void UpdateViewState()
    {
        IsViewed.Visible = !EmailData.IsViewed;
        Title.Style = EmailData.IsViewed ? FontStyle.Regular : FontStyle.Bold;
    }

    /// <summary>The start of a text for the list, on one line and without its colour marks.</summary>
    /// <summary>One line: tags gone, and the paragraph breaks of the letter as single spaces.</summary>
    private static string Plain(string text) =>
        string.Join(' ', Stripes.Engine.Text.RichTextParser.StripTags(text).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
