namespace Orvek.Content;

/// <summary>One pose under construction. It is told where hips, feet and fists are, and works out the joints.</summary>
internal sealed class Figure
{
    private readonly Quaternion[] turns = [.. Enumerable.Repeat(Quaternion.Identity, Skeleton.Count)];

    public Vector3 HipShift { get; init; }

    /// <summary>A clip of the given bones from a pose for each phase, 0..1.</summary>
    public static Clip Film(string name, float length, bool loops, IEnumerable<Bone> bones, Func<float, Figure> poseAt)
    {
        var poses = new Dictionary<float, Figure>();
        var clip = new Clip(name, length, loops);
        foreach (var bone in bones)
        {
            clip = clip.Turn(bone.ToString(), phase => At(phase).turns[(int)bone]);
            if (bone == Bone.Hips)
                clip = clip.Move(bone.ToString(), phase => At(phase).HipShift);
        }
        return clip;

        Figure At(float phase) => poses.TryGetValue(phase, out var pose) ? pose : poses[phase] = poseAt(phase);
    }

    /// <summary>Turns a bone to these angles in the body's frame, whatever its parents do.</summary>
    public Figure Face(Bone bone, Vector3 angles) => Face(bone, Quaternion.FromAngles(angles));

    /// <summary>Puts an ankle somewhere, with the knee over the toes.</summary>
    public Figure Foot(Side side, Vector3 ankle, float yaw, float pitch = 0)
    {
        var knee = Quaternion.FromAngles(-10, yaw, 0).Turn(Vector3.Forward);
        // A heel kicked up behind would flip a knee that only knew "forward".
        var across = Vector3.Cross(Vector3.Up, knee);
        Limb(side.Thigh, ankle, Vector3.Cross(ankle - PositionOf(side.Thigh), across), Vector3.Forward);
        return Face(side.Foot, new Vector3(pitch, yaw, 0));
    }

    /// <summary>Puts a fist somewhere, with the elbow bent towards a direction.</summary>
    public Figure Fist(Side side, Vector3 position, Quaternion rotation, Vector3 elbow)
    {
        var fist = Skeleton.FistOf(side);
        var hand = rotation * fist.Rotation.Reversed;
        Limb(side.Arm, position - hand.Turn(fist.Position), elbow, Vector3.Back);
        return Face(side.Hand, hand);
    }

    private Figure Face(Bone bone, Quaternion rotation)
    {
        turns[(int)bone] = RotationOf(Skeleton.Parent(bone)).Reversed * rotation;
        return this;
    }

    private void Limb(Bone upper, Vector3 goal, Vector3 bend, Vector3 restBend)
    {
        var (first, second) = (Skeleton.Offset(upper + 1), Skeleton.Offset(upper + 2));
        var root = PositionOf(upper);
        var joint = Ik.Joint(root, goal, first.Length(), second.Length(), bend);
        var hinge = Vector3.Cross(goal - root, bend);
        var fromRest = Quaternion.Facing(first, Vector3.Cross(first, restBend)).Reversed;
        Face(upper, Quaternion.Facing(joint - root, hinge) * fromRest);
        Face(upper + 1, Quaternion.Facing(goal - joint, hinge) * fromRest);
    }

    private Quaternion RotationOf(Bone? bone) =>
        bone is { } own ? RotationOf(Skeleton.Parent(own)) * turns[(int)own] : Quaternion.Identity;

    private Vector3 PositionOf(Bone bone) =>
        Skeleton.Parent(bone) is { } parent
            ? PositionOf(parent) + RotationOf(parent).Turn(Skeleton.Offset(bone))
            : Skeleton.Joint(bone) + HipShift;
}
