/*
 * Builds the three thrown weapons as upright solids, in millimetres. Grenade and Smoke finish with
 * the shared Fuse, which they place by a height and by the radius that its lever must clear, while
 * Molotov ends in a rag instead. Pairs given to Stood are a height and a radius, unlike those of
 * Slab, which are a distance forward and a height.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The shapes of what is thrown. Each stands upright about the middle of the fist.</summary>
internal static class Throwables
{
    public static void Grenade(Gunsmith gun)
    {
        gun.Begin(Carry.Thrown, Mechanism.None, Coats.Olive).HeldAt(0, -20);
        // The dark core shows in the grooves between the segments. In(Coat) comes last so that the
        // segments added by the loop take the coat.
        gun.Body.In(DarkCoat).Add(m => m.Ellipsoid(default, new(28, 40, 28), 16)).In(Coat);
        // Four rows of eight segments follow the core. At height 25 the ellipsoid's radius is 28 ×
        // √(1 − (25 ÷ 40)²), about 21.9, hence 22, and the lean turns each row to the slope there.
        // A segment is 0.72 of the radius wide where an eighth of the circle is about 0.785, which
        // leaves a groove at any radius. Pop undoes Push, so that the next segment starts from the
        // ring's own frame.
        foreach (
            var (y, radius, lean) in ((float, float, float)[])
                [(-25, 22, 32), (-9, 27.5f, 10), (9, 27.5f, -10), (25, 22, -32)]
        )
            gun.Body.Add(m =>
                m.Around(
                    8,
                    Vector3.Up,
                    ring =>
                        ring.Push(new(0, y, radius), new Vector3(lean, 0, 0))
                            .Box(default, new(radius * 0.72f, 15.5f, 9), 3)
                            .Pop()
                )
            );
        gun.Body.In(Amber).Stood((33, 17), (38, 14));
        // The segments reach out to 27.5 + 4.5 = 32, so a radius of 33 keeps the lever outside
        // them. The fuse starts 2 below the height given, inside the collar, and leaves no gap.
        Fuse(gun.Body, 38, 33);
    }

    public static void Smoke(Gunsmith gun)
    {
        gun.Begin(Carry.Thrown, Mechanism.None, Coats.Arctic).HeldAt(0, -22);
        // The painted bands stand 0.5 proud of the can's radius of 28. The vents are not cut out:
        // they are dark discs that end 0.3 outside the wall, in rows at -24, -7 and 10, between
        // the two bands.
        gun.Body.In(Coat)
            .Stood((-56, 28), (52, 28))
            .In(Gunmetal)
            .Stood((-62, 27), (-60, 30), (-54, 30))
            .Stood((50, 30), (56, 30), (59, 22))
            .In(Red with { Color = Color.Hex(0x2F6FA8) })
            .Stood((24, 28.5f), (42, 28.5f))
            .Stood((-44, 28.5f), (-39, 28.5f))
            .In(Hollow)
            .Detail(m =>
                m.Around(
                    8,
                    Vector3.Up,
                    side =>
                        side.Row(3, new(0, 17, 0), vent => vent.Cylinder(new(0, -24, 24), new(0, -24, 28.3f), 3.6f, 8))
                )
            );
        Fuse(gun.Body, 58, 31);
    }

    public static void Molotov(Gunsmith gun)
    {
        gun.Begin(Carry.Thrown, Mechanism.None, Coats.BottleGreen).HeldAt(0, -20).EndsAt(0, 165);
        // Label and stripes are nested shells of radius 31.5 and 31.9 over glass of 31, so each
        // shows over the last. The rag's first loft starts inside the neck, below the lip at 138,
        // and the second begins within the end of the first, which hides the joint, then hangs
        // clear of the bottle.
        gun.Body.In(Coat with { Gloss = 1 })
            .Stood(
                (-80, 24),
                (-76, 30),
                (-70, 31),
                (40, 31),
                (54, 28),
                (70, 18),
                (84, 12.5f),
                (128, 11),
                (129, 14),
                (138, 14)
            )
            .In(Linen)
            .Stood((-44, 31.5f), (26, 31.5f))
            .In(Red)
            .Stood((-4, 31.9f), (14, 31.9f))
            .Stood((-36, 31.9f), (-32, 31.9f))
            .In(Rubber)
            .Stood((104, 13), (118, 13))
            .In(Linen)
            .Add(m => m.Loft(Rag(0, 134, 9, 9), Rag(-2, 152, 14, 10), Rag(-14, 164, 15, 6)))
            .Add(m =>
                m.Loft(
                    Rag(-10, 163, 14, 6),
                    Rag(-24, 146, 15, 5),
                    Rag(-22, 118, 12, 4),
                    Rag(-29, 92, 16, 3),
                    Rag(-34, 72, 6, 2)
                )
            )
            .In(Rubber)
            .Add(m => m.Loft(Rag(-2, 152, 12, 9), Rag(2, 166, 10, 7), Rag(0, 176, 3, 2)));

        static Ring Rag(float z, float y, float halfWidth, float halfDepth) =>
            Ring.Level(new(0, y, z), halfWidth, halfDepth, 8);
    }

    /// <summary>The striker, its lever down the side and the ring of the pin.</summary>
    private static void Fuse(Pieces pieces, float y, float radius) =>
        pieces
            .In(Gunmetal)
            .Stood((y - 2, 11), (y + 10, 10))
            .Block(-11, 13, y + 8, y + 23, 16)
            .In(Steel)
            .Slab(
                13,
                (-13, y + 22),
                (-13, y + 26),
                (15, y + 26),
                (radius + 4, y - 8),
                (radius + 5, y - 62),
                (radius + 2, y - 62),
                (radius + 1, y - 9),
                (13, y + 22)
            )
            .Pins(22, (-2, y + 16))
            .Add(m => m.Tube(new(-13.5f, y + 8, -12), new(-11, y + 8, -12), 14, 11.6f, 16));
}
