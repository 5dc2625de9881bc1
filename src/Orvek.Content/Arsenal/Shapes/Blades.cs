/*
 * Builds hand-held blades out of simple solids, one public method to a weapon. Each method calls
 * Begin before it touches gun.Body, and shapes take the finish named by the In call ahead of them.
 * Outline points are (Z, Y) pairs, forward first and height second, and the leading number of a
 * Slab or Inlay is its width across X. Handle draws the grip around height 0, and Blade turns
 * three profile lines into a flat body and a ground wedge.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of the close-combat weapons. Each stands upright in the fist, its edge forward.</summary>
internal static class Blades
{
    public static void Talon(Gunsmith gun)
    {
        gun.Begin(Carry.Blade, Mechanism.None, Coats.Nickel).EndsAt(0, 240);
        Handle(gun.Body, Olive, -68, 46);
        gun.Body.In(Gunmetal).Slab(18, (-26, 54), (-20, 44), (24, 44), (34, 36), (36, 42), (26, 54));
        Blade(
            gun.Body,
            [(-14, 54), (-14, 170), (-9, 200), (-4, 222)],
            [(8, 54), (9, 170), (6, 202), (-2, 226)],
            [(18, 58), (20, 172), (14, 208), (-3, 244)]
        );
        // At 5.6 wide over a blade 5 thick, the inlay stands 0.3 proud of each face; at equal
        // width the surfaces would coincide.
        gun.Body.In(Hollow).Inlay(5.6f, (-7, 70), (-7, 160), (-3, 160), (-3, 70));
        // Each tooth is 9 tall at its base (74 to 83), the same as the row's step, so neighbours
        // meet without a gap. Change both together.
        gun.Body.In(Steel)
            .Detail(m => m.Row(7, new(0, 9, 0), tooth => tooth.Extrude([new(-13, 74), new(-19, 76), new(-13, 83)], 4)));
    }

    public static void Canecutter(Gunsmith gun)
    {
        gun.Begin(Carry.Blade, Mechanism.None, Coats.Slate).EndsAt(0, 380);
        Handle(gun.Body, Bakelite, -76, 46);
        // The wire starts inside the crossguard and ends at (20, -80), inside the butt cap that
        // Handle puts at -84 to -73 for a bottom of -76.
        gun.Body.In(Brass)
            .Slab(16, (-22, 52), (-22, 44), (30, 44), (30, 52))
            .Wire(3.5f, 0, (26, 48), (50, 26), (52, -50), (20, -80));
        Blade(
            gun.Body,
            [(-15, 52), (-13, 200), (-20, 320), (-34, 376)],
            [(10, 52), (18, 200), (34, 320), (6, 366)],
            [(20, 56), (31, 200), (48, 326), (12, 382)]
        );
        gun.Body.In(Hollow).Pins(3.6f, (-8, 330), (-4, 306), (-2, 282));
    }

    public static void Hookbill(Gunsmith gun)
    {
        gun.Begin(Carry.Blade, Mechanism.None, Coats.Teal).EndsAt(70, 160);
        Handle(gun.Body, Polymer, -56, 46);
        // A radius of 20 around height -76 reaches up to -56, the bottom passed to Handle, so the
        // ring joins the grip. Move the two together.
        gun.Body.In(Steel)
            .Add(m => m.Tube(new(-4, -76, 6), new(4, -76, 6), 20, 13, 16))
            .Slab(12, (-20, 54), (-17, 44), (22, 44), (20, 54));
        Blade(
            gun.Body,
            [(-15, 52), (-15, 98), (0, 136), (34, 164), (68, 170)],
            [(6, 52), (6, 92), (16, 122), (40, 150), (69, 167)],
            [(16, 54), (15, 90), (24, 116), (45, 142), (86, 168)]
        );
        gun.Body.In(Hollow).Pins(3.6f, (-5, 72), (-5, 88));
    }

    public static void TwoAxe(Gunsmith gun)
    {
        // Drawn once on its own and then included in both gun.Body and gun.Action, so one edit
        // changes both axes.
        var axe = new Pieces()
            .In(Walnut)
            .Moulded(22, (-14, -90), (20, -96), (12, -40), (12, 120), (15, 262), (-13, 262), (-12, 120), (-16, -30));
        Handle(axe, Rubber, -60, 46);
        axe.In(Coat)
            .Slab(27, (-20, 202), (-20, 252), (24, 252), (24, 202))
            .Slab(10, (-18, 214), (-18, 244), (-44, 238), (-78, 218), (-42, 222))
            .In(Brass)
            .Pins(27, (2, 216), (2, 238))
            .In(Linen)
            .Block(-15, 16, 170, 196, 25, bevel: 5);
        // The back line stays at Z 22 while the head ends at 24, which buries the blade's root 2
        // deep in the head.
        Blade(
            axe,
            [(22, 208), (22, 218), (22, 236), (22, 250)],
            [(74, 160), (86, 194), (90, 230), (86, 264)],
            [(86, 148), (102, 190), (106, 232), (99, 272)],
            9
        );

        gun.Begin(Carry.TwinBlades, Mechanism.None, Coats.Crimson).EndsAt(100, 220);
        gun.Body.Include(axe);
        gun.Action.Include(axe);
    }

    /// <summary>
    /// The front outline runs through top - 22, 0 and bottom + 22, so it folds back on itself
    /// unless top is above 22 and bottom below -22. The five grooves start at bottom + 24 and step
    /// by 17, so the last lies at bottom + 92: for -68 that is 24, well under a top of 46.
    /// </summary>
    private static void Handle(Pieces pieces, Finish finish, float bottom, float top) =>
        pieces
            .In(finish)
            .Moulded(
                25,
                (-15, top),
                (16, top),
                (14, top - 22),
                (18, 0),
                (15, bottom + 22),
                (21, bottom),
                (-14, bottom),
                (-19, -8)
            )
            .In(Rubber)
            .Detail(m =>
                m.Row(5, new(0, 17, 0), groove => groove.Box(new(0, bottom + 24, -0.5f), new(25.8f, 2.4f, 24)))
            )
            .In(Gunmetal)
            .Block(-15, 21, bottom - 8, bottom + 3, 23, bevel: 4);

    /// <summary>A blade from three lines of equally many points: its back, where the grind starts, and its edge.</summary>
    private static void Blade(
        Pieces pieces,
        (float Z, float Y)[] back,
        (float Z, float Y)[] grind,
        (float Z, float Y)[] edge,
        float thickness = 5
    )
    {
        // The outline goes up the back and down the grind line, hence the reversal, which yields a
        // new sequence and leaves grind in order for the Zip below.
        pieces.In(Coat).Slab(thickness, [.. back, .. grind.Reverse()]);
        // Each ring is a triangle, full thickness at the grind line and a single point at the
        // edge. Talon's first is (-2.5, 54, 8), (2.5, 54, 8), (0, 58, 18). Zip stops at the
        // shorter line, so a missing edge point silently shortens the wedge.
        pieces
            .In(Honed)
            .Add(m =>
                m.Loft([
                    .. grind.Zip(
                        edge,
                        (from, to) =>
                            new Ring([
                                new(-thickness / 2, from.Y, from.Z),
                                new(thickness / 2, from.Y, from.Z),
                                new(0, to.Y, to.Z),
                            ])
                    ),
                ])
            );
    }
}
