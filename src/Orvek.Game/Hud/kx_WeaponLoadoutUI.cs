namespace Orvek.Game;

/// <summary>The strip of equipped weapons that shows at a switch.</summary>
public sealed class kx_WeaponLoadoutUI : Component
{
    public void SetInitLoadout(IReadOnlyList<kx_Gun?> guns) { }

    public void ChangeWeapon(int nextSlot) { }

    public void ReplaceSlot(int slot, kx_Gun newGun) { }
}
