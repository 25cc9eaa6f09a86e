/*
 * Builds the main menu's node tree in one pass and wires its buttons, dialogs and keys. Build
 * creates the dialogs and the MainMenuController first, because the menu buttons take their
 * actions from them, then hands the controller the first two buttons and the save notice. From
 * then on the controller's Update decides whether Continue is enabled, which of the two looks
 * primary and whether the notice shows. The private helpers add the notice, the game card and the
 * corner widgets to the same root, and the dialog layer is attached after them.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Menu;

/// <summary>The main menu: the title over the arena, the menu buttons, and a card for our other game.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// Child order is drawing order here: the arena picture, the scrim that darkens it, the texts
    /// and buttons, and the dialogs on top. A new widget should be added to the root before the
    /// dialog layer, or it will cover an open dialog.
    /// </summary>
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var sprites = scene.Host.Sprites;
        var background = root.AddChild(new Image("Background") { Sprite = Utils.LoadSprite(sprites, MenuSprites.Arena), PreserveAspect = false });
        background.FillParent();
        var scrim = root.AddChild(new Panel("Scrim") { Fill = Color.Hex("#0A1422").WithAlpha(0.45f), BlocksPointer = false });
        scrim.FillParent();

        var title = root.AddChild(new Label(string.Empty, 72, "Title") { Style = FontStyle.Bold, Wrap = false, Shadow = true }).Localize("GAME_TITLE");
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(80, 70), new Vector2(560, 90));
        var subtitle = root.AddChild(new Label(string.Empty, Theme.BodyText, "Subtitle") { Color = Palette.Accent, Wrap = false, Shadow = true }).Localize("GAME_SUBTITLE");
        subtitle.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(84, 160), new Vector2(600, 28));
        var tagline = root.AddChild(new Label(string.Empty, Theme.BodyText, "Tagline") { Wrap = true, Shadow = true, VerticalAlign = VerticalAlign.Top }).Localize("MENU_DEMO_LINE");
        tagline.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(84, 196), new Vector2(640, 56));

        // Dialogs live in a layer added last, so they draw above everything else.
        var dialogs = new Node("Dialogs").FillParent();
        // The dialogs are created now, while their layer is still detached, because the controller
        // and the menu items below need them; the layer joins the root near the end.
        var quitDialog = MessageDialog.Create(dialogs, "QuitDialog", "QUIT_CONFIRM_TITLE", "QUIT_CONFIRM_TEXT", "MENU_QUIT", "BUTTON_CANCEL");
        // Only the confirmation quits; the Quit button and the Back key merely open this dialog.
        quitDialog.Confirmed += scene.Host.Quit;
        // Its Confirmed event is not handled here: the controller subscribes in Awake, resets the
        // game and loads the player creation.
        var newGameDialog = MessageDialog.Create(dialogs, "NewGameDialog", "NEW_GAME_CONFIRM_TITLE", "NEW_GAME_CONFIRM_TEXT", "BUTTON_OK", "BUTTON_CANCEL");
        // The dialog is passed in the initializer because Awake uses it. The two buttons and the
        // notice are assigned further down, and the controller's Update reads them without a null
        // check, so they must all be set before the first update.
        var controller = root.AddComponent(new MainMenuController { NewGameConfirmationDialog = newGameDialog });

        var menu = root.AddChild(new Node("Menu"));
        menu.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(80, 290), new Vector2(300, 320));
        // The order matters: entries 0 and 1 are handed to the controller as Continue and New
        // game, so moving them means changing the index checks in the loop. The scene loader is
        // looked up inside the lambdas, at the click, because it is added to the scene only at the
        // end of Build.
        var items = new (string Name, string Text, Action? Action)[]
        {
            ("ContinueButton", "MENU_CONTINUE", controller.ContinueGame),
            ("NewGameButton", "MENU_NEW_GAME", controller.StartNewGame),
            ("SettingsButton", "MENU_SETTINGS", () => SceneLoader.Of(root).LoadSettings()),
            ("CreditsButton", "MENU_CREDITS", () => SceneLoader.Of(root).LoadCredits()),
            ("QuitButton", "MENU_QUIT", quitDialog.Show),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var (name, key, action) = items[i];
            var button = menu.AddChild(new Button(string.Empty, name) { Interactable = action is not null }).Localize(key);
            // Buttons are 48 high at a step of 60, which leaves gaps of 12. The fifth starts at
            // 240 and ends at 288, within the menu's height of 320.
            button.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, i * 60), new Vector2(300, 48));
            // The first button keeps the default look and the rest are toned down. For the first
            // two this is only a starting state, as the controller sets their fill and border on
            // every update.
            if (i > 0)
            {
                button.Fill = Palette.Card;
                button.Border = Palette.Divider;
            }

            if (action is not null)
            {
                button.Clicked += action;
            }

            if (i == 0)
            {
                controller.ContinueButton = button;
            }
            else if (i == 1)
            {
                controller.NewGameButton = button;
            }
        }

        // The flag is read once, so the notice's wording is fixed for the life of this scene; only
        // its visibility changes later.
        controller.SaveKeptAsideNotice = BuildSaveKeptAsideNotice(root, scene.Services.Get<GameDataController>().IsUnreadableSaveInTheWay);
        BuildOurGameCard(root, sprites);
        BuildCorner(root, scene.Services.Get<LocalizationManager>());
        root.AddChild(dialogs);
        // Back has one key, Escape, which opens the same question as the Quit button.
        GameKeys.Back.AddTo(scene.Shortcuts, quitDialog.Show);
        AudioController.AddTo(scene);
        SceneLoader.AddTo(scene);
    }

    /// <summary>Under the buttons: the saved career could not be read and its file was kept aside.</summary>
    /// <summary>The word that a saved career could not be read: kept aside, or still in the way when it could not be moved.</summary>
    private static Panel BuildSaveKeptAsideNotice(Node root, bool inTheWay)
    {
        // It starts hidden and the controller shows it. With five menu buttons the last ends at
        // 290 + 288 = 578, 20 above this panel; a sixth would reach 638 and run into it.
        var notice = root.AddChild(new Panel("SaveKeptAsideNotice") { Fill = Palette.Panel, Radius = 10, Border = Palette.Wrong, Visible = false });
        notice.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(80, 598), new Vector2(600, 76));
        var text = notice.AddChild(new Label(string.Empty, Theme.SmallText, "SaveKeptAsideText")).Localize(inTheWay ? "MENU_SAVE_NOT_KEPT_ASIDE" : "MENU_SAVE_KEPT_ASIDE");
        text.FillParent(new Insets(16, 10, 16, 10));
        return notice;
    }

    /// <summary>A card for our other game: its banner, a line about it and a button to its page.</summary>
    private static void BuildOurGameCard(Node root, SpriteRegistry sprites)
    {
        var card = root.AddChild(new Panel("OurGameCard") { Fill = Palette.Panel, Radius = 14, Border = Palette.Divider });
        // The heights are tied together: the banner spans 44 to 244, the text 254 to 314, and the
        // card ends at 330. The text ends at 230 across and the button starts at 400 - 20 - 140 =
        // 240, so a wider button would run into the text.
        card.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-80, -60), new Vector2(400, 330));
        var heading = card.AddChild(new Label(string.Empty, Theme.SmallText, "OurGameTitle") { Wrap = false, Color = Palette.Accent, Style = FontStyle.Bold }).Localize("MENU_OUR_GAME_TITLE");
        heading.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 14), new Vector2(360, 24));
        var banner = card.AddChild(new Image("OurGameBanner") { Sprite = Utils.LoadSprite(sprites, OffIceSprites.Tarnwick) });
        banner.Place(Anchors.Top, Anchors.Top, new Vector2(0, 44), new Vector2(320, 200));

        // The banner leaves room for the game's name and its line, written here in the player's language.
        var name = banner.AddChild(new Label(string.Empty, 30, "OurGameName") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold, Color = Color.Hex("#F2D27A") }).Localize("MENU_OUR_GAME_NAME");
        // Positions of the name and the tagline are measured from the banner's corner, not the
        // card's, so they move along with the picture.
        name.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 116), new Vector2(320, 38));
        var tagline = banner.AddChild(new Label(string.Empty, Theme.SmallText, "OurGameTagline") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold, Color = Color.Hex("#C9D6E2") }).Localize("MENU_OUR_GAME_TAGLINE");
        tagline.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 164), new Vector2(320, 20));
        var text = card.AddChild(new Label(string.Empty, Theme.SmallText, "OurGameText") { Color = Palette.TextSecondary, VerticalAlign = VerticalAlign.Top }).Localize("MENU_OUR_GAME_TEXT");
        text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 254), new Vector2(210, 60));
        var button = card.AddChild(new Button(string.Empty, "OurGameButton") { Fill = Palette.Card, Border = Palette.Accent }).Localize("MENU_OUR_GAME");
        button.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-20, -20), new Vector2(140, 44));
        button.AddComponent(new OurGameButton());
    }

    private static void BuildCorner(Node root, LocalizationManager localization)
    {
        var language = root.AddChild(new Button(string.Empty, "LanguageButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("MENU_OTHER_LANGUAGE");
        language.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-80, 40), new Vector2(160, 44));
        // The current language is read at each click, so the button switches back and forth:
        // English goes to Russian, and anything else goes to English.
        language.Clicked += () => localization.ChangeLanguage(
            localization.CurrentLanguage == LanguageKind.English ? LanguageKind.Russian : LanguageKind.English);
        var version = root.AddChild(new Label(string.Empty, Theme.SmallText, "Version") { Color = Palette.TextSecondary, Wrap = false, Align = TextAlign.End });
        // The label takes the lowest 36 units of the screen's corner, below the game card, which
        // ends 60 above the edge.
        version.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-24, -16), new Vector2(300, 20));
        version.AddComponent(new VersionTextLabel());
    }
}
