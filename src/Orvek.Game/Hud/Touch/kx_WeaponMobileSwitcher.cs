namespace Orvek.Game;

/// <summary>The buttons for the next and the previous weapon, and the picture of the one chosen.</summary>
public sealed class kx_WeaponMobileSwitcher : Component
{
    public required Picture PreviewImage { get; init; }

    public void ChangeWeapon(bool forward)
    {
        if (kx_GameManager.Instance.OurPlayer?.FindBelow<kx_GunManager>() is not { IsLive: true } guns)
            return;

        if (guns.PlayerEquip[forward ? guns.SwitchNext() : guns.SwitchPrevious()] is { } chosen)
            PreviewImage.Texture = kx_GameData.Instance.GetWeapon(chosen.GunID).GunIcon;
    }
}
