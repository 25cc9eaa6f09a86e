/*
 * Measures overlay cards in a headless host, where scenes are laid out with the host's text
 * measurer and no window. Each test loads a scene in one language, shows a card and hands its
 * frame to AssertFitted, which looks both for content that overflows and for an empty band that is
 * too tall. The language is read from the shared host's LocalizationManager, so it has to be set
 * before the scene is loaded or switched while the card is open.
 */
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Creation;
using Stripes.Core.UI.Home;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Home;

/// <summary>Cards that hold a text and their buttons are as tall as those, in both languages, and follow a change of language.</summary>
public class CardFitTests
{
    private readonly HeadlessHost host = new();

    public CardFitTests() => TestGame.Install(host);

    private LocalizationManager Localization => host.Services.Get<LocalizationManager>();

    private OverlayFrame Frame(string name) => host.Scenes.Current!.Root.Descendants().OfType<OverlayFrame>().Single(f => f.Name == name);

    /// <summary>
    /// The overflow check takes in the whole frame, while the search for an empty band covers only
    /// the inner node when one is given, otherwise the body. The frame must already be shown and
    /// stepped, as a hidden one fails at the first assertion.
    /// </summary>
    private void AssertFitted(OverlayFrame frame, Node? inner = null)
    {
        Assert.True(frame.IsVisibleInTree, frame.Name);
        CardSpace.AssertNothingOverflows(frame, host.TextMeasurer);
        var empty = CardSpace.LargestEmptyBand(inner ?? frame.Body, host.TextMeasurer);
        Assert.True(empty <= CardSpace.MaxEmptyBand, $"{frame.Name} ({Localization.CurrentLanguage}) has an empty band {empty} tall");
    }

    private void Load(string scene, LanguageKind language)
    {
        Localization.UseLanguageForThisRun(language);
        host.Scenes.Load(scene);
        host.Step(2);
    }

    [Theory]
    [InlineData("NewGameDialog")]
    [InlineData("QuitDialog")]
    public void AMenuQuestionIsAsTallAsItsMessageAndFitsAgainInTheOtherLanguage(string name)
    {
        Load(SceneNames.MainMenu, LanguageKind.English);
        var frame = Frame(name);
        frame.GetComponent<MessageDialog>()!.Show();
        host.Step();
        AssertFitted(frame);

        // The menu switches the language in place: the open question takes its new text and fits it.
        Localization.ChangeLanguage(LanguageKind.Russian);
        host.Step();

        AssertFitted(frame);
        // Fitting has two links: the message takes the height of its laid-out text, and the card
        // takes its height from the message plus the footer gap and 48. Checking both shows which
        // link broke.
        var message = frame.GetComponent<MessageDialog>()!.Message;
        Assert.Equal(message.GetLayout(host.TextMeasurer).Height, message.Size.Y, 2);
        Assert.Equal(frame.Card.Size.Y, OverlayFrame.CardHeightFor(message.Size.Y + CardFit.FooterGap + 48), 2);
    }

    [Theory]
    [InlineData(LanguageKind.English)]
    [InlineData(LanguageKind.Russian)]
    public void TheCreditsAndTheNamesNoticeAreAsTallAsTheirTexts(LanguageKind language)
    {
        Load(SceneNames.Credits, language);
        AssertFitted(Frame("CreditsPanel"));

        Load(SceneNames.PlayerCreation, language);
        // The notice is opened through the scene's controller, and the step after it gives the
        // card a layout to measure.
        host.Scenes.Current!.Root.GetComponent<PlayerCreationController>()!.ShowAllNamesFictitiousPanel();
        host.Step();
        AssertFitted(Frame("AllNamesFictitiousPanel"));
    }

    [Theory]
    [InlineData(LanguageKind.English, "NEWS_DEBUT_TITLE", "NEWS_DEBUT_CONTENT")]
    [InlineData(LanguageKind.Russian, "NEWS_DEBUT_TITLE", "NEWS_DEBUT_CONTENT")]
    [InlineData(LanguageKind.English, "NEWS_DEBUT_TITLE", null)]
    public void TheNewspaperPageAndItsCardAreAsTallAsTheArticle(LanguageKind language, string title, string? content)
    {
        var games = host.Services.Get<GameDataController>();
        var data = games.Data;
        var levels = host.Services.Get<LevelManager>();
        // A fixed seed gives the same season and first match on each run, so the measured page
        // doesn't vary. The season is started before the first match is generated from the levels.
        using (GameRandom.Use(new SystemRandomSource(3)))
        {
            data.Season.StartNewSeason(data, levels);
            data.CreateNewPlayer("Lena Berg", 1, Region.Norway, levels.GenerateNextGame(null));
        }

        // A headline alone makes the shortest page; unread, it has the breaking-news flash over it too.
        data.AddNews(new NewspaperData { TitleKey = title, ContentKey = content, IsViewed = content is not null });
        Load(SceneNames.Game, language);
        var news = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<NewspaperOverlayPanel>()).First(p => p is not null)!;
        news.Show();
        host.Step();

        var frame = Frame(nameof(NewspaperOverlayPanel));
        AssertFitted(frame);
        // Measured again on the page alone, because a gap inside the page is a different fault
        // from a gap between the page and its card.
        AssertFitted(frame, frame.Body.Find("Page"));
    }
}
