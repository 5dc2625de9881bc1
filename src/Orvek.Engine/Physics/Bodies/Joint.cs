using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Orvek.Engine;

/// <summary>
/// Pins this object's body, at the object's origin, to another body while both are loose. Limits are degrees from the
/// pose in which the two were built. The bodies of one figure pass through each other.
/// </summary>
public sealed class Joint : Component
{
    // The share of the two bodies' difference in spin that the joint takes away in each step.
    private const float Stiffness = 0.12f;

    private Quaternion restTurn;
    private RigidBody? linked;
    private RigidBody? linkedTo;

    public required Body To { get; init; }

    /// <summary>In this object's frame: the line of the limb, or the pin of a hinge.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    /// <summary>How far the axis may lean. Zero makes a hinge.</summary>
    public float Swing { get; init; } = 45;

    /// <summary>How far it may turn about the axis, in the sense of <c>Quaternion.Around</c>.</summary>
    public (float Least, float Most) Twist { get; init; } = (-20, 20);

    /// <summary>The rotation, in the other body's frame, from which the limits count; if not set, the one at creation.</summary>
    public Quaternion? Middle { get; init; }

    /// <summary>Before each step of its body: ties the two together once both are simulated, and damps them.</summary>
    internal void Hold(RigidBody own)
    {
        if (To.Flight?.Twin is not { } other)
            return;
        if (own != linked || other != linkedTo)
            Link(own, other);
        if (!own.IsActive)
            return;

        var slip = (own.AngularVelocity - other.AngularVelocity) * (Stiffness / (own.Mass + other.Mass));
        own.Data.AngularVelocity -= slip * other.Mass;
        other.Data.AngularVelocity += slip * own.Mass;
    }

    protected override void OnCreated() => restTurn = Middle ?? To.Rotation.Reversed * Rotation;

    private void Link(RigidBody own, RigidBody other)
    {
        (linked, linkedTo) = (own, other);
        var world = own.World;
        world.CreateConstraint<BallSocket>(other, own).Initialize(Position);

        // Limits count from the pose in which they are made, so the limb is put at rest meanwhile.
        var posed = own.Orientation;
        var rest = To.Rotation * restTurn;
        var axis = rest.Turn(Axis.Unit);
        var twist = AngularLimit.FromDegree(Twist.Least, Twist.Most);
        own.Orientation = rest;
        if (Swing <= 0)
            world.CreateConstraint<HingeAngle>(other, own).Initialize(axis, twist);
        else
        {
            world.CreateConstraint<ConeLimit>(other, own).Initialize(axis, AngularLimit.FromDegree(0, Swing));
            world.CreateConstraint<TwistAngle>(other, own).Initialize(axis, axis, twist);
        }
        own.Orientation = posed;
    }
}
