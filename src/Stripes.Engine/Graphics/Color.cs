using System.Globalization;

namespace Stripes.Engine.Graphics;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; anything else gives false.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        color = text.Length == 7
            ? new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>Parses a hex colour; throws on anything else. For colours written in code.</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"Not a colour: '{text}'");

    /// <summary>A hex colour or one of the named colours of rich text.</summary>
    public static bool TryParse(string text, out Color color) =>
        TryParseHex(text, out color) || NamedColors.TryGet(text, out color);

    public Color WithAlpha(float alpha) => this with { A = ToByte(A * Math.Clamp(alpha, 0f, 1f)) };

    /// <summary>Multiplies the channels by another colour (used for tints).</summary>
    public Color Multiply(Color other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    /// <summary>Moves each channel towards white (positive amount) or black (negative amount).</summary>
    public Color Lighten(float amount)
    {
        return amount >= 0
            ? new Color(Mix(R, 255, amount), Mix(G, 255, amount), Mix(B, 255, amount), A)
            : new Color(Mix(R, 0, -amount), Mix(G, 0, -amount), Mix(B, 0, -amount), A);
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t));

    /// <summary>The relative luminance of the colour (0 black, 1 white), as contrast ratios are reckoned.</summary>
    public float Luminance() => (0.2126f * Linear(R)) + (0.7152f * Linear(G)) + (0.0722f * Linear(B));

    /// <summary>The contrast ratio of two opaque colours, from 1 (the same brightness) to 21 (black on white).</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        var (lighter, darker) = (MathF.Max(a.Luminance(), b.Luminance()), MathF.Min(a.Luminance(), b.Luminance()));
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    /// <summary>
    /// The colour moved away from the background's brightness (towards black on a light background, towards white
    /// on a dark one) just far enough to reach the contrast; a colour that already reads stays as it is.
    /// </summary>
    public Color ContrastedWith(Color background, float minimumContrast)
    {
        if (ContrastRatio(this, background) >= minimumContrast)
        {
            return this;
        }

        // The middle grey that has the same contrast with black and with white decides the direction.
        var away = (background.Luminance() > 0.18f ? Black : White) with { A = A };
        float low = 0, high = 1;
        for (var i = 0; i < 12; i++)
        {
            var middle = (low + high) / 2;
            if (ContrastRatio(Lerp(this, away, middle), background) >= minimumContrast)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return Lerp(this, away, high);
    }

    /// <summary>The colour moved towards white just far enough to reach the luminance; a brighter colour stays as it is.</summary>
    public Color LiftedTo(float minimumLuminance)
    {
        if (minimumLuminance <= 0 || Luminance() >= minimumLuminance)
        {
            return this;
        }

        float low = 0, high = 1;
        for (var i = 0; i < 10; i++)
        {
            var middle = (low + high) / 2;
            if (Lerp(this, White with { A = A }, middle).Luminance() >= minimumLuminance)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return Lerp(this, White with { A = A }, high);
    }

    public string ToHex() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    private static float Linear(byte channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static byte Mix(byte from, byte to, float t) => ToByte(from + ((to - from) * Math.Clamp(t, 0f, 1f)));

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
