using System.Numerics;
using Core.Art;
using Core.Localization;
using Core.UI.Widgets;
using Core.Util;
using Engine.Graphics;
using Engine.Input;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Text;
using Engine.Widgets;

namespace Core.UI.Menu;

/// <summary>The main menu: the title over the arena, the menu buttons, and a card showing the common widgets.</summary>
public static class MainMenuScene
{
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
        var quitDialog = MessageDialog.Create(dialogs, "QuitDialog", "QUIT_CONFIRM_TITLE", "QUIT_CONFIRM_TEXT", "MENU_QUIT", "BUTTON_CANCEL");
        quitDialog.Confirmed += scene.Host.Quit;
        var newGameDialog = MessageDialog.Create(dialogs, "NewGameDialog", "NEW_GAME_CONFIRM_TITLE", "NEW_GAME_CONFIRM_TEXT", "BUTTON_OK", "BUTTON_CANCEL");
        var controller = root.AddComponent(new MainMenuController { NewGameConfirmationDialog = newGameDialog });

        var menu = root.AddChild(new Node("Menu"));
        menu.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(80, 290), new Vector2(300, 320));
        var items = new (string Name, string Text, Action? Action)[]
        {
            ("ContinueButton", "MENU_CONTINUE", controller.ContinueGame),
            ("NewGameButton", "MENU_NEW_GAME", controller.StartNewGame),
            ("SettingsButton", "MENU_SETTINGS", () => scene.Host.Scenes.Load(SceneNames.Settings)),
            ("CreditsButton", "MENU_CREDITS", () => scene.Host.Scenes.Load(SceneNames.Credits)),
            ("QuitButton", "MENU_QUIT", quitDialog.Show),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var (name, key, action) = items[i];
            var button = menu.AddChild(new Button(string.Empty, name) { Interactable = action is not null }).Localize(key);
            button.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, i * 60), new Vector2(300, 48));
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
        }

        BuildWidgetCard(root, sprites);
        BuildCorner(root, scene.Services.Get<LocalizationManager>());
        root.AddChild(dialogs);
        scene.Shortcuts.Add(Key.Escape, quitDialog.Show);
    }

    private static void BuildWidgetCard(Node root, SpriteRegistry sprites)
    {
        var card = root.AddChild(new Panel("WidgetCard") { Fill = Palette.Panel, Radius = 14, Border = Palette.Divider });
        card.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-80, 120), new Vector2(440, 480));
        var heading = card.AddChild(new Label(string.Empty, Theme.CardTitle, "CardTitle") { Wrap = false, Style = FontStyle.Bold }).Localize("MENU_CARD_TITLE");
        heading.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 16), new Vector2(392, 36));

        var pages = card.AddChild(new Node("Pages"));
        pages.FillParent(new Insets(24, 64, 24, 76));
        var pager = card.AddComponent(new PageController());

        var points = pages.AddChild(new Node("PointsPage"));
        points.FillParent();
        DeltaSlider? delta = null;
        var pointsText = points.AddChild(new Label(string.Empty, Theme.BodyText, "PointsText") { Wrap = false })
            .Localize("MENU_POINTS_DEMO", () => [(int)delta!.InitSlider.Value, (int)delta.InitSlider.MaxValue]);
        pointsText.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(392, 28));
        delta = DeltaSlider.Create(points, new Vector2(392, 18));
        delta.Node.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 44), new Vector2(392, 18));
        var gain = points.AddChild(new Button(string.Empty, "GainButton") { Fill = Palette.Gain }).Localize("MENU_GAIN_DEMO");
        gain.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 90), new Vector2(190, 44));
        var loss = points.AddChild(new Button(string.Empty, "LossButton") { Fill = Palette.Wrong }).Localize("MENU_LOSS_DEMO");
        loss.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, 90), new Vector2(190, 44));
        gain.Clicked += () => delta.SetValue(80, 30, 100);
        loss.Clicked += () => delta.SetValue(80, -30, 100);
        var flags = points.AddChild(new Node("Flags"));
        flags.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 160), new Vector2(392, 120));
        var index = 0;
        foreach (var team in Utils.CountryIconPaths.Keys)
        {
            var flag = flags.AddChild(new Image(team) { Sprite = Utils.GetCountryIcon(sprites, team) });
            flag.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(index % 6 * 66, index / 6 * 52), new Vector2(54, 36));
            index++;
        }

        var settings = pages.AddChild(new Node("SettingsPage"));
        settings.FillParent();
        AddRow(settings, 0, "SETTINGS_SOUND", new Switch(true, "SoundSwitch"));
        AddRow(settings, 56, "SETTINGS_VIBRATION", new Switch(false, "ShakeSwitch"));
        var volume = new Slider("VolumeSlider") { Interactable = true, Value = 0.7f };
        AddRow(settings, 112, "SETTINGS_VOLUME", volume);
        var nameLabel = settings.AddChild(new Label(string.Empty, Theme.BodyText, "NameLabel") { Color = Palette.TextSecondary, Wrap = false }).Localize("CREATION_NAME_TITLE");
        nameLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 176), new Vector2(392, 28));
        var input = settings.AddChild(new TextInput("NameInput") { MaxLength = 24 });
        settings.AddComponent(new PlaceholderText(input, "CREATION_NAME_PLACEHOLDER"));
        input.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 208), new Vector2(392, 44));

        var calls = pages.AddChild(new ScrollList("CallsList") { Spacing = 0 });
        calls.FillParent();
        (string Key, string Color)[] grades = [("CORRECT_DECISION_TITLE", "#008000"), ("WRONG_DECISION_TITLE", "#FFD700"), ("COMPLETELY_WRONG_DECISION_TITLE", "#B22222")];
        for (var i = 0; i < 18; i++)
        {
            var row = calls.AddItem(new Panel($"Row{i}") { Fill = i % 2 == 0 ? Palette.Card : Palette.CardAlternate, BlocksPointer = false, Size = new Vector2(0, Theme.RowHeight) });
            var whistle = row.AddChild(new Image("Whistle") { Sprite = Utils.LoadSprite(sprites, MenuSprites.Whistle) });
            whistle.Place(Anchors.Left, Anchors.Left, new Vector2(8, 0), new Vector2(22, 22));
            var minute = (i * 3) + 2;
            var text = row.AddChild(new Label(string.Empty, Theme.SmallText, "Text") { Wrap = false }).Localize("MINUTE_TITLE");
            text.FillParent(new Insets(40, 0, 260, 0));
            var time = row.AddChild(new Label(FormattableString.Invariant($"{minute:00}:00"), Theme.SmallText, "Time") { Wrap = false, Color = Palette.TextSecondary });
            time.FillParent(new Insets(140, 0, 180, 0));
            var (gradeKey, gradeColor) = grades[i % grades.Length];
            var grade = row.AddChild(new Label(string.Empty, Theme.SmallText, "Grade") { Wrap = false, Align = TextAlign.End });
            grade.AddComponent(new ColoredText(gradeKey, gradeColor));
            grade.FillParent(new Insets(200, 0, 12, 0));
        }

        pager.Pages.AddRange([points, settings, calls]);
        var previous = card.AddChild(new Button(string.Empty, "PrevPageButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_PREVIOUS");
        previous.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(24, -20), new Vector2(130, 44));
        var next = card.AddChild(new Button(string.Empty, "NextPageButton")).Localize("BUTTON_NEXT");
        next.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-24, -20), new Vector2(130, 44));
        var pageNumber = card.AddChild(new Label(string.Empty, Theme.SmallText, "PageNumber") { Color = Palette.TextSecondary, Align = TextAlign.Center, Wrap = false });
        pageNumber.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -30), new Vector2(120, 24));
        pager.PrevPageButton = previous;
        pager.NextPageButton = next;
        card.AddComponent(new PageNumberLabel(pager, pageNumber));
        delta.SetValue(80, 0, 100);
    }

    private static void BuildCorner(Node root, LocalizationManager localization)
    {
        var language = root.AddChild(new Button(string.Empty, "LanguageButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("MENU_OTHER_LANGUAGE");
        language.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-80, 40), new Vector2(160, 44));
        language.Clicked += () => localization.ChangeLanguage(
            localization.CurrentLanguage == LanguageKind.English ? LanguageKind.Russian : LanguageKind.English);
        var version = root.AddChild(new Label(string.Empty, Theme.SmallText, "Version") { Color = Palette.TextSecondary, Wrap = false, Align = TextAlign.End });
        version.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-24, -16), new Vector2(300, 20));
        version.AddComponent(new VersionTextLabel());
    }

    private static void AddRow(Node page, float y, string key, Node control)
    {
        var text = page.AddChild(new Label(string.Empty, Theme.BodyText, key) { Wrap = false }).Localize(key);
        text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y), new Vector2(200, 32));
        page.AddChild(control);
        control.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y + ((32 - control.Size.Y) / 2)), control.Size);
    }

    private sealed class ColoredText(string key, string color) : DynamicTextComponent
    {
        public override string GetText() => TextUtils.ToColor(LocalizationManager.GetText(key), color);
    }

    private sealed class PlaceholderText(TextInput input, string key) : Component
    {
        private LocalizationManager localization = null!;

        protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

        protected override void Update(float deltaTime) => input.Placeholder = localization.GetText(key);
    }

    private sealed class PageNumberLabel(PageController pager, Label label) : Component
    {
        protected override void Update(float deltaTime) =>
            label.Text = Utils.GetProgressText(pager.CurrentPage + 1, pager.Pages.Count);
    }
}
