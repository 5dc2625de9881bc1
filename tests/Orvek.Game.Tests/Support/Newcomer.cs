namespace Orvek.Game.Tests;

/// <summary>
/// Plays the target mode as someone new to it would, by keys and mouse: slow to react, unsteady of aim, firing from the
/// hip. As a hunter they go after the target, and as the target they fight what they see. Between rounds they
/// fetch ammunition.
/// </summary>
public sealed class Newcomer(Device player, int seed)
{
    private const float Glance = 0.1f;
    private const float Reaction = 0.7f;
    private const float Sight = 30;
    private const int LowReserve = 120;

    /// <summary>Degrees by which the aim is off, either way.</summary>
    private const float Unsteadiness = 2.5f;

    private readonly Dice dice = new(seed);
    private readonly NavPath path = new();
    private readonly HashSet<Key> held = [];
    private (kx_AIShooterAgent? Bot, double Since) seen;

    /// <summary>Decides once, and lets a moment pass.</summary>
    public void Act()
    {
        var match = player.Match;
        var isHunted = match.IsHunting && player.Vitals.setHedef;
        var enemies = player.Bots.AllBots.FindAll(bot => match.IsHunting && bot.aiHedef != isHunted);
        var enemy = enemies.Where(IsInSight).MinBy(bot => bot == seen.Bot ? 0 : DistanceTo(bot.Position));
        if (enemy != seen.Bot)
            seen = (enemy, player.Playground.Elapsed);

        var fights = enemy is not null && player.Playground.Elapsed - seen.Since >= Reaction;
        var goal =
            !match.IsHunting ? Ammunition()
            : enemy is null && !isHunted ? enemies.FirstOrDefault()?.Position
            : null;
        if (fights)
            Aim(enemy!.AimTarget.Position);
        else if (goal is { } place)
            HeadFor(place);
        else if (!match.IsHunting && player.Gun.bulletsLeft < player.Gun.bulletsPerClip)
            player.Key(Key.R);
        Press(Key.MouseLeft, fights);
        Press(Key.W, goal is not null);
        player.Wait(Glance);
    }

    private Vector3 Eye => player.Guns.PlayerCamera.Position;

    private float DistanceTo(Vector3 point) => Vector3.Distance(player.Body.Position, point);

    private bool IsInSight(kx_AIShooterAgent bot) =>
        DistanceTo(bot.Position) < Sight
        && player.Host.Physics.Line(Eye, bot.AimTarget.Position, LayerSet.Of(Layers.World)) is null;

    private Vector3? Ammunition() =>
        player.Gun.numberOfClips < LowReserve
            ? player
                .Host.Scene.All<kx_AmmoKit>()
                .Where(kit => kit.IsLive)
                .MinBy(kit => DistanceTo(kit.Position))
                ?.Position
            : null;

    private void Aim(Vector3 point)
    {
        var slip = dice.InSphere() * DistanceTo(point) * MathF.Tan(Maths.Radians(Unsteadiness));
        Flick(point + slip);
    }

    private void HeadFor(Vector3 place)
    {
        if (!player.Host.Navigation.Surface!.FindPath(player.Feet, place, path))
            return;

        var corners = Enumerable.Range(0, path.Count).Select(corner => path[corner]);
        var next = corners.FirstOrDefault(corner => (corner - player.Feet).Flat.Length() > 0.6f, place);
        Flick(next with { Y = Eye.Y });
    }

    /// <summary>One move of the mouse, never corrected.</summary>
    private void Flick(Vector3 point)
    {
        var degreesPerCount = Input.AxisPerMouseCount * player.Read(() => kx_RoomMenu.Instance.m_sensitive);
        var (from, to) = (player.Guns.PlayerCamera.Entity.Angles, Quaternion.Facing(point - Eye).Angles);
        player.Look(
            Maths.TurnBetween(from.Y, to.Y) / degreesPerCount,
            Maths.TurnBetween(to.X, from.X) / degreesPerCount
        );
    }

    private void Press(Key key, bool down)
    {
        if (down && held.Add(key))
            player.Hold(key);
        else if (!down && held.Remove(key))
            player.Release(key);
    }
}
