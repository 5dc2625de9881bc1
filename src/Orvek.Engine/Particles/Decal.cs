namespace Orvek.Engine;

/// <summary>A flat mark on a surface, whose normal is the object's forward axis. The object's scale is ignored.</summary>
public sealed class Decal : Effect
{
    // How far it floats over the surface: in metres, and more per metre from the eye, as depth grows coarser.
    private const float Lift = 0.004f;
    private const float LiftWithDistance = 0.0006f;

    // Light is taken from the air in front, since the surface itself may count as inside a wall.
    private const float LightStandOff = 0.4f;

    private double shownAt;
    private int showing;

    public required Stamp Stamp { get; init; }

    /// <summary>Its width in metres, drawn anew each time it is enabled.</summary>
    public Spread Size { get; init; } = 0.1f;

    /// <summary>How far it may be turned about the normal, either way, in degrees.</summary>
    public float Tilt { get; init; } = 180;

    /// <summary>Its opacity by the seconds since it was enabled.</summary>
    public Curve? Opacity { get; init; }

    internal override void Draw(EffectQuads quads)
    {
        var (position, rotation) = DrawnPose();
        var normal = rotation.Turn(Vector3.Forward);
        if (Vector3.Dot(quads.Eye - position, normal) <= 0)
            return;

        var luck = new Luck(Seed, showing);
        var half = Size.At(luck.Next()) / 2;
        rotation *= Quaternion.FromAngles(0, 0, (2 * luck.Next() - 1) * Tilt);
        var color = Tint * quads.LightOn(Stamp, position + normal * LightStandOff);
        quads.Add(
            Stamp,
            position + normal * (Lift + LiftWithDistance * Vector3.Distance(quads.Eye, position)),
            rotation.Turn(Vector3.Left) * half,
            rotation.Turn(Vector3.Up) * half,
            color with
            {
                A = color.A * (Opacity?.At((float)(Clock.Elapsed - shownAt)) ?? 1),
            },
            depth: float.PositiveInfinity
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (shownAt, showing) = (Clock.Elapsed, showing + 1);
    }
}
