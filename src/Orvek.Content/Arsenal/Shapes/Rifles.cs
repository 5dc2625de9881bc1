/*
 * Models the automatic and burst rifles as stacks of plain solids, each in a finish chosen by the
 * preceding In call. A method calls Begin, draws the receiver and furniture into gun.Body, then
 * chains Gunsmith calls that add working parts and mark where hands, sights and attachments go.
 * Those calls repeat coordinates of the drawn solids, so moving a solid means moving the matching
 * numbers too. Pairs are (Z, Y), Z grows toward the muzzle, and a Block gives its Z range, its
 * height range and its width. SplitReceiver holds the part that Marten and Triad have in common.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of the automatic and burst rifles.</summary>
internal static class Rifles
{
    public static void ScarL(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Desert);
        // The stock is part of these solids, from the moulded outline back to the rubber pad at
        // -320, so no stock call follows.
        gun.Body.In(Coat)
            .Block(-95, 320, -24, 32, 44, bevel: 7)
            .In(DarkCoat)
            .Slab(39, (-92, -20), (132, -20), (128, -74), (52, -82), (48, -52), (-70, -52), (-92, -38))
            .Moulded(42, (-100, 26), (-300, 22), (-306, -104), (-262, -104), (-240, -44), (-100, -34))
            .In(Coat)
            .Block(-262, -140, 2, 36, 46, bevel: 10)
            .In(Rubber)
            .Block(-320, -298, -108, 26, 44, bevel: 6)
            .In(Polymer)
            .Block(-108, -93, -36, 29, 46, bevel: 4)
            .Block(205, 310, -14, 2, 54)
            .In(Hollow)
            .Slots(205, 305, 11, 19, 44, 4)
            .Slots(212, 304, -10, -2, 54, 8, 0.4f)
            .In(Gunmetal)
            .Rod(320, 362, 7, 19)
            .Block(345, 372, -13, 28, 22)
            .In(Blued)
            .Pins(44, (-78, 12), (-78, -10), (-50, -10), (150, -10), (180, -10))
            .Pins(39, (118, -32), (-68, -36))
            .In(Linen)
            .Slots(10, 58, -12, -9, 44, 4);
        // Several numbers come from the receiver block, 44 wide and spanning heights -24 to 32.
        // The ejection port takes its width, the cocking handle sits at half of it (-22, the sign
        // choosing the side), the support point and under rail lie on its bottom, and the flat top
        // stands 8 above its top.
        gun.PistolGrip(-52, Polymer)
            .Controls(-37, 39)
            .Barrel(320, 490, 9, MuzzleStyle.Cage)
            .Threaded()
            .EjectionPort(70, 6, 44)
            .CockingHandle(160, 15, -22, 90)
            .FlatTop(-88, 316, 40)
            .Magazine(89, -40, new(Gunmetal, 62, 25, 165, 3, 20), drum: true)
            .SupportedAt(215, -24)
            .UnderRail(286, -24);
    }

    public static void Korvat(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Cherry);
        // The domed cover lofts from a low ring at -92 to full size at -66, then keeps that
        // section to 118. Its lower half sinks into the receiver slab, whose width of 38 leaves it
        // 1 proud of the cover's 36 on each side.
        gun.Body.In(Gunmetal)
            .Slab(38, (-92, 10), (165, 10), (165, -32), (60, -40), (-92, -40))
            .In(Blued)
            .Add(m => m.Loft(Cover(-92, 14, 10), Cover(-66, 18, 22), Cover(118, 18, 22)))
            .Bands(-50, 10, 18.6f, 3, 11)
            .In(Gunmetal)
            .Slab(30, (118, 8), (118, 34), (178, 38), (190, 8))
            .In(Coat)
            .Moulded(46, (165, 6), (322, 6), (322, -24), (215, -30), (190, -40), (165, -38))
            .Rod(192, 305, 16, 22)
            .In(Hollow)
            .Slots(215, 295, 2, 8, 42, 2)
            .In(Gunmetal)
            .Block(318, 330, -26, 12, 42)
            .Rod(303, 311, 17, 22)
            .Rod(305, 385, 9, 23)
            .Slab(20, (372, 33), (392, 31), (412, 8), (412, -12), (372, -12))
            .In(Steel)
            .Rod(330, 480, 2.6f, -17)
            .Pins(38, (-74, -12), (-60, -28), (10, -24), (140, -6), (150, -20))
            .In(Blued)
            .Inlay(39, (66, -12), (108, -12), (108, -24), (66, -24))
            .Block(468, 494, -18, 12, 20)
            .Block(-97, -88, 8, 17, 12)
            .In(Gunmetal)
            .Bands(-64, -58, 19.4f, 1, 13.5f);
        // The sight bases rest on drawn metal: the front one at (482, 12) is on top of the block
        // spanning 468 to 494, and the rear one at 128 is on the raised slab that starts at 118.
        gun.SolidStock(-96, 215, 6, Coat, drop: 16)
            .PistolGrip(-40, Walnut, Walnut)
            .Barrel(320, 530, 8.5f)
            .Threaded(14)
            .EjectionPort(78, 12, 37)
            .CockingHandle(100, 8, 19, 85)
            .SupportedAt(245, -29)
            .Sights(IronSight.Leaf, (128, 36), (482, 12), 58, (40, 36), Optics.ForRifles)
            .Magazine(92, -28, new(Bakelite, 62, 26, 195, 8, 46), drum: true);

        // Rings are centred on height 10, so a half height of 22 spans -12 to 32. All must share
        // the point count of 16 for the loft to join them evenly.
        static Ring Cover(float z, float halfWidth, float halfHeight) =>
            Ring.Upright(new(0, 10, z), halfWidth, halfHeight, 16, 0.25f);
    }

    public static void Marten(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Bronze);
        // Comes right after Begin because it draws the receiver and also adds the controls,
        // ejection port and cocking handle; the chain below therefore leaves those out.
        SplitReceiver(gun);
        // The handguard starts at 128 and the shared receiver ends at 124. The rod from 120 to 134
        // overlaps both and closes that gap.
        gun.Body.In(Coat)
            .Block(128, 345, -24, 26, 46, bevel: 11)
            .In(Hollow)
            .Slots(150, 330, -4, 5, 46, 5)
            .In(Gunmetal)
            .Rod(120, 134, 26);
        // The magazine's (86, -36) must stay in the well drawn by SplitReceiver, and Triad uses
        // the same point. Moving the well means changing both.
        gun.SlidingStock(-78, 215, Coat)
            .PistolGrip(-48, Polymer)
            .Barrel(345, 445, 8.5f, MuzzleStyle.Cage)
            .Threaded()
            .FlatTop(-70, 342, 34)
            .Magazine(86, -36, new(Polymer, 62, 25, 170, 3, 24), drum: true)
            .SupportedAt(228, -24)
            .UnderRail(305, -24);
    }

    public static void Triad(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Forest);
        SplitReceiver(gun);
        // The carrying handle is one outline that goes over the top and returns underneath, which
        // leaves the space between the bar and the receiver open. The flared collar from 118 to
        // 136 covers the joint between the receiver's end at 124 and the handguard's start at 134.
        gun.Body.In(Coat)
            .Turned(0, (134, 29), (260, 27), (410, 21))
            .In(DarkCoat)
            .Bands(150, 260, 29.5f, 7)
            .Bands(272, 390, 26, 7)
            .In(Gunmetal)
            .Turned(0, (118, 24), (136, 31))
            .Rod(408, 418, 22)
            .Slab(20, (-70, 22), (-66, 62), (96, 56), (112, 22), (98, 22), (88, 45), (-40, 47), (-44, 22))
            .Slab(14, (424, -16), (424, 10), (446, 48), (462, 48), (470, 10), (470, -16));
        // The sight points follow the drawn tops: the handle's upper line falls from 62 to 56,
        // giving about 61 at -52 and 59 at 22. The support point follows the tapering handguard,
        // whose radius at 225 is 29 - 2 * 91 / 126, or about 27.6, hence -28. The with expression
        // makes a recoloured copy for the magazine and leaves the shared Steel as it is.
        gun.SolidStock(-80, 250, 20, Coat)
            .PistolGrip(-48, Polymer)
            .Barrel(410, 600, 8, MuzzleStyle.Cage)
            .Threaded()
            .Sights(IronSight.Ring, (-52, 61), (454, 48), 83, (22, 59), Optics.ForRifles)
            .Magazine(86, -36, new(Steel with { Color = Color.Hex(0x747B82) }, 62, 24, 125, 5))
            .SupportedAt(225, -28)
            .UnderRail(305, -26);
    }

    public static void Gantry(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Olive);
        // The magazine well runs from 52 to 146 at its top, and the magazine is centred between
        // them at 99.
        gun.Body.In(Gunmetal)
            .Block(-100, 175, -26, 32, 40, bevel: 10)
            .Rod(175, 440, 12, 22)
            .Slab(36, (52, -20), (146, -20), (142, -58), (54, -64))
            .In(Blued)
            .Inlay(43, (-90, 0), (160, 0), (160, -9), (-90, -9))
            .Block(436, 456, -14, 35, 26, bevel: 6)
            .In(DarkCoat)
            .Slab(37, (-92, -22), (52, -22), (50, -50), (-74, -50))
            .In(Coat)
            .Add(m => m.TaperedBox(new(0, -8, 178), new(0, -3, 432), new(48, 50), new(38, 38), 10))
            .In(Hollow)
            .Slots(205, 330, 0, 7, 46.5f, 5)
            .In(Steel)
            .Pins(40, (-88, -16), (-72, -16), (135, -30));
        // The spread builds a new list from the shared rifle optics plus one more scope, so the
        // shared set is not altered. The cocking handle follows the gas tube, not the receiver:
        // height 23 against the tube's 22, and -12 for its radius.
        gun.SolidStock(-104, 225, 20, Coat, drop: 8)
            .PistolGrip(-50, DarkCoat)
            .Controls(-36, 37)
            .Barrel(430, 580, 9.5f, MuzzleStyle.Cone)
            .Threaded(58)
            .EjectionPort(90, 10, 40)
            .CockingHandle(330, 23, -12, 100)
            .Sights(IronSight.Ring, (-78, 32), (446, 35), 62, (15, 39), [.. Optics.ForRifles, Optics.Scope6X])
            .Magazine(99, -40, new(Blued, 76, 27, 125, 6))
            .SupportedAt(240, -32)
            .UnderRail(325, -28);
        // The rail's height of 39 must equal the optic mount's height in the Sights call, or a
        // fitted optic would float above the rail or sink into it.
        gun.Body.Rail(-50, 90, 39);
    }

    public static void Halberd(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Arctic);
        // The body outline is also the stock, running back to -304, and its underside drops behind
        // the grip to make room for the magazine.
        gun.Body.In(Coat)
            .Moulded(
                50,
                (-300, 26),
                (130, 30),
                (250, 14),
                (262, -30),
                (110, -48),
                (-90, -44),
                (-108, -70),
                (-200, -70),
                (-232, -112),
                (-304, -112)
            )
            .In(Polymer)
            .Slab(22, (100, -42), (122, -42), (70, -160), (-60, -162), (-60, -148), (60, -146))
            .Block(-260, -110, 10, 33, 53, bevel: 9)
            .Block(130, 250, -42, -14, 53, bevel: 8)
            .In(Rubber)
            .Block(-320, -298, -114, 28, 50, bevel: 7)
            .In(Hollow)
            .Slots(150, 235, -4, 4, 50, 4)
            .Slots(140, 240, -33, -23, 53, 8, 0.35f)
            .In(Amber)
            .Inlay(50.8f, (-40, -14), (60, -14), (54, -20), (-46, -20))
            .In(Gunmetal)
            .Slab(24, (-70, 26), (-56, 40), (190, 40), (214, 14))
            .Rod(250, 290, 14)
            .In(Blued)
            .Pins(50, (-270, -20), (-80, -6), (100, -22), (-215, -50));
        // The magazine and ejection port have negative Z values beyond the grip's -46, which puts
        // the action behind the hand. The barrel can therefore start at 260 and end at 385 while
        // the rifle stays short.
        gun.PistolGrip(-46, Polymer)
            .Barrel(260, 385, 9, MuzzleStyle.Brake)
            .Threaded(0)
            .EjectionPort(-150, -4, 50)
            .CockingHandle(115, 11, -25, 80)
            .FlatTop(-56, 192, 48)
            .Magazine(-154, -50, new(Gunmetal, 62, 25, 150, 3, 20))
            .SupportedAt(165, -42)
            .UnderRail(228, -42);
    }

    public static void Cadence(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Navy);
        // The arch on top is traced over its outside and back along its inside. That leaves a
        // window from the body's top at 22 up to 48, and the slots at 54 to 60 fall within the bar
        // above it.
        gun.Body.In(Coat)
            .Slab(
                46,
                (-310, 22),
                (225, 22),
                (240, 4),
                (232, -44),
                (-100, -44),
                (-112, -62),
                (-205, -62),
                (-255, -104),
                (-310, -104)
            )
            .In(DarkCoat)
            .Slab(26, (-96, 20), (-84, 66), (200, 66), (222, 20), (198, 20), (186, 48), (-58, 48), (-64, 20))
            .In(Polymer)
            .Block(-280, -120, 6, 32, 50, bevel: 10)
            .Block(75, 225, -50, -22, 51, bevel: 8)
            .In(Rubber)
            .Block(-326, -308, -106, 24, 46, bevel: 6)
            .In(Hollow)
            .Slots(100, 210, -6, 6, 46, 7, 0.4f)
            .Slots(-40, 170, 54, 60, 26, 6)
            .In(Gunmetal)
            .Bands(248, 310, 13, 5)
            .In(Steel)
            .Pins(46, (-280, -40), (-80, -10), (60, -10))
            .Pins(26, (-74, 40), (202, 36));
        // The cocking handle sits at height 30, inside the window under the arch, and close to the
        // centre line at -4 instead of on a side. The flat top at 74 is 8 above the arch.
        gun.PistolGrip(-44, Polymer)
            .Controls(-26, 46)
            .Barrel(230, 400, 9, MuzzleStyle.Cage)
            .Threaded()
            .EjectionPort(-160, -8, 46)
            .CockingHandle(120, 30, -4, 85)
            .FlatTop(-82, 198, 74)
            .Magazine(-158, -44, new(Blued, 60, 24, 135, 7))
            .SupportedAt(135, -50)
            .UnderRail(200, -50);
    }

    public static void Oxhide(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Olive);
        // The carrying handle's pipe starts inside the barrel cover and ends at X 46, height 56,
        // the same axis as the polymer grip rod. Slots in DarkCoat are 58 wide on a block of 56,
        // so they stand out as ribs.
        gun.Body.In(Gunmetal)
            .Block(-105, 215, -46, 18, 52, bevel: 4)
            .In(Coat)
            .Slab(58, (-80, 14), (-72, 40), (130, 40), (165, 26), (165, 14))
            .Block(205, 365, -56, -6, 56, bevel: 11)
            .In(DarkCoat)
            .Slots(222, 350, -43, -19, 58, 8, 0.45f)
            .In(Blued)
            .Block(215, 385, -4, 24, 38, bevel: 10)
            .Rod(365, 470, 9, -26)
            .Block(452, 478, -36, 16, 22)
            .In(Hollow)
            .Slots(232, 370, 7, 13, 38, 6)
            .Block(48, 122, -8, 12, 54, bevel: 0)
            .In(Steel)
            .Pins(52, (-88, 0), (-88, -30), (-20, -30), (170, -30), (195, 0))
            .Pins(58, (150, 22), (-62, 28))
            .Add(m => m.Pipe([new(14, 14, 225), new(44, 52, 232), new(46, 56, 260)], 4))
            .In(Polymer)
            .Rod(250, 345, 11, 56, 46);
        // The ammunition box and belt are drawn around their own origin, which Feed places at Z
        // 88, height -46. The box top at -6 thus lands at -52, just under the receiver's bottom at
        // -46.
        var belt = new Pieces()
            .In(Olive)
            .Block(-48, 48, -135, -6, 118, -12, 8)
            .In(Rubber)
            .Block(-50, 50, -30, -22, 122, -12)
            .Block(-12, 12, -138, -4, 121, -12)
            .In(Brass)
            .Add(m =>
            {
                // The rounds follow a quarter of an ellipse from the feed opening down to the box.
                // Round 0 is at X -28, height 48; round 3 is at about -52 and 33.4; round 6 is at
                // -62 and -2. SinPi and CosPi take multiples of pi, so 6 / 12f is a quarter turn.
                // The f matters: integer division would give 0 for each round and stack them in
                // one place.
                for (var round = 0; round < 7; round++)
                    m.Lathe(
                        new(-28 - 34 * float.SinPi(round / 12f), 48 - 50 * (1 - float.CosPi(round / 12f)), -32),
                        Vector3.Forward,
                        [new(0, 5.6f), new(42, 5.2f), new(48, 3.4f), new(64, 0.8f)],
                        8
                    );
            });
        // After the offset, the first round lies at height 2 and spans Z 56 to 120, inside the
        // dark opening drawn from 48 to 122. Changing the feed point or that opening alone would
        // break the match.
        gun.SolidStock(-108, 205, 14, Polymer)
            .PistolGrip(-46, Polymer)
            .Barrel(365, 610, 11, MuzzleStyle.Cone)
            .Threaded(58)
            .EjectionPort(80, -24, 52)
            .CockingHandle(160, -14, 26, 90)
            .Bipod(440, -36, 150)
            .SupportedAt(262, -56)
            .Sights(IronSight.Ring, (-58, 42), (465, 16), 70, (40, 48), Optics.ForRifles)
            .Feed(88, -46, belt, new(-45, -95, 0), new Vector3(-0.4f, -1, 0).Unit);
        // The rail at 48 carries the optic mount, given as (40, 48) in Sights, and stands 8 above
        // the top cover.
        gun.Body.Rail(-30, 120, 48);
    }

    /// <summary>The forged upper and lower receiver that the light rifles share.</summary>
    private static void SplitReceiver(Gunsmith gun)
    {
        // The magazine well is part of the 34-wide lower outline, and a second slab of 39 flares
        // its mouth by 2.5 on each side. The front at 124 is the face that both callers cover with
        // a collar.
        gun.Body.In(Coat)
            .Block(-78, 124, -18, 26, 36, bevel: 8)
            .In(DarkCoat)
            .Slab(34, (-80, 8), (-66, -14), (124, -14), (124, -70), (50, -80), (47, -48), (-62, -48), (-80, -22))
            .Slab(39, (48, -68), (127, -58), (127, -72), (48, -83))
            .In(Gunmetal)
            .Block(-92, -72, 15, 24, 44)
            .Add(m => m.Cylinder(new(14, 4, -20), new(28, 4, -62), 7, bevel: 1))
            .In(Steel)
            .Pins(34, (114, -24), (-58, -22), (4, -32))
            .In(Linen)
            .Slots(64, 104, -40, -37, 34, 3);
        // The port width and the cocking handle's side offset of -18 follow from the upper block's
        // width of 36.
        gun.Controls(-32, 34).EjectionPort(66, 3, 36).CockingHandle(70, 6, -18, 70);
    }
}
