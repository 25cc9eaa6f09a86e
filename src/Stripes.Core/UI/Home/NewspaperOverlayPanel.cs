using System.Numerics;
using Core.Localization;
using Core.SaveFile;
using Core.UI.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.UI.Home;

/// <summary>The newspaper: the latest article, with a "breaking news" flash the first time it is read.</summary>
public sealed class NewspaperOverlayPanel : OverlayCanvas
{
    public const float BreakingNewsSeconds = 1.6f;
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    private float breakingTime;
    private Panel page = null!;

    public Label Title { get; private set; } = null!;

    public Label Content { get; private set; } = null!;

    public Panel BreakingNewsPopup { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static NewspaperOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(NewspaperOverlayPanel), string.Empty, new Vector2(820, 560)) { Visible = false });
        frame.Title.Localize("HOME_NEWS");
        var panel = frame.AddComponent(new NewspaperOverlayPanel { Overlay = frame });
        var page = panel.page = frame.Body.AddChild(new Panel("Page") { Fill = Color.Hex("#F2EBDD"), Radius = 6, BlocksPointer = false });
        page.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(772, 400));
        var masthead = page.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "Masthead") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold, Color = Color.Hex("#1B1F26") }).Localize("NEWSPAPER_MASTHEAD");
        masthead.Place(Anchors.Top, Anchors.Top, new Vector2(0, 12), new Vector2(740, 34));
        var rule = page.AddChild(new Panel("Rule") { Fill = Color.Hex("#1B1F26"), BlocksPointer = false });
        rule.Place(Anchors.Top, Anchors.Top, new Vector2(0, 52), new Vector2(740, 3));
        panel.Title = page.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "Title") { Style = FontStyle.Bold, Color = Color.Hex("#1B1F26"), VerticalAlign = VerticalAlign.Top, MinimumTagLuminance = 0 });
        panel.Title.Place(Anchors.Top, Anchors.Top, new Vector2(0, 68), new Vector2(720, 70));
        panel.Content = page.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "Content") { Color = Color.Hex("#2E3440"), VerticalAlign = VerticalAlign.Top, MinimumTagLuminance = 0 });
        panel.Content.Place(Anchors.Top, Anchors.Top, new Vector2(0, 146), new Vector2(720, 240));
        panel.BreakingNewsPopup = frame.Body.AddChild(new Panel("BreakingNewsPopup") { Fill = Palette.Wrong, Radius = 8, BlocksPointer = false, Visible = false });
        panel.BreakingNewsPopup.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(420, 64));
        var flash = panel.BreakingNewsPopup.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "BreakingNewsText") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold }).Localize("BREAKING_NEWS");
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
        if (news.Count == 0)
        {
            return;
        }

        var article = news[^1];
        Title.Text = TextUtils.GetNewsText(article.TitleKey ?? string.Empty, localization, games.Data);
        Content.Text = article.ContentKey is null ? string.Empty : TextUtils.GetNewsText(article.ContentKey, localization, games.Data);
        BreakingNewsPopup.Visible = !article.IsViewed;
        breakingTime = 0;
        article.IsViewed = true;
        FitToArticle();
        base.Show();
    }

    /// <summary>The headline and the story as tall as their lines, the page as tall as the story and the card as tall as the page.</summary>
    private void FitToArticle()
    {
        var measurer = Host.TextMeasurer;
        Title.Size = Title.Size with { Y = Title.GetLayout(measurer).Height };
        var story = Content.Text.Length > 0;
        Content.Position = Content.Position with { Y = Title.Position.Y + Title.Size.Y + (story ? 12 : 0) };
        Content.Size = Content.Size with { Y = story ? Content.GetLayout(measurer).Height : 0 };
        page.Size = page.Size with { Y = Content.Position.Y + Content.Size.Y + 24 };
        var frame = (OverlayFrame)Overlay;
        frame.Resize(frame.Card.Size with { Y = OverlayFrame.CardHeightFor(page.Size.Y + CardFit.FooterGap + 44) });
    }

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
        var t = breakingTime / BreakingNewsSeconds;
        BreakingNewsPopup.Opacity = t < 0.15f ? t / 0.15f : t > 0.7f ? MathF.Max(0, (1 - t) / 0.3f) : 1;
        BreakingNewsPopup.Visible = t < 1;
    }
}
