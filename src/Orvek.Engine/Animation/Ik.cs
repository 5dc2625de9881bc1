namespace Orvek.Engine;

/// <summary>Inverse kinematics: turning bones so that their end arrives, or looks, somewhere.</summary>
public static class Ik
{
    // A limb never locks quite straight, where the side it bends to would be lost.
    private const float LongestReach = 0.999f;

    /// <summary>
    /// Bends the two bones above <paramref name="end"/> so that it comes to <paramref name="goal"/>, or as near as it
    /// can. The limb keeps the side it is bent to, and the end keeps its rotation in the world.
    /// </summary>
    public static void Reach(Entity end, Vector3 goal, float weight = 1)
    {
        if (weight <= 0 || end.Parent is not { Parent: { } upper } lower)
            return;

        var (root, joint, tip, endRotation) = (upper.Position, lower.Position, end.Position, end.Rotation);
        var (upperLength, lowerLength) = (Vector3.Distance(root, joint), Vector3.Distance(joint, tip));
        goal = root + (tip.Blend(goal, weight) - root).AtMost((upperLength + lowerLength) * LongestReach);
        var side = Quaternion.Between(tip - root, goal - root).Turn((joint - root).OnPlane(tip - root));
        var bent = Joint(root, goal, upperLength, lowerLength, side);

        var upperTurn = Quaternion.Between(joint - root, bent - root);
        var lowerRotation = Quaternion.Between(upperTurn.Turn(tip - joint), goal - bent) * upperTurn * lower.Rotation;
        upper.Rotation = upperTurn * upper.Rotation;
        lower.Rotation = lowerRotation;
        end.Rotation = endRotation;
    }

    /// <summary>As the other, and also turns the end.</summary>
    public static void Reach(Entity end, Vector3 goal, Quaternion rotation, float weight = 1)
    {
        if (weight <= 0)
            return;

        Reach(end, goal, weight);
        end.Rotation = end.Rotation.Blend(rotation, weight);
    }

    /// <summary>Where the knee or elbow of a limb lies that reaches for a goal and bends towards <paramref name="side"/>.</summary>
    public static Vector3 Joint(Vector3 root, Vector3 goal, float upperLength, float lowerLength, Vector3 side)
    {
        var along = (goal - root).Unit;
        var shortest = MathF.Abs(upperLength - lowerLength) + 1e-4f;
        var span = Math.Max(
            shortest,
            Math.Min(Vector3.Distance(root, goal), (upperLength + lowerLength) * LongestReach)
        );
        var foot = (span * span + upperLength * upperLength - lowerLength * lowerLength) / (2 * span);
        var height = MathF.Sqrt(Math.Max(0, upperLength * upperLength - foot * foot));
        var outward = side.OnPlane(along).Unit;
        if (outward == Vector3.Zero)
            outward = Quaternion.Facing(along).Turn(Vector3.Up);
        return root + along * foot + outward * height;
    }

    /// <summary>Turns a bone by a share of the turn from one direction in the world to another.</summary>
    public static void Swing(Entity bone, Vector3 from, Vector3 to, float weight = 1, float limit = 180)
    {
        var axis = Vector3.Cross(from, to).Unit;
        if (weight > 0 && axis != Vector3.Zero)
            bone.Rotation =
                Quaternion.Around(axis, Math.Min(from.AngleTo(to), limit) * Maths.ClampToUnit(weight)) * bone.Rotation;
    }
}
