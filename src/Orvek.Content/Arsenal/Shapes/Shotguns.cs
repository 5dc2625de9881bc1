/*
 * Shapes the shotguns, drawing fixed parts into gun.Body and then chaining the Gunsmith calls for
 * stock, barrel, feed and sights. Drover, Latchkey and Rattler begin with TubeReceiver, which also
 * sets their ejection port and loading gate, and differ in tube length, stock and fore-end.
 * Twinbore has no tube: its barrels go into gun.Action and tip about a hinge. Pairs are (Z, Y),
 * and the numbers in the chained calls have to agree with the solids drawn before them.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of the shotguns.</summary>
internal static class Shotguns
{
    public static void Drover(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.Pump, Coats.Walnut);
        TubeReceiver(gun, Blued, 500);
        gun.Body.In(Gunmetal)
            .Block(150, 590, 11, 17, 8, bevel: 1)
            .In(Hollow)
            .Slots(170, 570, 11.5f, 14.5f, 8, 12)
            .In(Brass)
            .Inlay(38.8f, (-10, -2), (90, -2), (90, -5), (-10, -5));
        // The pump covers 215 to 385 around the tube, leaving 63 behind it before the receiver's
        // front at 152. The tube clamp starts at 470, well ahead of it.
        gun.SportingStock(-44, 10, -42, Coat)
            .Trigger(-42, Gunmetal)
            .Barrel(150, 600, 12)
            .Pump(215, 385, -30, Coat)
            .Sights(IronSight.Leaf, (20, 20), (585, 16), 36, (75, 21), Optics.RedDot);
    }

    public static void Latchkey(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.Pump, Coats.Hazard);
        TubeReceiver(gun, Coat, 372);
        // With no shoulder stock, the polymer slab closes the receiver's rear. The steel ring at
        // -82 has a radius of 11 and so reaches -71, just far enough to bite into that slab.
        gun.Body.In(Gunmetal)
            .Block(155, 345, -2, 18, 32, bevel: 8)
            .In(Hollow)
            .Slots(168, 335, 3, 9, 32, 9, 0.5f)
            .In(Polymer)
            .Slab(34, (-40, 12), (-72, -8), (-78, -44), (-40, -44))
            .In(Steel)
            .Add(m => m.Tube(new(-2, -14, -82), new(2, -14, -82), 11, 8));
        // The pump ends at 340 and the tube clamp for a tube of 372 starts at 342. A longer pump
        // or a shorter tube would make them overlap.
        gun.PistolGrip(-42, Polymer)
            .Barrel(150, 425, 12, MuzzleStyle.Cage)
            .Pump(205, 340, -30, Polymer)
            .ShellRack(30, -12, -19, 4)
            .Sights(IronSight.Leaf, (0, 20), (358, 12), 40, (70, 21), Optics.RedDot, Optics.Holographic);
    }

    public static void Rattler(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.SelfLoading, Coats.Slate);
        TubeReceiver(gun, Coat, 490);
        // A fixed fore-end takes the place of a pump here, since the mechanism is self-loading. It
        // starts at the receiver's front, 152, and encloses the tube.
        gun.Body.In(DarkCoat)
            .Add(m => m.TaperedBox(new(0, -20, 152), new(0, -17, 385), new(50, 62), new(44, 54), 11))
            .In(Hollow)
            .Slots(180, 360, -6, 1, 48.5f, 5)
            .In(Rubber)
            .Slots(175, 300, -36, -16, 50, 9, 0.4f)
            .In(Coat)
            .Slab(36, (-40, 18), (-78, 14), (-78, -44), (-40, -44));
        gun.SkeletonStock(-78, 220, 12, Coat)
            .PistolGrip(-42, Polymer)
            .Barrel(150, 540, 12, MuzzleStyle.Brake)
            .CockingHandle(100, 0, 19, 60)
            .ShellRack(10, -14, -19, 5)
            .SupportedAt(240, -50)
            .UnderRail(325, -46)
            .Sights(IronSight.Ring, (-30, 28), (452, 12), 54, (55, 28), Optics.ForCloseQuarters);
        // Must stay at 28, the optic mount's height in Sights; that is 8 above the receiver's top.
        gun.Body.Rail(-44, 140, 28);
    }

    public static void Twinbore(Gunsmith gun)
    {
        gun.Begin(Carry.Shouldered, Mechanism.Hinge, Coats.Cherry);
        // The outline steps down at Z 40 from height 14 to -14, which makes the breech face and
        // the bed where the barrels lie when closed.
        gun.Body.In(Steel)
            .Slab(46, (-46, 4), (-10, 14), (40, 14), (40, -14), (98, -14), (98, -32), (84, -40), (-46, -42))
            .In(Brass)
            .Inlay(47, (-34, -6), (20, -2), (28, -16), (20, -30), (-34, -32))
            .In(Blued)
            .Pins(47, (86, -26), (-20, -18), (8, -16))
            .Slab(9, (-42, 10), (-40, 16), (6, 18), (6, 12))
            .Add(m =>
                m.BothSides(side =>
                    side.Extrude(
                        [new(-14, 0), new(-6, 14), new(-28, 20), new(-32, 14), new(-22, 9), new(-28, 0)],
                        6,
                        1,
                        18
                    )
                )
            );
        // Everything here tips together, so it belongs to gun.Action. The barrels are 12 either
        // side of the centre with a radius of 12.5, so they overlap by 1 and read as one joined
        // pair. The dark bore discs end at 520.5 and the brass starts at 38.6, past the barrels'
        // own ends at 520 and 40, so that both remain visible.
        gun.Action.In(Blued)
            .Rod(40, 520, 12.5f, x: -12)
            .Rod(40, 520, 12.5f, x: 12)
            .In(Gunmetal)
            .Block(40, 518, 2, 15, 10, bevel: 1)
            .Block(40, 100, -14, 8, 48, bevel: 5)
            .In(Hollow)
            .Rod(516, 520.5f, 9.5f, x: -12)
            .Rod(516, 520.5f, 9.5f, x: 12)
            .In(Brass)
            .Rod(38.6f, 44, 10, x: -12)
            .Rod(38.6f, 44, 10, x: 12)
            .In(Coat)
            .Moulded(52, (100, -2), (320, -2), (312, -26), (100, -40))
            .In(DarkCoat)
            .Slots(135, 270, -24, -11, 52, 12, 0.5f);
        // The pivot (0, -26, 86) is the centre of the hinge pin drawn in the body at (86, -26);
        // shift one and the barrels turn about the wrong place. No Barrel call is made, so EndsAt
        // states the muzzle by hand.
        gun.SportingStock(-44, 6, -42, Coat)
            .Trigger(-42, Steel)
            .EndsAt(520)
            .Moves(new(0, -26, 86))
            .SupportedAt(215, -33)
            .LoadingGate(30, 14)
            .Sights(IronSight.Leaf, (50, 15), (508, 15), 35, (60, 15));
    }

    /// <summary>A receiver that is fed from a tube under the barrel.</summary>
    private static void TubeReceiver(Gunsmith gun, Finish finish, float tubeEnd)
    {
        // Everything at the front hangs on tubeEnd. For 500 the clamp spans 470 to 486 and the cap
        // 496 to 512, overlapping the tube by 4. The clamp's heights of -42 to 13 take in both the
        // tube, centred on -29, and a barrel of radius 12. Steel block 55 to 135 is centred on 95,
        // the Z given to the loading gate.
        gun.Body.In(finish)
            .Add(m => m.Extrude([new(-46, 8), new(-10, 20), new(152, 20), new(152, -44), new(-46, -44)], 38, 6))
            .In(Gunmetal)
            .Rod(150, tubeEnd, 12, -29)
            .Rod(tubeEnd - 4, tubeEnd + 12, 14, -29)
            .Block(tubeEnd - 30, tubeEnd - 14, -42, 13, 28, bevel: 7)
            .In(Steel)
            .Pins(38, (-24, -30), (34, -32))
            .Block(55, 135, -45, -40, 22, bevel: 0)
            .In(Red)
            .Pins(16, (-16, -50));
        gun.EjectionPort(95, 2, 38).LoadingGate(95, -46);
    }
}
