/*
 * Decides which faces get room in the light map, and how much. Faces are made first, then the
 * occluders from all faces of the shading pieces, since a hidden face still bounds its shape.
 * CanBeSeen tests each face against those occluders, ChartOf sizes the charts of the rest, and
 * Chart.Pack runs last because it needs them all.
 */
namespace Orvek.Content;

/// <summary>The faces of a map that can ever be seen, each with its chart, and the shapes that shade them.</summary>
internal sealed class MapSkin
{
    /// <summary>Beyond the playable bounds, light gets coarser by half over this many metres.</summary>
    private const float DetailFalloff = 5;

    private readonly Bounds playable;
    private readonly Bounds cameraRoom;

    public MapSkin(IReadOnlyList<Piece> pieces, Bounds playable, BakeQuality quality)
    {
        this.playable = playable;
        // CanBeSeen reads this room, so it must be complete before the charts are made.
        cameraRoom = playable.Grow(3 * MapPlan.Margin);
        cameraRoom = new Bounds(cameraRoom.Min with { Y = 0 }, cameraRoom.Max with { Y = 100 });

        var faces = new List<Face>[pieces.Count];
        Parallel.For(0, pieces.Count, i => faces[i] = pieces[i].IsSeen ? Face.Of(pieces[i], i) : []);
        Occluders = new OccluderTree([
            .. faces.Where((all, i) => all.Count > 0 && pieces[i].Shades).Select(all => new Occluder(all)),
        ]);

        var charts = new Chart[pieces.Count][];
        Parallel.For(0, pieces.Count, i => charts[i] = [.. faces[i].Where(CanBeSeen).Select(ChartOf)]);
        ChartsByPiece = charts;
        Charts = [.. charts.SelectMany(ofPiece => ofPiece)];
        Chart.Pack(Charts, quality);
    }

    public OccluderTree Occluders { get; }
    public IReadOnlyList<Chart> Charts { get; }
    public IReadOnlyList<Chart[]> ChartsByPiece { get; }

    private bool CanBeSeen(Face face)
    {
        const float Gap = 0.012f;
        if (face.Piece.Surface.Material.TwoSided && face.Piece.IsSheet)
            return true;

        if (face.Piece.IsOpenBelow && face.Normal.Y < 0)
            return false;

        // The corner of the room furthest along the normal: if even that isn't in front of the
        // face, no point of the room is. The underside of a floor at height 0 fails, as the room
        // begins there.
        var furthestInFront = Vector3.ConditionalSelect(
            Vector3.GreaterThan(face.Normal, Vector3.Zero),
            cameraRoom.Max,
            cameraRoom.Min
        );
        if (Plane.DotCoordinate(face.Plane, furthestInFront) <= 0.001f)
            return false;

        // The corners are drawn 12 mm inward and lifted 3 mm, so that a face flush with a
        // neighbour is tested inside it. Occluders are convex, so one that holds every corner
        // holds the whole face.
        var corners = Array.ConvertAll(
            face.Corners,
            corner => corner.Approach(face.Centre, Gap) + face.Normal * Gap / 4
        );
        return Occluders.Holding(corners, face.Owner) is null;
    }

    private Chart ChartOf(Face face)
    {
        var bounds = face.Piece.Bounds;
        // Zero on each axis where the piece overlaps the playable bounds. A piece 5 m away gets 5
        // / 10 = 0.5 of the detail, and 0.175 if it is soft.
        var gap = Vector3.Max(Vector3.Max(bounds.Min - playable.Max, playable.Min - bounds.Max), Vector3.Zero);
        var detail = DetailFalloff / (DetailFalloff + gap.Length());
        // Leaves and undersides carry no sharp shadows worth their texels.
        var soft = face.Normal.Y < -0.7f || face.Piece.Surface.Material == Surfaces.Foliage.Material;
        return new Chart(face, soft ? detail * 0.35f : detail);
    }
}
