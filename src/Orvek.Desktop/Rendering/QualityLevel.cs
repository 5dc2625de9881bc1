namespace Orvek.Desktop;

/// <summary>What one of the six quality levels means.</summary>
/// <param name="Resolution">The world's share of the window's width and height; widgets are always sharp.</param>
/// <param name="SmallestDetail">A model whose size over its distance is less than this is left out.</param>
/// <param name="Coarseness">Detail of a distant model that is narrower than so many pixels may be lost.</param>
/// <param name="ImageEffects">Whether cameras' image effects show.</param>
/// <param name="Lamps">Whether moving lights shine.</param>
/// <param name="BlendsMipmaps">Whether textures pass smoothly from one mipmap to the next.</param>
/// <param name="ShadowPixels">The side of the sun's shadow map.</param>
internal sealed record QualityLevel(
    float Resolution,
    float SmallestDetail,
    float Coarseness,
    bool ImageEffects,
    bool Lamps,
    bool BlendsMipmaps,
    int ShadowPixels
)
{
    private static readonly QualityLevel[] Levels =
    [
        new(0.5f, 0.012f, 3, ImageEffects: false, Lamps: false, BlendsMipmaps: false, 512),
        new(0.75f, 0.009f, 3, ImageEffects: false, Lamps: false, BlendsMipmaps: false, 1024),
        new(1, 0.006f, 3, ImageEffects: true, Lamps: false, BlendsMipmaps: false, 1024),
        new(1, 0.004f, 2, ImageEffects: true, Lamps: true, BlendsMipmaps: false, 1024),
        new(1, 0.002f, 1, ImageEffects: true, Lamps: true, BlendsMipmaps: true, 2048),
        new(2, 0, 0, ImageEffects: true, Lamps: true, BlendsMipmaps: true, 4096),
    ];

    public static QualityLevel Of(Graphics graphics) => Levels[graphics.Quality];
}
