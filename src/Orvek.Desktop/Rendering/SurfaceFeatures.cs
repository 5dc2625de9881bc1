namespace Orvek.Desktop;

/// <summary>The parts of the surface shader. A variant pays only for those it has.</summary>
[Flags]
internal enum SurfaceFeatures
{
    Plain = 0,
    Textured = 1,
    LightMapped = 2,
    Skinned = 4,
    CutOut = 8,
    Blended = 16,
    Unlit = 32,
    Lamps = 64,
    Shadowed = 128,
    SoftShadows = 256,
}
