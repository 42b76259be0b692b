/*
 * Holds a colour as four floats and converts it to and from hex numbers and text. TryParse builds
 * on Hex, ToHex on Byte, and Lighter and Darker on Lerp, whose clamped t keeps a blend between its
 * ends. Channels are stored as given and clamped only when written as text.
 */
using System.Globalization;

namespace RirazOvuviru.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // With eight digits the alpha is the lowest byte: FF000080 shifts down to FF0000 and
        // leaves 128 / 255, about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(MathEx.Lerp(from.R, to.R, t), MathEx.Lerp(from.G, to.G, t), MathEx.Lerp(from.B, to.B, t), MathEx.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The white takes this colour's own alpha, so blending leaves the transparency alone.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"#RRGGBBAA", as colour tags take it.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// A channel of 0.5 gives 127.5, which rounds to the even 128, written as 80.
    /// </summary>
    private static int Byte(float channel) => MathEx.RoundToInt(MathEx.Clamp01(channel) * 255);
}
