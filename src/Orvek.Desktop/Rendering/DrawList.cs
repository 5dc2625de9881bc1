using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>A model that a view sees, and its place in the order of drawing.</summary>
internal readonly record struct Visible(Model Model, Matrix4x4 Matrix, Bounds Bounds);

/// <summary>The models in a view: solid ones from front to back with like ones together, see-through ones from back to front.</summary>
internal sealed class DrawList
{
    private const ulong SeeThrough = 1ul << 63;

    // How far a skinned mesh may stand out from its bones, as a share of its size.
    private const float FleshMargin = 0.25f;

    private readonly List<Visible> items = [];
    private readonly List<ulong> keys = [];

    public ReadOnlySpan<Visible> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>How many of the first <see cref="Items"/> are solid.</summary>
    public int SolidCount { get; private set; }

    /// <param name="view">Whose camera's layers are gathered.</param>
    /// <param name="castersOnly">Only what throws a shadow that is not baked.</param>
    public void Gather(View view, bool castersOnly = false)
    {
        items.Clear();
        keys.Clear();
        SolidCount = 0;
        var smallest = view.IsFlat ? 0 : view.Quality.SmallestDetail * view.Spread.Y;
        foreach (var model in view.Host.Stage.Models)
        {
            var solid = model.Material.Blending is Blending.Opaque or Blending.CutOut;
            if (!view.Camera.Layers.Contains(model.Entity.Layer) || ShowsOwnView(model, view.Camera))
                continue;
            if (castersOnly && !(solid && model is { CastsShadow: true, LightMap: null }))
                continue;

            var matrix = model.Entity.DrawnMatrix;
            var bounds = model.Skin is { } skin
                ? Around(skin, model, matrix)
                : model.Mesh.Geometry.Bounds.Moved(matrix);
            var distance = Vector3.Distance(Vector3.Clamp(view.Eye, bounds.Min, bounds.Max), view.Eye);
            var size = bounds.Size.Length();
            if (size <= distance * smallest || !view.Sees(bounds))
                continue;

            items.Add(new Visible(model, matrix, bounds));
            keys.Add(
                solid ? SolidKey(model, distance, size) : SeeThroughKey(Vector3.Distance(bounds.Centre, view.Eye))
            );
            SolidCount += solid ? 1 : 0;
        }
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));
    }

    private static bool ShowsOwnView(Model model, Camera camera) =>
        camera.Target is not null && model.Material.Texture == camera.Target;

    // Distances fall into bands, so that like models come together. A large thing counts as further: it is the ground.
    private static ulong SolidKey(Model model, float distance, float size)
    {
        var band = (ulong)(MathF.Log2(1 + distance + size / 8) * 2);
        var material = (ulong)(RuntimeHelpers.GetHashCode(model.Material) & 0xFFFFFF);
        return band << 48 | material << 24 | (uint)(RuntimeHelpers.GetHashCode(model.Mesh) & 0xFFFFFF);
    }

    private static ulong SeeThroughKey(float distance) => SeeThrough | ~BitConverter.SingleToUInt32Bits(distance);

    // The bones, not the object, say where a skinned mesh is: a ragdoll leaves its object behind.
    private static Bounds Around(Skin skin, Model model, in Matrix4x4 matrix)
    {
        var bounds = Bounds.Around(skin.Bones[0].Position, Vector3.Zero);
        for (var i = 1; i < skin.Bones.Count; i++)
            bounds = bounds.Including(skin.Bones[i].Position);
        var size = model.Mesh.Geometry.Bounds.Moved(matrix).Size.Length();
        return bounds.Grow(MathF.Max(size * FleshMargin, size - bounds.Size.Length()));
    }
}
