namespace Orvek.Content;

/// <summary>A pattern that any weapon can wear in place of its factory coat, once it has been bought as a skin.</summary>
/// <param name="Name">Also the name of the skin that unlocks it.</param>
/// <param name="Preview">The pattern itself.</param>
/// <param name="SoldOn">The ID of the weapon that shows it in the shop.</param>
/// <param name="Offer">Its price and chest.</param>
public sealed record Camouflage(string Name, Texture Preview, int SoldOn, Offer Offer)
{
    /// <summary>The name of camouflage 0, which is each weapon's <see cref="WeaponDesign.FactoryCoat"/>.</summary>
    public const string FactoryName = "Factory";

    /// <summary>Every pattern. A pattern's ID is its place here plus one, and is stored on players' devices.</summary>
    public static IReadOnlyList<Camouflage> All { get; } =
    [
        new("Woodland", Blotches(0x76894F, 0xB0A06C, 0x61492F, 0x2C3325), 0, Offer.Orods(90)),
        new("Sandstorm", Blotches(0xEBD5A4, 0xC9A66B, 0x9C7748, 0xF7EDD2), 7, Offer.Orods(400)),
        new("Whiteout", Blotches(0xF4F7FA, 0xBCC8D4, 0x8797A8, 0x4A5666), 4, Offer.Orods(600)),
        new("City Grid", Blotches(0xA8AFB8, 0x747D89, 0xDDE1E6, 0x383E47, cells: 48), 1, Offer.Orods(60)),
        new("Harbour Grid", Blotches(0x4779B5, 0x2A4A7C, 0x93BCE3, 0x17253F, cells: 48), 19, Offer.Orods(450)),
        new("Autumn", Blotches(0xD98C32, 0xA84524, 0xEBC160, 0x4F3020), 8, Offer.Orods(500)),
        new("Tiger", Stripes(0xFF9A26, 0xFFD08A, 0x211B18), 13, Offer.Coins(200)),
        new("Zebra", Stripes(0xF2F2EE, 0xFFFFFF, 0x1D1D20), 21, Offer.Orods(700)),
        new("Jungle Stripe", Stripes(0x6C9A48, 0xC2C070, 0x1F3320), 12, Offer.Orods(650)),
        new("Magma", Scales(0x2A2426, 0x4C4042, 0xFF6A1A, 7), 11, Offer.Coins(280)),
        new("Glacier", Scales(0x58B4E8, 0xBDE9FF, 0xFFFFFF, 8), 2, Offer.Coins(220)),
        new("Viper", Scales(0x2F8F4A, 0xA6DB52, 0x12301C, 22), 15, Offer.Coins(220)),
        new("Afterglow", Scales(0x38206B, 0x7A38B8, 0x38F2E6, 6), 9, Offer.Coins(320)),
        new("Bullion", Scales(0xF2BC3A, 0xFFE384, 0xC48A1E, 10), 28, Offer.Coins(500)),
    ];

    public Material Material { get; } = new() { Texture = Preview, Rim = Coats.Rim };

    /// <summary>Three layers of patches on a ground, in square cells if a number of them is given.</summary>
    private static Texture Blotches(uint ground, uint first, uint second, uint third, int cells = 4096) =>
        Coats.Paint(
            (u, v) =>
            {
                (u, v) = (MathF.Floor(u * cells) / cells, MathF.Floor(v * cells) / cells);
                return Color
                    .Hex(ground)
                    .Blend(Color.Hex(first), Patch(1, 0.52f))
                    .Blend(Color.Hex(second), Patch(11, 0.57f))
                    .Blend(Color.Hex(third), Patch(21, 0.62f));

                float Patch(int seed, float level) => Grain.Ramp(level, level + 0.012f, Grain.Clouds(u, v, 6, seed));
            }
        );

    private static Texture Stripes(uint ground, uint light, uint stripe) =>
        Coats.Paint(
            (u, v) =>
            {
                var wave =
                    float.SinPi(2 * (u * 9 + v * 3 + Grain.Clouds(u, v, 4, 5) * 2.2f))
                    + Grain.Blobs(u, v, 9, 7, 9)
                    - 0.5f;
                return Color
                    .Hex(ground)
                    .Blend(Color.Hex(light), Grain.Ramp(0.4f, 0.8f, Grain.Clouds(u, v, 3)))
                    .Blend(Color.Hex(stripe), Grain.Ramp(0.3f, 0.45f, wave));
            }
        );

    private static Texture Scales(uint dark, uint light, uint seam, int count) =>
        Coats.Paint(
            (u, v) =>
            {
                var cell = Grain.Cells(u, v, count);
                return Color
                    .Hex(seam)
                    .Blend(
                        Color.Hex(dark).Blend(Color.Hex(light), cell.Id),
                        Grain.Ramp(0.01f, 0.07f, cell.Joint * count)
                    );
            }
        );
}
