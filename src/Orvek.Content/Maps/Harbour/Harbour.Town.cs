/*
 * Closes the map on its south, west and east sides and fills the view beyond with ground, silos,
 * town blocks and hills. It also holds the building styles and house colours that other areas of
 * the harbour draw on. Town places things by loops over an index, and TownHouse turns that index
 * into colours, height and shop front, so the street varies without any dice.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    private static readonly uint[] HouseColors = [0xF0B8A0, 0xA9CFE0, 0xF3DC9A, 0xB9D6B0, 0xF4EEE0, 0xE39A82];
    private static readonly string[] Shops = ["CHANDLER", "THE ANCHOR", "BAKERY", "NETS & ROPE"];

    /// <summary>
    /// Plastered style with shutters on. Callers adjust the result using a with expression, as the
    /// fish market does to drop the shutters.
    /// </summary>
    private static Architecture Painted(uint wall, uint accent) =>
        new(Surfaces.Plaster.In(wall), Surfaces.Concrete.In(0xFFFCF2), Surfaces.Steel.In(accent))
        {
            Plinth = Surfaces.Ashlar.In(0xABA79E),
            Shutters = true,
        };

    private static Architecture Brickwork(uint wall, uint accent) =>
        new(Surfaces.Brick.In(wall), Surfaces.Concrete.In(0xE4DED0), Surfaces.Concrete.In(accent));

    private static Architecture Shed(uint wall, uint accent) =>
        new(Surfaces.Corrugated.In(wall), Stock.WhitePaint, Surfaces.Steel.In(accent)) { Plinth = Stock.Cement };

    /// <summary>What closes the map on its three land sides, and the town and hills beyond.</summary>
    private static void Town(Site map)
    {
        // Two runs of four houses, each 10 wide, cover x -43.5 to -3.5 and 5.5 to 45.5. The 9-wide
        // gap left around x 1 is the road gate, closed by the boom and the fence of the same
        // width.
        for (var i = 0; i < 8; i++)
            TownHouse(map.At(i < 4 ? -38.5f + i * 10 : 10.5f + (i - 4) * 10, -Half - 4, 180), i);
        map.At(1, -Half + 0.2f, 180).BoomGate(8);
        map.At(1, -Half - 3.8f).Fence(9, 3.2f);
        map.Decor.Box(Stock.Iron, new(1, 6, -Half - 0.4f), new(9, 0.3f, 0.3f));
        map.At(new Vector3(1, 5.6f, -Half - 0.25f), 180).Signboard("SALTGATE DOCKS", Navy, height: 1.1f);

        (Architecture Style, float Height, string Name)[] stores =
        [
            (Shed(0x86A9C4, Navy), 6.5f, "ICE WORKS"),
            (Brickwork(0xB98A6E, Rust), 9, "BONDED STORE"),
            (Shed(0xDDD6C0, Rust), 7, "SHIP REPAIR"),
            (Brickwork(0xC9705A, Ochre), 8, "SAIL LOFT"),
        ];
        // Four stores of 20 fill the whole west side, 2 × Half = 80. Turned by -90 and set 6 back,
        // half their depth, they have their local south fronts on the map's edge, so the signs
        // face inwards.
        for (var i = 0; i < stores.Length; i++)
        {
            var store = map.At(-Half - 6, -30 + i * 20, -90).Building(stores[i].Style, 20, 12);
            store.Block(stores[i].Height, "hRhDh", "hhh", ".", "hhh").Gable(Surfaces.Corrugated.In(0x8C959C), 2.6f);
            store.South.At(new Vector3(2, 3.2f, 0)).Signboard(stores[i].Name, Stock.Ink, height: 0.8f);
        }

        map.At(Half + 0.2f, 0, 90).Fence(2 * Half, 3.2f);
        uint[] colors = [Rust, Navy, Teal, Ochre, Moss, Ash];
        // The product is taken before the remainder, so the stacks behind the fence repeat the
        // heights 1, 3, 2.
        for (var i = 0; i < 11; i++)
            map.At(Half + 3, -35 + i * 6.9f, 90)
                .Containers([.. Enumerable.Range(0, 1 + i * 5 % 3).Select(_ => map.Dice.Pick(colors))]);

        var beyond = map.Scenery;
        beyond.Ground(Tarmac, -420, -420, 420, -48, tile: 420);
        // Fills the ground on both sides, x 48 to 420 and its mirror image, up to the shore at
        // Half where the sea takes over.
        foreach (var side in Sides.Both)
            beyond.Ground(Tarmac, side * 234 - 186, -48, side * 234 + 186, Half, tile: 420);
        for (var silo = 0; silo < 3; silo++)
            beyond.At(60, -12 + silo * 11, 90).Tank(Stock.Cement, Surfaces.Concrete.In(Teal), 5, 20);
        foreach (var plot in beyond.Ring(26, 88, 16, from: 95, to: 280))
        {
            // Heights are whole multiples of 3.25, such as 4 × 3.25 = 13. The width must stay
            // above 8, because the roof ridge below is 8 shorter: a block 12 wide gets a ridge of
            // 4.
            var size = new Vector3(map.Dice.Between(12, 18), 3.25f * map.Dice.Whole(4, 9), 13);
            plot.Box(Surfaces.Facade.In(map.Dice.Pick(HouseColors)), default, size);
            plot.Taper(
                Surfaces.Shingles.In(0xB9664A),
                new(0, size.Y, 0),
                new(size.X + 1, 3.2f, 14),
                new(size.X - 8, 0.2f)
            );
        }
        foreach (var plot in beyond.Ring(9, 230, 30, from: 80, to: 290))
            plot.Mountain(Surfaces.Foliage.In(0x6F9C5C), 210, map.Dice.Between(55, 85), Surfaces.Rock.In(0xC9C2AE));
        // This ring starts from sea level, since its hills rise out of the water and not from the
        // land.
        foreach (var plot in beyond.Up(SeaLevel).Ring(3, 300, 30, from: -65, to: 60))
            plot.Mountain(Surfaces.Rock.In(0xA9A592), 130, map.Dice.Between(26, 44), Surfaces.Turf.In(0x6F9A58));
    }

    /// <summary>
    /// Builds one house of the street. The number picks accent and wall colour by remainder from
    /// lists of four and six, so neighbours differ in both.
    /// </summary>
    private static void TownHouse(Site site, int number)
    {
        uint[] accents = [Teal, Rust, Navy, Moss];
        var accent = accents[number % accents.Length];
        var house = site.Building(Painted(HouseColors[number % HouseColors.Length], accent), 10, 8);
        var top = house.Block(3.8f, "wDw", "w", ".", "w").Block(3.2f, "www", "w", ".", "w");
        // Houses 1, 4 and 7 stay at two storeys, 3.8 + 3.2 = 7, and the others get a third.
        if (number % 3 != 1)
            top = top.Block(3.2f, "www", "w", ".", "w");
        top.Gable(Surfaces.Shingles.In(number % 2 == 0 ? 0xC96B4Au : 0x77808Cu), 2.6f).Chimney(3, 0, 3);
        house.South.At(4.5f, 0).Drainpipe(7);
        // Even houses get an awning, odd ones a shop sign. Halving the number turns 1, 3, 5, 7
        // into 0, 1, 2, 3, so each shop name is used once.
        if (number % 2 == 0)
            house.South.Up(3.4f).Awning(accent, 8, 1.2f);
        else
            house.South.Up(2.7f).Signboard(Shops[number / 2 % Shops.Length], accent, height: 0.65f);
    }
}
