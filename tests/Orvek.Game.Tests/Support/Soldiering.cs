using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>Places a player's soldier, deals it blows, and reads how it moves and fares.</summary>
public static class Soldiering
{
    /// <summary>How far over the floor a soldier's middle is put, so that the capsule just clears it.</summary>
    public const float MiddleHeight = 1.02f;

    extension(Device player)
    {
        public kx_FirstPersonController Legs => player.Body.Get<kx_FirstPersonController>();

        public kx_PlayerDamageManager Vitals => player.Body.Get<kx_PlayerDamageManager>();

        public Vector3 Feet => player.Body.Position + Vector3.Down;

        /// <summary>Stands the soldier on a point of the floor, facing so many degrees clockwise from north.</summary>
        public void StandAt(Vector3 floor, float heading = 0)
        {
            player.Body.Place(floor + Vector3.Up * MiddleHeight, Quaternion.FromAngles(0, heading, 0));
            player.Wait(0.3f);
        }

        /// <summary>Deals another player a blow as a hit of this one's would, without the aiming.</summary>
        public void Hurt(Device victim, float damage, bool headShot = false) =>
            player.Do(() =>
                player
                    .CopyOf(victim)
                    .Get<kx_PlayerDamageManager>()
                    .GetDamage(
                        new DamageData
                        {
                            Damage = damage,
                            From = player.Host.Network.NickName,
                            Direction = player.Body.Position,
                            isHeadShot = headShot,
                        }
                    )
            );
    }
}
