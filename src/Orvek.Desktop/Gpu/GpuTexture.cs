using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>A texture on the graphics card.</summary>
internal sealed class GpuTexture : IDisposable
{
    private const uint LeastOpaque = 0xFF000000;

    private readonly GL gl;
    private Sampling? sampling;

    private GpuTexture(GL gl, Texture texture, ReadOnlySpan<uint> pixels, GLEnum shrunk)
    {
        this.gl = gl;
        Handle = gl.NewTexture(
            shrunk,
            GLEnum.Linear,
            texture is PaintedTexture { Tiles: true } ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
        gl.TexImage2D<uint>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
    }

    /// <summary>Only the opacity, in a quarter of the room; the card puts the ink back as it reads the picture.</summary>
    private unsafe GpuTexture(GL gl, PaintedTexture texture, ReadOnlySpan<uint> pixels)
    {
        this.gl = gl;
        Handle = gl.NewTexture(
            GLEnum.LinearMipmapNearest,
            GLEnum.Linear,
            texture.Tiles ? GLEnum.Repeat : GLEnum.ClampToEdge
        );

        // Off the managed heap, where megabytes of garbage would lie until the next full collection.
        var memory = (byte*)NativeMemory.Alloc((nuint)pixels.Length);
        try
        {
            var opacity = new Span<byte>(memory, pixels.Length);
            for (var i = 0; i < pixels.Length; i++)
                opacity[i] = (byte)(pixels[i] >> 24);

            // Rows of one byte need not start on four.
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D,
                0,
                InternalFormat.R8,
                (uint)texture.Width,
                (uint)texture.Height,
                0,
                PixelFormat.Red,
                PixelType.UnsignedByte,
                opacity
            );
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        }
        finally
        {
            NativeMemory.Free(memory);
        }

        // Premultiplied, white is the opacity in every channel and black is none but in alpha.
        var ink = texture.Ink == Ink.White ? GLEnum.Red : GLEnum.Zero;
        int[] swizzle = [(int)ink, (int)ink, (int)ink, (int)GLEnum.Red];
        fixed (int* channels = swizzle)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, channels);
    }

    public uint Handle { get; }

    /// <summary>A picture, with mipmaps, from <see cref="Premultiplied"/> pixels.</summary>
    public static GpuTexture Picture(GL gl, Texture texture, ReadOnlySpan<uint> pixels)
    {
        // Told of the mipmaps now, the driver makes room for them at once instead of moving the picture.
        var picture = texture is PaintedTexture { Ink: not Ink.Colours } painted
            ? new GpuTexture(gl, painted, pixels)
            : new GpuTexture(gl, texture, pixels, GLEnum.LinearMipmapNearest);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return picture;
    }

    /// <summary>A light map, whose alpha is a fourth quantity and whose charts mipmaps would run together.</summary>
    public static GpuTexture LightMap(GL gl, PaintedTexture texture) =>
        new(gl, texture, DrawingFaults.PixelsOf(texture), GLEnum.Linear);

    /// <summary>Pixels in which clear ones lend their neighbours no colour, as a render target's are already.</summary>
    public static uint[] Premultiplied(uint[] pixels) =>
        pixels.ContainsAnyInRange(0u, LeastOpaque - 1) ? Array.ConvertAll(pixels, Premultiply) : pixels;

    public void Bind(Slot slot, Sampling wanted)
    {
        gl.Bind(slot, Handle);
        if (sampling == wanted)
            return;

        var filter = wanted.BlendsMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        gl.SetTexture(TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -wanted.Sharpening);
        if (wanted.Anisotropy != (sampling?.Anisotropy ?? 1))
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, wanted.Anisotropy);
        sampling = wanted;
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private static uint Premultiply(uint pixel)
    {
        var color = Color.Unpack(pixel);
        return color.A == 1 ? pixel : color.Shade(color.A).Packed;
    }
}

/// <summary>How a texture is read when it shows smaller than it is; sharpening is in mipmap levels.</summary>
internal readonly record struct Sampling(bool BlendsMipmaps, float Anisotropy = 1, float Sharpening = 0);
