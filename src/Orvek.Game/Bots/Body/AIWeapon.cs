namespace Orvek.Game;

/// <summary>Why a bot pulls its trigger.</summary>
public enum FireReason
{
    /// <summary>Only with the target in front.</summary>
    Normal = 0,

    /// <summary>In passing, and so more slowly.</summary>
    OnMove = 1,
    Forced = 2,
}

/// <summary>A weapon of the catalogue as a bot handles it.</summary>
public sealed record AIWeapon
{
    public required int GunID { get; init; }
    public int Bullets { get; init; } = 30;

    /// <summary>Seconds between shots.</summary>
    public float AttackRate { get; init; } = 3;
    public float Damage { get; init; } = 20;

    /// <summary>The pool that its bullets come from.</summary>
    public string BulletName { get; init; } = PoolNames.Bullet;
    public Sound? FireAudio { get; init; }
    public IReadOnlyList<Sound> ReloadAudio { get; init; } = [];

    /// <summary>Builds it in a hand; only the weapon that a bot draws is ever built.</summary>
    public required Func<Entity, AIWeaponModel> Build { get; init; }

    public kx_GunInfo Info => kx_GameData.Instance.GetWeapon(GunID);
}

/// <summary>A weapon in a bot's hand.</summary>
public sealed record AIWeaponModel(
    Entity WeaponObject,
    Entity FirePoint,
    Entity? ForeGrip,
    IReadOnlyList<Emitter> MuzzleFlash
);
