/*
 * Represents a piece as a convex set of planes, for asking whether a point is inside or where a
 * ray enters. The constructor takes planes from the faces, with substitutes for sheets and for
 * faces that look down. Contains and Stops then only read them, so many threads can ask at once.
 * LightColors, below, turns colours into vectors for this and for the light sums.
 */
using System.Runtime.CompilerServices;

namespace Orvek.Content;

/// <summary>A piece as light sees it: the space behind all of its planes.</summary>
internal sealed class Occluder
{
    private const float SheetThickness = 0.01f;

    private readonly Plane[] planes;

    public Occluder(List<Face> faces)
    {
        var first = faces[0];
        Owner = first.Owner;
        // The margin makes room for the thickness that SheetPlanes adds behind a sheet.
        Bounds = first.Piece.Bounds.Grow(SheetThickness);
        Albedo = (first.Piece.Surface.Mottle?.Invoke(Bounds.Centre) ?? first.Piece.Surface.Color).Rgb;
        planes = first.Piece.IsSheet
            ? SheetPlanes(first)
            : [.. faces.Select(face => face.Normal.Y < 0 ? Beneath(faces, face.Normal) : face.Plane)];
    }

    public int Owner { get; }
    public Bounds Bounds { get; }
    public Vector3 Albedo { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Contains(Vector3 point)
    {
        // A point exactly on a plane counts as inside.
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, point) > 0)
                return false;
        return true;
    }

    /// <summary>Shortens <paramref name="distance"/> when the ray enters this shape before it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Stops(Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        // Each plane narrows the stretch of ray from enter to leave, and the ray misses once that
        // is empty. From an origin inside, enter stays 0 and the normal points back along the ray.
        // On a miss, distance and normal are left as they were.
        var (enter, leave, entered) = (0f, distance, -direction);
        foreach (var plane in planes)
        {
            var height = Plane.DotCoordinate(plane, origin);
            var rate = Vector3.Dot(plane.Normal, direction);
            if (rate >= 0)
            {
                // The ray starts outside this plane and runs along or away from it, so it can
                // never get in.
                if (height > 0)
                    return false;
                // Comparing products avoids dividing by a rate of zero. For an entry, height 2 and
                // rate -0.5 give 2 / 0.5 = 4 along the ray.
                if (-height < leave * rate)
                    leave = -height / rate;
            }
            else if (-height < enter * rate)
                (enter, entered) = (-height / rate, plane.Normal);

            if (enter > leave)
                return false;
        }
        (distance, normal) = (enter, entered);
        return true;
    }

    /// <summary>A plane clear of the whole piece, since a hollow underside's own planes would cut its shadow away.</summary>
    private static Plane Beneath(List<Face> faces, Vector3 normal)
    {
        var reach = float.MinValue;
        foreach (var face in faces)
        foreach (var corner in face.Corners)
            reach = MathF.Max(reach, Vector3.Dot(corner, normal));
        // With the normal straight down and the lowest corner at 0.2, the plane lies at 0.2 even
        // if the face itself is higher.
        return new Plane(normal, -reach);
    }

    private static Plane[] SheetPlanes(Face face) =>
        [
            face.Plane,
            new(-face.Normal, -face.Plane.D - SheetThickness),
            .. face.Corners.Select(
                (corner, i) =>
                {
                    // Points out of the sheet only while the corners wind the way the normal was
                    // computed, as Face.Of has them. The remainder joins the last corner to the
                    // first.
                    var outward = Vector3.Cross(face.Corners[(i + 1) % face.Corners.Length] - corner, face.Normal).Unit;
                    return new Plane(outward, -Vector3.Dot(outward, corner));
                }
            ),
        ];
}

/// <summary>Colours as vectors, for adding light up.</summary>
internal static class LightColors
{
    extension(Color color)
    {
        public Vector3 Rgb => new(color.R, color.G, color.B);
    }
}
