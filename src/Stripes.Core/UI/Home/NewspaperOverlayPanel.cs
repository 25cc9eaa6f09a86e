/*
 * Builds a newspaper window and shows the last article of the saved news list in it. Create lays
 * out the nodes with starting sizes, Awake fetches the game data and localization, and Show then
 * writes the texts, picks the picture, marks the article as read and has FitToArticle resize
 * everything before the window opens. Update runs the timed flash that Show starts for an unread
 * article. The flash's visibility and breakingTime are the state shared between Show and Update.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>The newspaper: the latest article, with a "breaking news" flash the first time it is read.</summary>
public sealed class NewspaperOverlayPanel : OverlayCanvas
{
    /// <summary>
    /// Whole life of the flash in seconds: Update divides by it, so the fade in takes 0.24 s (15%),
    /// the hold lasts until 1.12 s (70%) and the fade out takes the last 0.48 s.
    /// </summary>
    public const float BreakingNewsSeconds = 1.6f;

    /// <summary>The photograph's place on the page, in the pictures' own proportions (16:10).</summary>
    public static readonly Vector2 PictureSize = new(288, 180);

    private static readonly Color Paper = Color.Hex("#F2EBDD");
    private static readonly Color Ink = Color.Hex("#1B1F26");
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    /// <summary>
    /// Seconds since Show last opened an article; it advances only while the flash is visible.
    /// </summary>
    private float breakingTime;
    private Panel page = null!;
    /// <summary>
    /// The dark frame around the picture. FitToArticle moves this node, and the picture follows as
    /// its child.
    /// </summary>
    private Panel photo = null!;

    public Label Title { get; private set; } = null!;

    public Label Content { get; private set; } = null!;

    /// <summary>The day of the issue, in the player's language; empty for an article from before articles were dated.</summary>
    public Label DateLabel { get; private set; } = null!;

    public Image Picture { get; private set; } = null!;

    public Panel BreakingNewsPopup { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static NewspaperOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(NewspaperOverlayPanel), string.Empty, new Vector2(820, 560)) { Visible = false });
        frame.Title.Localize("HOME_NEWS");
        var panel = frame.AddComponent(new NewspaperOverlayPanel { Overlay = frame });
        var page = panel.page = frame.Body.AddChild(new Panel("Page") { Fill = Paper, Radius = 6, BlocksPointer = false });
        page.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(772, 408));
        var masthead = page.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "Masthead") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold, Color = Ink }).Localize("NEWSPAPER_MASTHEAD");
        masthead.Place(Anchors.Top, Anchors.Top, new Vector2(0, 12), new Vector2(740, 34));
        var rule = page.AddChild(new Panel("Rule") { Fill = Ink, BlocksPointer = false });
        rule.Place(Anchors.Top, Anchors.Top, new Vector2(0, 52), new Vector2(740, 3));
        panel.DateLabel = page.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Date") { Wrap = false, Color = Color.Hex("#4A4F57"), Paper = Paper });
        panel.DateLabel.Place(Anchors.Top, Anchors.Top, new Vector2(0, 60), new Vector2(740, 20));
        var thinRule = page.AddChild(new Panel("DateRule") { Fill = Ink, BlocksPointer = false });
        thinRule.Place(Anchors.Top, Anchors.Top, new Vector2(0, 84), new Vector2(740, 1));
        panel.Title = page.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "Title") { Style = FontStyle.Bold, Color = Ink, VerticalAlign = VerticalAlign.Top, Paper = Paper });
        panel.Title.Place(Anchors.Top, Anchors.Top, new Vector2(0, 96), new Vector2(740, 64));
        var photo = panel.photo = page.AddChild(new Panel("PhotoFrame") { Fill = Ink, BlocksPointer = false });
        // Four units larger than the picture each way, which with the picture's offset of (2, 2)
        // leaves an even border of 2. The Y of 168 is only a start, since FitToArticle replaces
        // it.
        photo.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, 168), PictureSize + new Vector2(4, 4));
        panel.Picture = photo.AddChild(new Image("Picture") { BlocksPointer = false });
        panel.Picture.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(2, 2), PictureSize);
        panel.Content = page.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Content") { Color = Color.Hex("#2E3440"), VerticalAlign = VerticalAlign.Top, Paper = Paper });
        // The story starts at 288 + 40 = 328, which is 20 past the photo frame's right edge (16 +
        // 292 = 308). Its width of 772 - 288 - 56 = 428 ends it at 756, leaving the same margin of
        // 16 as on the left.
        panel.Content.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(PictureSize.X + 40, 168), new Vector2(772 - PictureSize.X - 56, 228));
        panel.BreakingNewsPopup = frame.Body.AddChild(new Panel("BreakingNewsPopup") { Fill = Palette.Wrong, Radius = 8, BlocksPointer = false, Visible = false });
        panel.BreakingNewsPopup.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(420, 64));
        var flash = panel.BreakingNewsPopup.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "BreakingNewsText") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold }).Localize("BREAKING_NEWS");
        flash.FillParent();
        var close = frame.Body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    /// <summary>The newest article; unread, it arrives with the breaking-news flash.</summary>
    public override void Show()
    {
        var news = games.Data.News;
        // With no articles the method returns before base.Show, so the window is not opened.
        if (news.Count == 0)
        {
            return;
        }

        // Articles are read from the end of the list, so whatever adds news must append it for the
        // newest to appear here.
        var article = news[^1];
        Title.Text = TextUtils.GetNewsText(article.TitleKey ?? string.Empty, localization, games.Data);
        Content.Text = article.ContentKey is null ? string.Empty : TextUtils.GetNewsText(article.ContentKey, localization, games.Data);
        DateLabel.Text = FormatDate(article.Date, localization);
        Picture.Sprite = Host.Sprites.Find(NewspaperPictures.For(article.TitleKey));
        // Must be read before IsViewed is set below, or the flash would never show.
        BreakingNewsPopup.Visible = !article.IsViewed;
        breakingTime = 0;
        // Changes the saved article itself, which is also what NewsButton checks: after this the
        // tile can't be pressed until a newer unread article is last in the list.
        article.IsViewed = true;
        // Comes after the texts are set, because the heights are measured from them.
        FitToArticle();
        base.Show();
    }

    /// <summary>
    /// The headline as tall as its lines, the photograph and the story side by side under it, the page as tall
    /// as the taller of the two and the card as tall as the page.
    /// </summary>
    private void FitToArticle()
    {
        var measurer = Host.TextMeasurer;
        // Measured first, as everything below hangs from the headline's bottom edge. For a
        // headline 30 high, top is 96 + 30 + 12 = 138.
        Title.Size = Title.Size with { Y = Title.GetLayout(measurer).Height };
        var top = Title.Position.Y + Title.Size.Y + 12;
        photo.Position = photo.Position with { Y = top };
        Content.Position = Content.Position with { Y = top };
        // An empty story counts as height 0 instead of being measured, so the photograph alone
        // decides the page height.
        Content.Size = Content.Size with { Y = Content.Text.Length > 0 ? Content.GetLayout(measurer).Height : 0 };
        // With top at 138 the photo frame ends at 138 + 184 = 322; a story 100 high ends at 238,
        // so the page becomes 322 + 20 = 342 high.
        page.Size = page.Size with { Y = MathF.Max(top + photo.Size.Y, Content.Position.Y + Content.Size.Y) + 20 };
        // The cast holds because Create assigns an OverlayFrame to Overlay; a panel built with
        // another kind of overlay would throw here.
        var frame = (OverlayFrame)Overlay;
        // Room for the page, the gap and the close button, whose height in Create is the same 44;
        // change both together. The width is kept.
        frame.Resize(frame.Card.Size with { Y = OverlayFrame.CardHeightFor(page.Size.Y + CardFit.FooterGap + 44) });
    }

    /// <summary>"March 14, 2026" or "14 марта 2026 г.": the month by name, in the order the language writes dates.</summary>
    public static string FormatDate(DateTime date, LocalizationManager localization) =>
        date == default
            ? string.Empty
            : localization.GetText("NEWSPAPER_DATE", date.Day, localization.GetText("NEWSPAPER_MONTH_" + date.Month.ToString(System.Globalization.CultureInfo.InvariantCulture)), date.Year);

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!BreakingNewsPopup.Visible)
        {
            return;
        }

        // The flash pops in, holds, and fades away over the article.
        breakingTime += deltaTime;
        // Fraction of the flash's life that has passed; it can go beyond 1 when a frame is long.
        var t = breakingTime / BreakingNewsSeconds;
        // Rises from 0 to 1 up to t = 0.15, stays at 1 up to 0.7, then falls: at t = 0.85 it is
        // 0.15 / 0.3 = 0.5. The Max keeps a late frame, with t above 1, from giving a negative
        // opacity.
        BreakingNewsPopup.Opacity = t < 0.15f ? t / 0.15f : t > 0.7f ? MathF.Max(0, (1 - t) / 0.3f) : 1;
        // Hiding the popup also stops the timer, since the next Update returns early.
        BreakingNewsPopup.Visible = t < 1;
    }
}
