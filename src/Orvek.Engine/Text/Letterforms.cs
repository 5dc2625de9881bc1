using SkiaSharp;

namespace Orvek.Engine;

/// <summary>The game's typeface, for painting words into textures.</summary>
public static class Letterforms
{
    public static SKFont Font(Weight weight, float size) => new(Typeface.Of(weight)['A'].Font, size);
}
