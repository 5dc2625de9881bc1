namespace Orvek.Game;

/// <summary>A player's hit box, which passes the blows that it takes on to their health.</summary>
public sealed class kx_BodyPart : Component
{
    /// <summary>Added to every blow; despite its name it is no factor.</summary>
    public float multiplier { get; init; } = 1;

    public bool TakeHeatShot { get; init; }
    public kx_PlayerDamageManager? HealtScript { get; set; }

    public void GetDamage(float damage, string from, DamageCause cause, Vector3 direction, int weapon_ID = 0) =>
        HealtScript?.GetDamage(
            new DamageData
            {
                Damage = damage + multiplier,
                From = from,
                Cause = cause,
                Direction = direction,
                isHeadShot = TakeHeatShot,
                GunID = weapon_ID,
            }
        );
}
