using System.Globalization;

namespace Orvek.Engine;

/// <summary>A display (sRGB) colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Four bytes, red lowest: the order of a pixel in memory.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    public static Color Unpack(uint packed) =>
        new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    /// <summary>Eight hexadecimal digits, RRGGBBAA.</summary>
    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}");

    public Color Blend(Color to, float factor) =>
        new(
            Maths.Lerp(R, to.R, factor),
            Maths.Lerp(G, to.G, factor),
            Maths.Lerp(B, to.B, factor),
            Maths.Lerp(A, to.A, factor)
        );

    /// <summary>Brighter or darker by a factor, as opaque as before.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static uint Byte(float channel) => (uint)(Maths.ClampToUnit(channel) * 255 + 0.5f);
}
