namespace Orvek.Desktop;

/// <summary>A mesh at each level of <see cref="Coarsening"/> at which it has been drawn, and its walls.</summary>
internal sealed class MeshForms(GL gl, Mesh mesh) : IDisposable
{
    private readonly GpuMesh?[] forms = new GpuMesh?[Coarsening.Levels];

    public Wall[] Walls => field ??= Wall.In(mesh.Geometry);

    public GpuMesh this[int level] => forms[level] ??= Upload(level);

    public bool Has(int level) => forms[level] is not null;

    /// <summary>Works out now what drawing this model would otherwise work out as it comes into view.</summary>
    public void Anticipate(Model model, bool inSoftware)
    {
        var whole = this[0];
        if (inSoftware && model.Skin is null)
            _ = whole.Sieve;
        if (inSoftware && model is { LightMap: not null, Material.Blending: Blending.Opaque })
            _ = Walls;

        // A map and what the player holds are large, and are never coarsened.
        if (model.LightMap is not null || model.Entity.Layer == Game.Layers.FirstPerson)
            mesh.Forget();
    }

    public void Dispose() => Array.ForEach(forms, form => form?.Dispose());

    private GpuMesh Upload(int level) => new(gl, () => Coarsening.Coarsen(mesh.Geometry, level));
}
