/*
 * Holds the table of wearable items and the outfits put together from it. An item's position in
 * the table is its number, which the shop catalogue uses as its id and to find its slot and
 * picture, while its material name is the key for preferences and for Named. Uniforms and Backdrop
 * describe outfits by material name, and Named turns those names into numbers. Static fields are
 * set from top to bottom, so the colours must stay above the table, and the table above the lists
 * that read it.
 */
namespace Orvek.Content;

/// <summary>One item of the outfit catalogue.</summary>
/// <param name="Material">The name under which it is stored.</param>
/// <param name="Title">The name that players read.</param>
/// <param name="Color">Its dye, over its weave.</param>
/// <param name="Weave">Its pattern.</param>
internal sealed record OutfitItem(string Material, string Title, Color Color, Weave Weave = Weave.Plain);

/// <summary>The 42 items that a soldier can wear, in catalogue order.</summary>
public static class Outfits
{
    /// <summary>
    /// The position of "Mask_scull" in Items, counted from 0: six shirts, two balaclavas, four
    /// chest rigs and six other masks come before it. The shop uses it to price this mask as a
    /// patterned item although its weave is plain. An item inserted earlier in the table would
    /// shift the mask, and this number must follow.
    /// </summary>
    internal const int SkullMask = 18;

    /// <summary>
    /// Backdrop compares an item's colour with limits of 0.5 for red and 0.55 for green. Black,
    /// Blue and Green lie below both and are shown on khaki clothes; Green, for example, has
    /// 92/255, about 0.36, and 118/255, about 0.46.
    /// </summary>
    private static readonly Color Black = Color.Hex(0x383B42);
    private static readonly Color Blue = Color.Hex(0x41639A);
    private static readonly Color Green = Color.Hex(0x5C7645);
    private static readonly Color Khaki = Color.Hex(0xB0A474);
    private static readonly Color Yellow = Color.Hex(0xE6BC3C);
    private static readonly Color Red = Color.Hex(0xC23D35);
    /// <summary>
    /// White leaves a weave in its own colours. Backdrop sees only this white and not the pattern,
    /// so undyed items are shown on black clothes.
    /// </summary>
    private static readonly Color Undyed = Color.White;

    /// <summary>
    /// Items of one slot stand together: shirts 0 to 5, balaclavas 6 and 7, chest rigs 8 to 11,
    /// masks 12 to 18, pockets 19 to 21, pants 22 to 28, shemaghs 29 to 34 and jackets 35 to 41.
    /// Outfit.SlotOf is given only the number, so it has to agree with these ranges, and
    /// Outfit.ItemCount with the length. The weave also affects the price: unless issued, anything
    /// but Plain or Check sells for coins.
    /// </summary>
    internal static readonly OutfitItem[] Items =
    [
        new("Shirt_black", "Black Shirt", Black),
        new("Shirt_blue", "Blue Shirt", Blue),
        new("Shirt_FL", "Fleck Shirt", Undyed, Weave.Fleck),
        new("Shirt_green", "Green Shirt", Green),
        new("Shirt_khaki", "Khaki Shirt", Khaki),
        new("Shirt_military", "Military Shirt", Undyed, Weave.Digital),
        new("Balaclavad", "Black Balaclava", Black),
        new("Balaclava_yellow", "Yellow Balaclava", Yellow),
        new("Chest_rig", "Chest Rig", Color.Hex(0x8C6D4A)),
        new("Chest_rig_black", "Black Chest Rig", Black),
        new("Chest_rig_green", "Green Chest Rig", Green),
        new("Chest_rig_khaki", "Khaki Chest Rig", Khaki),
        new("Mask_black", "Black Mask", Black),
        new("Mask_blue", "Blue Mask", Blue),
        new("Mask_camo1", "Woodland Mask", Undyed, Weave.Woodland),
        new("Mask_camo2", "Urban Mask", Undyed, Weave.Urban),
        new("Mask_green", "Green Mask", Green),
        new("Mask_red", "Red Mask", Red),
        new("Mask_scull", "Skull Mask", Dye.Ivory),
        new("Pockets_black", "Black Pockets", Black),
        new("Pockets_green", "Green Pockets", Green),
        new("Pockets_Knaki", "Khaki Pockets", Khaki),
        new("Pants_black", "Black Pants", Black),
        new("Pants_blue", "Blue Pants", Blue),
        new("Pants_camo1", "Woodland Pants", Undyed, Weave.Woodland),
        new("Pants_camo2", "Urban Pants", Undyed, Weave.Urban),
        new("Pants_green", "Green Pants", Green),
        new("Pants_khaki", "Khaki Pants", Khaki),
        new("Pants_yellow", "Yellow Pants", Yellow),
        new("Shemagh_black", "Black Shemagh", Black.Shade(1.2f), Weave.Check),
        new("SHemagh_green", "Green Shemagh", Green.Shade(1.3f), Weave.Check),
        new("SHemagh_grey", "Grey Shemagh", Color.Hex(0xC4C8CC), Weave.Check),
        new("SHemagh_khaki", "Khaki Shemagh", Khaki.Shade(1.2f), Weave.Check),
        new("SHemagh_red", "Red Shemagh", Red.Shade(1.2f), Weave.Check),
        new("SHemagh_yellow", "Yellow Shemagh", Yellow.Shade(1.1f), Weave.Check),
        new("Jacket_black", "Black Jacket", Black),
        new("Jacket_blue", "Blue Jacket", Blue),
        new("Jacket_camo1", "Woodland Jacket", Undyed, Weave.Woodland),
        new("Jacket_camo2", "Urban Jacket", Undyed, Weave.Urban),
        new("Jacket_green", "Green Jacket", Green),
        new("Jacket_khaki", "Khaki Jacket", Khaki),
        new("Jacket_yellow", "Yellow Jacket", Yellow),
    ];

    /// <summary>Each item's material name, which is its preference key.</summary>
    public static IReadOnlyList<string> MaterialNames { get; } = [.. Items.Select(item => item.Material)];

    /// <summary>Outfits that go well together, for bots.</summary>
    public static IReadOnlyList<Outfit> Uniforms { get; } =
    [
        Named("Shirt_green", "Jacket_camo1", "Pants_camo1", "Chest_rig", "Pockets_green"),
        Named("Shirt_military", "Pants_khaki", "Chest_rig_khaki", "SHemagh_red", "Pockets_Knaki"),
        Named("Jacket_camo2", "Pants_camo2", "Chest_rig_black", "Balaclavad", "Pockets_black"),
        Named("Shirt_FL", "Pants_green", "Chest_rig_green", "SHemagh_khaki", "Mask_green"),
        Named(
            "Jacket_black",
            "Pants_black",
            "Chest_rig_khaki",
            "Balaclavad",
            "Mask_scull",
            "SHemagh_grey",
            "Pockets_Knaki"
        ),
        Named("Shirt_khaki", "Pants_camo1", "Chest_rig_green", "Pockets_green"),
        Named("Jacket_blue", "Pants_blue", "Chest_rig_black", "Mask_blue", "Pockets_black"),
        Named("Jacket_khaki", "Pants_green", "Chest_rig", "SHemagh_green"),
        Named("Shirt_black", "Pants_camo2", "Chest_rig_black", "Mask_red"),
        Named("Jacket_yellow", "Pants_black", "Chest_rig_black", "Shemagh_black", "Pockets_black"),
        Named("Jacket_green", "Pants_khaki", "Chest_rig_khaki", "Mask_camo1", "Pockets_Knaki"),
        Named("Shirt_blue", "Pants_khaki", "Chest_rig", "SHemagh_yellow"),
    ];

    /// <summary>Clothes against which an item stands out.</summary>
    internal static Outfit Backdrop(int item) =>
        Items[item].Color is { R: < 0.5f, G: < 0.55f }
            ? Named("Shirt_khaki", "Pants_khaki")
            : Named("Shirt_black", "Pants_black");

    /// <summary>
    /// Looks each name up by exact, case-sensitive match, so "Shemagh_black" and "SHemagh_green"
    /// must keep their different spelling. Named("Shirt_black", "Pants_black") hands 0 and 22 to
    /// Outfit.Of; a name that isn't in the table is handed over as -1. Since the numbers are looked
    /// up, reordering the table doesn't disturb the uniforms.
    /// </summary>
    private static Outfit Named(params string[] materials) =>
        Outfit.Of([.. materials.Select(material => Array.FindIndex(Items, item => item.Material == material))]);
}
