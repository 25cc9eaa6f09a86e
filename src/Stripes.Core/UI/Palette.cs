using Engine.Graphics;

namespace Core.UI;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ice = Color.Hex("#EEF4F8");
    public static readonly Color Boards = Color.Hex("#FFFFFF");
    public static readonly Color BoardsEdge = Color.Hex("#C9D6E2");
    public static readonly Color RinkRed = Color.Hex("#D7263D");
    public static readonly Color RinkBlue = Color.Hex("#1F5AA6");
    public static readonly Color Panel = Color.Hex("#0F1B2D").WithAlpha(0.92f);
    public static readonly Color PanelSolid = Color.Hex("#0F1B2D");
    public static readonly Color Card = Color.Hex("#16263D");
    public static readonly Color CardAlternate = Color.Hex("#1B2E49");
    public static readonly Color Divider = Color.Hex("#2A3D57");
    public static readonly Color Text = Color.Hex("#F4F8FB");
    public static readonly Color TextSecondary = Color.Hex("#9FB3C8");
    public static readonly Color Accent = Color.Hex("#FFA500");
    public static readonly Color Gold = Color.Hex("#FFD700");
    public static readonly Color Gain = Color.Hex("#2E8B57");
    public static readonly Color Correct = Color.Hex("#008000");
    public static readonly Color Loss = Color.Hex("#DC143C");
    public static readonly Color Wrong = Color.Hex("#B22222");
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
}
