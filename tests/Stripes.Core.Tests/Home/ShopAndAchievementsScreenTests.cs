/*
 * Checks the shop and achievements overlays of the game scene against the live save data. The
 * constructor installs the game, names the player, loads the scene and steps it, and the tests
 * then fetch a panel, show it and press its items. They change money or achievements directly in
 * the shared data object and step the host or show the panel again, so that the widgets catch up
 * before they are read.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Home;

public class ShopAndAchievementsScreenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the host and the data below are
    /// fresh and purchases do not leak from one test to another.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameData data;

    public ShopAndAchievementsScreenTests()
    {
        TestGame.Install(host);
        data = host.Services.Get<GameDataController>().Data;
        data.Player.Name = "Lena Berg";
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
    }

    /// <summary>
    /// Walks the current scene's nodes and takes the first one that carries the component. First
    /// throws when there is none, so a missing panel fails here and not as a null later on.
    /// </summary>
    private T Panel<T>()
        where T : Stripes.Engine.Nodes.Component => host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<T>()).First(p => p is not null)!;

    [Fact]
    public void TheLotteryTicketCanBeBoughtOnceAndOnlyWithEnoughMoney()
    {
        var shop = Panel<ShopOverlayPanel>();
        shop.Show();
        var lottery = shop.Items.Single(i => i.MyItem.Name == "LOTTERY");
        // One below the price of 100, which pins the boundary: 99 blocks the button and 100
        // enables it.
        data.Statistics.Money = 99;

        shop.ShowInfo(lottery);
        host.Step();
        Assert.False(shop.BuyDialog.BuyButton.Interactable);
        Assert.False(shop.BuyDialog.Profit.Visible);
        Assert.True(shop.BuyDialog.Note.Visible);
        Assert.Equal("Not enough money yet", shop.BuyDialog.Note.Text);
        Assert.Equal("$100", lottery.Price.Text);

        // The dialog stays open while the money changes; one step is enough for it to enable the
        // button and hide the note.
        data.Statistics.Money = 100;
        host.Step();
        Assert.True(shop.BuyDialog.BuyButton.Interactable);
        Assert.False(shop.BuyDialog.Note.Visible);
        shop.BuyDialog.BuyButton.Press();

        Assert.True(data.Shop.Lottery.IsBought);
        Assert.Equal(0, data.Statistics.Money);
        Assert.False(shop.BuyDialog.IsOpen);
        // Ten times the price, so the disabled button can now only be due to the ticket being
        // owned already.
        data.Statistics.Money = 1_000;
        shop.ShowInfo(lottery);
        host.Step();
        Assert.False(shop.BuyDialog.BuyButton.Interactable);
        Assert.Equal("Already yours", shop.BuyDialog.Note.Text);
    }

    /// <summary>
    /// Gold can be owned many times, unlike the lottery ticket. Two purchases take 2,500 down to
    /// 500, so a unit costs 1,000, and the item shows no check mark even though two are owned.
    /// </summary>
    [Fact]
    public void GoldIsBoughtAgainAndAgainAndItsIncomeNamesTheUnitsOwned()
    {
        var shop = Panel<ShopOverlayPanel>();
        shop.Show();
        var gold = shop.Items.Single(i => i.MyItem.Name == "GOLD");
        data.Statistics.Money = 2_500;

        for (var i = 0; i < 2; i++)
        {
            // The dialog is opened again for the second purchase, and the step lets it refresh its
            // button before the press.
            shop.ShowInfo(gold);
            host.Step();
            shop.BuyDialog.BuyButton.Press();
        }

        Assert.Equal(2, data.Shop.Gold.BoughtItems);
        Assert.Equal(500, data.Statistics.Money);
        shop.ShowInfo(gold);
        Assert.True(shop.BuyDialog.Profit.Visible);
        Assert.Contains("2", shop.BuyDialog.Profit.Text, StringComparison.Ordinal);
        Assert.False(gold.Check.Visible);
    }

    [Fact]
    public void TheShopNamesItsPageAndDimsWhatThePlayerCannotAfford()
    {
        var shop = Panel<ShopOverlayPanel>();
        // Set before the panel is shown, with an amount that covers the sunglasses but not the
        // watch.
        data.Statistics.Money = 100;
        shop.Show();
        host.Step();
        var label = shop.Pages.PageLabel!;
        var pageCount = shop.Pages.Pages.Count;
        Assert.Equal($"1 / {pageCount}", label.Text);

        // The label is read without a step, so turning the page must update its text at once.
        shop.Pages.GoToNextPage();
        Assert.Equal($"2 / {pageCount}", label.Text);

        var cheap = shop.Items.Single(i => i.MyItem.Name == "SUNGLASSES");
        var dear = shop.Items.Single(i => i.MyItem.Name == "EXPENSIVE_WATCH");
        Assert.True(cheap.IsAffordable);
        Assert.False(dear.IsAffordable);
        Assert.NotEqual(cheap.Price.Color, dear.Price.Color);
        Assert.Equal("Yours to keep", cheap.Gain.Text);
    }

    [Fact]
    public void ThePurchaseDialogIsTitledWithTheItem()
    {
        var shop = Panel<ShopOverlayPanel>();
        shop.Show();
        shop.ShowInfo(shop.Items.Single(i => i.MyItem.Name == "LOTTERY"));
        host.Step();

        // The title belongs to the surrounding frame, which is found by a node name equal to the
        // dialog's type name; Single fails if two frames share it.
        var frame = host.Scenes.Current!.Root.Descendants().OfType<OverlayFrame>().Single(f => f.Name == nameof(ShopBuyDialog));
        Assert.Equal("Lottery Ticket", frame.Title.Text);
    }

    [Fact]
    public void ANewGameHasNoAchievementAndAnUnlockedOneTellsItsStory()
    {
        var panel = Panel<AchievementsOverlayPanel>();
        panel.Show();
        Assert.Equal("0<color=#808080> / 15</color>", panel.TotalAchievements.Text);
        Assert.All(panel.Items.Values, item => Assert.False(item.Interactable));

        data.Achievements.FirstGame.IsUnlocked = true;
        // The unlock is written straight to the data, and the panel is shown again so that it
        // rereads the total and the item states.
        panel.Show();

        var first = panel.Items["FIRST_GAME"];
        Assert.Equal("1<color=#808080> / 15</color>", panel.TotalAchievements.Text);
        Assert.True(first.Interactable && first.UnlockContent.Visible && !first.LockContent.Visible);
        first.Press();
        Assert.True(panel.InfoDialog.IsOpen);
        Assert.False(string.IsNullOrEmpty(panel.InfoDialog.Description.Text));
    }

    /// <summary>
    /// A locked item keeps its description visible in the secondary text colour, so a player can
    /// read the condition before meeting it.
    /// </summary>
    [Fact]
    public void ALockedAchievementStillSaysHowItIsEarnedInGrey()
    {
        var panel = Panel<AchievementsOverlayPanel>();
        panel.Show();
        host.Step();

        var locked = panel.Items["FIRST_GAME"];
        Assert.True(locked.DescriptionLabel.Visible);
        Assert.Equal("Referee your first match.", locked.DescriptionLabel.Text);
        Assert.Equal(Palette.TextSecondary, locked.DescriptionLabel.Color);
    }

    [Fact]
    public void TheAchievementDialogIsTitledWithTheAchievement()
    {
        data.Achievements.FirstGame.IsUnlocked = true;
        var panel = Panel<AchievementsOverlayPanel>();
        panel.Show();
        panel.Items["FIRST_GAME"].Press();
        host.Step();

        var frame = host.Scenes.Current!.Root.Descendants().OfType<OverlayFrame>().Single(f => f.Name == nameof(AchievementItemInfoDialog));
        Assert.Equal(panel.Items["FIRST_GAME"].TitleLabel.Text, frame.Title.Text);
    }
}
