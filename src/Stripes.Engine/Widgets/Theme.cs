using Stripes.Engine.Graphics;

namespace Stripes.Engine.Widgets;

/// <summary>Default looks of the widgets; every widget copies what it needs and can be changed one by one.</summary>
public static class Theme
{
    public static readonly Color Panel = Color.Hex("#0F1B2D").WithAlpha(0.92f);
    public static readonly Color Card = Color.Hex("#16263D");
    public static readonly Color CardAlternate = Color.Hex("#1B2E49");
    public static readonly Color Divider = Color.Hex("#2A3D57");
    public static readonly Color Text = Color.Hex("#F4F8FB");
    public static readonly Color TextSecondary = Color.Hex("#9FB3C8");
    public static readonly Color Accent = Color.Hex("#FFA500");
    public static readonly Color Primary = Color.Hex("#1F5AA6");
    public static readonly Color Positive = Color.Hex("#2E8B57");
    public static readonly Color Negative = Color.Hex("#DC143C");
    public static readonly Color Focus = Color.Hex("#FFD27A");

    public const float SmallText = 14;
    public const float BodyText = 18;
    public const float CardTitle = 24;
    public const float ScreenTitle = 32;
    public const float ButtonRadius = 10;
    public const float ButtonHeight = 48;
    public const float RowHeight = 32;

    /// <summary>The contrast that text needs with what lies behind it.</summary>
    public const float TextContrast = 4.5f;

    /// <summary>
    /// Colours from text tags are drawn at least this bright on the dark panels: 4.5:1 against the lighter of
    /// the two card colours (a red figure on a card, a dark team's name).
    /// </summary>
    public const float MinimumTagLuminance = 0.3f;
}
