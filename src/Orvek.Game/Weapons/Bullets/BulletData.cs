namespace Orvek.Game;

/// <summary>One shot, as a weapon hands it to a bullet or a projectile. A weapon refills its one record for each.</summary>
public sealed class BulletData
{
    public int WeaponID { get; set; }
    public string WeaponName { get; set; } = "";
    public float Damage { get; set; }

    /// <summary>The character who fired, whom the shot passes through.</summary>
    public Entity? Shooter { get; set; }

    /// <summary>Where the shooter stood.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The push given to a loose body.</summary>
    public float ImpactForce { get; set; }

    public float MaxSpread { get; set; }
    public float Spread { get; set; }

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; }

    /// <summary>It replays another client's shot, and so only shows.</summary>
    public bool isNetwork { get; set; }
}
