namespace Orvek.Game;

/// <summary>The bones of a soldier that game code needs, and the ways in which it bends them after the clips.</summary>
public sealed class SoldierBones
{
    private const float SteepestLook = 70;
    private const float SpineShare = 0.4f;

    /// <summary>The body's own object: on the ground between the feet, facing where the clips aim.</summary>
    public required Entity Body { get; init; }
    public required Entity Hips { get; init; }
    public required Entity Spine { get; init; }
    public required Entity Chest { get; init; }
    public required Entity Head { get; init; }
    public required Entity RightFoot { get; init; }
    public required Entity LeftFoot { get; init; }

    /// <summary>In the right fist, with +Z along the barrel: a weapon's grip goes here.</summary>
    public required Entity RightPalm { get; init; }

    /// <summary>The point of the left hand that meets a weapon's fore grip, turned as the weapon is.</summary>
    public required Entity LeftPalm { get; init; }

    public Entity RightHand => RightPalm.Parent!;
    public Entity LeftHand => LeftPalm.Parent!;

    /// <summary>
    /// Turns the trunk, with arms and weapon, and the head towards a point, each by its share of
    /// <paramref name="weight"/>. A <paramref name="clamp"/> of 0 allows any turn, 0.5 a quarter turn, 1 none.
    /// Returns the direction in which the trunk then aims.
    /// </summary>
    public Vector3 LookAt(Vector3 point, float weight, float body, float head, float clamp)
    {
        var facing = Body.Rotation;
        var wanted = Quaternion.Facing(facing.Reversed.Turn(point - Head.Position)).Angles;
        var limit = 180 * (1 - Maths.ClampToUnit(clamp));
        var pitchLimit = Math.Min(limit, SteepestLook);
        var angles = new Vector3(
            Math.Clamp(Maths.TurnBetween(0, wanted.X), -pitchLimit, pitchLimit),
            Math.Clamp(Maths.TurnBetween(0, wanted.Y), -limit, limit),
            0
        );

        var (chestWas, headWas) = (Chest.Rotation, Head.Rotation);
        Spine.Rotation = Share(body * SpineShare) * Spine.Rotation;
        Chest.Rotation = Share(body) * chestWas;
        Head.Rotation = Share(Math.Max(body, head)) * headWas;
        return Share(body).Turn(Body.Forward);

        Quaternion Share(float share) => facing * Quaternion.FromAngles(angles * (weight * share)) * facing.Reversed;
    }

    /// <summary>Brings a palm to a place by bending its arm.</summary>
    public static void Place(Entity palm, Vector3 position, Quaternion rotation, float weight = 1)
    {
        var hand = rotation * palm.LocalRotation.Reversed;
        Ik.Reach(palm.Parent!, position - hand.Turn(palm.LocalPosition), hand, weight);
    }

    /// <summary>Puts the left hand on a weapon's fore grip.</summary>
    public void Support(Entity foreGrip, float weight = 1) =>
        Place(LeftPalm, foreGrip.Position, foreGrip.Rotation, weight);
}
