/*
 * Turns the feet of a rear and a front sight and the height of the line of sight into one
 * attachment. Make draws the rear with AddRing or AddNotch and the front with AddPost, into one
 * Pieces in the weapon's own millimetres, then shifts the result to the mount. The helpers agree
 * through line: the ring is centred on it, and the notch and the post end at it.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>The kinds of rear sight.</summary>
internal enum IronSight
{
    /// <summary>A ring close to the eye, with a post between ears ahead.</summary>
    Ring,

    /// <summary>A notch on a long gun, further from the eye.</summary>
    Leaf,

    /// <summary>A pistol's notch and blade, at arm's length.</summary>
    Notch,
}

/// <summary>Open sights. The tip of the front post lies on the line of sight.</summary>
internal static class IronSights
{
    public static Attachment Make(
        IronSight style,
        (float Z, float Y) rear,
        (float Z, float Y) front,
        float line,
        Vector3 mount
    )
    {
        var sights = new Pieces();
        if (style == IronSight.Ring)
            AddRing(sights, rear.Z, rear.Y, line);
        else
            AddNotch(sights, rear.Z, rear.Y, line);
        // A tall post gets ears: with line at 60, a foot at 30 gives 30 > 24 and ears, while a
        // foot at 40 gives 20 and none.
        AddPost(sights, front.Z, front.Y, line, guarded: line - front.Y > 24);

        var relief = style switch
        {
            IronSight.Ring => 135,
            IronSight.Leaf => 215,
            _ => 235,
        };
        // Sights and eye both move by -mount, because an attachment is placed at its mount. For a
        // ring with rear.Z at -100 the eye is at -235 before that shift.
        return new("Iron Sights", new Pieces().Include(sights, -mount))
        {
            Eye = new Vector3(0, line, rear.Z - relief) - mount,
            Slight = true,
        };
    }

    private static void AddRing(Pieces sights, float z, float foot, float line)
    {
        sights.In(Gunmetal).Block(z - 13, z + 15, foot - 5, foot + 6, 26);
        // The stem stops 7.8 below the line, between the ring's inner radius of about 7 and its
        // outer 9.2, so it joins the metal without poking into the opening.
        sights.In(Blued).Block(z - 2.5f, z + 2.5f, foot + 4, line - 7.8f, 6, bevel: 0.8f);
        sights.Add(m =>
            m.Hoop(
                new(0, line, z),
                Vector3.Forward,
                [new(-2, 7.4f), new(-2, 8.6f), new(0, 9.2f), new(2, 8.6f), new(2, 7)],
                24
            )
        );
        sights
            .In(Gunmetal)
            .Add(m =>
                m.BothSides(side =>
                    side.Extrude(
                        [new(z - 11, foot), new(z - 5, line - 11), new(z + 5, line - 11), new(z + 13, foot)],
                        3.5f,
                        0.9f,
                        11
                    )
                )
            );
        sights.In(Blued).Detail(m => m.Cylinder(new(12, foot + 7, z), new(18, foot + 7, z), 5.5f, 10, 1));
    }

    private static void AddNotch(Pieces sights, float z, float foot, float line)
    {
        sights
            .In(Gunmetal)
            .Block(z - 7, z + 12, foot - 2, foot + 2.5f, 20, bevel: 1)
            .Block(z - 4, z + 4, foot, line - 6, 9, bevel: 1);
        sights.In(Blued).Block(z - 5, z + 3, line - 9, line - 5.5f, 20, bevel: 0.8f);
        // The two ears start 3.6 from the middle, which leaves a gap of 7.2 for a front post 3.8
        // wide.
        sights.Add(m => m.BothSides(side => side.Block(new(3.6f, line - 7, z - 5), new(10.5f, line, z + 2), 0.8f)));
        sights
            .In(Luminous)
            .Detail(m =>
                m.BothSides(side => side.Cylinder(new(6.8f, line - 2.8f, z - 5.3f), new(6.8f, line - 2.8f, z), 1.2f, 8))
            );
    }

    private static void AddPost(Pieces sights, float z, float foot, float line, bool guarded)
    {
        sights.In(Blued).Block(z - 3, z + 4, foot - 2, line, 3.8f, bevel: 0.5f);
        sights.In(Amber).Detail(m => m.Box(new(0, line - 2, z - 3), new(3, 3.6f, 0.8f)));
        if (!guarded)
            return;
        // Relies on the height behind guarded: more than 24 from foot to line makes this base more
        // than 14 tall, while less than 10 would turn its outline upside down.
        sights.In(Gunmetal).Slab(18, (z - 14, foot - 4), (z - 6, line - 14), (z + 7, line - 14), (z + 13, foot - 4));
        sights.Add(m =>
            m.BothSides(side => side.Beam(new(7, line - 17, z), new(12, line + 4, z), new(10, 2.6f), 0.6f))
        );
    }
}
