/*
 * Builds four shouldered, self-loading guns out of simple solids, one method to a gun. Each method
 * calls Begin first, adds solids to the Gunsmith's Body, then adds the working parts through the
 * Gunsmith itself. Measures are in millimetres: the first number of a pair runs along the gun
 * towards the muzzle and the second runs upwards. WeaponShape later takes the grip's position away
 * and scales the result to metres. In sets the finish of the pieces after it until the next In, so
 * the order within a chain matters.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of the submachine guns.</summary>
internal static class SubmachineGuns
{
    public static void Wisp(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Slate);
        // Pieces laid on a surface are a little wider than it, or they would be lost in it. The
        // inlay is 44 wide on a slab of 42, so it stands 1 proud on each side.
        gun.Body.In(Coat)
            .Slab(42, (-115, 26), (170, 26), (186, 10), (186, -22), (170, -38), (-100, -38), (-115, -20))
            .In(Polymer)
            .Block(80, 172, -46, -18, 46, bevel: 7)
            .Slab(22, (166, -40), (186, -30), (190, -66), (180, -68))
            .Block(-124, -112, -24, 22, 38, bevel: 4)
            .In(DarkCoat)
            .Inlay(44, (-100, -8), (60, -8), (50, -18), (-92, -18))
            .In(Hollow)
            .Slots(100, 168, 2, 14, 42, 4, 0.5f)
            .Slots(92, 160, -37, -27, 46, 6, 0.35f)
            .In(Steel)
            .Pins(42, (-98, 14), (66, -28), (174, -10))
            .In(Gunmetal)
            .Rod(184, 198, 14);
        // The magazine and the pistol grip share the position -38, so the magazine goes up through
        // the grip, and moving one means moving the other. The palm's mark at (122, -46) lies on
        // the underside of the front block, which runs from 80 to 172 and ends at -46.
        gun.WireStock(-120, 130, 2, 19)
            .PistolGrip(-38, Polymer)
            .Controls(-28, 42)
            .Barrel(190, 262, 7.5f, MuzzleStyle.Cage)
            .Threaded()
            .EjectionPort(-20, 8, 42)
            .CockingHandle(60, 12, -21, 60)
            .FlatTop(-100, 168, 34, Optics.ForCloseQuarters)
            .Magazine(-38, -44, new(Gunmetal, 34, 22, 175, -16))
            .SupportedAt(122, -46);
    }

    public static void Vesper(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Graphite);
        // The bands of the handguard have a radius of 26 about a height of -4, so they reach down
        // to -30, which is the height of the palm's mark further on.
        gun.Body.In(Coat)
            .Block(-95, 140, -22, 30, 36, bevel: 11)
            .Rod(140, 262, 10, 27)
            .Slab(32, (62, -16), (112, -16), (112, -56), (64, -60))
            .In(DarkCoat)
            .Inlay(39, (-85, 0), (128, 0), (128, -8), (-85, -8))
            .Block(252, 272, 10, 39, 22, bevel: 5)
            .In(Polymer)
            .Slab(35, (-88, -18), (60, -18), (56, -46), (-72, -46))
            .Block(-112, -92, -26, 30, 42, bevel: 8)
            .In(Rubber)
            .Rod(136, 268, 24, -4)
            .In(Polymer)
            .Bands(146, 258, 26, 8, -4)
            .In(Gunmetal)
            .Turned(0, (266, 19), (420, 19), (428, 15))
            .In(Blued)
            .Bands(385, 412, 20, 3)
            .In(Steel)
            .Pins(36, (-80, -14), (52, -28));
        // These places depend on the solids above. The bore opens at 428, where the turned tube
        // ends; the front sight at (262, 39) stands on the block whose top is 39; and the drum at
        // 88 enters the housing that runs from 62 to 112.
        gun.WireStock(-108, 175, -2, 21)
            .PistolGrip(-46, Polymer)
            .Controls(-32, 35)
            .Bore(428, 5)
            .EjectionPort(84, 10, 36)
            .CockingHandle(225, 29, -10, 70)
            .SupportedAt(200, -30)
            .Sights(IronSight.Ring, (-72, 30), (262, 39), 62, (15, 38), Optics.ForCloseQuarters)
            .Magazine(88, -36, new(Blued, 36, 22, 185, 4, 36), drum: true);
        // Sights mounts its optics at (15, 38). This rail passes under that point at the same
        // height, 8 above the top of the body, so the two heights must change together.
        gun.Body.Rail(-45, 80, 38);
    }

    public static void Tern(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Teal);
        // The first moulding is receiver and stock in one, reaching back to -274, so no call for a
        // stock follows. Its flat deck at height 10 is where the tray of rounds lies.
        gun.Body.In(Coat)
            .Moulded(
                54,
                (-270, 28),
                (-150, 28),
                (-146, 10),
                (165, 10),
                (172, -40),
                (-120, -44),
                (-150, -118),
                (-274, -118)
            )
            .Moulded(36, (-160, -92), (-60, -128), (-60, -150), (-170, -120))
            .In(DarkCoat)
            .Moulded(
                44,
                (72, -30),
                (168, -30),
                (164, -84),
                (146, -84),
                (138, -62),
                (110, -64),
                (92, -112),
                (48, -112),
                (52, -76)
            )
            .In(Rubber)
            .Block(-288, -268, -120, 30, 54, bevel: 7)
            .In(Gunmetal)
            .Slab(34, (122, 8), (122, 42), (-30, 42), (-30, 54), (150, 54), (168, 8))
            .Add(m => m.BothSides(side => side.Extrude([new(-34, 0), new(-24, 52), new(0, 52), new(-4, 0)], 5, 1, 25)))
            .Block(-24, 0, 44, 53, 52)
            .In(Hollow)
            .Slots(-250, -170, -60, -52, 54, 3)
            .In(Blued)
            .Pins(54, (-240, 0), (-120, -16), (-60, -16), (40, -20), (150, -20), (-200, -90));
        // The tray is built about its own origin, and Feed puts it in place. Its 18 rounds lie
        // crosswise, 12 apart, from -92 to -92 + 17 × 12 = 112, clear of the end piece that stops
        // at -104. They reach 22.4 to each side of a tray 43 wide, so their tips show 0.9 beyond
        // its walls.
        var tray = new Pieces()
            .In(Bakelite)
            .Block(-130, 130, 0, 24, 43, bevel: 5)
            .In(Polymer)
            .Block(-134, -104, -1, 27, 47, bevel: 5)
            .In(Brass)
            .Detail(m =>
                m.Row(18, new(0, 0, 12), round => round.Cylinder(new(-22.4f, 12, -92), new(22.4f, 12, -92), 4.4f, 8))
            );
        // Placed at (-12, 11), the tray's end piece runs from -146 to -116 and its underside is at
        // 10, so it rests on the deck just ahead of the stock. Its top at 38 passes below the
        // sight bridge, whose underside is at 42.
        gun.PistolGrip(-42, DarkCoat)
            .Barrel(165, 232, 8, MuzzleStyle.Cage)
            .Threaded()
            .EjectionPort(-110, -24, 54)
            .CockingHandle(120, -4, -27, 60)
            .FlatTop(-30, 150, 62, Optics.ForCloseQuarters)
            .SupportedAt(122, -64)
            .Feed(-12, 11, tray, new(0, 10, -20), new Vector3(-1, 0.35f, -0.3f).Unit);
    }

    public static void Furrow(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Walnut);
        // Only the fore-end here, and the stock and grip below, use Coat. The receiver is Blued,
        // so a camouflage leaves it as it is.
        gun.Body.In(Blued)
            .Slab(38, (-110, 12), (-96, 24), (160, 24), (160, -22), (-110, -22))
            .In(Gunmetal)
            .Slab(33, (-105, -20), (56, -20), (54, -44), (-105, -44))
            .Bands(166, 300, 16, 14)
            .In(Coat)
            .Moulded(44, (168, -12), (345, -12), (345, -38), (168, -50))
            .In(DarkCoat)
            .Slots(190, 325, -31, -23, 44, 1)
            .In(Gunmetal)
            .Block(340, 350, -36, 12, 30)
            .In(Steel)
            .Pins(38, (-90, 0), (140, 0))
            .Pins(33, (20, -33))
            .In(Brass)
            .Inlay(38.8f, (-50, 8), (10, 8), (10, -6), (-50, -6));
        // The underside of the fore-end rises from -50 at 168 to -38 at 345, which gives about
        // -45.5 at 235, so the palm is marked at -46. A change to that slope moves this mark too.
        gun.SolidStock(-105, 215, -12, Coat, drop: 14)
            .PistolGrip(-44, Coat, DarkCoat)
            .Controls(-32, 33)
            .Barrel(160, 450, 9, MuzzleStyle.Brake)
            .EjectionPort(100, 8, 38)
            .CockingHandle(100, 10, -19, 70)
            .SupportedAt(235, -46)
            .Sights(IronSight.Ring, (-78, 24), (432, 12), 50, (20, 27), Optics.RedDot, Optics.Holographic)
            .Feed(
                104,
                10,
                Magazines.DrumOn(new(Blued, 40, 24, 100), 78),
                new(-40, -130, 0),
                new Vector3(-0.6f, -1, 0).Unit
            );
    }
}
