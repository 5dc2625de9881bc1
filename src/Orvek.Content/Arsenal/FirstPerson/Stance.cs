namespace Orvek.Content;

/// <summary>How one kind of weapon is held before the eye. Places are metres in the camera's frame.</summary>
/// <param name="Hip">Where the grip rests; for a firearm, where the bore passes above it.</param>
/// <param name="Angles">How the weapon is turned at rest.</param>
/// <param name="Right">The right hand.</param>
/// <param name="RightElbow">From the grip to the point that the right forearm runs to.</param>
/// <param name="Left">The left hand, if it is in view.</param>
/// <param name="LeftElbow">The same for the left forearm.</param>
internal sealed record Stance(
    Vector3 Hip,
    Vector3 Angles,
    HandPose Right,
    Vector3 RightElbow,
    HandPose? Left = null,
    Vector3 LeftElbow = default
)
{
    private static readonly Stance Shouldered = new(
        new(0.165f, -0.128f, 0.325f),
        default,
        HandPose.Trigger,
        new(0.2f, -0.2f, -0.35f),
        HandPose.Cradle,
        new(-0.36f, -0.27f, -0.1f)
    )
    {
        Cant = new(-1, -5, -3),
    };
    private static readonly Stance Pistol = new(
        new(0.14f, -0.062f, 0.35f),
        default,
        HandPose.Trigger,
        new(0.2f, -0.24f, -0.4f),
        HandPose.Cup,
        new(-0.34f, -0.24f, -0.34f)
    )
    {
        Cant = new(-2, -9, -3),
    };
    private static readonly Stance Blade = new(
        new(0.22f, -0.16f, 0.43f),
        new(30, -34, 4),
        HandPose.Fist(14),
        new(0.24f, -0.24f, -0.36f)
    );
    private static readonly Stance TwinBlades = new(
        new(0.25f, -0.21f, 0.47f),
        new(16, -26, 4),
        HandPose.Fist(14),
        new(0.2f, -0.22f, -0.4f),
        HandPose.Fist(14).Mirrored(),
        new(-0.7f, -0.22f, -0.4f)
    );
    private static readonly Stance Thrown = new(
        new(0.17f, -0.145f, 0.35f),
        new(4, 22, 8),
        HandPose.Fist(29),
        new(0.16f, -0.3f, -0.34f)
    );

    /// <summary>How a firearm and the arms are turned at the hip, but not when aimed.</summary>
    public Vector3 Cant { get; private init; }

    public static Stance For(Carry carry) =>
        carry switch
        {
            Carry.Shouldered => Shouldered,
            Carry.Pistol => Pistol,
            Carry.Blade => Blade,
            Carry.TwinBlades => TwinBlades,
            _ => Thrown,
        };
}
