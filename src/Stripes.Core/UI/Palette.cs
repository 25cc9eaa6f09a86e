/*
 * Fixed colours for scenes and widgets, each set once when the class is first used; the entries
 * taken from the theme are read at that moment, so shared tones are changed there and the rest
 * here.
 */
using Stripes.Engine.Graphics;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI;

/// <summary>The game's colours; those the widgets share come from their theme.</summary>
public static class Palette
{
    public static readonly Color Ice = Color.Hex("#EEF4F8");
    public static readonly Color Boards = Color.Hex("#FFFFFF");
    public static readonly Color BoardsEdge = Color.Hex("#C9D6E2");
    public static readonly Color RinkRed = Color.Hex("#D7263D");
    public static readonly Color RinkBlue = Color.Hex("#1F5AA6");
    public static readonly Color Panel = Theme.Panel;
    public static readonly Color PanelSolid = Color.Hex("#0F1B2D");
    public static readonly Color Card = Theme.Card;
    public static readonly Color CardAlternate = Theme.CardAlternate;
    public static readonly Color Divider = Theme.Divider;
    /// <summary>
    /// NamePlate also writes with this on its dark plate, so it has to stay readable on #0A1422.
    /// </summary>
    public static readonly Color Text = Theme.Text;
    public static readonly Color TextSecondary = Theme.TextSecondary;
    public static readonly Color Accent = Theme.Accent;
    public static readonly Color Gold = Color.Hex("#FFD700");
    public static readonly Color Gain = Theme.Positive;
    public static readonly Color Correct = Color.Hex("#008000");
    public static readonly Color Loss = Theme.Negative;
    public static readonly Color Wrong = Color.Hex("#B22222");
    /// <summary>
    /// Laid over the arena picture behind the settings and credits cards; at 0.55 opacity, 45 % of
    /// the picture still shows through.
    /// </summary>
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
}
