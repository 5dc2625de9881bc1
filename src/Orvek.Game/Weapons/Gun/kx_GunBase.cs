namespace Orvek.Game;

/// <summary>What the rest of the game reads of a first-person weapon.</summary>
public abstract class kx_GunBase : kx_ManagedBehaviour
{
    /// <summary>The weapon's index in the catalogue.</summary>
    public required int GunID { get; init; }

    public kx_GunInfo Info => field ??= kx_GameData.Instance.GetWeapon(GunID);

    /// <summary>The rounds in the magazine.</summary>
    public int bulletsLeft { get; set; }

    public bool isAimed { get; set; }

    public bool isFiring { get; set; }
}
