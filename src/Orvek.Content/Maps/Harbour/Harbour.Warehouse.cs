/*
 * Builds the warehouse on the west side: the brick hall, its roof trusses, a raised gallery with
 * two stairs, and the goods in and around it. The site it receives is already at the hall's
 * centre, so coordinates here are local and the whole area moves with that one call. Only the
 * strings of flags at the fish market are tied to where it stands.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    /// <summary>A brick hall with gates on three sides and a gallery along its west wall. Its colour is teal.</summary>
    private static void Warehouse(Site site)
    {
        const float Eaves = 7.2f;
        const float Gallery = 3.4f;
        var style = Brickwork(0xCF7F62, Teal);
        var hall = site.Building(style, 24, 20);
        hall.Hall(Eaves, "hghhgh", "hgRgh", "hghRhh", "hhdhh").Gable(Surfaces.Corrugated.In(0x6FA7A6), 3.4f);
        hall.East.Up(Eaves + 0.2f).Signboard("WAREHOUSE 2", Teal, height: 1.3f);
        hall.South.Up(4.9f).At(-6, 0).Signboard("GOODS IN", Teal, height: 0.7f);
        foreach (var wall in (Site[])[hall.South, hall.North])
        foreach (var x in (float[])[-8, 0, 8])
        {
            // The pier projects 0.2 outwards from the wall face, and the drainpipe beside it is
            // offset to clear its half-width of 0.25.
            wall.Decor.Box(style.Wall.Shade(0.88f), new(x, 0, -0.1f), new(0.5f, Eaves, 0.2f));
            wall.At(x + 0.45f, 0).Drainpipe(Eaves - 0.3f);
        }
        hall.South.At(2, 0).FuseBox();
        hall.South.At(-10, 0).Poster("FERRY", Navy);
        hall.Inside(1).At(8, 0).Shelves();
        hall.South.At(new Vector3(-2, 2.6f, 0)).AirCooler();

        foreach (var x in (float[])[-8, -2.5f, 3, 8.5f])
        {
            var truss = site.Decor.At(new Vector3(x, Eaves, 0));
            truss.Box(Stock.Iron, new(0, -0.25f, 0), new(0.2f, 0.25f, 19.4f));
            foreach (var side in Sides.Both)
            {
                truss.Beam(Stock.Iron, new(0, 0, side * 5), new(0, 3.3f, 0), 0.12f);
                // The post reaches 1.7 because halfway up the slope, 5 of 10 from the ridge, the
                // 3.4-high gable is at half its height.
                truss.Beam(Stock.Iron, new(0, 0, side * 5), new(0, 1.7f, side * 5), 0.12f);
                truss.At(0, side * 4.5f).Pendant(1.2f, 11, 0.4f);
            }
        }

        // Inside the 0.3-thick margin of the walls, the deck covers x -11.7 to -7.7 along the full
        // length of 19.4.
        var gallery = site.At(-9.7f, 0).Deck(Stock.Grating, Surfaces.Steel.In(Teal), 4, 19.4f, Gallery);
        // Nine bays of about 2.16 run along the east side. The blanks at the third and seventh are
        // centred on z -4.3 and 4.3, where the stairs arrive.
        gallery.Railings(Stock.YellowPaint, 4, 19.4f, " ", ".. ... ..", " ", " ");
        // Each flight starts at x -1.7 and runs 6 west, ending at the gallery's edge, -7.7.
        foreach (var side in Sides.Both)
            site.At(-1.7f, side * 4.3f, -90).Stairs(Stock.Grating, Stock.YellowPaint, 2, Gallery, 6);
        gallery.At(-0.6f, 8.2f).Crates();
        gallery.At(-1.7f, -8, -90).Lockers(0x6C8798);
        gallery.WeaponPickUp(0, 0);

        var floor = site.Up(0.05f);
        floor.At(0.8f, -8.6f).Racking();
        floor.At(-0.5f, 8.6f).Racking();
        floor.At(7, 0, 90).Racking();
        floor.At(3, 5).Bale(Ochre);
        floor.At(3.4f, -4.6f, 15).Crates(tall: true);
        floor.At(-10.6f, -6.5f).Barrels(Teal);
        floor.At(10, 8.4f).Barrels(Rust);
        floor.At(-3.5f, 0, 90).BombSite(Team.Delta, "A");
        floor.AmmoKit(-10, 5);

        site.At(-1, -12.6f, 4).Crates(tall: true);
        site.At(10, -11.2f).Skip(Moss);
        site.At(-8, -15.5f, 80).Car(0xE7DFC9);
        site.At(-16, 6, 90).Bale(Moss);
        site.At(-13.2f, -7).Barrel(Navy);
    }
}
