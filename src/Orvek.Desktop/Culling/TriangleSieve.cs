namespace Orvek.Desktop;

/// <summary>
/// Picks out the triangles of a rigid mesh that can show. A software renderer takes far longer to find that out for
/// itself, and on one thread.
/// </summary>
internal sealed class TriangleSieve
{
    private readonly int[] indices;
    private readonly Plane[] planes;
    private readonly Vector3[] positions;

    public TriangleSieve(Geometry geometry)
    {
        indices = geometry.Indices;
        positions = Array.ConvertAll(geometry.Vertices, vertex => vertex.Position);
        planes = new Plane[indices.Length / 3];
        for (var i = 0; i < planes.Length; i++)
            planes[i] = Plane.CreateFromVertices(
                positions[indices[3 * i]],
                positions[indices[3 * i + 1]],
                positions[indices[3 * i + 2]]
            );
    }

    /// <summary>The indices of those that face the eye and are neither outside the view nor hidden, in <paramref name="kept"/>.</summary>
    public ReadOnlySpan<int> Sift(Vector3 eye, Cover cover, in Matrix4x4 placing, bool twoSided, Span<int> kept)
    {
        if (!Matrix4x4.Invert(placing, out var toMesh))
            return [];

        eye = Vector3.Transform(eye, toMesh);
        var toCells = cover.ToCells(placing);
        var count = 0;
        for (var i = 0; i < planes.Length; i++)
        {
            if (!twoSided && Plane.DotCoordinate(planes[i], eye) < 0)
                continue;

            var (first, second, third) = (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]);
            var a = Cover.Flatten(Vector3.Transform(positions[first], toCells));
            var b = Cover.Flatten(Vector3.Transform(positions[second], toCells));
            var c = Cover.Flatten(Vector3.Transform(positions[third], toCells));
            var most = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
            if (most.Z < 0 || cover.Hides(Vector3.MinNative(a, Vector3.MinNative(b, c)), most))
                continue;

            (kept[count], kept[count + 1], kept[count + 2]) = (first, second, third);
            count += 3;
        }
        return kept[..count];
    }
}
