using Stripes.Engine.Graphics;

namespace Stripes.Core.UI;

/// <summary>
/// A plate that a team's name is written on in the team's own colour. The plate is light or dark, whichever
/// sets the colour off better; a colour that reads on neither (a mid green, a mid red) is darkened or
/// lightened just far enough to reach the contrast that text needs, so it stays recognisably the team's.
/// </summary>
public readonly record struct NamePlate(Color Ink, Color Plate, Color Text)
{
    public const float MinimumContrast = 4.5f;

    public static readonly Color LightPlate = Color.Hex("#F4EEDC");
    public static readonly Color DarkPlate = Color.Hex("#0A1422");
    public static readonly Color DarkText = Color.Hex("#1B1F26");

    public static NamePlate For(Color team)
    {
        team = team with { A = 255 };
        var light = Color.ContrastRatio(team, LightPlate) >= Color.ContrastRatio(team, DarkPlate);
        var plate = light ? LightPlate : DarkPlate;
        return new NamePlate(team.ContrastedWith(plate, MinimumContrast), plate, light ? DarkText : Palette.Text);
    }
}
