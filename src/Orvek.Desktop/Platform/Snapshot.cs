using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvek.Desktop;

/// <summary>The pixels of a drawn frame, as <see cref="Color.Packed"/> rows from the bottom up.</summary>
public sealed class Snapshot(int width, int height, uint[] pixels)
{
    private const uint Opaque = 0xFF000000;

    public int Width => width;
    public int Height => height;

    /// <summary>The pixel at a point counted from the lower left.</summary>
    public Color this[int x, int y] => Color.Unpack(pixels[y * width + x] | Opaque);

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Save(string path)
    {
        var topDown = new uint[pixels.Length];
        for (var i = 0; i < topDown.Length; i++)
            topDown[i] = pixels[(height - 1 - i / width) * width + i % width] | Opaque;

        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(topDown.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
