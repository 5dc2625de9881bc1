/*
 * Answers the solver's questions about a collider's form through its Solid, whose pose here is
 * relative to the twin body, not the world.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvek.Engine;

/// <summary>A collider's solid as the solver sees it, placed in the frame of its twin body.</summary>
internal sealed class TwinShape(Solid solid, Collider collider) : RigidBodyShape
{
    public Collider Collider => collider;

    /// <summary>
    /// The direction is turned into the shape's own frame, and the point found there is brought
    /// back to the body's.
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result) =>
        result = solid.ToWorld(solid.Shape.Furthest(solid.Rotation.Reversed.Turn(direction)));

    public override void GetCenter(out JVector point) => point = solid.ToWorld(solid.Shape.Middle);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion turn = orientation;
        // A solid at (0, 1, 0) on an unturned body at (5, 0, 0) is placed at (5, 1, 0).
        var bounds = new Solid(
            solid.Shape,
            (Vector3)position + turn.Turn(solid.Position),
            turn * solid.Rotation
        ).Bounds;
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}
