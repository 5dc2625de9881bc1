namespace Orvek.Engine;

/// <summary>A picture that a material or a widget can show.</summary>
public abstract class Texture(int width, int height)
{
    public int Width => width;
    public int Height => height;

    /// <summary>A file name of its own, for a picture so slow to make that a window should keep it between runs.</summary>
    public string? KeptAs { get; init; }
}

/// <summary>A picture painted by code when it is first drawn. All hosts may share it.</summary>
/// <param name="width">Pixels across.</param>
/// <param name="height">Pixels up.</param>
/// <param name="paint">Gives <see cref="Color.Packed"/> pixels, row by row from the bottom (v = 0) up.</param>
public class PaintedTexture(int width, int height, Func<uint[]> paint) : Texture(width, height)
{
    private volatile Lazy<uint[]> pixels = new(paint);

    public uint[] Pixels => pixels.Value;

    /// <summary>Whether it repeats, as a wall's surface does, or ends at its edges, as an icon does.</summary>
    public bool Tiles { get; init; }

    /// <summary>The one colour of every pixel, if only their opacity varies: then a renderer need keep only that.</summary>
    public Ink Ink { get; init; }

    /// <summary>Lets go of the pixels, once a renderer has its copy. They are painted again if they are asked for.</summary>
    public void Forget() => pixels = new(paint);
}

/// <summary>What a <see cref="Camera"/> sees, as a picture.</summary>
public sealed class CameraTexture(int width, int height) : Texture(width, height);

/// <summary>The colour of a picture whose pixels differ only in opacity.</summary>
public enum Ink
{
    /// <summary>Each pixel has a colour of its own.</summary>
    Colours,
    White,
    Black,
}
