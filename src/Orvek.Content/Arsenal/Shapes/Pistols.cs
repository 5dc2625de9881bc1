/*
 * Lays out the sidearms by chaining Gunsmith calls after Begin and then adding details to its two
 * sets of pieces. gun.Body takes what stays with the frame, and gun.Action takes what belongs to
 * the slide. Magistrate has no slide: it draws its own frame and hands a separately built cylinder
 * to Feed. Outline pairs are (Z, Y), with the muzzle toward positive Z.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of the sidearms.</summary>
internal static class Pistols
{
    public static void Warden(Gunsmith gun)
    {
        gun.Begin(Carry.Pistol, Mechanism.Slide, Coats.Slate)
            .PistolFrame(108, Sand, Polymer)
            .Slide(112, 14, 27, Coat)
            .Threaded(2);
        gun.Body.In(Hollow).Slots(58, 98, -26, -21, 27, 4, 0.4f);
        // These slots go into gun.Action because they mark the slide; their width of 27 repeats
        // the slide's, so the two numbers change together.
        gun.Action.In(Hollow).Slots(72, 98, -8, 8, 27, 4, 0.3f).In(Linen).Slots(-18, 14, -6, -4, 27, 4);
    }

    public static void Sable(Gunsmith gun)
    {
        gun.Begin(Carry.Pistol, Mechanism.Slide, Coats.Nickel)
            .PistolFrame(78, Blued, Walnut)
            .Slide(136, 14, 25, Coat, bevel: 7)
            .Hammer(-78, -2)
            .Threaded(2);
        // Fills the space under the slide from the frame's end at 78 to the slide's end at 136,
        // and sits in gun.Action to stay with the slide.
        gun.Action.In(Coat).Block(78, 136, -24, -8, 19, bevel: 6);
        gun.Body.In(Brass).Pins(33, (-44, -54), (-58, -103));
    }

    public static void Gnat(Gunsmith gun)
    {
        gun.Begin(Carry.Pistol, Mechanism.Slide, Coats.Olive)
            .PistolFrame(100, Polymer, Rubber, magazineLength: 165)
            .Slide(96, 15, 28, Coat);
        // The front block starts at 97, one unit ahead of the slide's end at 96, so the two do not
        // touch.
        gun.Body.In(Gunmetal)
            .Block(97, 134, -24, 13, 28, bevel: 4)
            .In(Hollow)
            .Slots(104, 128, -2, 8, 28, 3, 0.5f)
            .In(Polymer)
            .Slab(20, (72, -26), (96, -26), (106, -84), (88, -86));
        gun.Action.In(Red).Pins(28, (-20, 2));
        // The bore is set at 134, where the front block ends, rather than at the slide's 96.
        gun.Bore(134, 5).Threaded(2);
    }

    public static void Ironclad(Gunsmith gun)
    {
        gun.Begin(Carry.Pistol, Mechanism.Slide, Coats.Gilt)
            .PistolFrame(150, Gunmetal, Rubber, magazineLength: 106)
            .Slide(176, 19, 33, Coat, bevel: 9)
            .Hammer(-78, 0);
        // The panel is 34.5 wide on a slide of 33, so it shows 0.75 proud on each side.
        gun.Action.In(DarkCoat)
            .Inlay(34.5f, (48, 2), (168, 2), (168, -9), (36, -9))
            .In(Hollow)
            .Slots(128, 166, 4, 9, 33, 3, 0.6f);
        gun.Action.In(Blued).Block(40, 156, 17, 20.5f, 10, bevel: 1).Inlay(38, (-62, 8), (-44, 4), (-44, 0), (-62, 0));
        gun.Body.In(Gunmetal).Slab(26, (46, -26), (150, -26), (140, -38), (46, -38));
    }

    public static void Magistrate(Gunsmith gun)
    {
        gun.Begin(Carry.Pistol, Mechanism.Cylinder, Coats.Nickel);
        gun.Body.In(Coat)
            .Slab(22, (-46, 4), (-24, 17), (58, 17), (58, -34), (44, -44), (-62, -44), (-66, -22))
            .Slab(17, (56, 14), (205, 14), (205, -14), (192, -24), (56, -24))
            .Rod(56, 206, 10.5f)
            .Turned(-13, (-22, 12), (-12, 22), (-8, 22))
            .In(Hollow)
            .Slots(70, 180, 9.5f, 12, 17, 5)
            .Slots(62, 120, -19, -13, 17, 1)
            .In(Walnut)
            .Moulded(34, (-22, -36), (-66, -24), (-84, -64), (-102, -138), (-46, -142), (-40, -90), (-22, -72))
            .In(Brass)
            .Pins(34, (-62, -86))
            .In(Blued)
            .Pins(22, (-40, -28), (48, -32))
            .Inlay(28, (-44, -6), (-28, -6), (-28, -14), (-42, -16));
        // The cylinder is drawn around its own axis, and Feed places that axis at Z 19, height
        // -13. Rounds sit 14 from the axis, so the top one comes to height 1, almost in line with
        // the barrel. Flutes start at 0 degrees and rounds at 90, both in steps of 60, which puts
        // each flute midway between two rounds. A flute reaches 19.6 + 4.2 = 23.8, just past the
        // radius of 23, so its dark surface shows.
        var cylinder = new Pieces()
            .In(Gunmetal)
            .Rod(-26, 26, 23)
            .In(Hollow)
            .Detail(m =>
                m.Around(
                    6,
                    Vector3.Forward,
                    flute => flute.Capsule(new(19.6f, 0, -4), new(19.6f, 0, 21), 4.2f, sides: 8)
                )
            )
            .In(Brass)
            .Detail(m =>
                m.Around(6, Vector3.Forward, round => round.Cylinder(new(0, 14, -27.5f), new(0, 14, -20), 5.6f, 10))
            )
            .In(Steel)
            .Rod(26, 80, 3);
        // The frame above is drawn by hand rather than with PistolFrame, so the trigger, hold
        // point, bore and sights are given here one by one. The bore's 206 matches the end of the
        // barrel rod.
        gun.Trigger(-44, Coat)
            .HeldAt(-52, -80, 17)
            .Hammer(-44, 6)
            .Bore(206, 5.5f)
            .Sights(IronSight.Notch, (-18, 17), (194, 14), 27, (22, 17), Optics.Reflex)
            .Feed(19, -13, cylinder, new(-10, -10, -20), new Vector3(-1, -0.3f, 0).Unit);
    }
}
