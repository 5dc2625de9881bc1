/*
 * Paints the host's widgets into batches of quads, then draws these in order onto a target. Each
 * batch brings its clip and either a texture or none; without one, its shape comes from an atlas
 * of masks shared by the whole overlay. RefreshAtlas copies changed atlas rows to the card between
 * painting and drawing, since painting may add masks that the quads use.
 */
namespace Orvek.Desktop;

/// <summary>Draws a host's widgets over the finished world.</summary>
internal sealed unsafe class OverlayPass
{
    private const int FewestAtlasRows = 256;

    private readonly GL gl;
    private readonly Resources resources;
    private readonly Overlay overlay = new();
    private readonly QuadStream<OverlayVertex> quads;
    private readonly ShaderFamily<Features> shaders;
    private readonly uint atlas;
    /// <summary>
    /// Rows the texture on the card has, not those in use; 0 until the first upload.
    /// </summary>
    private int atlasRows;

    public OverlayPass(GL gl, Resources resources)
    {
        (this.gl, this.resources) = (gl, resources);
        quads = new(gl, resources, dimensions: 2);
        shaders = new(gl, "overlay");

        // One byte a pixel would do, but a software renderer filters four-byte pixels several times faster.
        atlas = gl.NewTexture(GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
    }

    [Flags]
    private enum Features
    {
        Picture = 0,
        Mask = 1,
        Silhouette = 2,
        Rounded = 4,
    }

    public void Draw(GameHost host, RenderTarget target)
    {
        overlay.Paint(host);
        if (overlay.Batches.IsEmpty)
            return;

        RefreshAtlas();
        target.Bind();
        quads.Load(overlay.Vertices);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        foreach (ref readonly var batch in overlay.Batches)
        {
            // An empty clip would show nothing, so its shader and texture are not set either.
            if (!batch.Clip.IsEmpty)
                Draw(batch, target.Size);
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    private void Draw(in OverlayBatch batch, Vector2 size)
    {
        var source =
            batch.Texture is null ? Features.Mask
            : batch.Silhouette ? Features.Silhouette
            : Features.Picture;
        var shader = shaders.Use(batch.RoundRadius > 0 ? source | Features.Rounded : source);
        // Twice a pixel's share of the target spans the 2 units of clip space: on 1920 pixels, 960
        // gives 1. The last number fits heights measured on the square atlas to the shorter
        // texture: a size of 1024 with 256 rows gives 4.
        shader.Set(
            "uScaleAndRadius",
            new Vector4(2 / size.X, 2 / size.Y, batch.RoundRadius, (float)MaskAtlas.Size / atlasRows)
        );
        if (batch.RoundRadius > 0)
            shader.Set("uRound", new Vector4(batch.Round.Centre, batch.Round.Width / 2, batch.Round.Height / 2));

        if (batch.Texture is null)
            gl.Bind(Slot.Picture, atlas);
        else
            resources.BindPicture(batch.Texture, new Sampling(BlendsMipmaps: true, Sharpening: 0.5f));
        gl.Scissor((int)batch.Clip.X, (int)batch.Clip.Y, (uint)batch.Clip.Width, (uint)batch.Clip.Height);
        quads.Draw(batch.FirstQuad, batch.QuadCount);
    }

    private void RefreshAtlas()
    {
        var (first, count) = overlay.Atlas.TakeChangedRows();
        if (count == 0)
            return;

        gl.Bind(Slot.Upload, atlas);
        // New storage loses the rows sent before, so the upload starts again at row 0. Needing 100
        // rows makes 256, needing 300 makes 512; doubling keeps such full uploads rare.
        if (first + count > atlasRows)
        {
            // The card holds only the rows in use, which are usually a small part.
            (first, count) = (0, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(first + count, FewestAtlasRows)));
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                MaskAtlas.Size,
                (uint)(atlasRows = count),
                0,
                PixelFormat.Red,
                PixelType.UnsignedByte,
                null
            );
        }

        gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            0,
            first,
            MaskAtlas.Size,
            (uint)count,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            overlay.Atlas.Pixels.AsSpan(first * MaskAtlas.Size)
        );
    }
}
