/*
 * Wraps an OpenGL framebuffer with its size, so that binding it for drawing also sets the viewport
 * to match. A texture target owns its colour texture from the start and gains a depth texture with
 * a second framebuffer the first time depth is asked for; both framebuffers draw into the same
 * colour texture. The window is framebuffer 0 and has no texture of its own here. Sizes never
 * change, so a resize means a new target, which Fit handles by disposing of the old one. Calls act
 * on the current GL context and leave their framebuffer bound.
 */
namespace Orvek.Desktop;

/// <summary>Something to draw on: the window, or a texture with premultiplied alpha and, on demand, depth.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// 0 until depth is first wanted. Kept apart from the plain framebuffer, which has no depth
    /// attachment, so drawing through that one is never depth tested.
    /// </summary>
    private uint withDepth;

    /// <summary>
    /// The chained constructor runs first, because NewTexture takes its dimensions from Width and
    /// Height.
    /// </summary>
    public RenderTarget(GL gl, int width, int height)
        : this(gl, width, height, gl.GenFramebuffer())
    {
        Color = NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, GLEnum.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Attach(FramebufferAttachment.ColorAttachment0, Color);
    }

    private RenderTarget(GL gl, int width, int height, uint framebuffer) =>
        (this.gl, Width, Height, Framebuffer) = (gl, width, height, framebuffer);

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public uint Color { get; }

    /// <summary>The depth texture; 0 until <see cref="BindWithDepth"/> has been called.</summary>
    public uint Depth { get; private set; }

    private uint Framebuffer { get; }

    public static RenderTarget Window(GL gl, int width, int height) => new(gl, width, height, framebuffer: 0);

    /// <summary>The target kept in <paramref name="slot"/>, made anew when the size has changed.</summary>
    public static RenderTarget Fit(ref RenderTarget? slot, GL gl, int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        // Compared after the clamp to 1, so that a request for 0x0 matches the 1x1 target already
        // made instead of rebuilding it at every call.
        if (slot is not null && slot.Width == width && slot.Height == height)
            return slot;

        // Frees the old textures at once, so a Color or Depth handle read from the slot earlier
        // must not be used after this.
        slot?.Dispose();
        return slot = new RenderTarget(gl, width, height);
    }

    public void Bind() => Bind(Framebuffer);

    /// <summary>Binds it and makes every pixel clear.</summary>
    public RenderTarget Clear()
    {
        Bind();
        gl.ClearColor(0, 0, 0, 0);
        // Only colour is cleared; depth is left to whoever draws with it.
        gl.Clear(ClearBufferMask.ColorBufferBit);
        return this;
    }

    public void BindWithDepth()
    {
        if (withDepth == 0)
        {
            Depth = NewTexture(
                InternalFormat.DepthComponent32f,
                PixelFormat.DepthComponent,
                PixelType.Float,
                GLEnum.Nearest
            );
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, withDepth = gl.GenFramebuffer());
            Attach(FramebufferAttachment.ColorAttachment0, Color);
            Attach(FramebufferAttachment.DepthAttachment, Depth);
        }
        Bind(withDepth);
    }

    /// <summary>Stretches this picture over another. At exactly half the size, each pixel is the mean of four.</summary>
    public void CopyTo(RenderTarget other)
    {
        // Read and draw bindings now differ and the viewport is untouched, so bind a target again
        // before drawing.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        var filter = Size == other.Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            other.Width,
            other.Height,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }

    public Snapshot Read() => new(Width, Height, ReadPixels());

    /// <summary>
    /// Waits for the card and returns Width * Height pixels, bottom row first, each holding its
    /// red, green, blue and alpha bytes in that order in memory.
    /// </summary>
    public uint[] ReadPixels()
    {
        var pixels = new uint[Width * Height];
        Bind();
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        // GL ignores the name 0, so a target that never had depth needs no check.
        gl.DeleteFramebuffers([Framebuffer, withDepth]);
        gl.DeleteTextures([Color, Depth]);
    }

    private void Bind(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    private void Attach(FramebufferAttachment place, uint texture) =>
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture, 0);

    private uint NewTexture(InternalFormat stored, PixelFormat format, PixelType type, GLEnum filter)
    {
        var texture = gl.NewTexture(filter, filter, GLEnum.ClampToEdge);
        // The null reserves storage without filling it: the contents are undefined until cleared
        // or drawn.
        gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)Width, (uint)Height, 0, format, type, null);
        return texture;
    }
}
