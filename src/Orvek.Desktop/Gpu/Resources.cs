namespace Orvek.Desktop;

/// <summary>The meshes and textures on the graphics card, uploaded when first drawn.</summary>
internal sealed class Resources
{
    private const int FramesBetweenSweeps = 3600;

    private readonly GL gl;
    private readonly GpuCache<PaintedTexture, GpuTexture> pictures;
    private readonly GpuCache<PaintedTexture, GpuTexture> lightMaps;
    private readonly GpuCache<Portrait, GpuTexture> portraits;
    private readonly PictureAlbum? album;
    private readonly uint blank;
    private readonly uint noVertices;
    private int frames;

    public Resources(GL gl, PictureAlbum? album)
    {
        (this.gl, this.album) = (gl, album);
        Meshes = new(mesh => new MeshForms(gl, mesh));
        Targets = new(texture => new RenderTarget(gl, texture.Width, texture.Height).Clear());
        pictures = new(texture => album?.Upload(gl, texture) ?? Paint(texture));
        lightMaps = new(texture => GpuTexture.LightMap(gl, texture));
        portraits = new(_ => throw new InvalidOperationException("A portrait must be taken first."));
        blank = new RenderTarget(gl, 1, 1).Clear().Color;
        noVertices = gl.GenVertexArray();
    }

    /// <summary>Stands in where a shader needs a texture and the material has none.</summary>
    public static PaintedTexture White { get; } = new(1, 1, () => [Color.White.Packed]);

    public GpuCache<Mesh, MeshForms> Meshes { get; }

    /// <summary>The textures that show what cameras see.</summary>
    public GpuCache<Texture, RenderTarget> Targets { get; }

    /// <summary>Portraits that something tried to show before they had been taken.</summary>
    public List<Portrait> WantedPortraits { get; } = [];

    public FrameCost Cost { get; private set; }

    public void BeginFrame()
    {
        Cost = default;
        if (++frames % FramesBetweenSweeps == 0)
            Sweep(keepPinned: true);
    }

    /// <inheritdoc cref="GpuCache{TAsset, TResource}.Sweep"/>
    public void Sweep(bool keepPinned)
    {
        frames = 0;
        Meshes.Sweep(keepPinned);
        Targets.Sweep(keepPinned);
        pictures.Sweep(keepPinned);
        lightMaps.Sweep(keepPinned);
        portraits.Sweep(keepPinned);
    }

    /// <summary>Keeps the meshes and textures used since the last sweep. Those textures then need their pixels no more.</summary>
    public void PinUsed()
    {
        Meshes.PinUsed();
        foreach (var texture in pictures.PinUsed().Concat(lightMaps.PinUsed()))
            texture.Forget();
    }

    /// <summary>Whether the picture is on disk, and so need not be made. Any thread may ask.</summary>
    public bool IsKept(Texture picture) => album?.Has(picture) == true;

    /// <summary>Whether the portrait can be shown without a sitting. If not, one is asked for.</summary>
    public bool Order(Portrait portrait)
    {
        if (portraits.Has(portrait) || IsKept(portrait))
            return true;

        Want(portrait);
        return false;
    }

    /// <summary>As <see cref="Put"/>, and for later runs as well.</summary>
    public void Keep(Portrait portrait, uint[] pixels)
    {
        album?.Write(portrait, pixels);
        Put(portrait, pixels);
    }

    public void Put(Portrait portrait, uint[] pixels)
    {
        if (!portraits.Has(portrait))
            portraits.Put(portrait, GpuTexture.Picture(gl, portrait, pixels));
    }

    public void CountCall(long triangles) => Cost = new FrameCost(Cost.Calls + 1, Cost.Triangles + triangles);

    /// <summary>Binds a picture of any kind; one that has not been drawn yet is clear.</summary>
    public void BindPicture(Texture texture, Sampling sampling)
    {
        if (texture is PaintedTexture painted)
            pictures[painted].Bind(Slot.Picture, sampling);
        else if (texture is Portrait portrait && Fetch(portrait))
            portraits[portrait].Bind(Slot.Picture, sampling);
        else
            gl.Bind(Slot.Picture, Targets.Has(texture) ? Targets[texture].Color : blank);
    }

    public void BindLightMap(Texture texture) => gl.Bind(Slot.LightMap, lightMaps[(PaintedTexture)texture].Handle);

    /// <summary>Runs the current program, which must include the "screen" shader, over the whole target.</summary>
    public void CoverTarget()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        CountCall(1);
    }

    private GpuTexture Paint(PaintedTexture texture)
    {
        // Where only the opacity is kept, the colours need no work.
        var painted = DrawingFaults.PixelsOf(texture);
        var pixels = texture.Ink == Ink.Colours ? GpuTexture.Premultiplied(painted) : painted;
        album?.Write(texture, pixels);
        if (IsKept(texture))
            texture.Forget();
        return GpuTexture.Picture(gl, texture, pixels);
    }

    private bool Fetch(Portrait portrait)
    {
        if (portraits.Has(portrait))
            return true;

        if (album?.Upload(gl, portrait) is not { } kept)
        {
            Want(portrait);
            return false;
        }

        portraits.Put(portrait, kept);
        return true;
    }

    private void Want(Portrait portrait)
    {
        if (!WantedPortraits.Contains(portrait))
            WantedPortraits.Add(portrait);
    }
}
