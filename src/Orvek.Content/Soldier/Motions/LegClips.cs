/*
 * Builds looping clips and velocity-driven motions for the hips, spine, ribs and legs. A clip
 * comes from a function that turns a phase, where 0 to 1 is one loop, into a Figure: Trunk sets
 * the hips and back, Foot or Shuffle then places each foot, and Film records the result over the
 * shared bone list. Upright and Crouched go through Travel, which sets a stance and its turns on
 * the spot at zero velocity, with the gaits' clips for movement around it. No state is kept
 * between calls.
 */
namespace Orvek.Content;

/// <summary>Everything a soldier does below the chest.</summary>
internal static class LegClips
{
    /// <summary>Seconds to climb two rungs at one metre a second.</summary>
    public const float ClimbCycle = 0.8f;

    private const float ShuffleCycle = 0.6f;
    /// <summary>
    /// Turn values from -0.08 to 0.08 have the still clip at both ends, so a slight turn doesn't
    /// start the feet stepping.
    /// </summary>
    private const float SlightTurn = 0.08f;
    private const float BriskTurn = 0.6f;

    private static readonly Bone[] Bones =
    [
        Bone.Hips,
        Bone.Spine,
        Bone.Ribs,
        Bone.RightThigh,
        Bone.RightShin,
        Bone.RightFoot,
        Bone.LeftThigh,
        Bone.LeftShin,
        Bone.LeftFoot,
    ];

    /// <summary>
    /// Listed from slow to fast: Planted falls from 0.54 to 0.19 while Lift and Lean grow.
    /// </summary>
    private static readonly Gait[] UprightGaits =
    [
        new(Speed: 1.4f, Cycle: 0.88f, Planted: 0.54f, Lift: 0.08f, Drop: 0.065f, Bounce: -0.016f, Lean: 4),
        new(Speed: 3, Cycle: 0.7f, Planted: 0.34f, Lift: 0.17f, Drop: 0.085f, Bounce: 0.014f, Lean: 7),
        new(Speed: 4.5f, Cycle: 0.66f, Planted: 0.26f, Lift: 0.26f, Drop: 0.09f, Bounce: 0.022f, Lean: 13),
        new(Speed: 8, Cycle: 0.56f, Planted: 0.19f, Lift: 0.42f, Drop: 0.09f, Bounce: 0.028f, Lean: 23),
    ];

    private static readonly Gait[] CrouchedGaits =
    [
        new(Speed: 1, Cycle: 0.9f, Planted: 0.58f, Lift: 0.06f, Drop: 0.4f, Bounce: -0.008f, Lean: 32),
        new(Speed: 2.5f, Cycle: 0.62f, Planted: 0.46f, Lift: 0.09f, Drop: 0.38f, Bounce: -0.008f, Lean: 36),
    ];

    public static Motion Upright() => Travel(Standing, UprightGaits);

    public static Motion Crouched() => Travel(Crouching, CrouchedGaits);

    /// <summary>
    /// The two sine terms have opposite signs, so one foot rises 2 cm as the other sinks and the
    /// legs don't hang rigid.
    /// </summary>
    public static Clip Airborne() =>
        Film(
            "Jump",
            1,
            phase =>
                Trunk(new(0, -0.03f, 0), lean: 9, yaw: 14)
                    .Foot(Side.Left, new(-0.11f, 0.4f + 0.02f * float.SinPi(2 * phase), 0.16f), 0, 18)
                    .Foot(Side.Right, new(0.13f, 0.29f - 0.02f * float.SinPi(2 * phase), -0.24f), 18, 48)
        );

    /// <summary>
    /// The left foot runs half a cycle behind the right, so one rides its rung down while the other
    /// reaches up. Ankle heights range from 0.15 to 0.55.
    /// </summary>
    public static Clip Climbing() =>
        Film(
            "Climb",
            ClimbCycle,
            phase =>
                Trunk(new(0.02f * float.SinPi(2 * phase), -0.04f, 0.02f), lean: 6, yaw: 0)
                    .Foot(Side.Right, new Vector3(0.12f, 0.35f, 0.2f) + Rung(phase), 8)
                    .Foot(Side.Left, new Vector3(-0.12f, 0.35f, 0.2f) + Rung(phase + 0.5f), -8)
        );

    /// <summary>At ease for the menu, slowly shifting weight.</summary>
    public static Clip AtEase(float length) =>
        Film(
            "AtEase",
            length,
            phase =>
                Trunk(new(0.012f * float.SinPi(2 * phase), -0.02f, 0), lean: 0, yaw: 8)
                    .Foot(Side.Left, new(-0.17f, Skeleton.AnkleHeight, 0.04f), -12)
                    .Foot(Side.Right, new(0.18f, Skeleton.AnkleHeight, -0.05f), 22)
        );

    /// <summary>The path of a hand or foot on a ladder: down with the rung, then back and up to the next.</summary>
    public static Vector3 Rung(float phase)
    {
        const float Rise = ClimbCycle / 2;
        // Wrapping lets callers pass phase + 0.5 past the end of the loop. Phase 0.25 gives half =
        // 0.5 and height 0; at phase 0.5 both branches meet at -0.2, so the path doesn't jump.
        var half = Maths.Wrap(phase, 1) * 2;
        return half < 1
            ? new(0, Rise * (0.5f - half), 0)
            : new(0, Rise * (Maths.Ease(half - 1) - 0.5f), -0.08f * float.SinPi(half - 1));
    }

    /// <summary>
    /// Clips always loop, so poseAt must give the same pose at phase 0 and 1; whole sine periods
    /// and the wrapped Rung do.
    /// </summary>
    public static Clip Film(string name, float length, Func<float, Figure> poseAt) =>
        Figure.Film(name, length, loops: true, Bones, poseAt);

    private static Motion Travel(Func<float, float, Figure> stance, Gait[] gaits)
    {
        // With turn 0 both terms in Shuffle vanish, so this pose is the same at every phase.
        var still = Film("Still", ShuffleCycle, phase => stance(phase, 0));
        var turning = Motion.Along(
            BodyMotion.Turn,
            (-BriskTurn, Film("TurnLeft", ShuffleCycle, phase => stance(phase, -1))),
            (-SlightTurn, still),
            (SlightTurn, still),
            (BriskTurn, Film("TurnRight", ShuffleCycle, phase => stance(phase, 1)))
        );
        return Motion.Travel(
            BodyMotion.Horizontal,
            BodyMotion.Vertical,
            [(Vector2.Zero, turning), .. gaits.SelectMany(gait => gait.Compass())]
        );
    }

    private static Figure Standing(float phase, float turn) =>
        Trunk(new(0, -0.036f, -0.015f), lean: 6, yaw: 24)
            .Shuffle(Side.Left, new(-0.14f, Skeleton.AnkleHeight, 0.14f), 4, 0, phase + 0.5f, turn)
            .Shuffle(Side.Right, new(0.17f, Skeleton.AnkleHeight, -0.17f), 44, 0, phase, turn);

    private static Figure Crouching(float phase, float turn) =>
        Trunk(new(0, -0.47f, -0.13f), lean: 27, yaw: 22)
            .Shuffle(Side.Left, new(-0.14f, Skeleton.AnkleHeight, 0.17f), 0, 0, phase + 0.5f, turn)
            .Shuffle(Side.Right, new(0.1f, 0.19f, -0.3f), 28, 52, phase, turn);

    /// <summary>A foot that, while the body turns on the spot, stays behind and then steps round.</summary>
    private static Figure Shuffle(
        this Figure figure,
        Side side,
        Vector3 ankle,
        float yaw,
        float pitch,
        float phase,
        float turn
    )
    {
        // For turn 1 the foot goes from 14 to -14 degrees while planted, phase 0.75 through 1 to
        // 0.25, and swings back to 14 while lifted.
        var round = -14 * turn * float.SinPi(2 * phase);
        // Above zero only between phase 0.25 and 0.75, with a peak of 6 cm at 0.5. As the feet are
        // half a cycle apart, one is down whenever the other is up.
        var lift = 0.06f * MathF.Abs(turn) * Math.Max(0, -float.CosPi(2 * phase));
        return figure.Foot(
            side,
            Quaternion.FromAngles(0, round, 0).Turn(ankle) + Vector3.Up * lift,
            yaw + round,
            pitch
        );
    }

    /// <summary>
    /// The hips take 0.7 of the lean and the spine all of it: lean 6 gives 4.2 and 6 degrees. The
    /// ribs are faced at zero, whatever the lean and yaw.
    /// </summary>
    private static Figure Trunk(Vector3 hips, float lean, float yaw) =>
        new Figure { HipShift = hips }
            .Face(Bone.Hips, new Vector3(lean * 0.7f, yaw, 0))
            .Face(Bone.Spine, new Vector3(lean, yaw, 0))
            .Face(Bone.Ribs, Vector3.Zero);
}
