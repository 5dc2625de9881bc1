/*
 * Makes the clips for blades and thrown weapons from three shared poses: wound up, striking and
 * followed through. Swing lays them out over the time between blows with Cut, once for each blade,
 * while QuickSwing and Throw are fixed clips that finish with the shoulders at the stowed offset.
 */
namespace Orvek.Content;

/// <summary>Swings and throws.</summary>
internal static class HandWeaponClips
{
    /// <summary>
    /// This comes to 0.44 s, the moment of the Release key in Throw, so changing either factor
    /// moves both together.
    /// </summary>
    public const float ReleaseSeconds = ThrowSeconds * Release;

    private const float ThrowSeconds = 0.8f;
    private const float Release = 0.55f;

    private static readonly (Vector3 Offset, Vector3 Angles) WoundUp = (new(40, 110, 10), new(-14, 16, -34));
    private static readonly (Vector3 Offset, Vector3 Angles) Striking = (new(-110, 80, 90), new(8, -8, 24));
    private static readonly (Vector3 Offset, Vector3 Angles) FollowedThrough = (new(-330, -20, 60), new(14, -30, 72));

    /// <summary>
    /// The blade starts already wound up, 200 further right, and strikes after about 0.1 s. From
    /// 0.45 on, the carriage holds still while the shoulders carry everything away. The left
    /// carriage keeps one offset throughout, so a second blade takes no part.
    /// </summary>
    public static readonly Clip QuickSwing = new Take("QuickFire", 0.45f)
        .Pose(
            Take.Carriage,
            (0, WoundUp.Offset + Vector3.Right * 200, WoundUp.Angles),
            (0.22f, Striking.Offset, Striking.Angles),
            (0.45f, FollowedThrough.Offset, FollowedThrough.Angles),
            (1, FollowedThrough.Offset, FollowedThrough.Angles)
        )
        .Move(Take.Shoulders, (0.45f, default), (1, WeaponClips.Stowed.Offset))
        .Move(Take.LeftCarriage, (0, WeaponClips.Stowed.Offset * 2), (1, WeaponClips.Stowed.Offset * 2))
        .Clip;

    public static readonly Clip Throw = new Take("AimFire", ThrowSeconds)
        .Pose(
            Take.Shoulders,
            (0.3f, new(50, 130, -50), new(-30, 10, -8)),
            (0.4f, new(60, 150, -70), new(-36, 12, -8)),
            (Release, new(-50, 130, 110), new(-8, -6, 6)),
            (0.75f, new(-130, -160, 110), new(40, -24, 16)),
            (1, WeaponClips.Stowed.Offset, WeaponClips.Stowed.Angles)
        )
        .Cue(0.35f, cues => cues.PlayThrow())
        .Clip;

    /// <summary>A cut across the view, which lands early because the blow is dealt as it starts.</summary>
    public static Clip Swing(WeaponDesign design)
    {
        var take = new Take("AimFire", design.Figures.FireRate);
        if (design.Carry != Carry.TwinBlades)
            return Cut(take, Take.Carriage, 0, 1).Clip;
        // The cuts overlap: the right blade strikes at 0.17 of the clip and the left at 0.38.
        return Cut(Cut(take, Take.Carriage, 0, 0.7f), Take.LeftCarriage, 0.2f, 0.95f, side: -1).Clip;
    }

    private static Take Cut(Take take, string arm, float start, float end, float side = 1)
    {
        // A side of -1 mirrors the cut: sideways offset, yaw and roll change sign, but pitch does
        // not. Striking at (-110, 80, 90) becomes (110, 80, 90).
        return take.Pose(
            arm,
            Key(0, default),
            Key(0.1f, WoundUp),
            Key(0.24f, Striking),
            Key(0.42f, FollowedThrough),
            Key(0.72f, (new(-90, -120, -20), new(14, -14, 24))),
            Key(1, default)
        );

        (float, Vector3, Vector3) Key(float share, (Vector3 Offset, Vector3 Angles) pose) =>
            (
                float.Lerp(start, end, share),
                pose.Offset * new Vector3(side, 1, 1),
                pose.Angles * new Vector3(1, side, side)
            );
    }
}
