using System.Numerics;
using Core.Art;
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

        var title = root.AddChild(new Label("STRIPES", 72, "Title") { Style = FontStyle.Bold, Wrap = false, Shadow = true });
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(80, 70), new Vector2(560, 90));
        var subtitle = root.AddChild(new Label("<color=#FFA500>Referee career</color> · from the street to the world cup", Theme.BodyText, "Subtitle") { Color = Palette.TextSecondary, Wrap = false, Shadow = true });
        subtitle.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(84, 160), new Vector2(600, 28));
        var english = root.AddChild(new Label("Every call counts.", Theme.BodyText, "EnglishLine") { Wrap = false, Shadow = true });
        english.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(84, 196), new Vector2(600, 28));
        var russian = root.AddChild(new Label("Каждое решение на счету. Свисток — за тобой!", Theme.BodyText, "RussianLine") { Wrap = false, Shadow = true });
        russian.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(84, 226), new Vector2(600, 28));

        // Dialogs live in a layer added last, so they draw above everything else.
        var dialogs = new Node("Dialogs").FillParent();
        var quitDialog = MessageDialog.Create(dialogs, "QuitDialog", "Quit Stripes?", "Your career is saved after every match. See you on the ice!", "Quit", "Stay");
        quitDialog.Confirmed += scene.Host.Quit;
        var newGameDialog = MessageDialog.Create(dialogs, "NewGameDialog", "New career", "Start a new referee career? A career in progress would be replaced.", "Start", "Cancel");

        var menu = root.AddChild(new Node("Menu"));
        menu.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(80, 290), new Vector2(300, 320));
        var items = new (string Name, string Text, Action? Action)[]
        {
            ("ContinueButton", "Continue", null),
            ("NewGameButton", "New game", newGameDialog.Show),
            ("SettingsButton", "Settings", null),
            ("CreditsButton", "Credits", null),
            ("QuitButton", "Quit", quitDialog.Show),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var (name, text, action) = items[i];
            var button = menu.AddChild(new Button(text, name) { Interactable = action is not null });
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
        }

        BuildWidgetCard(root, sprites);
        root.AddChild(dialogs);
        scene.Shortcuts.Add(Key.Escape, quitDialog.Show);
    }

    private static void BuildWidgetCard(Node root, SpriteRegistry sprites)
    {
        var card = root.AddChild(new Panel("WidgetCard") { Fill = Palette.Panel, Radius = 14, Border = Palette.Divider });
        card.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-80, 120), new Vector2(440, 480));
        var heading = card.AddChild(new Label("<b>Before the first match</b>", Theme.CardTitle, "CardTitle") { Wrap = false });
        heading.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 16), new Vector2(392, 36));

        var pages = card.AddChild(new Node("Pages"));
        pages.FillParent(new Insets(24, 64, 24, 76));
        var pager = card.AddComponent(new PageController());

        var points = pages.AddChild(new Node("PointsPage"));
        points.FillParent();
        var pointsText = points.AddChild(new Label("Career points: <color=#FFA500>80</color> of 100", Theme.BodyText, "PointsText") { Wrap = false });
        pointsText.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(392, 28));
        var delta = DeltaSlider.Create(points, new Vector2(392, 18));
        delta.Node.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 44), new Vector2(392, 18));
        var gain = points.AddChild(new Button("+30 good calls", "GainButton") { Fill = Palette.Gain });
        gain.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 90), new Vector2(190, 44));
        var loss = points.AddChild(new Button("−30 bad calls", "LossButton") { Fill = Palette.Wrong });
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
        AddRow(settings, 0, "Sound", new Switch(true, "SoundSwitch"));
        AddRow(settings, 56, "Screen shake", new Switch(false, "ShakeSwitch"));
        var volume = new Slider("VolumeSlider") { Interactable = true, Value = 0.7f };
        AddRow(settings, 112, "Volume", volume);
        var nameLabel = settings.AddChild(new Label("Referee name", Theme.BodyText, "NameLabel") { Color = Palette.TextSecondary, Wrap = false });
        nameLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 176), new Vector2(392, 28));
        var input = settings.AddChild(new TextInput("NameInput") { Placeholder = "Type a name…", MaxLength = 24 });
        input.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 208), new Vector2(392, 44));

        var calls = pages.AddChild(new ScrollList("CallsList") { Spacing = 0 });
        calls.FillParent();
        string[] kinds = ["Tripping", "Hooking", "Offside", "Slashing", "Holding", "Body check", "High stick"];
        string[] grades = ["<color=#008000>Correct</color>", "<color=#FFD700>Slightly wrong</color>", "<color=#B22222>Completely wrong</color>"];
        for (var i = 0; i < 18; i++)
        {
            var row = calls.AddItem(new Panel($"Row{i}") { Fill = i % 2 == 0 ? Palette.Card : Palette.CardAlternate, BlocksPointer = false, Size = new Vector2(0, Theme.RowHeight) });
            var whistle = row.AddChild(new Image("Whistle") { Sprite = Utils.LoadSprite(sprites, MenuSprites.Whistle) });
            whistle.Place(Anchors.Left, Anchors.Left, new Vector2(8, 0), new Vector2(22, 22));
            var text = row.AddChild(new Label($"{(i * 3) + 2:00}'  {kinds[i % kinds.Length]}", Theme.SmallText, "Text") { Wrap = false });
            text.FillParent(new Insets(40, 0, 150, 0));
            var grade = row.AddChild(new Label(grades[i % grades.Length], Theme.SmallText, "Grade") { Wrap = false, Align = TextAlign.End });
            grade.FillParent(new Insets(200, 0, 12, 0));
        }

        pager.Pages.AddRange([points, settings, calls]);
        var previous = card.AddChild(new Button("‹ Back", "PrevPageButton") { Fill = Palette.Card, Border = Palette.Divider });
        previous.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(24, -20), new Vector2(130, 44));
        var next = card.AddChild(new Button("Next ›", "NextPageButton"));
        next.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-24, -20), new Vector2(130, 44));
        var pageNumber = card.AddChild(new Label(string.Empty, Theme.SmallText, "PageNumber") { Color = Palette.TextSecondary, Align = TextAlign.Center, Wrap = false });
        pageNumber.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -30), new Vector2(120, 24));
        pager.PrevPageButton = previous;
        pager.NextPageButton = next;
        card.AddComponent(new PageNumberLabel(pager, pageNumber));
        delta.SetValue(80, 0, 100);
    }

    private static void AddRow(Node page, float y, string label, Node control)
    {
        var text = page.AddChild(new Label(label, Theme.BodyText, label + "Label") { Wrap = false });
        text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y), new Vector2(200, 32));
        page.AddChild(control);
        control.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y + ((32 - control.Size.Y) / 2)), control.Size);
    }

    private sealed class PageNumberLabel(PageController pager, Label label) : Component
    {
        protected override void Update(float deltaTime) =>
            label.Text = Utils.GetProgressText(pager.CurrentPage + 1, pager.Pages.Count);
    }
}
