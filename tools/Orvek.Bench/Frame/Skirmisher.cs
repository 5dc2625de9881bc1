using Orvek.Game;

namespace Orvek.Bench;

/// <summary>
/// Works the keyboard and mouse as a plain player would, so that the view shows a fight rather than a wall: runs the
/// way to the nearest enemy, and fires once he is in sight.
/// </summary>
internal sealed class Skirmisher(GameHost host)
{
    /// <summary>Mouse counts a second for each degree that the view is off.</summary>
    private const float Eagerness = 20;

    private const float FiringCone = 10;
    private const float CloseEnough = 10;
    private const float CornerReached = 0.8f;

    private readonly NavPath path = new();

    public int FramesAlive { get; private set; }

    public void Play()
    {
        var manager = kx_GameManager.Instance;
        if (manager.OurPlayer is not { } soldier || soldier.Get<kx_PlayerDamageManager>().dead)
            return;

        FramesAlive++;
        var eye = soldier.Get<kx_PlayerSettings>().PlayerCamera;
        if (Nearest(manager, eye.Position) is not { } enemy)
            return;

        var (toEnemy, distance) = (enemy - eye.Position, Vector3.Distance(enemy, eye.Position));
        var isInSight = host.Physics.Ray(eye.Position, toEnemy.Unit, distance, LayerSet.Of(Layers.World)) is null;
        var (facing, wanted) = (
            eye.Rotation.Angles,
            Quaternion.Facing(isInSight ? toEnemy : Way(soldier.Position, enemy)).Angles
        );
        var miss = new Vector2(Maths.TurnBetween(facing.Y, wanted.Y), Maths.TurnBetween(wanted.X, facing.X));
        host.Input.Send(InputEvent.MoveMouse(miss * Eagerness * host.Clock.Delta));

        var fires = isInSight && miss.Length() < FiringCone;
        Hold(Key.MouseLeft, fires);
        Hold(Key.LeftShift, fires);
        Hold(Key.W, !isInSight || distance > CloseEnough);
    }

    private static Vector3? Nearest(kx_GameManager manager, Vector3 here)
    {
        Vector3? nearest = null;
        foreach (var actor in manager.OthersActorsInScene)
        {
            if (actor is not { isAlive: true, Actor: { Exists: true, Position: var there } })
                continue;
            if (nearest is null || Vector3.Distance(here, there) < Vector3.Distance(here, nearest.Value))
                nearest = there;
        }
        return nearest;
    }

    /// <summary>The level direction in which to run.</summary>
    private Vector3 Way(Vector3 from, Vector3 to)
    {
        host.Navigation.Surface!.FindPath(from, to, path);
        for (var corner = 0; corner < path.Count; corner++)
        {
            if ((path[corner] - from) with { Y = 0 } is var way && way.Length() > CornerReached)
                return way;
        }
        return to - from;
    }

    private void Hold(Key key, bool down)
    {
        if (host.Input.IsHeld(key) != down)
            host.Input.Send(down ? InputEvent.Press(key) : InputEvent.Release(key));
    }
}
