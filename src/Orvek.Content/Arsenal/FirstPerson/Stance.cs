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
        new(0.135f, -0.125f, 0.27f),
        default,
        HandPose.Trigger,
        new(0.2f, -0.2f, -0.35f),
        HandPose.Cradle,
        new(-0.26f, -0.3f, -0.16f)
    );
    private static readonly Stance Pistol = new(
        new(0.115f, -0.075f, 0.33f),
        default,
        HandPose.Trigger,
        new(0.17f, -0.22f, -0.42f),
        HandPose.Cup,
        new(-0.27f, -0.24f, -0.38f)
    );
    private static readonly Stance Blade = new(
        new(0.19f, -0.16f, 0.39f),
        new(24, -38, 14),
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
        new(0.17f, -0.135f, 0.36f),
        new(6, 8, 12),
        HandPose.Fist(29),
        new(0.16f, -0.3f, -0.34f)
    );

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
