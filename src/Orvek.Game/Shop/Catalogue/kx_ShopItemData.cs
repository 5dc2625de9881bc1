namespace Orvek.Game;

/// <summary>A catalogue item as a shop lists it.</summary>
/// <param name="ID">A weapon's or a skin's own ID.</param>
/// <param name="gunType">Of the weapon, or of the weapon that shows the skin.</param>
public sealed record kx_ShopItemData(IWare Ware, int ID, ShopItemType Type, GunType gunType = default)
{
    public static IEnumerable<kx_ShopItemData> Weapons =>
        kx_GameData.Instance.AllWeapons.Select(
            (gun, id) => new kx_ShopItemData(gun, id, ShopItemType.Weapon, gun.Type)
        );

    public static IEnumerable<kx_ShopItemData> GunSkins =>
        from gun in kx_GameData.Instance.AllWeapons
        from skin in gun.Gunskin
        select new kx_ShopItemData(skin, skin.skinID, ShopItemType.Camo, gun.Type);

    public static IEnumerable<kx_ShopItemData> CharacterSkins =>
        kx_GameData.Instance.playerSkin.Select((skin, id) => new kx_ShopItemData(skin, id, ShopItemType.PlayerSkin));

    public kx_GunInfo? GunInfo => Ware as kx_GunInfo;
    public SkinInfo? sinfo => Ware as SkinInfo;
    public bool IsOwned => Ware.unlock;
    public int Price => Ware.Price;
    public Texture? Icon => GunInfo?.GunIcon ?? sinfo?.skinIcon;

    /// <summary>A weapon's name in upper case, or a skin's in the chosen language.</summary>
    public string Name => sinfo?.Title ?? Ware.Name.ToUpperInvariant();

    /// <summary>The price as a row shows it, after its currency's letter; empty for what is free.</summary>
    public string PriceTag =>
        Currency.Of(Ware) is { } currency
            ? FormattableString.Invariant(
                $"{(currency == Currency.DOrod ? 'N' : 'O')}{Price}{(sinfo is null ? "" : " ")}"
            )
            : "";
}
