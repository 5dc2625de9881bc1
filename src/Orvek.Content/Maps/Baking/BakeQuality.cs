namespace Orvek.Content;

/// <summary>How finely light is baked. Densities are samples to the metre.</summary>
internal sealed record BakeQuality(string Name, int Width, int Height, float SunDensity, float SkyDensity, int Rays)
{
    /// <summary>For playing on.</summary>
    public static BakeQuality Full { get; } = new("full", 2048, 1024, 7, 2, 20);

    /// <summary>For a small picture that must be ready at once.</summary>
    public static BakeQuality Sketch { get; } = new("sketch", 1024, 512, 2, 0.5f, 0);
}
