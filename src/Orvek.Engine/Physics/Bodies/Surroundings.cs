using Jitter2;
using Jitter2.Dynamics;

namespace Orvek.Engine;

/// <summary>The solver's copies of what loose bodies are near. The rest of the world is never shown to it.</summary>
internal sealed class Surroundings
{
    // A collider's copy is kept for this many steps after the last body left, in case one comes back.
    private const int Patience = 25;

    private readonly Dictionary<Obstacle, RigidBody> scenery = [];
    private readonly List<Copy> copies = [];

    public void Admit(Obstacle obstacle, World world)
    {
        if (obstacle.Collider.IsScenery)
        {
            if (!scenery.ContainsKey(obstacle))
                scenery.Add(obstacle, MakeTwin(obstacle, world));
            return;
        }

        foreach (var copy in copies)
        {
            if (copy.Collider != obstacle.Collider)
                continue;
            copy.IdleSteps = 0;
            return;
        }
        copies.Add(new Copy(obstacle.Collider, MakeTwin(obstacle, world)));
    }

    /// <summary>Moves the copies to where their colliders are now, and drops those that are out of date.</summary>
    public void Follow()
    {
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            var (twin, solid) = (copy.Twin, copy.Collider.Solid);
            var gone =
                copy.Collider is not { IsLive: true, IsTrigger: false, Carrier: null } || solid.Shape != copy.Shape;
            if (gone || ++copy.IdleSteps > Patience && twin.Contacts.Count == 0)
            {
                Wake(twin);
                twin.World.Remove(twin);
                copies.RemoveAt(i);
            }
            else if (solid.Position != (Vector3)twin.Position || solid.Rotation != (Quaternion)twin.Orientation)
            {
                Wake(twin);
                (twin.Position, twin.Orientation) = (solid.Position, solid.Rotation);
            }
        }
    }

    public void Clear()
    {
        foreach (var twin in scenery.Values)
            twin.World.Remove(twin);
        foreach (var copy in copies)
            copy.Twin.World.Remove(copy.Twin);
        scenery.Clear();
        copies.Clear();
    }

    private static void Wake(RigidBody support)
    {
        foreach (var contact in support.Contacts)
            (contact.Body1 == support ? contact.Body2 : contact.Body1).SetActivationState(true);
    }

    private static RigidBody MakeTwin(Obstacle obstacle, World world)
    {
        var twin = world.CreateRigidBody();
        (twin.Position, twin.Orientation) = (obstacle.Solid.Position, obstacle.Solid.Rotation);
        (twin.MotionType, twin.Friction) = (MotionType.Static, 0);
        twin.AddShape(
            new TwinShape(new Solid(obstacle.Solid.Shape, Vector3.Zero), obstacle.Collider),
            MassInertiaUpdateMode.Preserve
        );
        return twin;
    }

    /// <summary>The twin of a collider that may move.</summary>
    private sealed class Copy(Collider collider, RigidBody twin)
    {
        public Collider Collider => collider;
        public RigidBody Twin => twin;
        public Shape Shape { get; } = collider.Solid.Shape;
        public int IdleSteps { get; set; }
    }
}
