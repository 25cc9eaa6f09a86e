using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Widgets;

/// <summary>
/// The look of every panel and dialog: a dimmed backdrop over the whole canvas that takes the pointer, and a
/// centred card with a title bar and a body to fill.
/// </summary>
public sealed class OverlayFrame : Panel
{
    public const float TitleHeight = 60;

    /// <summary>The space between the card's edges (below the title bar) and its body.</summary>
    public static readonly Insets BodyPadding = new(24, TitleHeight + 16, 24, 20);

    private readonly Panel bar;
    private readonly Panel divider;

    public OverlayFrame(string name, string title, Vector2 cardSize)
        : base(name)
    {
        Fill = Palette.Backdrop;
        IsModal = true;
        FillParent();
        Card = AddChild(new Panel("Card") { Fill = Palette.PanelSolid, Radius = 14, Border = Palette.Divider, BorderThickness = 1.5f, CacheAsLayer = true });
        Card.Place(Anchors.Center, Anchors.Center, Vector2.Zero, cardSize);
        bar = Card.AddChild(new Panel("TitleBar") { Fill = Palette.Card, Radius = 14, BlocksPointer = false });
        bar.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(cardSize.X, TitleHeight));
        Title = bar.AddChild(new Label(title, Theme.CardTitle, "Title") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Start });
        Title.FillParent(new Insets(24, 0, 24, 0));
        divider = Card.AddChild(new Panel("Divider") { Fill = Palette.Divider, BlocksPointer = false });
        divider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, TitleHeight), new Vector2(cardSize.X, 1.5f));
        Body = Card.AddChild(new Node("Body"));
        Body.FillParent(BodyPadding);
    }

    public Panel Card { get; }

    public Label Title { get; }

    public Node Body { get; }

    /// <summary>The height of a card whose body holds <paramref name="bodyHeight"/> units of content.</summary>
    public static float CardHeightFor(float bodyHeight) => BodyPadding.Top + bodyHeight + BodyPadding.Bottom;

    /// <summary>Gives the card another size, its title bar and divider across its new width; it stays centred.</summary>
    public void Resize(Vector2 cardSize)
    {
        Card.Size = cardSize;
        bar.Size = bar.Size with { X = cardSize.X };
        divider.Size = divider.Size with { X = cardSize.X };
    }
}
