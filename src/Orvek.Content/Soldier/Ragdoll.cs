/*
 * Describes the body as a table of pieces and fits them to a skeleton's bones. BuildOn gives each
 * listed bone a collider and a kinematic body, joins it to its parent piece and returns the hit
 * boxes in table order. Limbs supplies the four pieces of one side, measured from the skeleton.
 */
namespace Orvek.Content;

/// <summary>The soldier's twelve hit boxes, with the masses and joints that make them fall like a body.</summary>
internal static class Ragdoll
{
    private const float Drag = 0.15f;
    private const float SpinDrag = 1.5f;

    /// <summary>
    /// A parent must come before the pieces that hang on it, because BuildOn fetches the parent's
    /// Body while adding the joint. The masses add up to 85: 45 for the trunk and head and 20 for
    /// each side's limbs.
    /// </summary>
    private static readonly Piece[] Pieces =
    [
        new(Bone.Hips, 14, Shape.Box(new(0.36f, 0.22f, 0.27f), new(0, -0.02f, 0))),
        new(
            Bone.Spine,
            10,
            Shape.Box(new(0.35f, 0.19f, 0.29f), new(0, 0.085f, 0.005f)),
            Bone.Hips,
            Vector3.Up,
            28,
            (-45, 45),
            6
        ),
        new(
            Bone.Chest,
            16,
            Shape.Box(new(0.4f, 0.31f, 0.33f), new(0, 0.15f, -0.005f)),
            Bone.Spine,
            Vector3.Up,
            32,
            (-50, 50)
        ),
        new(
            Bone.Head,
            5,
            Shape.Capsule(new(0, 0.1f, 0.012f), new(0, 0.16f, 0.004f), 0.125f),
            Bone.Chest,
            Vector3.Up,
            40,
            (-60, 60)
        ),
        .. Limbs(Side.Right),
        .. Limbs(Side.Left),
    ];

    public static List<HitBox> BuildOn(Entity body, Entity[] bones)
    {
        body.Add(new ColliderGroup());
        var boxes = new List<HitBox>();
        foreach (var piece in Pieces)
        {
            // The array is indexed by the Bone enum's value, so it must be in that order.
            var bone = bones[(int)piece.Bone];
            bone.Layer = Layers.HitBox;
            var collider = bone.Add(new Collider { Shape = piece.Shape });
            var mass = bone.Add(
                new Body
                {
                    Mass = piece.Mass,
                    Drag = Drag,
                    SpinDrag = SpinDrag,
                    Kinematic = true,
                }
            );
            boxes.Add(new HitBox(piece.Bone, collider, mass));
            // Only the hips hang on nothing; they are the root that the other pieces are joined
            // to, directly or through others.
            if (piece.HangsOn is { } parent)
            {
                bone.Add(
                    new Joint
                    {
                        To = bones[(int)parent].Get<Body>(),
                        Axis = piece.Axis,
                        Swing = piece.Swing,
                        Twist = piece.Twist,
                        Middle = Quaternion.FromAngles(piece.Pitch, 0, 0),
                    }
                );
            }
        }
        return boxes;
    }

    private static Piece[] Limbs(Side side)
    {
        // The knee's offset from the thigh also serves as the length of the shin's capsule, so it
        // counts on both leg bones being equally long.
        var (elbow, knee) = (Skeleton.Offset(side.Forearm), Skeleton.Offset(side.Shin));
        // Reaches past the wrist to the fist, so the forearm's capsule covers the hand, which has
        // no piece of its own.
        var fist = Skeleton.Offset(side.Hand) + Skeleton.FistOf(side).Position;
        // Perpendicular to both the upper arm and forward, which makes the elbow a hinge that
        // bends in the plane of those two. Taking it from the offset suits either side.
        var elbowPin = Vector3.Cross(Vector3.Forward, elbow);
        // Forearm and shin have a swing of 0 and move only about their hinge. Their ranges, -145
        // to -5 and 3 to 100 degrees, stop just short of straight, so neither joint can bend
        // backwards.
        return
        [
            new(side.Arm, 3.5f, Shape.Capsule(default, elbow, 0.075f), Bone.Chest, elbow, 100, (-80, 80), -35),
            new(side.Forearm, 2.5f, Shape.Capsule(default, fist, 0.058f), side.Arm, elbowPin, 0, (-145, -5)),
            new(side.Thigh, 9, Shape.Capsule(knee * 0.12f, knee, 0.1f), Bone.Hips, knee, 42, (-35, 35), -22),
            new(
                side.Shin,
                5,
                Shape.Capsule(default, knee + new Vector3(0, -0.01f, 0.04f), 0.085f),
                side.Thigh,
                Vector3.Right,
                0,
                (3, 100)
            ),
        ];
    }

    /// <summary>A hit box and its joint; the middle of the joint's range is pitched by so many degrees from upright.</summary>
    private sealed record Piece(
        Bone Bone,
        float Mass,
        Shape Shape,
        Bone? HangsOn = null,
        Vector3 Axis = default,
        float Swing = 0,
        (float, float) Twist = default,
        float Pitch = 0
    );
}
