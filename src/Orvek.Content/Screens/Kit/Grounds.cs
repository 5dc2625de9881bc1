namespace Orvek.Content;

/// <summary>Soft pictures that lie behind or over whole screens.</summary>
public static class Grounds
{
    private const int Width = 640;
    private const int Height = 360;

    private static readonly Color Edge = Color.Hex(0x131922);
    private static readonly Color Glow = Color.Hex(0x30425C);

    /// <summary>Dark, with a pool of light right of the centre.</summary>
    public static readonly PaintedTexture Menu = Paint(
        "menu",
        point =>
            Edge.Blend(
                Glow,
                MathF.Pow(Maths.ClampToUnit(1 - ((point - new Vector2(0.6f, 0.45f)) / 0.58f).Length()), 1.25f)
            )
    );

    /// <summary>White at the edges and clear in the middle; tint it.</summary>
    public static readonly PaintedTexture Vignette = Paint(
        "vignette",
        point => Color.White with { A = Maths.Ease(Maths.Fraction(0.3f, 0.75f, (point - new Vector2(0.5f)).Length())) }
    );

    private static PaintedTexture Paint(string name, Func<Vector2, Color> colorAt) =>
        new(
            Width,
            Height,
            () => [.. Enumerable.Range(0, Width * Height).Select(i => Pixel(i % Width, i / Width, colorAt))]
        )
        {
            KeptAs = $"ground-{name}",
        };

    // A little ordered noise keeps a dark gradient from showing as bands.
    private static uint Pixel(int x, int y, Func<Vector2, Color> colorAt)
    {
        var color = colorAt(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
        var noise = ((x * 0.7549f + y * 0.5698f) % 1 - 0.5f) / 255;
        return new Color(color.R + noise, color.G + noise, color.B + noise, color.A).Packed;
    }
}
