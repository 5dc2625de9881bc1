namespace Orvek.Content;

/// <summary>A way of stepping. A planted foot moves back at exactly the speed, so it stays put on the ground.</summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Cycle">Seconds for one step of each foot.</param>
/// <param name="Planted">The share of the cycle for which a foot is down.</param>
/// <param name="Lift">How high a foot swings.</param>
/// <param name="Drop">How far the hips sink.</param>
/// <param name="Bounce">How far they rise between steps; negative for a walk, which is highest over the planted foot.</param>
/// <param name="Lean">Degrees that the back bends forward.</param>
internal sealed record Gait(float Speed, float Cycle, float Planted, float Lift, float Drop, float Bounce, float Lean)
{
    private const float Track = 0.095f;
    private const float ToeOff = 42;
    private const float HeelStrike = -12;

    /// <summary>How far the hips turn into the path at each heading; going back, they turn away from it.</summary>
    private static readonly (float Heading, float HipYaw)[] Spokes =
    [
        (0, 6),
        (45, 38),
        (90, 58),
        (105, 36),
        (120, 10),
        (135, -14),
        (180, 8),
        (225, 26),
        (240, 4),
        (255, -22),
        (270, -46),
        (315, -28),
    ];

    private static readonly Vector3 BallToAnkle = new(0, Skeleton.AnkleHeight, -0.15f);

    /// <summary>The gait in all directions, each with its velocity.</summary>
    public IEnumerable<(Vector2, Motion)> Compass() =>
        Spokes.Select(spoke =>
        {
            var path = Quaternion.FromAngles(0, spoke.Heading, 0).Turn(Vector3.Forward);
            Motion clip = LegClips.Film("Step", Cycle, phase => Pose(path, spoke.HipYaw, phase));
            return (new Vector2(path.X, path.Z) * Speed, clip);
        });

    private Figure Pose(Vector3 path, float hipYaw, float phase)
    {
        var facing = Quaternion.FromAngles(0, hipYaw, 0);
        var onward = Vector3.Dot(path, facing.Turn(Vector3.Forward));
        var (sway, swing) = (float.CosPi(2 * phase), float.SinPi(2 * phase));
        var hips =
            new Vector3(0.012f * sway, -Drop - Bounce * float.CosPi(4 * phase), -Drop * 0.25f)
            + path * (Speed * 0.012f);
        var figure = new Figure { HipShift = hips }
            .Face(Bone.Hips, new Vector3(Lean * 0.7f, hipYaw + 9 * swing * onward, 2.5f * sway))
            .Face(Bone.Spine, new Vector3(Lean, hipYaw * 0.6f + 3 * swing * onward, 0))
            .Face(Bone.Ribs, new Vector3(0, -0.3f * Speed * swing * onward, 0));
        foreach (var (side, offset) in (ReadOnlySpan<(Side, float)>)[(Side.Right, 0), (Side.Left, 0.5f)])
        {
            var (ahead, height, pitch) = Step(Maths.Wrap(phase + offset + Planted / 2, 1), onward);
            var ball = facing.Turn(new Vector3(side.Sign * (Track + Drop * 0.1f), 0, 0.1f)) + path * ahead;
            var ankle = ball + (facing * Quaternion.FromAngles(Math.Max(0, pitch), 0, 0)).Turn(BallToAnkle);
            figure.Foot(side, ankle + Vector3.Up * height, hipYaw, pitch);
        }
        return figure;
    }

    /// <summary>Where the ball of a foot is, this far through the cycle since it came down.</summary>
    private (float Ahead, float Height, float Pitch) Step(float since, float onward)
    {
        var reach = Speed * Cycle * Planted / 2;
        var toeOff = ToeOff * Math.Max(0, onward);
        if (since < Planted)
        {
            var through = since / Planted;
            return (reach * (1 - 2 * through), 0, toeOff * Maths.Ease(through * 2 - 1));
        }

        var swung = (since - Planted) / (1 - Planted);
        // The foot leaves and meets the ground still moving back with it, and so overshoots at both ends.
        var overshoot = Math.Min(Speed * Cycle * (1 - Planted), 2.2f) * swung * (1 - swung) * (1 - 2 * swung);
        // Running forward, the heel kicks up early and the knee comes through late.
        var eager = Math.Max(0, onward) * Maths.Fraction(1.5f, 6, Speed);
        var early = 1 - 0.42f * eager;
        var height = Lift * (onward > 0 ? 1 : 0.6f) * Math.Max(0, float.SinPi(MathF.Pow(swung, early)));
        var pitch = Curve.Eased((0, toeOff), (0.25f, toeOff * (1 + Lift * 2.5f)), (0.85f, HeelStrike * onward), (1, 0));
        return (reach * (2 * Maths.Ease(MathF.Pow(swung, 1 + 0.45f * eager)) - 1) - overshoot, height, pitch.At(swung));
    }
}
