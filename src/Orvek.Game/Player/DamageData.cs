namespace Orvek.Game;

/// <summary>The kind of harm that a blow does.</summary>
public enum DamageCause
{
    Player = 0,
    Bot = 1,
    Explosion = 3,
    FallDamage = 4,
    Self = 5,
    Map = 6,
    Fire = 7,
}

/// <summary>One blow, as any source of harm hands it to a player or a bot.</summary>
public sealed record DamageData
{
    public float Damage { get; init; } = 10;

    /// <summary>The attacker's name.</summary>
    public string From { get; init; } = "";
    public DamageCause Cause { get; init; }

    /// <summary>The place that the blow came from.</summary>
    public Vector3 Direction { get; init; }
    public bool isHeadShot { get; init; }
    public int GunID { get; init; }
}
