namespace Orvek.Desktop;

/// <summary>A mesh at each level of <see cref="Coarsening"/> at which it has been drawn, and its walls.</summary>
internal sealed class MeshForms(GL gl, Geometry geometry) : IDisposable
{
    private readonly GpuMesh?[] forms = new GpuMesh?[Coarsening.Levels];

    public Wall[] Walls => field ??= Wall.In(geometry);

    public GpuMesh this[int level] => forms[level] ??= new GpuMesh(gl, Coarsening.Coarsen(geometry, level));

    public bool Has(int level) => forms[level] is not null;

    /// <summary>Works out now what drawing this model would otherwise work out as it comes into view.</summary>
    public void Anticipate(Model model, bool inSoftware)
    {
        if (inSoftware && model.Skin is null)
            _ = this[0].Sieve;
        if (inSoftware && model is { LightMap: not null, Material.Blending: Blending.Opaque })
            _ = Walls;
    }

    public void Dispose() => Array.ForEach(forms, form => form?.Dispose());
}
