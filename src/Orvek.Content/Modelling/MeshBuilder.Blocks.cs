namespace Orvek.Content;

public sealed partial class MeshBuilder
{
    private const float WidestBevel = 0.45f;

    /// <summary>A box with its twelve edges cut back by <paramref name="bevel"/>.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float bevel = 0) =>
        TaperedBox(
            centre - Vector3.UnitZ * size.Z / 2,
            centre + Vector3.UnitZ * size.Z / 2,
            new(size.X, size.Y),
            new(size.X, size.Y),
            bevel
        );

    /// <summary>A box between two opposite corners.</summary>
    public MeshBuilder Block(Vector3 corner, Vector3 opposite, float bevel = 0) =>
        Box((corner + opposite) / 2, Vector3.Abs(opposite - corner), bevel);

    /// <summary>A bar of even section between two points.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 size, float bevel = 0) =>
        TaperedBox(from, to, size, size, bevel);

    /// <summary>
    /// A box between the centres of its two ends, each with its own size. A size's X stays level (along world X for
    /// an upright box) and its Y is the other way across.
    /// </summary>
    public MeshBuilder TaperedBox(Vector3 from, Vector3 to, Vector2 fromSize, Vector2 toSize, float bevel = 0)
    {
        var (along, across, up) = Axes(from, to);
        var least = Vector2.Min(fromSize, toSize);
        bevel = MathF.Min(bevel, WidestBevel * MathF.Min(Vector3.Distance(from, to), MathF.Min(least.X, least.Y)));
        if (bevel <= 0 || coarse)
            return Cover([Section(from, fromSize, 0), Section(to, toSize, 0)], true, 0, 0);

        return Cover(
            [
                Section(from, fromSize - new Vector2(bevel * 2), 0),
                Section(from + along * bevel, fromSize, bevel),
                Section(to - along * bevel, toSize, bevel),
                Section(to, toSize - new Vector2(bevel * 2), 0),
            ],
            true,
            0,
            0,
            (band, side) => band != 1 || side % 2 == 0
        );

        Ring Section(Vector3 centre, Vector2 size, float cut)
        {
            var (x, y) = (size.X / 2, size.Y / 2);
            Vector2[] corners =
            [
                new(x, y - cut),
                new(x - cut, y),
                new(cut - x, y),
                new(-x, y - cut),
                new(-x, cut - y),
                new(cut - x, -y),
                new(x - cut, -y),
                new(x, cut - y),
            ];
            return new Ring([.. corners.Select(corner => centre + across * corner.X + up * corner.Y)]);
        }
    }

    /// <summary>
    /// A side profile, each point (z, y), given a width along X about <paramref name="x"/>, with both rims bevelled.
    /// The profile may be concave.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> profile, float width, float bevel = 0, float x = 0)
    {
        var half = width / 2;
        bevel = MathF.Min(bevel, width * WidestBevel);
        if (bevel <= 0 || coarse)
            return Cover([Slice(profile, x - half), Slice(profile, x + half)], true, GentleTurn, 0);

        var face = Outline.Inset(profile, bevel);
        return Cover(
            [
                Slice(face, x - half),
                Slice(profile, x - half + bevel),
                Slice(profile, x + half - bevel),
                Slice(face, x + half),
            ],
            true,
            GentleTurn,
            0,
            (band, _) => band != 1
        );

        static Ring Slice(ReadOnlySpan<Vector2> points, float x) =>
            new([.. points.ToArray().Select(point => new Vector3(x, point.Y, point.X))]);
    }

    private static (Vector3 Along, Vector3 Across, Vector3 Up) Axes(Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var level = Vector3.Cross(Vector3.UnitY, along);
        var across = level.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(level);
        return (along, across, Vector3.Cross(along, across));
    }
}
