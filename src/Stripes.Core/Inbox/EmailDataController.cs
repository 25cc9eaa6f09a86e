using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Inbox;

/// <summary>
/// The referee's mail between matches: applies the answers of the emails after the next match and delivers
/// at most one new email, the first whose rule applies, from the welcome note to marketing offers.
/// </summary>
public sealed class EmailDataController(GameDataController gameDataController, PlayerNameController playerNameController)
{
    private GameData Data => gameDataController.Data;

    /// <summary>Every email not yet processed takes effect, oldest first; follow-ups that arrive meanwhile wait for the next match.</summary>
    public void ProcessEmailsAfterGame(GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        foreach (var email in Data.Emails.ToList())
        {
            email.ProcessAfterGame(Data, gameStatus, info, levelManager);
        }
    }

    /// <summary>The new email of the match, if any; a chance is drawn only when the conditions before it hold.</summary>
    public EmailData? GenerateEmailsAfterGame()
    {
        var email = ChooseEmail();
        if (email is not null)
        {
            Data.AddEmail(email);
        }

        return email;
    }

    /// <summary>An email of the kind is among the newest <paramref name="maxEmailsToCheck"/> (−1: the whole inbox).</summary>
    public bool IsTooFrequent<T>(int maxEmailsToCheck)
        where T : EmailData
    {
        var emails = Data.Emails;
        var start = maxEmailsToCheck < 0 ? 0 : Math.Max(0, emails.Count - maxEmailsToCheck);
        for (var i = start; i < emails.Count; i++)
        {
            if (emails[i] is T)
            {
                return true;
            }
        }

        return false;
    }

    private EmailData? ChooseEmail()
    {
        var data = Data;
        var level = data.Player.Level;
        var money = data.Statistics.Money;
        var subscribers = data.Statistics.SocialNetworkSubscribers;
        if (data.Emails.Count == 0)
        {
            return new DevsEmailData();
        }

        if (level >= 2 && Percent.TakeChance(3) && !IsTooFrequent<SpamEmailData>(10))
        {
            return new SpamEmailData();
        }

        var charity = Math.Max(1_000, Utils.Round((int)(money * 0.15f), 1_000));
        if (charity < money && level >= 2 && !IsTooFrequent<CharityEmailData>(5) && Percent.TakeChance(20))
        {
            return new CharityEmailData { Money = charity, SubscribersDelta = GameRandom.Range(100, 100_000) };
        }

        if (level is >= 2 and <= 4 && !IsTooFrequent<BribeEmailData>(10) && Percent.TakeChance(10))
        {
            var next = data.Player.NextGameInfo;
            var team = Percent.TakeChance(50) ? next.HomeTeam : next.AwayTeam;
            var bribe = Utils.Round(GameRandom.Range(50_000, 90_000), 10_000);
            var pointsOnFail = GameRandom.Range(-200, -100);
            var pointsOnReject = GameRandom.Range(10, 50);
            return new BribeEmailData { PlayerName = data.Player.Name, Team = team, Money = bribe, PointsOnFail = pointsOnFail, PointsOnReject = pointsOnReject };
        }

        var hacker = Math.Max(5_000, Utils.Round((int)(money * 0.7f), 1_000));
        if (hacker < money && level >= 3 && !IsTooFrequent<HackerEmailData>(10) && Percent.TakeChance(5))
        {
            return new HackerEmailData { Money = hacker };
        }

        if (data.Shop.Lottery is { IsBought: true, IsProcessed: true } lottery && !IsTooFrequent<LotteryEmailData>(-1))
        {
            return new LotteryEmailData { Won = lottery.IsWon };
        }

        if (level >= 4 && !IsTooFrequent<RefereeConflictEmailData>(-1) && Percent.TakeChance(25))
        {
            return new RefereeConflictEmailData { RefereeName = playerNameController.GetRandomPlayerName(), PlayerName = data.Player.Name, Delta = 100, MinimumRate = 4.5f };
        }

        if (level >= 5 && !IsTooFrequent<SignAutographEmailData>(5) && Percent.TakeChance(25))
        {
            return new SignAutographEmailData();
        }

        return ChooseMarketingOffer(level, money, subscribers);
    }

    /// <summary>A campaign for the referee's account from level 3, priced at a share of the money.</summary>
    private MarketingOfferEmailData? ChooseMarketingOffer(int level, int money, int subscribers)
    {
        var reach = GameRandom.Range(0.05f, 0.2f);
        var price = GameRandom.Range(0.01f, 0.1f);
        if (level < 3)
        {
            return null;
        }

        var cost = Math.Max(1_000, (int)(price * money));
        if (money < cost || IsTooFrequent<MarketingOfferEmailData>(3))
        {
            return null;
        }

        var earn = GameRandom.Range(0f, 0.15f);
        return new MarketingOfferEmailData { Cost = cost, NewSubscribers = (int)(reach * subscribers), Earn = (int)(earn * money) };
    }
}
