using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>A model that a view sees, and the level of <see cref="Coarsening"/> that its distance allows.</summary>
internal readonly record struct Visible(Model Model, Matrix4x4 Matrix, Bounds Bounds, int Level);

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
            if (
                castersOnly && !(solid && model is { CastsShadow: true, LightMap: null })
                || !DrawingFaults.HasShape(model)
            )
                continue;

            var matrix = model.Entity.DrawnMatrix;
            var bounds = model.Skin is { } skin ? Around(skin, model, matrix) : model.Mesh.Bounds.Moved(matrix);
            var distance = Vector3.Distance(Vector3.Clamp(view.Eye, bounds.Min, bounds.Max), view.Eye);
            var size = bounds.Size.Length();
            if (size <= distance * smallest || !view.Sees(bounds))
                continue;

            items.Add(
                new Visible(
                    model,
                    matrix,
                    bounds,
                    LevelOf(model, matrix, distance * view.PixelAngle * view.Quality.Coarseness)
                )
            );
            keys.Add(
                solid ? SolidKey(model, distance, size) : SeeThroughKey(Vector3.Distance(bounds.Centre, view.Eye))
            );
            SolidCount += solid ? 1 : 0;
        }
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));
    }

    /// <summary>Takes out the models that are wholly hidden.</summary>
    public void Drop(Cover cover)
    {
        var (kept, solid) = (0, SolidCount);
        for (var i = 0; i < items.Count; i++)
        {
            if (!cover.Hides(items[i].Bounds))
                items[kept++] = items[i];
            else if (i < solid)
                SolidCount--;
        }
        CollectionsMarshal.SetCount(items, kept);
    }

    // A map is left as it is: its paint and trim lie too close over its walls to be moved.
    private static int LevelOf(Model model, in Matrix4x4 matrix, float metres) =>
        model.LightMap is null
            ? Coarsening.LevelFor(
                model.Mesh,
                metres / MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()))
            )
            : 0;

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
        var size = model.Mesh.Bounds.Moved(matrix).Size.Length();
        return bounds.Grow(MathF.Max(size * FleshMargin, size - bounds.Size.Length()));
    }
}
