namespace Orvek.Content;

/// <summary>How the faces of a solid meet.</summary>
public enum Shading
{
    /// <summary>Round solids are smooth but keep their sharp steps; boxes and bevels are flat.</summary>
    Natural,
    Flat,
    Smooth,
}

/// <summary>The bone that carries a point, and a second with its share as 0..1.</summary>
public readonly record struct BoneBlend(int Bone, int Second = 0, float SecondShare = 0);

/// <summary>One cross-section of a loft. Its bones and colour, where given, replace the builder's.</summary>
public sealed record Ring(Vector3[] Points)
{
    public BoneBlend? Bones { get; init; }

    /// <summary>The colour of the band from this ring to the next.</summary>
    public Color? Color { get; init; }

    /// <summary>
    /// An oval with two half-axes. <paramref name="squareness"/> runs from 0, an ellipse, to nearly 1, a rectangle.
    /// </summary>
    public static Ring Oval(Vector3 centre, Vector3 across, Vector3 up, int sides = 12, float squareness = 0)
    {
        var points = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            points[i] = centre + across * Squared(cos) + up * Squared(sin);
        }
        return new Ring(points);

        float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 1 - squareness), value);
    }

    /// <summary>A level oval, for bodies and limbs that stand upright.</summary>
    public static Ring Level(Vector3 centre, float halfWidth, float halfDepth, int sides = 12, float squareness = 0) =>
        Oval(centre, Vector3.UnitX * halfWidth, Vector3.UnitZ * halfDepth, sides, squareness);

    /// <summary>An oval that faces along Z.</summary>
    public static Ring Upright(
        Vector3 centre,
        float halfWidth,
        float halfHeight,
        int sides = 12,
        float squareness = 0
    ) => Oval(centre, Vector3.UnitX * halfWidth, Vector3.UnitY * halfHeight, sides, squareness);
}
