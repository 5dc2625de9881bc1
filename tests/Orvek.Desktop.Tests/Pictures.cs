namespace Orvek.Desktop.Tests;

/// <summary>Comparisons of colours and of whole frames.</summary>
internal static class Pictures
{
    /// <summary>The largest difference in red, green or blue.</summary>
    public static float Gap(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    /// <summary>The share of pixels that differ by more than <paramref name="tolerance"/>.</summary>
    public static float Unlikeness(Snapshot a, Snapshot b, float tolerance = 0.08f) =>
        (float)
            Enumerable
                .Range(0, a.Width * a.Height)
                .Count(i => Gap(a[i % a.Width, i / a.Width], b[i % a.Width, i / a.Width]) > tolerance)
        / (a.Width * a.Height);

    /// <summary>A quarter as wide and high, which evens out how finely edges were smoothed.</summary>
    public static Snapshot Shrunk(Snapshot large)
    {
        const int Block = 4;
        var (width, height) = (large.Width / Block, large.Height / Block);
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var mean = Color.Black;
            for (var n = 0; n < Block * Block; n++)
                mean = mean.Blend(large[i % width * Block + n % Block, i / width * Block + n / Block], 1f / (n + 1));
            pixels[i] = mean.Packed;
        }
        return new Snapshot(width, height, pixels);
    }

    /// <summary>The part of a frame within <paramref name="area"/>.</summary>
    public static Snapshot Cut(Snapshot whole, Rect area)
    {
        var (left, bottom) = ((int)MathF.Round(area.X), (int)MathF.Round(area.Y));
        var (width, height) = ((int)MathF.Round(area.Right) - left, (int)MathF.Round(area.Top) - bottom);
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = whole[left + i % width, bottom + i / width].Packed;
        return new Snapshot(width, height, pixels);
    }

    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Gap(expected, actual) < 0.02f, $"Expected {expected.ToHex()} but saw {actual.ToHex()}.");
}
