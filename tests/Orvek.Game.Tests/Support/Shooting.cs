using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Arranges soldiers for a shot, and reads their weapons.</summary>
public static class Shooting
{
    /// <summary>Long enough for any weapon to be put away and the next to be drawn.</summary>
    public const float SwitchSeconds = 1.1f;

    extension(Device player)
    {
        public Entity Body => player.Read(() => kx_GameManager.Instance.OurPlayer!);

        public kx_GunManager Guns => player.Body.GetBelow<kx_GunManager>();

        public kx_Gun Gun => player.Guns.CurrentGun!;

        /// <summary>Another player's soldier, as this one sees it.</summary>
        public Entity CopyOf(Device other) => player.Host.Network.FindView(other.Body.Get<NetworkView>().Id)!.Entity;

        /// <summary>Exchanges the weapon in hand for any of the catalogue, and waits until it is drawn.</summary>
        public kx_Gun TakeUp(int weapon)
        {
            player.Do(() => player.Guns.ChangeTo(weapon));
            player.Wait(SwitchSeconds);
            return player.Gun;
        }

        /// <summary>Stands two soldiers on open, level ground, each looking at the other's chest.</summary>
        public void SquareOff(Device other, float metres)
        {
            var (here, there) = OpenLane(player.Host, metres);
            (player.Body.Position, other.Body.Position) = (here, there);
            player.Wait(0.6f);
            player.AimAt(other);
            other.AimAt(player);
        }

        public void AimAt(Device other) =>
            player.AimAt(player.CopyOf(other).Position + Vector3.Up * Device.ChestAboveMiddle);

        public void AimAt(Vector3 point) => player.Face(() => point);

        public void ShootDead(Device victim)
        {
            for (var bursts = 0; victim.State.Health > 0; bursts++)
            {
                Assert.True(bursts < 10, $"{victim} outlives {player}'s magazine.");
                player.Face(victim.Name);
                player.Mouse(seconds: 0.2f);
                player.Wait(0.6f);
            }
        }

        /// <summary>Waits until the soldier stands and can be hurt.</summary>
        public void UntilVulnerable() =>
            player.Until(
                () =>
                    kx_GameManager.Instance.OurPlayer?.Find<kx_PlayerDamageManager>()
                        is { isProtectionEnable: false, health: > 0 },
                seconds: 20
            );
    }

    /// <summary>Two places for the middles of soldiers, so many metres apart on open, level ground.</summary>
    public static (Vector3 Here, Vector3 There) OpenLane(GameHost host, float metres)
    {
        const float Room = 0.8f;
        const int Headings = 16;
        var solid = LayerSet.Of(Layers.World, Layers.Barrier);
        var lanes =
            from spawn in Maps.ByName(host.Scene.Name).Marks.Spawns
            from heading in Enumerable.Range(0, Headings)
            let here = spawn.Spot.Position + Vector3.Up * Soldiering.MiddleHeight
            let way = (spawn.Spot.Rotation * Quaternion.FromAngles(0, 360f * heading / Headings, 0)).Turn(
                Vector3.Forward
            )
            where host.Physics.SweepBall(here, Room, way, Math.Max(metres, 12), solid) is null
            let there = here + way * metres
            where host.Physics.Ray(there, Vector3.Down, Soldiering.MiddleHeight + 0.1f, solid) is not null
            select (here, there);
        return lanes.First();
    }
}
