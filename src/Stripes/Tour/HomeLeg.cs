using Stripes.Core.Logs;
using Stripes.Core.UI;
using Stripes.Core.UI.Home;
using Stripes.Core.Util;
using Stripes.Engine.Widgets;

namespace Stripes.Tour;

/// <summary>The home screen and every panel behind its tiles, with the dialogs they open.</summary>
internal sealed class HomeLeg(TourContext tour)
{
    public IEnumerable<TourStep> Visit()
    {
        yield return tour.Scene(SceneNames.Game);
        yield return TourContext.Picture("home");

        var goals = tour.Part<GoalsOverlayPanel>();
        tour.Press("GoalsButton");
        yield return TourContext.Picture("goals");
        tour.Close(goals.Overlay);

        var season = tour.Part<SeasonOverlayPanel>();
        tour.Press("SeasonButton");
        yield return TourContext.Picture("season");
        tour.Close(season.Overlay);

        // Below the highest level the tile shows the season, so the world cup is opened directly.
        var worldCup = tour.Part<WorldCupOverlayPanel>();
        worldCup.Show();
        yield return TourContext.Picture("world-cup");
        tour.Close(worldCup.Overlay);

        // The same cup played on to its final on a copy, for the whole bracket with winners and scores.
        var cup = tour.Data.WorldCup;
        tour.Data.WorldCup = PlayedToTheFinal(cup);
        worldCup.Show();
        yield return TourContext.Picture("world-cup-bracket");
        tour.Close(worldCup.Overlay);
        tour.Data.WorldCup = cup;

        foreach (var step in Mail())
        {
            yield return step;
        }

        foreach (var step in Shop())
        {
            yield return step;
        }

        var social = tour.Part<SocialNetworkPanel>();
        tour.Press("SocialNetworkButton");
        yield return TourContext.Picture("social-network");
        tour.Press(social.Previews[0]);
        yield return TourContext.Picture("social-network-post");
        tour.Close(social.PostDialog.OverlayContent);
        tour.Close(social.Overlay);

        // An unread article arrives with the breaking-news flash; the picture shows the page after it.
        var newspaper = tour.Part<NewspaperOverlayPanel>();
        tour.Press("NewsButton");
        yield return TourContext.Picture("newspaper", NewspaperOverlayPanel.BreakingNewsSeconds + 0.4);
        tour.Close(newspaper.Overlay);

        var achievements = tour.Part<AchievementsOverlayPanel>();
        tour.Press("AchievementsButton");
        yield return TourContext.Picture("achievements");
        var unlocked = tour.Data.Achievements.GetAllAchievements().First(a => a.IsUnlocked);
        tour.Press(achievements.Items[unlocked.Name]);
        yield return TourContext.Picture("achievement-info");
        tour.Press(achievements.InfoDialog.OverlayContent.Find<Button>("OkButton")!);
        tour.Close(achievements.Overlay);

        var statistics = tour.Part<StatisticsOverlayPanel>();
        tour.Press("StatisticsButton");
        yield return TourContext.Picture("statistics");
        tour.Close(statistics.Overlay);

        // The log keeps the errors a player may need to report; one is written so the panel shows an entry.
        tour.Host.Services.Get<LogsManager>().LogException(new IOException("No space left on device"), "Save game");
        var logs = tour.Part<LogsOverlayPanel>();
        tour.Press("LogsButton");
        yield return TourContext.Picture("logs");
        tour.Close(logs.Overlay);

        foreach (var step in Loading())
        {
            yield return step;
        }
    }

    /// <summary>A copy of the cup with every stage still to come simulated, by draws of its own so the rest of the tour stays the same.</summary>
    private static WorldCupData PlayedToTheFinal(WorldCupData cup)
    {
        static WorldCupGroup Group(WorldCupGroup group) => new() { Teams = [.. group.Teams], Points = [.. group.Points], TotalGames = group.TotalGames };
        static WorldCupPlayoffRound Game(WorldCupPlayoffRound game) => new()
        {
            FirstTeam = game.FirstTeam,
            SecondTeam = game.SecondTeam,
            FirstTeamGoals = game.FirstTeamGoals,
            SecondTeamGoals = game.SecondTeamGoals,
            ShootOutResult = game.ShootOutResult,
        };

        var copy = new WorldCupData
        {
            Year = cup.Year,
            GroupA = Group(cup.GroupA),
            GroupB = Group(cup.GroupB),
            GroupC = Group(cup.GroupC),
            QualificationRound = cup.QualificationRound?.Select(Game).ToList(),
            QuoterFinalRound = cup.QuoterFinalRound?.Select(Game).ToList(),
            SemiFinalRound = cup.SemiFinalRound?.Select(Game).ToList(),
            BronzeMedalGame = cup.BronzeMedalGame is null ? null : Game(cup.BronzeMedalGame),
            FinalGame = cup.FinalGame is null ? null : Game(cup.FinalGame),
        };
        using var draws = GameRandom.Use(new SystemRandomSource(cup.Year));
        for (var stage = 0; stage < 8 && !copy.IsCompleted; stage++)
        {
            copy.SimulateRound(new GameStatus(), new GameInfo());
            copy.GeneratePlayoffRounds();
        }

        return copy;
    }

    /// <summary>The inbox, an email that asks for an answer, and an offer whose match went by unanswered.</summary>
    private IEnumerable<TourStep> Mail()
    {
        var mail = tour.Part<EmailsOverlayPanel>();
        tour.Press("EmailsButton");
        yield return TourContext.Picture("inbox");
        var open = Unanswered(mail, processed: false) ?? throw new TourException("no email asks for an answer");
        tour.Press(open);
        yield return TourContext.Picture("email");
        tour.Press(mail.EmailView.BackButton);
        var expired = Unanswered(mail, processed: true) ?? throw new TourException("no offer has expired");
        tour.Press(expired);
        yield return TourContext.Picture("email-expired");
        tour.Press(mail.EmailView.BackButton);
        tour.Close(mail.Overlay);
    }

    private static EmailPreviewObject? Unanswered(EmailsOverlayPanel mail, bool processed) =>
        mail.Previews.FirstOrDefault(p => p.EmailData is { SelectedAction: EmailActionKind.None } email && email.GetActions() != EmailActionKind.None && email.IsProcessed == processed);

    /// <summary>Every page of the shop, then the purchase dialog of an item the referee can afford, left without buying.</summary>
    private IEnumerable<TourStep> Shop()
    {
        var shop = tour.Part<ShopOverlayPanel>();
        tour.Press("ShopButton");
        var page = 1;
        yield return TourContext.Picture($"shop-page-{page}");
        while (shop.Pages.NextPageButton is { Visible: true } next)
        {
            tour.Press(next);
            page++;
            yield return TourContext.Picture($"shop-page-{page}");
        }

        var shown = shop.Items.Where(i => i.IsVisibleInTree).ToList();
        tour.Press(shown.Find(i => ShopItemObject.GetCost(i.MyItem) <= tour.Data.Statistics.Money) ?? shown[0]);
        yield return TourContext.Picture("shop-buy");
        tour.Press(shop.BuyDialog.OverlayContent.Find<Button>("CancelButton")!);

        // A dimmed item still opens its dialog, which tells why it cannot be bought yet.
        var tooDear = shown.Find(i => !i.IsAffordable) ?? throw new TourException("every item on the last page is affordable");
        tour.Press(tooDear);
        yield return TourContext.Picture("shop-too-dear");
        tour.Press(shop.BuyDialog.OverlayContent.Find<Button>("CancelButton")!);
        tour.Close(shop.Overlay);
    }

    /// <summary>
    /// The home screen's loading indicator, as a slow load of the match shows it. A real load is over before
    /// the first dots light up, so the indicator is shown on its own, for three steps of its dots: the lit
    /// group is then in the middle of the row.
    /// </summary>
    private IEnumerable<TourStep> Loading()
    {
        var loading = SceneLoader.Of(tour.Root).Loading ?? throw new TourException("the home screen has no loading indicator");
        loading.Show();
        yield return TourContext.Picture("loading", loading.BlinkTime * 3.5);
        loading.Hide();
    }
}
