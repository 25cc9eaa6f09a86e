/*
 * Switches one overlay between a list of emails and a single open email. Create builds the nodes
 * and wires the buttons, and Awake fetches the services that Show depends on. Show rebuilds the
 * rows from the saved emails and starts on the list; clicking a row opens its email, and the back
 * button returns to the list. Hide drops the rows again.
 */
using System.Numerics;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Inbox.Screens;

/// <summary>The inbox: the referee's address, the emails newest first with their unread marks, and the open email with its answers.</summary>
public sealed class EmailsOverlayPanel : OverlayCanvas
{
    /// <summary>The settings key of the in-game mail domain.</summary>
    public const string MailDomainKey = "MailDomain";
    public const string DefaultMailDomain = "rinkmail.net";
    /// <summary>
    /// The rows now in EmailsList, in the same order; both are filled and cleared together.
    /// </summary>
    private readonly List<EmailPreviewObject> emailsList = [];
    /// <summary>
    /// Null until Awake has run, as is localization, so Show and CreateEmails must not be called
    /// earlier.
    /// </summary>
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Label MyEmailBoxTitle { get; private set; } = null!;

    public Label NoEmailsTitle { get; private set; } = null!;

    public ScrollList EmailsList { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public EmailViewObject EmailView { get; private set; } = null!;

    public IReadOnlyList<EmailPreviewObject> Previews => emailsList;

    protected override bool ClosesOnEscape => true;

    public static EmailsOverlayPanel Create(Node parent, LocalizationManager localization)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(EmailsOverlayPanel), string.Empty, new Vector2(980, 620)) { Visible = false });
        frame.Title.Localize("HOME_MAIL");
        var panel = frame.AddComponent(new EmailsOverlayPanel { Overlay = frame });
        var body = frame.Body;
        panel.MyEmailBoxTitle = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "MyEmailBoxTitle") { Wrap = false, Color = Palette.Accent, Style = FontStyle.Bold });
        panel.MyEmailBoxTitle.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(900, 26));
        panel.EmailsList = body.AddChild(new ScrollList("EmailsList") { Spacing = 0 });
        // Six rows of 72 fit at once, a height of 432; more emails need scrolling.
        panel.EmailsList.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 36), new Vector2(932, EmailPreviewObject.RowHeight * 6));
        panel.NoEmailsTitle = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "NoEmailsTitle") { Align = Stripes.Engine.Text.TextAlign.Center, Color = Palette.TextSecondary }).Localize("INBOX_EMPTY");
        panel.NoEmailsTitle.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 200), new Vector2(932, 40));
        panel.EmailView = body.AddChild(new EmailViewObject(localization) { Visible = false });
        panel.EmailView.FillParent();
        panel.EmailView.BackButton.Clicked += panel.ShowEmailsMainPage;
        panel.CloseButton = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        panel.CloseButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        panel.CloseButton.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        // Rebuilt at each opening, because a match may have added emails since. Going to the main
        // page next closes an email left open last time.
        CreateEmails();
        ShowEmailsMainPage();
        base.Show();
    }

    public override void Hide()
    {
        ResetEmailsList();
        base.Hide();
    }

    /// <summary>One row per email, newest first.</summary>
    public void CreateEmails()
    {
        // Clearing first lets this be called repeatedly without doubling the rows.
        ResetEmailsList();
        var emails = games.Data.Emails;
        // Emails are stored oldest first, so the walk runs backwards.
        for (var i = emails.Count - 1; i >= 0; i--)
        {
            // The row's index is the count before it is added: with three emails, emails[2]
            // becomes row 0 at the top. The row's alternating fill follows this index.
            var row = EmailsList.AddItem(new EmailPreviewObject(emails[i], localization, emailsList.Count));
            // The click handler needs its own copy. The loop variable is shared by the handlers
            // and ends at -1, so reading emails[i] on a click would be out of range.
            var email = emails[i];
            row.Clicked += () => ShowEmail(email);
            ClickSounds.Attach(row);
            emailsList.Add(row);
        }
    }

    public void ShowEmailsMainPage()
    {
        var empty = games.Data.Emails.Count == 0;
        NoEmailsTitle.Visible = empty;
        EmailsList.Visible = !empty;
        EmailView.Visible = false;
        CloseButton.Visible = true;
        // An email opened from the list was marked read while its row was hidden; this removes the
        // row's dot and bold title on return.
        UpdateEmailsViewState();
    }

    public void ResetEmailsList()
    {
        EmailsList.Clear();
        // Without this, UpdateEmailsViewState would go on updating rows already removed from the
        // list.
        emailsList.Clear();
    }

    public void UpdateEmailsViewState() => emailsList.ForEach(row => row.UpdateViewState());

    /// <summary>Opens the email and marks it read.</summary>
    public void ShowEmail(EmailData emailData)
    {
        NoEmailsTitle.Visible = false;
        EmailsList.Visible = false;
        CloseButton.Visible = false;
        // Set on opening, whether or not the player answers; EmailsButton reads the same flag for
        // its unread mark.
        emailData.IsViewed = true;
        EmailView.SetData(emailData);
        EmailView.Visible = true;
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
        // Falls back to the default domain when no settings store is registered; a store without
        // the key is handed the same default.
        var domain = Host.Services.TryGet<ISettingsStore>(out var settings) ? settings.GetString(MailDomainKey, DefaultMailDomain) : DefaultMailDomain;
        MyEmailBoxTitle.Text = TextUtils.GetPrettyEmailName(games.Data.Player.Name) + "@" + domain;
    }
}
