/*
 * Builds the block south-east of the crossroads: a two-level house, two outside ways up to its
 * terrace level, the furniture and the street props around it. One Storey height is shared by the
 * house, steps, decks and railings, but their places on the plan are separate numbers, so moving
 * the house means moving them too. Calls on map use map coordinates, while those on house, upper,
 * office and floor count from that part's own centre.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    /// <summary>The customs house, with an upper room and a terrace over the square. Its colour is yellow.</summary>
    private static void Customs(Site map)
    {
        const float Storey = 3.8f;
        var style = Painted(0xF5CF72, 0x4E8466) with { Floor = Surfaces.Tiles.In(0xD9C7A8), Deck = Stock.Boards };
        var house = map.At(23, -22).Building(style, 18, 12);
        var upper = house.Room(Storey, "wdwwow", "wdw", "owdwow", "wdo");
        // The side strings run south, east, north, west. The two blanks among the eight bays of
        // the south side open x 14 to 16.25, where the stone landing meets the terrace; the blank
        // east side adjoins the office.
        upper.Part(-4.5f, 0, 9, 12).Parapet("  ......", " ", ".", ".");
        var office = upper.Part(4.5f, 0, 9, 12);
        office.Room(3.6f, "wow", "wwd", "owo", "odw").Hipped(Surfaces.Shingles.In(0xC96B4A), 2.6f).Chimney(2, 2, 2.4f);
        house.North.At(new Vector3(1.5f, 2.85f, 0)).Signboard("CUSTOMS", 0x3E6E54, height: 0.6f);
        house.West.Up(3.3f).Awning(0x4E8466, 3.4f, 1.3f);
        house.East.At(new Vector3(-2, 2.4f, 0)).AirCooler();

        var stone = Surfaces.Ashlar.In(0xCFC8B8);
        // The flight climbs 6.6 westwards from x 23 and ends at x 16.4, the east edge of the
        // landing box (15.2 + 1.2).
        map.At(23, -29.2f, -90).Steps(stone, 2.2f, Storey, 6.6f);
        map.Box(stone, new(15.2f, 0, -29.2f), new(2.4f, Storey, 2.4f));
        map.At(new Vector3(15.2f, Storey, -29.2f)).Railings(Stock.Iron, 2.4f, 2.4f, ".", " ", " ", ".");
        map.Railing(Stock.Iron, new(23, 0, -30.25f), new(16.4f, Storey, -30.25f));
        var landing = map.At(33.3f, -18).Deck(Stock.Grating, Stock.Iron, 2.6f, 3, Storey);
        landing.Railings(Stock.Iron, 2.6f, 3, " ", ".", ".", " ");
        // Starting at z -26 and running 6.5, these end at z -19.5, the south edge of the 3-deep
        // landing centred on z -18.
        map.At(33.4f, -26).Stairs(Stock.Grating, Stock.Iron, 2.2f, Storey, 6.5f);

        house.Inside(0).At(-6, 0).Poster("FERRY", Navy);
        house.Inside(1).At(2, 0).Poster("ISLES", Teal);
        var floor = house.Site.Up(0.05f);
        floor.At(0.2f, -2.2f, 90).Wall(style, 7, Storey - 0.3f, "o.");
        floor.At(-4.5f, 1.5f).Table(2.6f);
        floor.At(5, -2).Table();
        floor.At(3.2f, -5.4f, 180).Lockers(0x7C9A86, 3);
        floor.At(6.6f, 4.4f).Crates();
        floor.At(-6.8f, -5.2f, 180).Bench();
        floor.MedicalKit(3, 1.5f);
        foreach (var x in (float[])[-4.5f, 4.5f])
            upper.Site.At(new Vector3(x, -0.28f, 0)).Pendant(0.2f, brightness: 0.55f);
        office.Site.Up(3.32f).Pendant(0.2f, brightness: 0.55f);
        office.Site.At(1, -2.5f).Table();
        office.Site.AmmoKit(0, 2);
        upper.Site.At(-5.5f, 1.5f, 20).Crates();
        upper.Site.WeaponPickUp(-3, 4);

        map.At(12.5f, -11, 75).Car(Rust);
        map.At(27, -11.5f, 95).Car(Teal);
        map.At(20, -12).Sandbags();
        map.At(9, -26, 90).RoadBlock();
        map.At(27.5f, -35, 80).Lorry(Moss, 0x8A9A78);
        map.At(17.5f, -35.5f, 30).Crates(tall: true);
        map.At(38, -29).CableDrum();
        Planter(map.At(9.5f, -31), tree: true);
    }
}
