using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Keys;

/// <summary>
/// Every key of the game on one card, grouped by where it works: F1 opens it on any screen, and so does the
/// Keys button of the settings. It lies above every scene; while it is open no key reaches the screen
/// under it, and a match waits.
/// </summary>
public sealed class KeysCard : OverlayCanvas
{
    public const string NodeName = "KeysCard";
    public const float CardWidth = 1200;
    public const float ColumnGap = 24;
    public const float ColumnWidth = (CardWidth - 48 - ColumnGap) / 2;
    public const float KeysWidth = 190;
    public const float CapHeight = 26;

    /// <summary>The groups of the left column, then those of the right.</summary>
    public static readonly ShortcutPlace[][] Columns =
    [
        [ShortcutPlace.Everywhere, ShortcutPlace.Match],
        [ShortcutPlace.CallScreen, ShortcutPlace.Fields],
    ];

    private const float RowPadding = 3;
    private const float CapGap = 6;
    private const float HeaderHeight = 30;
    private const float GroupGap = 10;
    private const float FooterHeight = 56;
    private const float TextX = KeysWidth + 20;
    private const float TextWidth = ColumnWidth - TextX - 12;

    private LocalizationManager localization = null!;
    private Node? rows;
    private Node? focusBefore;
    private Dictionary<string, Label> descriptions = [];
    private Dictionary<string, IReadOnlyList<Label>> caps = [];

    public OverlayFrame Frame { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The description of each shortcut as shown now, by its text key.</summary>
    public IReadOnlyDictionary<string, Label> Descriptions => descriptions;

    /// <summary>The key caps of each shortcut as shown now, by its text key.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Label>> Caps => caps;

    protected override bool ClosesOnEscape => true;

    /// <summary>Builds the hidden card over every scene of the host.</summary>
    public static KeysCard Create(GameHost host)
    {
        var frame = host.PersistentLayer.AddChild(new OverlayFrame(NodeName, string.Empty, new Vector2(CardWidth, 600)) { Visible = false });
        frame.Title.Localize("KEYS_TITLE");
        var card = frame.AddComponent(new KeysCard { Overlay = frame, Frame = frame });
        var hint = frame.Body.AddChild(new Label(string.Empty, Theme.SmallText, "KeysHint") { Color = Palette.TextSecondary, Wrap = false }).Localize("KEYS_HINT");
        hint.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(0, -10), new Vector2(700, 24));
        card.CloseButton = frame.Body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        card.CloseButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        card.CloseButton.Clicked += card.Hide;
        return card;
    }

    public void Toggle()
    {
        if (IsActive())
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Lays the card out afresh in the language of the moment, and gives its Close button the keys.</summary>
    public override void Show()
    {
        Fill();
        if (!IsActive())
        {
            focusBefore = Host.Focus.Focused;
        }

        base.Show();
        Host.Focus.Focus(CloseButton);
    }

    /// <summary>Hides the card and gives the keys back to the control that had them.</summary>
    public override void Hide()
    {
        base.Hide();
        if (Host.Focus.Focused == CloseButton)
        {
            Host.Focus.Focus(focusBefore is { IsDestroyed: false, IsVisibleInTree: true } ? focusBefore : null);
        }

        focusBefore = null;
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!Overlay.Visible)
        {
            return;
        }

        // The screen below reads its keys after this card: nothing it would do may happen behind the card.
        var input = Host.Input;
        for (var i = 0; i < input.Keys.Count; i++)
        {
            input.Consume(input.Keys[i].Key);
        }
    }

    private void Fill()
    {
        rows?.Destroy();
        rows = Frame.Body.AddChild(new Node("Keys"));
        rows.FillParent(new Insets(0, 0, 0, FooterHeight));
        descriptions = [];
        caps = [];
        var height = 0f;
        for (var column = 0; column < Columns.Length; column++)
        {
            var x = column * (ColumnWidth + ColumnGap);
            var y = 0f;
            foreach (var place in Columns[column])
            {
                y = AddGroup(place, x, y) + GroupGap;
            }

            height = MathF.Max(height, y - GroupGap);
        }

        var size = new Vector2(CardWidth, MathF.Min(CanvasSize.Height - 8, OverlayFrame.TitleHeight + 16 + height + FooterHeight + 20));
        Frame.Card.Place(Anchors.Center, Anchors.Center, Vector2.Zero, size);
    }

    private float AddGroup(ShortcutPlace place, float x, float y)
    {
        var header = rows!.AddChild(new Label(localization.GetText(GroupTextKey(place)), Theme.BodyText, place + "Header") { Style = FontStyle.Bold, Color = Palette.Accent, Wrap = false });
        header.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), new Vector2(ColumnWidth, HeaderHeight - 4));
        y += HeaderHeight;
        var index = 0;
        foreach (var shortcut in GameKeys.All.Where(s => s.Place == place))
        {
            y += AddRow(shortcut, x, y, index++);
        }

        return y;
    }

    private float AddRow(Shortcut shortcut, float x, float y, int index)
    {
        var measurer = Host.TextMeasurer;
        var text = localization.GetText(shortcut.TextKey);
        var textHeight = RichTextLayout.Build(RichTextParser.Parse(text), Theme.BodyText, TextWidth, true, measurer).Height;

        // The caps flow from left to right and onto another line when the keys' column is full.
        var placed = new List<(string Name, Vector2 At, float Width)>();
        var capX = 0f;
        var capY = 0f;
        foreach (var key in shortcut.Keys)
        {
            var name = KeyNames.Of(key, localization);
            var width = MathF.Max(CapHeight + 6, measurer.Measure(name, Theme.SmallText, FontStyle.Bold).X + 18);
            if (capX > 0 && capX + width > KeysWidth)
            {
                capX = 0;
                capY += CapHeight + CapGap;
            }

            placed.Add((name, new Vector2(capX, capY), width));
            capX += width + CapGap;
        }

        var capsHeight = capY + CapHeight;
        var height = MathF.Max(capsHeight, textHeight) + (2 * RowPadding);
        var row = rows!.AddChild(new Panel(shortcut.TextKey) { Fill = index % 2 == 0 ? Palette.Card : Palette.CardAlternate, Radius = 6, BlocksPointer = false });
        row.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), new Vector2(ColumnWidth, height));
        var capsTop = (height - capsHeight) / 2;
        var labels = new List<Label>();
        foreach (var (name, at, width) in placed)
        {
            var cap = row.AddChild(new Panel("Cap") { Fill = Palette.Divider, Border = Palette.TextSecondary.WithAlpha(0.5f), Radius = 5, BlocksPointer = false });
            cap.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(12 + at.X, capsTop + at.Y), new Vector2(width, CapHeight));
            var label = cap.AddChild(new Label(name, Theme.SmallText, "Key") { Style = FontStyle.Bold, Align = TextAlign.Center, Wrap = false });
            label.FillParent();
            labels.Add(label);
        }

        var description = row.AddChild(new Label(text, Theme.BodyText, "Description") { Wrap = true });
        description.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(TextX, RowPadding), new Vector2(TextWidth, height - (2 * RowPadding)));
        descriptions[shortcut.TextKey] = description;
        caps[shortcut.TextKey] = labels;
        return height;
    }

    private static string GroupTextKey(ShortcutPlace place) => place switch
    {
        ShortcutPlace.Everywhere => "KEYS_GROUP_EVERYWHERE",
        ShortcutPlace.Match => "KEYS_GROUP_MATCH",
        ShortcutPlace.CallScreen => "KEYS_GROUP_CALL_SCREEN",
        ShortcutPlace.Fields => "KEYS_GROUP_FIELDS",
        _ => throw new ArgumentOutOfRangeException(nameof(place), place, "No group for this place"),
    };
}
