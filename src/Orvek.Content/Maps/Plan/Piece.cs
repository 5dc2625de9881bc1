namespace Orvek.Content;

/// <summary>How a piece of a map takes part in the game.</summary>
internal enum Presence
{
    /// <summary>Seen, and stops everything.</summary>
    Solid,

    /// <summary>Seen only: trim, leaves, the skyline.</summary>
    Decor,

    /// <summary>Stops everything, unseen: the plain shape that stands in for detailed decor.</summary>
    Hull,

    /// <summary>Stops soldiers only, unseen: railings, netting and the edge of the world.</summary>
    Barrier,
}

/// <summary>
/// One convex shape of a map: a stack of equal rings of points, or a single ring for a flat sheet. Its faces, its
/// shadow and its collider all come from these points.
/// </summary>
internal sealed record Piece(Surface Surface, Presence Presence, Matrix4x4 Pose, Vector3[] Points, int RingSize)
{
    /// <summary>Whether it is a box, give or take its bevels.</summary>
    public bool IsBox { get; init; }

    /// <summary>Whether its sides are shaded as one curved surface.</summary>
    public bool IsRound { get; init; }

    /// <summary>Whether its underside is left out, as never seen.</summary>
    public bool IsOpenBelow { get; init; }

    /// <summary>Another surface for the faces above a height in the world: moss on a rock, snow on a peak.</summary>
    public (Surface Surface, float Above)? Cap { get; init; }

    /// <summary>The part of the texture that a stretched surface shows.</summary>
    public Rect Window { get; init; } = new(0, 0, 1, 1);

    public Bounds LocalBounds { get; } = Around(Points);
    public Bounds Bounds { get; } = Around(Points).Moved(Pose);
    public Material[] Materials =>
        Cap is { } cap && cap.Surface.Material != Surface.Material
            ? [Surface.Material, cap.Surface.Material]
            : [Surface.Material];
    public bool IsSheet => Points.Length == RingSize;
    public bool IsSeen => Presence is Presence.Solid or Presence.Decor;
    public bool Collides => Presence != Presence.Decor;

    /// <summary>Whether it keeps light off other things. Of sheets, only awnings and leaves do.</summary>
    public bool Shades =>
        IsSeen
        && !Surface.Material.Unlit
        && (!IsSheet || Surface.Material == Surfaces.Canvas.Material || Surface.Material == Surfaces.Frond.Material);

    public Solid ToSolid() =>
        new(
            IsBox ? Shape.Box(LocalBounds.Size, LocalBounds.Centre) : Shape.Convex(Points),
            Pose.Translation,
            Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(Pose)),
            Surface.Tag,
            Presence == Presence.Barrier ? Layers.Barrier : Layers.World
        );

    private static Bounds Around(Vector3[] points)
    {
        var bounds = new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }
}
