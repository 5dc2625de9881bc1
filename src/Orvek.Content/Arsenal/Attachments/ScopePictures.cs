namespace Orvek.Content;

/// <summary>What covers the screen while a telescope is at the eye. Both are black, and shaped 16 to 9.</summary>
public static class ScopePictures
{
    /// <summary>The view through a precision rifle's telescope: cross hairs in a round opening.</summary>
    public static Texture Overlay { get; } = Shadow("overlay", 1920, 1080, Reticle);

    /// <summary>The darkening round a telescope that shows its own picture.</summary>
    public static Texture Vignette { get; } =
        Shadow("vignette", 256, 144, point => 0.66f * Grain.Ramp(0.5f, 1.7f, point.Length()));

    private static float Reticle(Vector2 point)
    {
        const float Opening = 0.94f;
        const float TickPitch = 0.1f;
        const float PostStart = 0.5f;
        var radius = point.Length();
        var size = Vector2.Abs(point);
        var (along, across) = (MathF.Max(size.X, size.Y), MathF.Min(size.X, size.Y));

        var hair = Line(across, float.Lerp(0.0014f, 0.009f, Maths.Fraction(PostStart, PostStart + 0.03f, along)));
        var tick = along is > TickPitch / 2 and < PostStart - TickPitch / 2
            ? Line(MathF.Abs(MathF.IEEERemainder(along, TickPitch)), 0.0014f) * Line(across, 0.016f)
            : 0;
        var rim = MathF.Max(
            0.55f * Grain.Ramp(Opening * 0.8f, Opening * 1.04f, radius),
            Maths.Fraction(Opening - 0.004f, Opening, radius)
        );
        return MathF.Max(rim, MathF.Max(hair, tick));

        static float Line(float distance, float halfWidth) =>
            Maths.Fraction(halfWidth + 0.001f, halfWidth - 0.001f, distance);
    }

    /// <summary>Black of a given opacity at each point, measured from the centre in half screen heights.</summary>
    private static PaintedTexture Shadow(string name, int width, int height, Func<Vector2, float> opacity) =>
        new(
            width,
            height,
            () =>
            {
                var pixels = new uint[width * height];
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = new Color(
                        0,
                        0,
                        0,
                        opacity(new Vector2(i % width * 2 + 1 - width, i / width * 2 + 1 - height) / height)
                    ).Packed;
                return pixels;
            }
        )
        {
            KeptAs = $"scope-{name}",
            Ink = Ink.Black,
        };
}
