using Jitter2.Dynamics;

namespace Orvek.Engine;

internal sealed partial class Flight
{
    private const float LookMargin = 0.15f;

    // The share of a body's thickness that may sink into a surface before the solver is overruled.
    private const float CoreShare = 0.5f;

    // Knocks against one collider within this many seconds are one knock.
    private const float KnockTime = 0.07f;
    private const float LaunchTime = 0.4f;

    private readonly List<Obstacle> ahead = [];
    private readonly List<Entity> launchers = [];
    private double launchEnd;
    private (Collider? Other, double Time) lastKnock;

    private double Now => body.Host.Clock.Elapsed;

    /// <summary>Whether it goes through a collider: one of its own figure, or of a character it has only just left.</summary>
    public bool PassesThrough(Collider other)
    {
        if (other.Carrier?.Flight is { } flight)
            return flight.Figure == Figure;
        if (!IsOfCharacter(other))
            return false;

        // A ragdoll is not shovelled about by those who walk over it.
        if (joint is not null || colliders is [{ Group: not null }, ..])
            return true;

        var root = other.Entity.Root;
        return root == body.Entity.Root || Now < launchEnd && launchers.Contains(root);
    }

    private static bool IsOfCharacter(Collider collider) => collider is CharacterMover || collider.Group is not null;

    private void NoteLaunchers()
    {
        launchEnd = Now + LaunchTime;
        foreach (var collider in colliders)
        {
            simulation.Physics.FindObstacles(collider, collider.Bounds, ahead);
            foreach (var obstacle in ahead)
            {
                if (IsOfCharacter(obstacle.Collider))
                    launchers.Add(obstacle.Collider.Entity.Root);
            }
        }
    }

    /// <summary>Has the solver told of whatever the body could reach in this step.</summary>
    private void LookAhead()
    {
        if (colliders.Count == 0)
            return;

        var room = colliders[0].Bounds;
        foreach (var collider in colliders)
            room = room.Including(collider.Bounds);
        simulation.Physics.FindObstacles(
            colliders[0],
            room.Grow(body.Velocity.Length() * Clock.FixedStep + LookMargin),
            ahead
        );
        for (var i = ahead.Count - 1; i >= 0; i--)
        {
            if (PassesThrough(ahead[i].Collider))
                ahead.RemoveAt(i);
            else
                simulation.Surroundings.Admit(ahead[i], Twin!.World);
        }
    }

    /// <summary>The solver sees only where a step ends; this bounces the body off what it crossed on the way.</summary>
    private void StopTunnelling(RigidBody twin)
    {
        if (colliders.Count == 0)
            return;

        var start = pose.Position + pose.Rotation.Turn(localCentre);
        var path = (Vector3)twin.Position - start;
        var thickness = colliders[0].Solid.Shape.InnerRadius;
        var (length, direction, core) = (path.Length(), path.Unit, thickness * CoreShare);
        if (length < core)
            return;

        Hit? first = null;
        foreach (var (solid, collider) in ahead)
        {
            if (solid.Sweep(start, start, core, direction, first?.Distance ?? length) is { } met)
                first = new Hit(met.Point, met.Normal, met.Distance, collider);
        }
        if (first is not { } hit)
            return;

        Vector3 velocity = twin.Velocity;
        var approach = Math.Max(-Vector3.Dot(velocity, hit.Normal), 0);
        var slip = velocity.OnPlane(hit.Normal);
        twin.Position = start + direction * hit.Distance + hit.Normal * (thickness - core);
        twin.Velocity =
            velocity + hit.Normal * (approach * (1 + body.Bounce)) - (slip / 3).AtMost(approach * body.Grip);
        NoteKnock(hit.Point, hit.Normal, hit.Collider);
    }

    private void NoteKnock(Arbiter arbiter)
    {
        var first = arbiter.Body1 == Twin;
        var other = (TwinShape)(first ? arbiter.Body2 : arbiter.Body1).Shapes[0];
        ref var contact = ref arbiter.Handle.Data.Contact0;
        var point = first
            ? arbiter.Body2.Position + contact.RelativePosition2
            : arbiter.Body1.Position + contact.RelativePosition1;
        NoteKnock(point, first ? -contact.Normal : contact.Normal, other.Collider);
    }

    private void NoteKnock(Vector3 point, Vector3 normal, Collider other)
    {
        var repeated = lastKnock.Other == other && Now - lastKnock.Time < KnockTime;
        lastKnock = (other, Now);
        if (!repeated)
            simulation.NoteKnock(
                body,
                colliders[0],
                new Contact(point, normal, Math.Abs(Vector3.Dot(body.Velocity, normal)), other)
            );
    }
}
