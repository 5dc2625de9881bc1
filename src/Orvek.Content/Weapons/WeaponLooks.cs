namespace Orvek.Content;

/// <summary>What a weapon shows alike in the player's own hands and in another's.</summary>
public static class WeaponLooks
{
    /// <summary>The size of its muzzle flash in the player's own hands: small enough to leave the target in view.</summary>
    public static float FlashSize(WeaponDesign design) =>
        design.Audio.Fire == design.Audio.Suppressed ? 0.3f
        : design.Type is GunType.Shotgun or GunType.Sniper ? 1.2f
        : design.Carry == Carry.Pistol ? 0.55f
        : 0.75f;
}
