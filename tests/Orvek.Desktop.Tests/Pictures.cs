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

    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Gap(expected, actual) < 0.02f, $"Expected {expected.ToHex()} but saw {actual.ToHex()}.");
}
