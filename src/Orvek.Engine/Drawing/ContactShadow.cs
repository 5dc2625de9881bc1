namespace Orvek.Engine;

/// <summary>A soft dark patch on the ground under its object, which fades as the object rises.</summary>
public sealed class ContactShadow : Effect
{
    private const int Pixels = 32;

    // The ray starts this far above the object, which may stand a little inside the ground.
    private const float Headroom = 0.4f;
    private const float Lift = 0.02f;
    private const float Furthest = 60;

    private static readonly Stamp Patch = new(
        new Material
        {
            Texture = new PaintedTexture(Pixels, Pixels, PaintPatch),
            Blending = Blending.Transparent,
            Unlit = true,
        }
    );

    public float Radius { get; init; } = 0.55f;

    /// <summary>How dark its middle is, 0..1.</summary>
    public float Strength { get; init; } = 0.5f;

    /// <summary>The height over the ground at which it has gone.</summary>
    public float Reach { get; init; } = 2.5f;

    /// <summary>The layers it falls on. With none it lies at the object's own position, as on a stage without colliders.</summary>
    public LayerSet Ground { get; init; } = LayerSet.None;

    internal override void Draw(EffectQuads quads)
    {
        var position = Entity.DrawnMatrix.Translation;
        if (quads.DepthOf(position) is < -Headroom * 4 or > Furthest || FindGround(position) is not var (point, normal))
            return;

        var lie = Quaternion.Between(Vector3.Up, normal);
        var shade = Color.Black with { A = Strength * Tint.A * (1 - Maths.Fraction(0, Reach, position.Y - point.Y)) };
        quads.Add(
            Patch,
            point + normal * Lift,
            lie.Turn(Vector3.Right) * Radius,
            lie.Turn(Vector3.Forward) * Radius,
            shade,
            depth: float.PositiveInfinity
        );
    }

    private static uint[] PaintPatch()
    {
        var pixels = new uint[Pixels * Pixels];
        for (var i = 0; i < pixels.Length; i++)
        {
            var outwards = (new Vector2(i % Pixels, i / Pixels) * 2 / (Pixels - 1) - Vector2.One).Length();
            pixels[i] = (Color.White with { A = Maths.Ease(Maths.Fraction(1, 0.3f, outwards)) }).Packed;
        }
        return pixels;
    }

    private (Vector3 Point, Vector3 Normal)? FindGround(Vector3 position)
    {
        if (Ground == LayerSet.None)
            return (position, Vector3.Up);

        var hit = Host.Physics.Ray(position + Vector3.Up * Headroom, Vector3.Down, Headroom + Reach, Ground);
        return hit is { } ground ? (ground.Point, ground.Normal) : null;
    }
}
