/*
 * Mirrors a loose Body as a rigid body in the solver and carries motion both ways. Begin builds
 * the twin and must come first. BeforeStep then hands over velocity, spin and moves from outside,
 * and AfterStep, once the solver has run, puts the object where the twin went. Between them they
 * share the obstacles found ahead and pose, the last placing both sides agreed on. End removes the
 * twin and releases the colliders.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Orvek.Engine;

/// <summary>The time for which a body is loose: its twin in the solver, and the traffic between the two.</summary>
internal sealed partial class Flight(Body body, Simulation simulation)
{
    private const float FastestSpin = 15;
    private const float RollingDrag = 3;
    private const float Teleport = 0.002f;
    private const float TeleportDegrees = 0.5f;

    // Thin limbs count as at least this thick, since the solver shakes bodies that turn too easily.
    private const float LeastLimbSize = 0.35f;
    private const float LeastSize = 0.1f;
    private const float RestingSpeed = 0.15f;
    private const float RestingSpin = 0.6f;

    private static readonly TimeSpan RestingTime = TimeSpan.FromSeconds(0.5);

    private readonly List<Collider> colliders = [];
    private Joint? joint;
    /// <summary>
    /// From the object's origin to the middle of its colliders, in the body's own axes. The twin's
    /// position is this centre, not the origin.
    /// </summary>
    private Vector3 localCentre;
    private Vector3 inertia;
    private (Vector3 Position, Quaternion Rotation) pose;

    public Body Body => body;
    public RigidBody? Twin { get; private set; }
    public bool IsAwake => Twin?.IsActive != false;
    public Vector3 Centre => body.Position + body.Rotation.Turn(localCentre);

    /// <summary>The topmost body that joints tie this one to.</summary>
    public Body? Figure { get; private set; }

    public void Begin(World world)
    {
        joint = body.Find<Joint>();
        Figure = body;
        while (Figure.Find<Joint>() is { } link && link.To != body)
            Figure = link.To;

        // The solver's own damping is 0 because BeforeStep applies the drag, which would otherwise
        // count twice.
        Twin = world.CreateRigidBody();
        (Twin.Tag, Twin.Friction, Twin.Restitution) = (this, body.Grip, body.Bounce);
        (Twin.Damping, Twin.DeactivationTime) = ((0, 0), RestingTime);
        Twin.DeactivationThreshold = (RestingSpin, RestingSpeed);
        Twin.BeginCollide += NoteKnock;
        // TakeForm goes first: TakePose needs its localCentre and NoteLaunchers its colliders.
        TakeForm(Twin);
        TakePose(Twin);
        NoteLaunchers();
    }

    public void End()
    {
        Twin?.World.Remove(Twin);
        Twin = null;
        foreach (var collider in colliders)
        {
            collider.Carrier = null;
            collider.Group?.LooseMembers -= 1;
        }
    }

    public void BeforeStep()
    {
        var twin = Twin!;
        var moved =
            Vector3.Distance(pose.Position, body.Position) > Teleport
            || pose.Rotation.AngleTo(body.Rotation) > TeleportDegrees;
        if (moved)
            TakePose(twin);
        if (moved || body.Disturbed)
            twin.SetActivationState(true);
        else if (!twin.IsActive)
            return;

        // The twist is given in world axes but inertia in the body's own, so it is turned into
        // those, divided and turned back.
        var twist = pose.Rotation.Turn(pose.Rotation.Reversed.Turn(body.Twist) / inertia);
        var spinDrag = body.SpinDrag + (twin.Contacts.Count > 0 ? RollingDrag : 0);
        twin.AffectedByGravity = body.HasGravity;
        // Dividing cannot reverse the motion, however large the drag: at a drag of 50 and a step
        // of 0.02 s the speed halves.
        twin.Data.Velocity = body.Velocity / (1 + body.Drag * Clock.FixedStep);
        twin.Data.AngularVelocity = (body.Spin + twist).AtMost(FastestSpin) / (1 + spinDrag * Clock.FixedStep);
        LookAhead();
    }

    public void HoldJoint() => joint?.Hold(Twin!);

    public void AfterStep()
    {
        var twin = Twin!;
        if (!twin.IsActive)
        {
            // This also clears Disturbed, so BeforeStep returns early until something stirs the
            // body.
            body.Settle(Vector3.Zero, Vector3.Zero);
            return;
        }

        // It measures the path from the old pose and may move the twin, so it comes before either
        // is read or replaced below.
        StopTunnelling(twin);
        Quaternion rotation = twin.Orientation;
        body.Entity.Place((Vector3)twin.Position - rotation.Turn(localCentre), rotation);
        body.Settle(twin.Velocity, twin.AngularVelocity);
        // Read back from the body, so that BeforeStep does not take this placing for a move from
        // outside.
        pose = (body.Position, body.Rotation);
    }

    private void TakePose(RigidBody twin)
    {
        pose = (body.Position, body.Rotation);
        (twin.Position, twin.Orientation) = (Centre, pose.Rotation);
    }

    private void TakeForm(RigidBody twin)
    {
        Collect(body.Entity);
        Bounds? extent = null;
        foreach (var collider in colliders)
            extent = extent?.Including(InOwnFrame(collider).Bounds) ?? InOwnFrame(collider).Bounds;
        localCentre = extent?.Centre ?? Vector3.Zero;

        foreach (var collider in colliders)
        {
            var solid = InOwnFrame(collider);
            twin.AddShape(
                new TwinShape(solid with { Position = solid.Position - localCentre }, collider),
                MassInertiaUpdateMode.Preserve
            );
            collider.Carrier = body;
            collider.Group?.LooseMembers += 1;
        }

        // That of a box of the same extent.
        var size = Vector3.Max(extent?.Size ?? Vector3.Zero, new Vector3(joint is null ? LeastSize : LeastLimbSize));
        // Each axis takes the squares of the other two sides: 1 by 2 by 3 m at 12 kg gives 13, 10
        // and 5. The least size keeps a flat or empty form from giving 0, by which BeforeStep
        // would divide.
        inertia = (new Vector3(size.LengthSquared()) - size * size) * (body.Mass / 12);
        twin.SetMassInertia(
            new JSymmetricMatrix
            {
                M11 = inertia.X,
                M22 = inertia.Y,
                M33 = inertia.Z,
            },
            body.Mass
        );
    }

    private void Collect(Entity entity)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Collider { IsLive: true, IsTrigger: false } collider)
                colliders.Add(collider);
        }
        for (var i = 0; i < entity.Children.Count; i++)
        {
            // A child with a Body of its own is left out with all below it, so its colliders are
            // not counted here too.
            if (entity.Children[i].Find<Body>() is null)
                Collect(entity.Children[i]);
        }
    }

    private Solid InOwnFrame(Collider collider)
    {
        var undo = body.Rotation.Reversed;
        return new Solid(collider.Solid.Shape, undo.Turn(collider.Position - body.Position), undo * collider.Rotation);
    }
}
