namespace Orvek.Engine;

/// <summary>A convex form in its owner's frame. It never changes, so colliders and hosts may share one.</summary>
public abstract class Shape
{
    private const int CylinderSides = 16;

    private protected Shape() { }

    public Bounds Bounds { get; private protected init; }

    public static Shape Box(Vector3 size, Vector3 centre = default) =>
        Hull.OfBox(Bounds.Around(centre, Vector3.Abs(size)));

    public static Shape Sphere(float radius, Vector3 centre = default) => new Capsule(centre, centre, radius);

    /// <summary>An upright capsule; the height includes its round ends.</summary>
    public static Shape Capsule(float radius, float height, Vector3 centre = default)
    {
        var half = Vector3.Up * Math.Max(height / 2 - radius, 0);
        return new Capsule(centre - half, centre + half, radius);
    }

    /// <summary>Everything within a radius of the line between two points.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius) => new Capsule(from, to, radius);

    /// <summary>An upright cylinder, as a prism of many sides.</summary>
    public static Shape Cylinder(float radius, float height, Vector3 centre = default) =>
        Hull.OfPrism(radius, height, centre, CylinderSides);

    /// <summary>The smallest convex form round a few dozen points at most, which must not lie in one plane.</summary>
    public static Shape Convex(params ReadOnlySpan<Vector3> points) => Hull.Around(points);

    /// <summary>The radius of the largest ball round the middle that lies inside.</summary>
    internal abstract float InnerRadius { get; }

    /// <summary>A point well inside.</summary>
    internal abstract Vector3 Middle { get; }

    internal abstract Shape Scaled(Vector3 scale);

    /// <summary>The point that lies furthest along a direction.</summary>
    internal abstract Vector3 Furthest(Vector3 direction);

    /// <summary>Where a ray from outside enters. The direction has length 1.</summary>
    internal abstract bool Ray(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal);

    /// <summary>The shortest way from the surface to a stretch of line.</summary>
    internal abstract Gap GapTo(Vector3 from, Vector3 to);

    /// <summary>Whether a face that meets at a point of the surface looks along a direction by at least a cosine.</summary>
    internal virtual bool HasFace(Vector3 point, Vector3 direction, float cosine) => false;
}

/// <summary>How far something is from a surface (negative inside), the nearest point of it, and the way out there.</summary>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal);
