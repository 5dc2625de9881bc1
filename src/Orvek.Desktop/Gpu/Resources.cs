namespace Orvek.Desktop;

/// <summary>The meshes and textures on the graphics card, uploaded when first drawn.</summary>
internal sealed class Resources
{
    private const int FramesBetweenSweeps = 3600;

    private readonly GL gl;
    private readonly GpuCache<PaintedTexture, GpuTexture> pictures;
    private readonly GpuCache<PaintedTexture, GpuTexture> lightMaps;
    private readonly uint blank;
    private readonly uint noVertices;
    private int frames;

    public Resources(GL gl)
    {
        this.gl = gl;
        Meshes = new(mesh => new MeshForms(gl, mesh.Geometry));
        Targets = new(texture => new RenderTarget(gl, texture.Width, texture.Height).Clear());
        pictures = new(texture => GpuTexture.Picture(gl, texture));
        lightMaps = new(texture => GpuTexture.LightMap(gl, texture));
        blank = new RenderTarget(gl, 1, 1).Clear().Color;
        noVertices = gl.GenVertexArray();
    }

    /// <summary>Stands in where a shader needs a texture and the material has none.</summary>
    public static PaintedTexture White { get; } = new(1, 1, () => [Color.White.Packed]);

    public GpuCache<Mesh, MeshForms> Meshes { get; }

    /// <summary>The textures that are drawn rather than painted: what cameras see, and portraits.</summary>
    public GpuCache<Texture, RenderTarget> Targets { get; }

    /// <summary>Portraits that something tried to show before they had been taken.</summary>
    public List<Portrait> WantedPortraits { get; } = [];

    public FrameCost Cost { get; private set; }

    public void BeginFrame()
    {
        Cost = default;
        if (++frames % FramesBetweenSweeps != 0)
            return;

        Meshes.Sweep();
        Targets.Sweep();
        pictures.Sweep();
        lightMaps.Sweep();
    }

    public void CountCall(long triangles) => Cost = new FrameCost(Cost.Calls + 1, Cost.Triangles + triangles);

    /// <summary>Binds a picture of any kind; one that has not been drawn yet is clear.</summary>
    public void BindPicture(Texture texture, Sampling sampling)
    {
        if (texture is PaintedTexture painted)
        {
            pictures[painted].Bind(Slot.Picture, sampling);
            return;
        }

        var drawn = Targets.Has(texture);
        if (!drawn && texture is Portrait portrait && !WantedPortraits.Contains(portrait))
            WantedPortraits.Add(portrait);
        gl.Bind(Slot.Picture, drawn ? Targets[texture].Color : blank);
    }

    public void BindLightMap(Texture texture) => gl.Bind(Slot.LightMap, lightMaps[(PaintedTexture)texture].Handle);

    /// <summary>Runs the current program, which must include the "screen" shader, over the whole target.</summary>
    public void CoverTarget()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        CountCall(1);
    }
}
