/*
 * Composes the precision rifles, from a bolt action to a lever action. Each method calls Begin,
 * draws the stock and receiver into gun.Body, and ends with chained calls that place the grip,
 * barrel, feed, sights and supports on those solids. Stockman alone also draws into gun.Action,
 * for the lever that swings about the point given to Moves. Pairs are (Z, Y) with the muzzle
 * toward positive Z, so a changed outline needs its matching numbers in the chain changed as well.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of the precision rifles.</summary>
internal static class Snipers
{
    public static void Awm(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.TurnBolt, Coats.Forest);
        // The receiver block reaches down to -14 while the stock's top is near -10, so it is
        // bedded in the wood line and shows no gap. The turned section runs to 400, past the
        // barrel's start at 390, for the same reason.
        gun.Body.In(Coat)
            .Moulded(50, (-150, -10), (385, -8), (385, -40), (170, -56), (-150, -48))
            .Moulded(
                42,
                (-130, -10),
                (-200, 2),
                (-335, 2),
                (-335, -132),
                (-250, -132),
                (-215, -112),
                (-150, -112),
                (-140, -70)
            )
            .Moulded(30, (-200, -96), (-70, -134), (-60, -158), (-200, -122))
            .In(Polymer)
            .Block(-310, -185, -6, 20, 40, bevel: 9)
            .In(Rubber)
            .Block(-360, -333, -136, 6, 44, bevel: 7)
            .In(Blued)
            .Block(-62, 165, -14, 19, 35, bevel: 8)
            .Turned(0, (165, 16), (215, 13), (400, 12))
            .In(Hollow)
            .Slots(230, 360, -26, -18, 50, 4)
            .Slots(440, 640, -2, 2, 21.4f, 1)
            .In(Gunmetal)
            .Pins(50, (-100, -28), (-20, -32), (70, -32), (190, -32))
            .Pins(42, (-300, -40), (-300, -100), (-200, -60));
        // The scope line at 27 is 8 above the receiver's top of 19. The ejection port's 35 repeats
        // the receiver's width.
        gun.PistolGrip(-50, Coat)
            .Barrel(390, 770, 11, MuzzleStyle.Brake)
            .Threaded(0)
            .TurnBolt(-60)
            .EjectionPort(60, 5, 35)
            .Scoped(-50, 150, 27, Optics.Scope8X, Optics.Scope6X, Optics.Scope4X)
            .Bipod(365, -46, 165)
            .SupportedAt(245, -50)
            .Magazine(102, -30, new(Blued, 88, 28, 66, 2));
    }

    public static void Heron(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Cherry);
        // The stock is two mouldings: an upper bar, and a lower one that turns up at the rear and
        // crosses it between -332 and -290. The space they enclose stays open. The block at 406 to
        // 418 hides the joint between the tapered fore-end, which stops at 410, and the barrel,
        // which starts there.
        gun.Body.In(Gunmetal)
            .Slab(36, (-90, 6), (175, 6), (175, -36), (-90, -40))
            .In(Blued)
            .Block(-86, 170, -6, 25, 34, bevel: 11)
            .Rod(400, 490, 7, 20)
            .Block(478, 500, -11, 28, 18)
            .In(Coat)
            .Add(m => m.TaperedBox(new(0, -2, 178), new(0, 2, 410), new(48, 62), new(40, 52), 13))
            .Moulded(36, (-86, 2), (-330, -10), (-330, -42), (-86, -32))
            .Moulded(34, (-60, -122), (-290, -104), (-290, -20), (-332, -20), (-332, -138), (-60, -148))
            .In(Hollow)
            .Slots(215, 360, 6, 13, 46.5f, 3)
            .Slots(215, 360, -11, -4, 46.5f, 3)
            .In(Rubber)
            .Block(-270, -165, -24, 14, 42, bevel: 12)
            .Block(-344, -328, -140, -8, 38, bevel: 5)
            .In(Gunmetal)
            .Block(406, 418, -24, 29, 40, bevel: 9)
            .Slab(12, (664, 8), (670, 40), (680, 40), (688, 8))
            .In(Steel)
            .Pins(36, (-70, -20), (20, -26), (155, -20));
        // The scope line at 32 clears the receiver's top of 25 by 7. The front post is only drawn
        // metal, as no Sights call is made here.
        gun.PistolGrip(-40, Coat, DarkCoat)
            .Barrel(410, 745, 8, MuzzleStyle.Cage)
            .Threaded()
            .EjectionPort(95, 6, 36)
            .CockingHandle(118, 4, 18, 85)
            .Scoped(-60, 120, 32, Optics.Scope6X, Optics.Scope4X, Optics.Scope8X)
            .SupportedAt(250, -31)
            .Magazine(104, -26, new(Gunmetal, 80, 26, 100, 8, 16));
    }

    public static void Monolith(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Desert);
        // The opening in the stock is a dark inlay 48.8 wide on a slab of 48, not a gap in the
        // outline, so it has to be moved along with the slab. The wide muzzle piece from 770 to
        // 850 is also drawn by hand, with its slots at the same width of 66.
        gun.Body.In(Coat)
            .Block(-200, 440, -24, 34, 54, bevel: 13)
            .In(DarkCoat)
            .Slab(
                48,
                (-345, 16),
                (-190, 16),
                (-190, -18),
                (230, -18),
                (195, -62),
                (50, -62),
                (46, -50),
                (-220, -50),
                (-270, -112),
                (-345, -112)
            )
            .In(Hollow)
            .Slots(215, 420, 8, 18, 54, 6, 0.6f)
            .Slots(215, 420, -9, 1, 54, 6, 0.6f)
            .Inlay(48.8f, (-322, -48), (-252, -48), (-284, -92), (-322, -92))
            .In(Rubber)
            .Block(-368, -343, -116, 22, 50, bevel: 8)
            .In(Polymer)
            .Block(-310, -205, 4, 32, 46, bevel: 10)
            .In(Gunmetal)
            .Rod(436, 470, 21)
            .Slab(66, (770, 14), (850, 17), (850, -17), (770, -14))
            .In(Hollow)
            .Slots(782, 840, -9, 9, 66, 2)
            .Slots(490, 740, -2, 2, 27, 1)
            .In(Blued)
            .Pins(54, (-170, 0), (-90, 0), (180, 0))
            .Pins(48, (-150, -36), (170, -42))
            .In(Linen)
            .Slots(0, 80, 6, 10, 54, 5);
        // The barrel ends at 851, one unit beyond the hand-drawn muzzle piece, and so is given no
        // MuzzleStyle. The magazine is centred on 122, the middle of the well's lower edge from 50
        // to 195. The cocking handle's 27 is half the body's width of 54.
        gun.PistolGrip(-50, Polymer)
            .Controls(-36, 48)
            .Barrel(440, 851, 14)
            .EjectionPort(115, 6, 54)
            .CockingHandle(150, 6, 27, 110)
            .Scoped(-90, 170, 42, Optics.Scope8X, Optics.Scope6X)
            .Bipod(410, -30, 210)
            .SupportedAt(265, -24)
            .Magazine(122, -40, new(Blued, 128, 34, 105, 5));
    }

    public static void Stockman(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.Lever, Coats.Walnut);
        // The side plate uses a recoloured copy of Brass, which leaves the shared finish
        // unchanged, and at 35.4 on a body of 34 it stands 0.7 proud on each side. The band at 335
        // to 349 covers the fore-end's front edge at 340. The trigger is drawn here in Steel, in
        // the body, so it stays put while the lever moves.
        gun.Body.In(Brass)
            .Slab(34, (-46, 2), (-12, 16), (128, 16), (128, -38), (-46, -42))
            .In(Brass with { Color = Color.Hex(0xA87F2E) })
            .Inlay(35.4f, (0, 2), (104, 2), (112, -12), (104, -28), (0, -30))
            .In(Blued)
            .Pins(35, (-26, -20), (14, -14), (96, -14))
            .Rod(128, 545, 8, -20)
            .Block(335, 349, -38, 12, 36, bevel: 8)
            .Block(520, 532, -29, 11, 22, bevel: 6)
            .In(Coat)
            .Moulded(40, (128, 2), (340, 0), (340, -33), (128, -40))
            .In(Steel)
            .Slab(7, (-2, -40), (7, -40), (6, -54), (12, -64), (8, -65), (0, -56))
            .Block(-14, 70, 12, 17.5f, 14, bevel: 1);
        // The small loop and the long hand loop are separate wires. The second begins and ends
        // within 2 units of points on the first, near (-12, -72) and (-24, -52), so they read as
        // one lever.
        gun.Action.In(Blued)
            .Wire(4, 0, (48, -36), (42, -62), (26, -74), (-12, -72), (-24, -52))
            .Wire(4, 0, (-14, -72), (-30, -104), (-70, -132), (-102, -130), (-108, -108), (-70, -72), (-24, -50));
        // The pivot (0, -36, 48) is the first point of the lever's first wire, (48, -36). If they
        // differ, the lever's front end leaves the receiver as it swings.
        gun.SportingStock(-44, 4, -42, Coat)
            .Hammer(-32, 12)
            .Barrel(128, 570, 10)
            .EjectionPort(60, 6, 34)
            .Moves(new(0, -36, 48))
            .SupportedAt(230, -37)
            .LoadingGate(85, -42)
            .Sights(IronSight.Leaf, (110, 16), (552, 10), 37, (60, 19), Optics.Scope2X, Optics.Scope4X);
    }
}
