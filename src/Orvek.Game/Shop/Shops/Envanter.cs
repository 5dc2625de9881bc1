namespace Orvek.Game;

/// <summary>The inventory's weapons, owned or not, each under the panel of its gun type.</summary>
public sealed class Envanter : ShopList
{
    /// <summary>A gun type that has no panel is not listed.</summary>
    public required IReadOnlyDictionary<GunType, Widget> Panels { get; init; }

    protected override IEnumerable<(kx_ShopItemData, Widget)> BuildData() =>
        kx_ShopItemData
            .Weapons.Where(item => Panels.ContainsKey(item.gunType))
            .Select(item => (item, Panels[item.gunType]));
}
