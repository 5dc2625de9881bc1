namespace Orvek.Content;

/// <summary>A pose of chest, head and arms, in the frame of a body that stands at the origin. Angles are degrees.</summary>
/// <param name="Chest">Which way the chest faces.</param>
/// <param name="Head">Which way the head faces.</param>
/// <param name="Grip">Where the right fist, and so the weapon, is.</param>
/// <param name="Aim">Which way the weapon points.</param>
internal readonly record struct Hold(Vector3 Chest, Vector3 Head, Vector3 Grip, Vector3 Aim)
{
    public static readonly Bone[] Bones =
    [
        Bone.Chest,
        Bone.Head,
        Bone.RightArm,
        Bone.RightForearm,
        Bone.RightHand,
        Bone.LeftArm,
        Bone.LeftForearm,
        Bone.LeftHand,
    ];

    public Vector3 RightElbow { get; init; } = new(0.7f, -1, -0.3f);
    public Vector3 LeftElbow { get; init; } = new(-0.45f, -1, -0.1f);

    private Vector3 Left { get; init; }
    private Quaternion LeftRotation { get; init; } = Quaternion.Identity;

    /// <summary>A clip that goes gently through holds, each at a share of its length.</summary>
    public static Clip Film(string name, float length, bool loops, params (float Phase, Hold Hold)[] keys) =>
        Film(
            name,
            length,
            loops,
            phase =>
            {
                var next = Array.FindIndex(keys, key => key.Phase > phase);
                if (next <= 0)
                    return keys[next < 0 ? ^1 : 0].Hold;

                var (from, to) = (keys[next - 1], keys[next]);
                return from.Hold.Blend(to.Hold, Maths.Ease(Maths.Fraction(from.Phase, to.Phase, phase)));
            }
        );

    public static Clip Film(string name, float length, bool loops, Func<float, Hold> holdAt) =>
        Figure.Film(name, length, loops, Bones, phase => holdAt(phase).Pose());

    public Clip Still(string name) => Film(name, 0, loops: false, (0, this));

    /// <summary>The left hand cups a point of the weapon.</summary>
    public Hold Supporting(Vector3 onWeapon)
    {
        var weapon = Quaternion.FromAngles(Aim);
        return this with
        {
            Left = Grip + weapon.Turn(onWeapon),
            LeftRotation = weapon * Skeleton.FistOnWeapon(Side.Left),
        };
    }

    /// <summary>The left fist is free of the weapon.</summary>
    public Hold LeftAt(Vector3 position, Vector3 angles) =>
        this with
        {
            Left = position,
            LeftRotation = Quaternion.FromAngles(angles),
        };

    /// <summary>The weapon moves and turns, and the left hand goes with it.</summary>
    public Hold Jolted(Vector3 shift, Vector3 turn)
    {
        var swing = Quaternion.FromAngles(Aim + turn) * Quaternion.FromAngles(Aim).Reversed;
        return this with
        {
            Grip = Grip + shift,
            Aim = Aim + turn,
            Left = Grip + shift + swing.Turn(Left - Grip),
            LeftRotation = swing * LeftRotation,
        };
    }

    private Hold Blend(Hold to, float share) =>
        new(
            Chest.Blend(to.Chest, share),
            Head.Blend(to.Head, share),
            Grip.Blend(to.Grip, share),
            Aim.Blend(to.Aim, share)
        )
        {
            RightElbow = RightElbow.Blend(to.RightElbow, share),
            LeftElbow = LeftElbow.Blend(to.LeftElbow, share),
            Left = Left.Blend(to.Left, share),
            LeftRotation = LeftRotation.Blend(to.LeftRotation, share),
        };

    private Figure Pose() =>
        new Figure()
            .Face(Bone.Chest, Chest)
            .Face(Bone.Head, Head)
            .Fist(Side.Right, Grip, Quaternion.FromAngles(Aim), RightElbow)
            .Fist(Side.Left, Left, LeftRotation, LeftElbow);
}
