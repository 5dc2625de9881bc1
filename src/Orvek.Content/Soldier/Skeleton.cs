namespace Orvek.Content;

/// <summary>A soldier's bones, parents first. The left limbs repeat the right ones in the same order.</summary>
public enum Bone
{
    Hips,
    Spine,

    /// <summary>Carries no skin. The legs' clips keep it level, so that the arms aim true however the hips move.</summary>
    Ribs,
    Chest,
    Head,
    RightArm,
    RightForearm,
    RightHand,
    RightThigh,
    RightShin,
    RightFoot,
    LeftArm,
    LeftForearm,
    LeftHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
}

/// <summary>One half of the body.</summary>
/// <param name="Sign">1 on the right, -1 on the left.</param>
internal readonly record struct Side(int Sign)
{
    public static Side Right => new(1);
    public static Side Left => new(-1);

    public Bone Arm => Own(Bone.RightArm);
    public Bone Forearm => Own(Bone.RightForearm);
    public Bone Hand => Own(Bone.RightHand);
    public Bone Thigh => Own(Bone.RightThigh);
    public Bone Shin => Own(Bone.RightShin);
    public Bone Foot => Own(Bone.RightFoot);

    /// <summary>Takes a point of the right half to this one.</summary>
    public Vector3 Mirror(Vector3 point) => point with { X = point.X * Sign };

    private Bone Own(Bone right) => Sign > 0 ? right : right + (Bone.LeftArm - Bone.RightArm);
}

/// <summary>Where the joints lie as the body is modelled: upright at the origin, limbs straight, no bone turned.</summary>
internal static class Skeleton
{
    public const int Count = (int)Bone.LeftFoot + 1;
    public const float ArmLength = 0.29f;
    public const float ForearmLength = 0.27f;
    public const float LegBoneLength = 0.42f;
    public const float AnkleHeight = 0.1f;

    /// <summary>Degrees that the arms hang away from the body.</summary>
    public const float ArmSpread = 14;

    /// <summary>From the wrist to the middle of the right fist, seen with the knuckles forward and the thumb up.</summary>
    public static readonly Vector3 Fist = new(-0.016f, 0, 0.072f);

    private static readonly Vector3 Shoulder = new(0.205f, 1.47f, 0);
    private static readonly Vector3 AlongArm = Quaternion.FromAngles(0, 0, ArmSpread).Turn(Vector3.Down);

    /// <summary>How the left fist is turned against the weapon whose fore grip it cups.</summary>
    private static readonly Quaternion Cupped = Quaternion.Facing(new(0.62f, 0.35f, 0.7f), new(-0.6f, 0.55f, 0.4f));

    private static readonly (Bone? Parent, Vector3 Joint)[] Table =
    [
        (null, new(0, 0.98f, 0)),
        (Bone.Hips, new(0, 1.08f, 0)),
        (Bone.Spine, new(0, 1.25f, 0)),
        (Bone.Ribs, new(0, 1.25f, 0)),
        (Bone.Chest, new(0, 1.59f, 0)),
        .. Limbs(Side.Right),
        .. Limbs(Side.Left),
    ];

    public static Bone? Parent(Bone bone) => Table[(int)bone].Parent;

    public static Vector3 Joint(Bone bone) => Table[(int)bone].Joint;

    /// <summary>The joint in its parent's frame.</summary>
    public static Vector3 Offset(Bone bone) => Joint(bone) - (Parent(bone) is { } parent ? Joint(parent) : default);

    /// <summary>The middle of a fist in its hand's frame: +Z through the knuckles, +Y through the thumb.</summary>
    public static (Vector3 Position, Quaternion Rotation) FistOf(Side side)
    {
        var rotation = Quaternion.Facing(side.Mirror(AlongArm), Vector3.Forward);
        return (rotation.Turn(side.Mirror(Fist)), rotation);
    }

    /// <summary>How a fist is turned when its palm is turned as a weapon is.</summary>
    public static Quaternion FistOnWeapon(Side side) => side == Side.Right ? Quaternion.Identity : Cupped;

    /// <summary>Makes the bones under a body, in the order of <see cref="Bone"/>.</summary>
    public static Entity[] BuildOn(Entity body)
    {
        var bones = new Entity[Count];
        foreach (var bone in Enum.GetValues<Bone>())
            bones[(int)bone] = (Parent(bone) is { } parent ? bones[(int)parent] : body).Create(
                bone.ToString(),
                Offset(bone)
            );
        return bones;
    }

    private static (Bone?, Vector3)[] Limbs(Side side) =>
        [
            (Bone.Chest, side.Mirror(Shoulder)),
            (side.Arm, side.Mirror(Shoulder + AlongArm * ArmLength)),
            (side.Forearm, side.Mirror(Shoulder + AlongArm * (ArmLength + ForearmLength))),
            (Bone.Hips, side.Mirror(new(0.098f, AnkleHeight + 2 * LegBoneLength, 0))),
            (side.Thigh, side.Mirror(new(0.098f, AnkleHeight + LegBoneLength, 0))),
            (side.Shin, side.Mirror(new(0.098f, AnkleHeight, 0))),
        ];
}
