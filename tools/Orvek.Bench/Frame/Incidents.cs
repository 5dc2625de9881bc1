using System.Collections;
using Orvek.Content;
using Orvek.Game;

namespace Orvek.Bench;

/// <summary>
/// Brings about, early in the fight and one at a time, what a player first meets in a match: a shot, a thrown grenade,
/// an explosion, a weapon picked up, a look through its telescope, and his own death. Each is noted at the frame in
/// which it happens, so that the frames that follow can be told apart. The first shot, explosion and death are
/// whoever's come first.
/// </summary>
internal sealed class Incidents(GameHost host, Action<string> tell)
{
    /// <summary>Seconds of fighting between two incidents, so that one's frames are not another's.</summary>
    private const double Apart = 3;

    /// <summary>Seconds after the spawn, when the soldier is no longer protected.</summary>
    private const double Start = 4;

    /// <summary>Seconds for which the telescope is held to the eye.</summary>
    private const double Sighting = 1.5;

    /// <summary>Seconds to wait for a weapon that is picked up, and for it to be ready once in hand.</summary>
    private const double Patience = 3;

    private const double Readying = 1;

    private readonly List<(string Name, int Frame)> seen = [];
    private Func<int> frames = () => 0;

    /// <summary>The incidents, each with the index of the first frame that shows it.</summary>
    public IReadOnlyList<(string Name, int Frame)> Seen => seen;

    /// <summary>Whether the routine holds the controls, so that the skirmisher should not.</summary>
    public bool IsActing { get; private set; }

    /// <summary>
    /// A routine of one step for each frame. <paramref name="frames"/> gives the number of frames noted so far and
    /// <paramref name="click"/> a routine that clicks a named control.
    /// </summary>
    public IEnumerator Run(Func<int> frames, Func<double> seconds, Func<string, IEnumerator> click)
    {
        this.frames = frames;
        var manager = kx_GameManager.Instance;
        var (sawShot, sawBlast, sawDeath, wasAlive) = (false, false, false, false);
        var (grenadeAt, pickUpAt, deathAt) = (Start, Start + Apart * 2, Start + Apart * 4);
        var (thrown, pickedUp, died) = (false, false, false);
        while (true)
        {
            if (!sawShot && host.Input.IsHeld(Key.MouseLeft))
                sawShot = Note("shot");
            if (!sawBlast && host.Scene.Find<kx_Blast>() is not null)
                sawBlast = Note("explosion");
            if (!sawDeath && wasAlive && Alive(manager) is null)
                sawDeath = Note("death");
            wasAlive = Alive(manager) is not null;

            if (!thrown && seconds() >= grenadeAt && Alive(manager) is not null)
            {
                thrown = true;
                yield return Act(Tap(Key.G), "grenade");
            }
            else if (!pickedUp && seconds() >= pickUpAt && Alive(manager) is { } soldier)
            {
                pickedUp = true;
                yield return Act(PickUp(soldier, seconds), null);
            }
            else if (!died && seconds() >= deathAt && Alive(manager) is not null)
            {
                died = true;
                yield return Act(Die(manager), null);
            }
            else
            {
                yield return null;
            }
        }

        IEnumerator Act(IEnumerator action, string? name)
        {
            IsActing = true;
            foreach (var key in (Key[])[Key.MouseLeft, Key.MouseRight, Key.LeftShift, Key.W])
            {
                if (host.Input.IsHeld(key))
                    host.Input.Send(InputEvent.Release(key));
            }
            yield return null;
            if (name is not null)
                Note(name);
            yield return action;
            IsActing = false;
        }

        IEnumerator Die(kx_GameManager manager)
        {
            yield return Tap(Key.Escape);
            yield return click("match.suicide");
            while (Alive(manager) is not null)
                yield return null;
            host.Input.Send(InputEvent.Press(Key.Escape));
            yield return null;
            host.Input.Send(InputEvent.Release(Key.Escape));
        }
    }

    private bool Note(string name)
    {
        seen.Add((name, frames()));
        tell(name);
        return true;
    }

    private static Entity? Alive(kx_GameManager manager) =>
        manager.OurPlayer is { } soldier && !soldier.Get<kx_PlayerDamageManager>().dead ? soldier : null;

    private IEnumerator Tap(Key key)
    {
        host.Input.Send(InputEvent.Press(key));
        yield return null;
        host.Input.Send(InputEvent.Release(key));
    }

    /// <summary>
    /// Stands the soldier at the map's first scoped weapon, or at its first weapon, takes it, and looks through its
    /// sight once it is in his hands.
    /// </summary>
    private IEnumerator PickUp(Entity soldier, Func<double> seconds)
    {
        var pickUps = host.Scene.All<kx_GunPickUp>().ToArray();
        var pickUp =
            pickUps.FirstOrDefault(it => Arsenal.Weapons[it.GunID].Handling.IsScoped) ?? pickUps.FirstOrDefault();
        if (pickUp is null)
            yield break;

        soldier.Position = pickUp.Position;
        for (var wait = 0; wait < 10 && !pickUp.Into; wait++)
            yield return null;
        Note("pick-up");
        yield return Tap(Key.E);
        var guns = soldier.GetBelow<kx_GunManager>();
        for (var end = seconds() + Patience; guns.GetCurrentGunID != pickUp.GunID && seconds() < end; )
            yield return null;
        if (guns.GetCurrentGunID != pickUp.GunID)
            yield break;
        for (var end = seconds() + Readying; seconds() < end; )
            yield return null;

        host.Input.Send(InputEvent.Press(Key.MouseRight));
        Note("scope");
        for (var end = seconds() + Sighting; seconds() < end; )
            yield return null;
        host.Input.Send(InputEvent.Release(Key.MouseRight));
    }
}
