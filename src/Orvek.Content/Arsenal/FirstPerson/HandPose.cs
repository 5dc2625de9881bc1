namespace Orvek.Content;

/// <summary>The joints of a hand closed round something, in millimetres from the middle of what it holds.</summary>
/// <param name="IsLeft">Which hand it is.</param>
/// <param name="Wrist">Where the forearm joins.</param>
/// <param name="Thumb">From its root to its tip.</param>
/// <param name="Fingers">From the index to the little finger, each from knuckle to tip.</param>
internal sealed record HandPose(bool IsLeft, Vector3 Wrist, Vector3[] Thumb, Vector3[][] Fingers)
{
    /// <summary>Round an upright grip, with the index finger on the trigger.</summary>
    public static readonly HandPose Trigger = new(
        IsLeft: false,
        new(20, -26, -78),
        [new(10, -6, -54), new(-14, 12, -40), new(-25, 18, -12), new(-25, 16, 14)],
        [
            [new(30, 22, 0), new(25, 31, 36), new(9, 35, 55), new(-6, 35, 55)],
            Curl(0, 29, 35),
            Curl(-20, 29, 34),
            Curl(-39, 27, 31),
        ]
    );

    /// <summary>Under a fore-end, with the thumb along its left side. The origin is the fore-end's underside.</summary>
    public static readonly HandPose Cradle = new(
        IsLeft: true,
        new(-38, -46, -66),
        [new(-32, -26, -38), new(-43, -4, -16), new(-39, 18, 8), new(-32, 28, 34)],
        [Reach(42), Reach(21), Reach(0), Reach(-20)]
    );

    /// <summary>Round the right hand's fingers on a pistol, with the thumb along the frame.</summary>
    public static readonly HandPose Cup = new(
        IsLeft: true,
        new(-40, -38, -66),
        [new(-36, -20, -44), new(-36, -2, -10), new(-28, 16, 24), new(-24, 30, 48)],
        [Cover(-2), Cover(-21), Cover(-40), Cover(-57)]
    );

    /// <summary>A right fist round an upright bar of this radius.</summary>
    public static HandPose Fist(float radius)
    {
        var (side, front) = (radius + 12, radius + 11);
        return new(
            IsLeft: false,
            new(side - 8, -14, -radius - 58),
            [
                new(side - 16, 8, -radius - 34),
                new(-radius * 0.55f, 26, -radius - 12),
                new(-radius - 9, 30, -radius * 0.3f),
                new(-radius - 8, 26, radius * 0.3f + 10),
            ],
            [Curl(24, side, front), Curl(4, side, front + 1), Curl(-16, side, front), Curl(-35, side - 1, front - 2)]
        );
    }

    public HandPose Mirrored() =>
        new(
            !IsLeft,
            Mirror(Wrist),
            [.. Thumb.Select(Mirror)],
            [.. Fingers.Select(finger => finger.Select(Mirror).ToArray())]
        );

    private static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    private static Vector3[] Curl(float y, float side, float front) =>
        [
            new(side, y, -2),
            new(side * 0.68f, y, front * 0.92f),
            new(-side * 0.25f, y - 1, front),
            new(-side * 0.82f, y - 2, front * 0.5f),
        ];

    private static Vector3[] Reach(float z) =>
        [new(16, -14, z), new(35, 8, z + 11), new(36, 31, z + 18), new(30, 47, z + 22)];

    private static Vector3[] Cover(float y) => [new(-41, y, 16), new(-24, y, 50), new(4, y, 54), new(27, y, 45)];
}
