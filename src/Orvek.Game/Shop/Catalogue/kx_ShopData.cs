namespace Orvek.Game;

/// <summary>The kinds of catalogue item. As a filter, <see cref="None"/> means all of them.</summary>
public enum ShopItemType
{
    Weapon = 0,
    Camo = 1,
    PlayerSkin = 2,
    PlayerAccesory = 3,
    None = 99,
}

/// <summary>An entry of the category drop-down.</summary>
/// <param name="Name">The key of its text.</param>
public sealed record ShopCategoryInfo(string Name, ShopItemType itemType);

/// <summary>The shops' settings asset.</summary>
public sealed class kx_ShopData
{
    public const string AssetName = "ShopData";

    public static kx_ShopData Instance => GameHost.Current.Asset<kx_ShopData>(AssetName);

    public IReadOnlyList<ShopCategoryInfo> categorys { get; init; } = [];
    public bool ShowFreeItems { get; init; } = true;
}
