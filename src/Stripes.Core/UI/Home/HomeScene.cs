/*
 * Lays out the home screen and connects its buttons to the controller and the overlay panels.
 * Build creates the controller first, then the cards, the overlay panels, the tiles that open them
 * and the match button, and finally the dialogs. The panels are collected under a separate node
 * that joins the root after the rest, which puts them above the screen. Tiles with a notification
 * mark also get a FlatButton component that drives the badge from the game data. AddTile places
 * the tiles in the order of the calls.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>
/// The home screen: the referee's portrait and name, the next match card, the tiles of the career's panels,
/// a save tile, and the large button to the next match.
/// </summary>
public static class HomeScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var sprites = scene.Host.Sprites;
        var games = scene.Services.Get<GameDataController>();
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = sprites.Find(MenuSprites.Arena) });
        background.FillParent();
        root.AddChild(new Panel("Shade") { Fill = Palette.Backdrop, BlocksPointer = false }).FillParent();
        // Created before the buttons because their handlers are its methods. Its toast and dialog
        // are set only near the end of Build, so its Start must not run before Build is done.
        var controller = root.AddComponent(new HomeGameController());

        var profile = root.AddChild(new Panel("Profile") { Fill = Palette.Panel, Radius = 16, Border = Palette.Divider });
        profile.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(48, 40), new Vector2(380, 300));
        var portrait = profile.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 14, BlocksPointer = false });
        portrait.Place(Anchors.Top, Anchors.Top, new Vector2(0, 20), new Vector2(180, 180));
        controller.PlayerIcon = portrait.AddChild(new Image("PlayerIcon"));
        controller.PlayerIcon.FillParent(new Insets(10, 10, 10, 10));
        controller.PlayerNameLabel = profile.AddChild(new Label(string.Empty, Theme.CardTitle, "PlayerNameLabel") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold });
        controller.PlayerNameLabel.Place(Anchors.Top, Anchors.Top, new Vector2(0, 214), new Vector2(340, 32));
        var menu = profile.AddChild(new Button(string.Empty, "MainMenuButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("HOME_MAIN_MENU");
        menu.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -14), new Vector2(200, 36));
        menu.Clicked += controller.GoToMainMenu;
        // The profile ends at 40 + 300 = 340, so this card starts 20 below it and has the same
        // width. Moving or resizing the profile means moving this card too.
        CareerSummaryCard.Create(root).Node.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(48, 360), new Vector2(380, 194));

        var card = root.AddChild(new Panel("NextGamePanel") { Fill = Palette.Panel, Radius = 16, Border = Palette.Divider });
        card.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-48, 40), new Vector2(756, 150));
        var header = card.AddChild(new Label(string.Empty, Theme.SmallText, "NextGameHeader") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("HOME_NEXT_MATCH");
        header.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 16), new Vector2(400, 20));
        controller.NextGameTeamsLabel = card.AddChild(new Label(string.Empty, Theme.CardTitle, "NextGameTeamsLabel") { Wrap = false, Style = FontStyle.Bold });
        controller.NextGameTeamsLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 44), new Vector2(640, 36));
        controller.NextGameKindLabel = card.AddChild(new Label(string.Empty, Theme.BodyText, "NextGameKindLabel") { Wrap = false, Color = Palette.Accent });
        controller.NextGameKindLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 88), new Vector2(560, 28));
        controller.RegionIcon = card.AddChild(new Image("RegionIcon"));
        controller.RegionIcon.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-24, 20), new Vector2(60, 40));

        // The tiles need the panels' Show methods, so the panels are built now; they must also lie
        // above the tiles, so this node is added to the root only further down.
        var overlays = new Node("Overlays");
        var goals = GoalsOverlayPanel.Create(overlays);
        var season = SeasonOverlayPanel.Create(overlays);
        var worldCup = WorldCupOverlayPanel.Create(overlays);
        var newspaper = NewspaperOverlayPanel.Create(overlays);
        var statistics = StatisticsOverlayPanel.Create(overlays);
        var logs = LogsOverlayPanel.Create(overlays);
        var mail = EmailsOverlayPanel.Create(overlays, scene.Services.Get<LocalizationManager>());
        var social = SocialNetworkPanel.Create(overlays);
        var localization = scene.Services.Get<LocalizationManager>();
        var shop = ShopOverlayPanel.Create(overlays, games.Data, localization, sprites);
        var achievements = AchievementsOverlayPanel.Create(overlays, localization, sprites);

        var grid = root.AddChild(new Node("Tiles"));
        // Starts 20 below the next match card, which ends at 40 + 150 = 190, and shares its width
        // and right edge.
        grid.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-48, 210), new Vector2(756, 250));
        // Counts the tiles placed so far; AddTile reads it for the position and moves it on.
        var index = 0;
        var goalsTile = AddTile(grid, ref index, "GoalsButton", "HOME_GOALS", HomeIconSprites.Goals, sprites, goals.Show);
        // Added after the tile exists because it needs the tile's badge. The component must sit on
        // a button node, as it sets that button's state on each update.
        goalsTile.AddComponent(new GoalsButton(games) { Notification = goalsTile.Badge });
        // Made before its tile, unlike the other tile components, because the tile's click handler
        // is its own Click. It is attached to the tile and given the badge straight after.
        var seasonButton = new SeasonButton(games) { SeasonPanel = season, WorldCupPanel = worldCup };
        // Decided once while the screen is built: the type of the next match picks both the
        // caption and the icon, so they stay in agreement.
        var isWorldCup = games.Data.Player.NextGameInfo.Type == GameType.WorldCup;
        var seasonTile = AddTile(grid, ref index, "SeasonButton", isWorldCup ? "HOME_WORLD_CUP" : "HOME_SEASON", isWorldCup ? HomeIconSprites.WorldCup : HomeIconSprites.Season, sprites, seasonButton.Click);
        seasonTile.AddComponent(seasonButton);
        seasonButton.Notification = seasonTile.Badge;
        var mailTile = AddTile(grid, ref index, "EmailsButton", "HOME_MAIL", HomeIconSprites.Mail, sprites, mail.Show);
        mailTile.AddComponent(new EmailsButton(games) { Notification = mailTile.Badge });
        // This tile gets no FlatButton component, so nothing here switches its badge on or off;
        // the same holds for achievements, statistics and logs.
        AddTile(grid, ref index, "ShopButton", "HOME_SHOP", HomeIconSprites.Shop, sprites, shop.Show);
        var socialTile = AddTile(grid, ref index, "SocialNetworkButton", "HOME_SOCIAL_NETWORK", HomeIconSprites.SocialNetwork, sprites, social.Show);
        socialTile.AddComponent(new SocialNetworkButton(games) { Notification = socialTile.Badge });
        var newsTile = AddTile(grid, ref index, "NewsButton", "HOME_NEWS", HomeIconSprites.News, sprites, newspaper.Show);
        newsTile.AddComponent(new NewsButton(games) { Notification = newsTile.Badge });
        AddTile(grid, ref index, "AchievementsButton", "HOME_ACHIEVEMENTS", HomeIconSprites.Achievements, sprites, achievements.Show);
        AddTile(grid, ref index, "StatisticsButton", "HOME_STATISTICS", HomeIconSprites.Statistics, sprites, statistics.Show);
        AddTile(grid, ref index, "LogsButton", "HOME_LOGS", HomeIconSprites.Logs, sprites, logs.Show);
        AddTile(grid, ref index, "SaveButton", "HOME_SAVE", HomeIconSprites.Save, sprites, controller.SaveGame).AddComponent(new SaveGameButton());

        var play = root.AddChild(new Button(string.Empty, "MatchGameButton") { Fill = Palette.Accent, Radius = 14 }).Localize("HOME_GO_TO_MATCH");
        play.Caption.Color = Palette.PanelSolid;
        play.Caption.FontSize = Theme.CardTitle;
        play.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-48, -40), new Vector2(360, 72));
        play.Clicked += controller.GoToMatchDay;
        // Added to the root before the overlays, so an open panel lies above the toast.
        controller.SavedToast = Toast.Create(root, "SavedToast", "SAVED_TOAST", Palette.Gain);

        // Must stay after the tiles, the match button and the toast, since later children are
        // drawn over earlier ones.
        root.AddChild(overlays).FillParent();
        // The dialogs are created after the panels under the same node, so they lie above the
        // panel that opens them. Each panel gets its dialog through a property, because the panel
        // was made first.
        social.PostDialog = SocialNetworkPostDialog.Create(overlays);
        shop.BuyDialog = ShopBuyDialog.Create(overlays);
        achievements.InfoDialog = AchievementItemInfoDialog.Create(overlays);
        controller.GameEndDialog = MessageDialog.Create(overlays, "GameEndDialog", "GAME_END_DIALOG_TITLE", "GAME_END_DIALOG_TEXT", "BUTTON_OK", "BUTTON_CLOSE");

        // The end of the career is told, not asked: a second button beside OK would do the same.
        controller.GameEndDialog.CancelButton.Visible = false;
        AudioController.AddTo(scene);
        // The controller finds the loader through SceneLoader.Of when a button leaves for the
        // match or the main menu, so the scene needs one before the first click.
        SceneLoader.AddTo(scene);
    }

    /// <summary>
    /// Returns the tile so that the caller can attach a component and use its badge. Putting a new
    /// call between two others shifts each later tile by one place.
    /// </summary>
    private static FlatTile AddTile(Node grid, ref int index, string name, string key, string icon, SpriteRegistry sprites, Action action)
    {
        var tile = grid.AddChild(new FlatTile(string.Empty, sprites.Find(icon), name));
        tile.Caption.Localize(key);
        // Five tiles to a row. For index 7 the column is 2 and the row 1, so x = 304 and y = 126.
        // The ten calls in Build use indexes 0 to 9 and fill two rows; an eleventh would start a
        // third at y = 252, below the grid's height of 250.
        tile.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(index % 5 * 152, index / 5 * 126), tile.Size);
        tile.Clicked += action;
        index++;
        return tile;
    }
}
