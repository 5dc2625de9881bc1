/*
 * Makes the round shapes. Most of them describe a profile of (distance along the axis, radius)
 * points, which Turned makes into one ring per point and Cover or Sleeve then skins. Spheres and
 * ellipsoids are pills of no length, stretched by a pushed transform. Pipe makes its own rings
 * along a path, so the cut in sides that Turned makes for coarse builders does not reach it.
 */
namespace Orvek.Content;

public sealed partial class MeshBuilder
{
    private const int UsualSides = 12;
    private const int FewestCoarseSides = 6;

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = UsualSides, float bevel = 0)
    {
        // Coarse builders drop the bevel, which saves two of the three bands.
        if (bevel <= 0 || coarse)
            return Cone(from, to, radius, radius, sides);

        var length = Vector3.Distance(from, to);
        // With length 1, radius 0.5 and bevel 0.1 the points are (0, 0.4), (0.1, 0.5), (0.9, 0.5)
        // and (1, 0.4). The bevel must stay below the radius and half the length, or the profile
        // folds over itself.
        Vector2[] profile =
        [
            new(0, radius - bevel),
            new(bevel, radius),
            new(length - bevel, radius),
            new(length, radius - bevel),
        ];
        // Band 1 is the wall, and the bands on either side of it are the bevels. They meet the
        // wall at 45 degrees, more than GentleTurn, so the edge stays crisp.
        return Cover(Turned(from, to - from, profile, sides), true, RoundTurn, GentleTurn, (band, _) => band != 1);
    }

    /// <summary>A cone, cut off unless one radius is zero.</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = UsualSides) =>
        Lathe(from, to - from, [new(0, fromRadius), new(Vector3.Distance(from, to), toRadius)], sides);

    /// <summary>A pipe that can be seen through.</summary>
    public MeshBuilder Tube(Vector3 from, Vector3 to, float radius, float innerRadius, int sides = UsualSides)
    {
        // The profile is a rectangle that runs out along the outer wall and back along the inner
        // one. Hoop joins its last point to the first, which makes the rim at the start.
        var length = Vector3.Distance(from, to);
        return Hoop(
            from,
            to - from,
            [new(0, radius), new(length, radius), new(length, innerRadius), new(0, innerRadius)],
            sides
        );
    }

    /// <summary>A solid turned about an axis; each point of the profile is (distance along it, radius).</summary>
    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides = UsualSides) =>
        Cover(Turned(origin, axis, profile, sides), true, RoundTurn, GentleTurn);

    /// <summary>A closed profile turned about an axis that it does not touch: a tyre, a scope's body.</summary>
    public MeshBuilder Hoop(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides = UsualSides) =>
        Cover(Turned(origin, axis, [.. profile, profile[0]], sides), false, RoundTurn, GentleTurn);

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = UsualSides) =>
        Ellipsoid(centre, new Vector3(radius), sides);

    /// <summary>
    /// A unit sphere is built at the origin while the pushed transform moves and stretches it. Pop
    /// has to follow, or later shapes would be stretched as well.
    /// </summary>
    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int sides = UsualSides) =>
        Push(centre, scale: radii).Pill(Vector3.Zero, Vector3.UnitY, 0, 1, 1, sides).Pop();

    /// <summary>A rod with round ends, between the centres of those ends.</summary>
    public MeshBuilder Capsule(
        Vector3 from,
        Vector3 to,
        float radius,
        float? toRadius = null,
        int sides = UsualSides
    ) => Pill(from, to - from, Vector3.Distance(from, to), radius, toRadius ?? radius, sides);

    /// <summary>A round rod bent through a path: a cable, a handle, a wire stock.</summary>
    public MeshBuilder Pipe(ReadOnlySpan<Vector3> path, float radius, int sides = 8)
    {
        var rings = new Ring[path.Length];
        // The path needs at least two points, since the first segment gives the starting direction
        // across.
        var across = Axes(path[0], path[1]).Across;
        for (var i = 0; i < path.Length; i++)
        {
            // An end point has only one segment, and the missing one counts as zero. At a bend the
            // sum points midway between the two, so a square turn gets a ring set at 45 degrees.
            var arriving = i > 0 ? Vector3.Normalize(path[i] - path[i - 1]) : default;
            var leaving = i < path.Length - 1 ? Vector3.Normalize(path[i + 1] - path[i]) : default;
            var along = Vector3.Normalize(arriving + leaving);
            // The previous direction is carried on, less whatever part of it runs along the new
            // one. Working it out afresh at each point could make the rings jump round and twist
            // the pipe.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            rings[i] = Ring.Oval(path[i], across * radius, Vector3.Cross(along, across) * radius, sides);
        }
        return Loft(rings);
    }

    private MeshBuilder Pill(Vector3 origin, Vector3 axis, float length, float fromRadius, float toRadius, int sides)
    {
        // A quarter circle takes a quarter of the sides but no fewer than two steps: 12 sides give
        // 3, and 4 sides give 2.
        var steps = Math.Max(2, sides / 4);
        var profile = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
            profile.Add(new Vector2(-float.CosPi(0.5f * i / steps), float.SinPi(0.5f * i / steps)) * fromRadius);
        // The first end finishes on its full radius at distance 0. With no length the second end
        // would begin with that same ring, so its first point is left out: at 12 sides a sphere
        // has 7 rings and a longer pill 8.
        for (var i = length > 0 ? 0 : 1; i <= steps; i++)
            profile.Add(
                new Vector2(length, 0)
                    + new Vector2(float.SinPi(0.5f * i / steps), float.CosPi(0.5f * i / steps)) * toRadius
            );
        // Both profile ends have radius 0, so the skin closes by itself and needs no caps.
        return Sleeve(Turned(origin, axis, [.. profile], sides));
    }

    private Ring[] Turned(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides)
    {
        // Coarse builders halve the sides but stop at six: 12 and 8 both become 6, while counts of
        // six or fewer are left alone.
        if (coarse && sides > FewestCoarseSides)
            sides = Math.Max(FewestCoarseSides, sides / 2);
        // Axes normalises the direction, so the length of the axis does not matter and the
        // distances come from the profile alone.
        var (along, across, up) = Axes(Vector3.Zero, axis);
        return
        [
            .. profile
                .ToArray()
                .Select(point => Ring.Oval(origin + along * point.X, across * point.Y, up * point.Y, sides)),
        ];
    }
}
