/*
 * Builds the node tree of the career creation screen and wires it to a PlayerCreationController,
 * which receives every click. Build makes four cards in the order they are walked through and
 * hands the controller each card, with the name input, the choices and the Next buttons it has to
 * reach later. Next and Back take controller methods as click handlers, so the links between the
 * cards are all set here, while the controller does the moving. Card creates each frame hidden,
 * and nothing here shows one.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Creation;

/// <summary>The four cards of a new career: name, look, region, and the fictitious-names notice.</summary>
public static class PlayerCreationScene
{
    /// <summary>
    /// The loop below asks for one avatar sprite per number from 1 to this value, and at five to a
    /// row ten choices fill exactly two rows.
    /// </summary>
    public const int Appearances = 10;
    public const int MaxNameLength = 24;

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var sprites = scene.Host.Sprites;
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = sprites.Find(MenuSprites.Arena) });
        background.FillParent();
        // Tints the whole background but lets the pointer through, so it cannot swallow clicks.
        root.AddChild(new Panel("Shade") { Fill = Palette.Backdrop, BlocksPointer = false }).FillParent();
        var controller = root.AddComponent(new PlayerCreationController());

        var name = Card(root, "PlayerNamePanel", "CREATION_NAME_TITLE");
        controller.PlayerNamePanel = name;
        controller.PlayerName = name.Body.AddChild(new TextInput("PlayerName") { MaxLength = MaxNameLength, SelectAllOnFocus = true });
        controller.PlayerName.Place(Anchors.Top, Anchors.Top, new Vector2(0, 60), new Vector2(520, 52));
        controller.PlayerName.Placeholder = scene.Services.Get<LocalizationManager>().GetText("CREATION_NAME_PLACEHOLDER");
        var whistle = name.Body.AddChild(new Image("Whistle") { Sprite = sprites.Find(MenuSprites.Whistle) });
        whistle.Place(Anchors.Top, Anchors.Top, new Vector2(0, 150), new Vector2(150, 150));
        controller.PlayerNameContinueButton = Next(name.Body, "PlayerNameContinueButton", "BUTTON_NEXT", controller.ShowPlayerAppearancePanel);
        // Submitting the text does not go through the button, so its state is checked here.
        // Without the check a name for which the button is disabled could still lead on to the
        // next card.
        controller.PlayerName.Submitted += _ =>
        {
            if (controller.PlayerNameContinueButton.Interactable)
            {
                controller.ShowPlayerAppearancePanel();
            }
        };

        var look = Card(root, "PlayerAppearancePanel", "CREATION_APPEARANCE_TITLE");
        controller.PlayerAppearancePanel = look;
        for (var i = 0; i < Appearances; i++)
        {
            // Node names count from 0 but sprite names from 1: PlayerType0 shows Sprites/Avatars/1
            // and PlayerType9 shows Sprites/Avatars/10.
            var item = look.Body.AddChild(new SelectionItem($"PlayerType{i}", sprites.Find($"Sprites/Avatars/{i + 1}"), new Vector2(124, 124)));
            // Column is i % 5 and row is i / 5. For i = 7 that is column 2, row 1, so x = 14 + 296
            // = 310 and y = 10 + 144 = 154.
            item.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14 + (i % 5 * 148), 10 + (i / 5 * 144)), item.Size);
            // A for loop has one shared variable, so a handler that captured i itself would pass
            // 10 for every picture once the loop has ended. The copy keeps each item's own number.
            var index = i;
            item.Clicked += () => controller.SelectPlayerItem(index);
            // Added in loop order, so an item's place in the list equals the index its click
            // sends.
            controller.PlayerTypes.Add(item);
        }

        controller.PlayerTypeContinueButton = Next(look.Body, "PlayerTypeContinueButton", "BUTTON_NEXT", controller.ShowRegionsPanel);
        Back(look.Body, controller.ShowPlayerNamePanel);

        var regions = Card(root, "RegionsPanel", "CREATION_REGION_TITLE");
        controller.RegionsPanel = regions;
        var hint = regions.Body.AddChild(new Label(string.Empty, Theme.BodyText, "RegionText") { Color = Palette.TextSecondary, Align = TextAlign.Center }).Localize("CREATION_REGION_TEXT");
        hint.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(700, 28));
        var all = Enum.GetValues<Region>();
        for (var i = 0; i < all.Length; i++)
        {
            var item = regions.Body.AddChild(new RegionItem(all[i], sprites));
            // Three flags to a row. For i = 4 that is column 1, row 1, so x = 60 + 216 = 276 and y
            // = 48 + 150 = 198.
            item.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(60 + (i % 3 * 216), 48 + (i / 3 * 150)), item.Size);
            var label = regions.Body.AddChild(new Label(string.Empty, Theme.SmallText, "RegionName" + all[i]) { Wrap = false, Align = TextAlign.Center });
            label.AddComponent(new RegionName(all[i]));
            // Uses the same column and row steps as the flag. The flag is 100 high and starts at
            // 48, so the name at 152 sits 4 below it; change both offsets together.
            label.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(60 + (i % 3 * 216), 152 + (i / 3 * 150)), new Vector2(150, 22));
            // This is the position in the enum's value array and in Regions, not the numeric value
            // of the region.
            var index = i;
            item.Clicked += () => controller.SelectRegion(index);
            controller.Regions.Add(item);
        }

        controller.RegionContinueButton = Next(regions.Body, "RegionContinueButton", "BUTTON_NEXT", controller.ShowAllNamesFictitiousPanel);
        Back(regions.Body, controller.ShowPlayerAppearancePanel);

        // The notice is a short text: its card is narrower and only as tall as the text and the buttons.
        var notice = Card(root, "AllNamesFictitiousPanel", "CREATION_FICTITIOUS_TITLE", new Vector2(640, 300));
        controller.AllNamesFictitiousPanel = notice;
        var text = notice.Body.AddChild(new Label(string.Empty, Theme.BodyText, "FictitiousText") { VerticalAlign = VerticalAlign.Top, Align = TextAlign.Center }).Localize("CREATION_FICTITIOUS_TEXT");
        // The height is left at zero because the length of the text depends on the language; the
        // label is handed to CardFit below, which fits the card to it.
        text.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(560, 0));
        Next(notice.Body, "StartButton", "CREATION_START", controller.CreatePlayerAndStartNewGame);
        Back(notice.Body, controller.ShowRegionsPanel);
        notice.AddComponent(new CardFit(notice, 48, (text, 8)));
        AudioController.AddTo(scene);
        SceneLoader.AddTo(scene);
    }

    /// <summary>
    /// Without a size the card is 800 by 500. The title starts empty and gets its text from the
    /// key.
    /// </summary>
    private static OverlayFrame Card(Node root, string name, string titleKey, Vector2? size = null)
    {
        var frame = root.AddChild(new OverlayFrame(name, string.Empty, size ?? new Vector2(800, 500)) { Visible = false, Fill = Color.Transparent });
        frame.Title.Localize(titleKey);
        return frame;
    }

    /// <summary>
    /// Returns the button so that Build can pass it to the controller; the start button on the
    /// notice uses the same helper and its result is dropped.
    /// </summary>
    private static Button Next(Node body, string name, string key, Action action)
    {
        var button = body.AddChild(new Button(string.Empty, name)).Localize(key);
        button.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        button.Clicked += action;
        return button;
    }

    /// <summary>
    /// Sits in the corner opposite Next. Each card has its own body, so the shared node name
    /// BackButton does not repeat within one body.
    /// </summary>
    private static void Back(Node body, Action action)
    {
        var button = body.AddChild(new Button(string.Empty, "BackButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_BACK");
        button.Place(Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, new Vector2(180, 48));
        button.Clicked += action;
    }

    /// <summary>
    /// Looks the name up from the region on each call instead of storing it, so the label gets it
    /// in the manager's current language.
    /// </summary>
    private sealed class RegionName(Region region) : LanguageTextComponent
    {
        public override string GetText() => GameDataUtil.GetRegionText(region, LocalizationManager);
    }
}
