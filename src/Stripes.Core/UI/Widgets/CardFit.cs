using System.Numerics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Widgets;

/// <summary>
/// Keeps an overlay's card as tall as what it holds: the blocks stacked from the top of the body, each a
/// gap below the one before (a text as tall as its lines at its width, anything else as tall as it is), then
/// the row of buttons anchored to the bottom. It fits again whenever one of the texts changes, as on a switch
/// of language, so the card never keeps empty space nor lets a longer text run out of it.
/// </summary>
public sealed class CardFit : Component
{
    /// <summary>The space between the last block and the buttons.</summary>
    public const float FooterGap = 24;

    private readonly OverlayFrame frame;
    private readonly IReadOnlyList<(Node Node, float Gap)> blocks;
    private readonly float footerHeight;

    public CardFit(OverlayFrame frame, float footerHeight, params (Node Node, float Gap)[] blocks)
    {
        this.frame = frame;
        this.footerHeight = footerHeight;
        this.blocks = blocks;
    }

    /// <summary>The least height of the content, for what stands beside the blocks (a portrait).</summary>
    public float MinimumContentHeight { get; init; }

    /// <summary>The height the blocks took at the last fit, without the buttons.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Stacks the visible blocks and sizes the card to them; to be called again when a block is shown or hidden.</summary>
    public void Refit()
    {
        var measurer = Host.TextMeasurer;
        var y = 0f;
        foreach (var (node, gap) in blocks)
        {
            if (!node.Visible)
            {
                continue;
            }

            y += gap;
            node.Position = node.Position with { Y = y };
            if (node is Label label)
            {
                label.Size = label.Size with { Y = label.GetLayout(measurer).Height };
            }

            y += node.Size.Y;
        }

        ContentHeight = y;
        var body = MathF.Max(y, MinimumContentHeight) + (footerHeight > 0 ? FooterGap + footerHeight : 0);
        frame.Resize(new Vector2(frame.Card.Size.X, OverlayFrame.CardHeightFor(body)));
    }

    protected override void Awake()
    {
        foreach (var label in Labels())
        {
            label.TextChanged += Refit;
        }

        Refit();
    }

    protected override void OnDestroy()
    {
        foreach (var label in Labels())
        {
            label.TextChanged -= Refit;
        }
    }

    private IEnumerable<Label> Labels() => blocks.Select(b => b.Node).OfType<Label>();
}
