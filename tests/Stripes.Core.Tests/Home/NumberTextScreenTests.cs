/*
 * Sets up one career with chosen figures and reads them back from the home card, the statistics,
 * the shop and the social network panel, once per language. The constructor writes the figures
 * into the game data, Screens holds the expected texts, and the single test walks through the
 * panels of one loaded scene. The language is set before that scene loads. Expected texts are
 * matched by position, so the order in Screens and the indexes in the test must change together.
 */
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Home;
using Stripes.Engine.Hosting;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

/// <summary>
/// Money, followers, ratings and shares on the screens off the ice, written as the player's language writes
/// numbers: "$19,118" and "4.5" in English, "19 118 $" and "4,5" in Russian (with no-break spaces, written
/// "_" in the cases).
/// </summary>
public class NumberTextScreenTests
{
    private readonly HeadlessHost host = new();
    private readonly GameData data;

    public NumberTextScreenTests()
    {
        TestGame.Install(host);
        data = host.Services.Get<GameDataController>().Data;
        data.Player.Name = "Lena Berg";
        data.Statistics.Money = 19_118;
        data.Statistics.SocialNetworkSubscribers = 1_234_567;
        data.Statistics.TotalGames = 2;
        // The last entry is the last match: 4.25 is written as 4.3. The average is (4.5 + 4.25) /
        // 2 = 4.375, written as 4.4.
        data.Statistics.Rates = [4.5f, 4.25f];
        // Out of 400 decisions, 331 are 82.75% and 69 are 17.25%. Both lie halfway between two
        // tenths and are expected to round up, to 82.8% and 17.3%, so the two shares add up to
        // 100.1%.
        data.Statistics.CorrectDecisions = 331;
        data.Statistics.WrongDecisions = 69;
    }

    /// <summary>
    /// Positions 0 to 2 are for the home card, 3 to 5 for the statistics, 6 for the money in
    /// statistics and shop, 7 for a price and 8 for the followers. The angle brackets tie a number
    /// to the markup around it: "&gt;4.4&lt;" does not match inside "14.4".
    /// </summary>
    public static TheoryData<LanguageKind, string[]> Screens => new()
    {
        {
            LanguageKind.English,
            ["Money: $19,118", "Subscribers: 1,234,567", "Last match rating: 4.3", ">4.4<", ">82.8%<", ">17.3%<", "$19,118", "$500,000", "1,234,567"]
        },
        {
            LanguageKind.Russian,
            ["Деньги: 19_118_$", "Подписчики: 1_234_567", "Оценка за последний матч: 4,3", ">4,4<", ">82,8%<", ">17,3%<", "19_118_$", "500_000_$", "1_234_567"]
        },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheHomeCardStatisticsShopAndFollowersWriteNumbersAsTheLanguageDoes(LanguageKind language, string[] texts)
    {
        host.Services.Get<LocalizationManager>().UseLanguageForThisRun(language);
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var expected = texts.Select(text => text.Replace('_', '\u00A0')).ToArray();

        Assert.Equal(expected[0], Find<Label>("CareerMoneyLabel").Text);
        Assert.Equal(expected[1], Find<Label>("CareerSubscribersLabel").Text);
        Assert.Equal(expected[2], Find<Label>("CareerLastRatingLabel").Text);

        var statistics = Panel<StatisticsOverlayPanel>();
        // Filled directly, without showing the panel, since only the label texts are read.
        statistics.Fill();
        Assert.Contains(expected[3], statistics.AverageRatingLabel.Text, StringComparison.Ordinal);
        Assert.Contains(expected[4], statistics.CorrectDecisionsLabel.Text, StringComparison.Ordinal);
        Assert.Contains(expected[5], statistics.WrongDecisionsLabel.Text, StringComparison.Ordinal);
        // Compares the end of the text because a caption may come before the amount. Ordinal
        // comparison keeps a no-break space distinct from a plain one.
        Assert.EndsWith(expected[6], statistics.MoneyLabel.Text, StringComparison.Ordinal);

        var shop = Panel<ShopOverlayPanel>();
        shop.Show();
        host.Step();
        Assert.EndsWith(expected[6], shop.MoneyAvailableLabel.Text, StringComparison.Ordinal);
        // Picks the item by its price, so exactly one item in the shop may cost 500,000; none or
        // two would make Single throw.
        var mansion = shop.Items.Single(i => ShopItemObject.GetCost(i.MyItem) == 500_000);
        Assert.Equal(expected[7], mansion.Price.Text);
        // The dialog's cost label is read after this call, which opens the item's details, so the
        // price is checked in the list and in the dialog.
        shop.ShowInfo(mansion);
        Assert.EndsWith(expected[7], shop.BuyDialog.Cost.Text, StringComparison.Ordinal);

        var social = Panel<SocialNetworkPanel>();
        social.Show();
        host.Step();
        Assert.Equal(expected[8], social.SubscribersValue.Text);
    }

    private T Find<T>(string name)
        where T : Stripes.Engine.Nodes.Node => host.Scenes.Current!.Root.Find<T>(name)!;

    /// <summary>
    /// Finds a panel by its component type instead of a node name, and throws when the scene has
    /// none.
    /// </summary>
    private T Panel<T>()
        where T : Stripes.Engine.Nodes.Component => host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<T>()).First(p => p is not null)!;
}
