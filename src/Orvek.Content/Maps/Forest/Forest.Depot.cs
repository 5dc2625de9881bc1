/*
 * Lays out the radar yard round one site: a paved slab, two alike huts from a loop, and a
 * blockhouse that carries the dome on its roof. Most things stand on yard, raised 0.04 above the
 * site, while the fences, sandbags and lamp post use the site itself. The roof is reached by an
 * outside stair and landing, whose numbers depend on the blockhouse's place and height.
 */
namespace Orvek.Content;

internal static partial class Forest
{
    /// <summary>The army's yard: two huts and the radar dome on its blockhouse. Its colour is olive.</summary>
    private static void Depot(Site site)
    {
        var huts = new Architecture(Surfaces.Corrugated.In(0x94A278), Surfaces.Steel.In(0x59664A), Stock.Cement);
        site.Paving(Surfaces.Slabs.In(0xC2C2B6), 36, 32);
        var yard = site.Up(0.04f);
        foreach (var x in (float[])[-12, -0.5f])
        {
            var hut = yard.At(x, 1.5f);
            hut.ArchedHut(huts, Surfaces.Corrugated.In(Olive), 8.4f, 15);
            // The hut is 15 long, so its end is at -7.5 and the words stand 0.03 in front of it.
            hut.Words(x < -5 ? "H1" : "H2", Stock.Chalk, new(0, 3.3f, -7.53f), 1.3f);
            hut.At(-2.8f, 4, 90).Crates(tall: true, Olive);
            hut.At(3.6f, -4, 90).Lockers(Olive);
            hut.At(2.6f, 4, 90).Table();
            hut.At(-2.9f, -4.5f).Bale(Olive);
        }
        // These repeat the huts' positions, so they must change along with the loop above.
        yard.AmmoKit(-12, 1.5f);
        yard.MedicalKit(-0.5f, 1.5f);

        const float Storey = 4;
        var style = new Architecture(Stock.Cement, Surfaces.Concrete.In(0xA5A69C), Surfaces.Steel.In(Olive));
        var blockhouse = yard.At(11.5f, -9).Building(style, 10, 10);
        var roof = blockhouse.Room(Storey, "odo", "w.w", "wdw", "o..").Parapet(".", ".", ".", " ...");
        roof.Site.Up(-0.28f).Pendant(0.2f, brightness: 0.55f);
        blockhouse.Inside(1).Poster("SECTOR", Olive);
        blockhouse.Inside(3).Shelves();
        blockhouse.Site.At(3.9f, 0, 90).Table(3);
        blockhouse.South.Up(3).Signboard("RADAR 7", 0x4A5638, height: 0.6f);
        // The stair runs 6.4 from z -13 to -6.6, the landing's near edge. The landing's side at x
        // 6.5 touches the blockhouse, which is 10 wide round 11.5.
        yard.At(5.4f, -13).Stairs(Stock.Grating, Stock.Iron, 2, Storey, 6.4f);
        yard.At(5.4f, -5.3f)
            .Deck(Stock.Grating, Stock.Iron, 2.2f, 2.6f, Storey)
            .Railings(Stock.Iron, 2.2f, 2.6f, " ", " ", ".", ".");
        roof.Site.Cylinder(Stock.Cement, default, 2.3f, 5, 8);
        roof.Site.Cylinder(Stock.RedPaint, new(0, 5, 0), 3.3f, 0.4f, 12);
        // The outline is an arc of radius 4.3 from -0.8 to about 1.55 radians. Its foot, 3 wide
        // and 3.1 below the centre, comes to 5.3 and so sinks into the red disc between 5 and 5.4;
        // its top almost closes on the axis.
        roof.Site.Lathe(
            Surfaces.Concrete.In(0xFFFFFF),
            new(0, 8.4f, 0),
            16,
            [
                .. Enumerable
                    .Range(0, 8)
                    .Select(i => MathF.SinCos(i * 0.335f - 0.8f))
                    .Select(turn => new Vector2(turn.Cos, turn.Sin) * 4.3f),
            ]
        );
        roof.Site.WeaponPickUp(-3.4f, -3.4f);

        site.At(-13, -16).Fence(10);
        site.At(10.5f, -16).Fence(15);
        site.At(-18, -9, 90).Fence(14);
        site.At(-18, 11, 90).Fence(10);
        site.At(-6, -18.5f).Sandbags(5, 0xA8A47C);
        yard.At(-10, -11, 80).Lorry(Olive, 0x8A9468);
        yard.At(0, -11).RoadBlock();
        yard.At(9, 2.5f, 90).Containers(Olive, 0x8C7A55);
        yard.At(13.5f, -2.8f).Barrels(Olive);
        site.At(3.4f, -15.4f).LampPost(height: 7);
    }
}
