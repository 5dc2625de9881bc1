/*
 * Builds the rolling stock from simple solids round a site at ground level on the track's centre
 * line, with the vehicle's length along X. The coach, the van and the tank wagon start from
 * Underframe, whose top lies at Sole, and put their bodies on it. The coach and the van end with
 * CoachRoof, which expects a site already raised to the top of the walls. The engine has a frame
 * of its own, and so makes its own CoverAround call.
 */
namespace Orvek.Content;

internal static partial class Junction
{
    /// <summary>The height of a railway vehicle's floor.</summary>
    private const float Sole = 0.72f;

    /// <summary>A steam engine along X, facing west.</summary>
    private static void Locomotive(Site site)
    {
        var (black, red, brass) = (Surfaces.Steel.In(0x454B58), Surfaces.Steel.In(Crimson), Stock.YellowPaint);
        var decor = site.Decor;
        site.Box(black, new(0, 0.2f, 0), new(9.6f, 1.2f, 1.5f));
        site.Box(red, new(0, 1.4f, 0), new(10, 0.14f, 2.8f));
        // A radius of 1 round y = 2.5 puts the boiler's underside at 1.5, just inside the plate
        // that ends at 1.54, and its top at 3.5. The chimney and the dome start at 3.4, so that
        // they sink in and leave no gap.
        site.Pipe(Surfaces.Steel.In(Bottle), new(-3.4f, 2.5f, 0), new(2.2f, 2.5f, 0), 1, 14);
        site.Pipe(black, new(-4.6f, 2.5f, 0), new(-3.4f, 2.5f, 0), 1.05f, 14);
        foreach (var x in (float[])[-3.3f, -1.5f, 0.4f])
            decor.Pipe(brass, new(x, 2.5f, 0), new(x + 0.1f, 2.5f, 0), 1.03f, 14);
        decor.Lathe(black, new(-3.9f, 3.4f, 0), 10, new(0.28f, 0), new(0.46f, 1.1f), new(0.4f, 1.3f));
        decor.Lathe(brass, new(-0.8f, 3.4f, 0), 10, new(0.46f, 0), new(0.42f, 0.45f), new(0.12f, 0.7f));
        decor.Pipe(Stock.Bulb, new(-4.85f, 3, 0), new(-4.6f, 3, 0), 0.24f, 10);
        site.Light(new(-6, 2.4f, 0), Stock.Lamplight, 11, 0.7f);
        site.At(-5, 0, 90).Taper(red, new(0, 0.2f, -0.2f), new(2.6f, 1.2f, 1.4f), new(2.2f, 0.2f), 0.5f);

        site.Box(Surfaces.Steel.In(Bottle), new(3.5f, 1.54f, 0), new(2.8f, 2.4f, 2.7f), 0.05f);
        decor.Box(black, new(3.5f, 3.94f, 0), new(3.3f, 0.12f, 3));
        decor.Box(Snow, new(3.5f, 4.06f, 0), new(3.2f, 0.22f, 2.9f), 0.15f);
        foreach (var turn in (float[])[0, 180])
        {
            // Turning the flank by 180 reverses its X, so way changes the sign to bring the
            // window, wheels and rods to the same end on both sides: on the turned flank, -3.5
            // lands at the cab's 3.5. The flank lies at 1.36, just outside the cab wall at 1.35.
            var (flank, way) = (decor.Turned(turn).At(0, -1.36f), turn == 0 ? 1 : -1);
            flank.Panel(LitWindow, new(way * 3.5f, 2.8f, -0.01f), 1.5f, 0.8f);
            flank.Words("412", Mustard, new(way * 3.5f, 1.85f, -0.01f), 0.65f);
            for (var wheel = 0; wheel < 3; wheel++)
            {
                // The hubs come at -1.4, 0.3 and 2.0 along the engine.
                var hub = flank.At(new Vector3(way * (wheel * 1.7f - 1.4f), 0.85f, 0.4f)).Tilted(90);
                hub.Cylinder(black, default, 0.74f, 0.2f, 14);
                hub.Cylinder(red, new(0, -0.03f, 0), 0.62f, 0.04f, 14);
            }
            flank.Beam(Stock.Zinc, new(way * -3.4f, 0.65f, 0.3f), new(way * 2.2f, 0.65f, 0.3f), 0.06f, 0.16f);
            flank.Pipe(black, new(way * -4.4f, 0.8f, 0.4f), new(way * -3.1f, 0.8f, 0.4f), 0.42f, 10);
        }
        site.CoverAround(3, crouch: false);
    }

    /// <summary>A passenger coach that can be walked through, from the platform to the tracks.</summary>
    private static void Carriage(Site site, uint rgb)
    {
        const float Length = 13;
        var paint = Surfaces.Steel.In(rgb);
        var style = new Architecture(paint, Surfaces.Steel.In(Cream), paint.Shade(0.75f));
        Underframe(site, Length);
        // Sole is above the level below which Hall lays a floor of its own, so the top of the
        // underframe is the floor here. Hall returns the level at the top of its walls, where
        // CoachRoof has to start.
        var roof = site.Up(Sole).Building(style, Length, 3.1f).Hall(2.9f, "ldlolll", ".", "ldlolll", ".");
        CoachRoof(roof.Site, Length);
        foreach (var x in (float[])[-3.5f, 3.5f])
            site.Light(new(x, Sole + 2.3f, 0), Stock.Lamplight, 6, 0.5f);
        // These steps serve the side away from the platform. The second of its seven characters is
        // centred at 13 × 1.5 / 7 - 6.5 = -3.7 along that side, whose X runs backwards, hence +3.7
        // here. From 2.9 the run of 1.35 ends at the wall, 3.1 / 2 = 1.55.
        site.At(3.7f, 2.9f, 180).Steps(Stock.Grating, 1.9f, Sole, 1.35f);
        foreach (var end in Sides.Both)
            site.At(new Vector3(end * 5.7f, Sole, 0), end * 90).Bench();
        site.Up(Sole).MedicalKit(0, 0);
    }

    /// <summary>A goods van, with a ladder to its roof.</summary>
    private static void Wagon(Site site, uint rgb)
    {
        const float Length = 9;
        const float Height = 2.7f;
        Underframe(site, Length);
        site.Box(Surfaces.Planks.In(rgb), new(0, Sole, 0), new(Length, Height, 2.9f));
        CoachRoof(site.Up(Sole + Height), Length);
        foreach (var turn in (float[])[0, 180])
        {
            // No change of sign is needed as on the engine: door and braces are symmetrical, and
            // the lettering may land at opposite ends. The flank is 0.02 outside the body's face
            // at 1.45.
            var flank = site.Decor.Turned(turn).At(new Vector3(0, Sole, -1.47f));
            flank.Box(Surfaces.Corrugated.In(rgb).Shade(0.85f), new(0, 0.1f, 0), new(2.4f, Height - 0.3f, 0.12f));
            flank.Words("FJR", Stock.Chalk, new(-3.4f, 1.8f, -0.05f), 0.6f);
            foreach (var side in Sides.Both)
            {
                flank.Box(Stock.Iron, new(side * 4.42f, 0, 0), new(0.18f, Height, 0.08f));
                flank.Beam(Stock.Iron, new(side * 4.3f, 0.1f, 0), new(side * 1.3f, Height - 0.1f, 0), 0.05f, 0.1f);
            }
        }
        // The height of 0.72 + 2.7 + 0.45 = 3.87 reaches the crown of the snow, and 0.15 is the
        // roof's overhang, so the ladder stands at its edge and not under it.
        site.At(Length / 2 + 0.15f, 0, -90).Ladder(Stock.Iron, Sole + Height + 0.45f);
    }

    private static void TankWagon(Site site)
    {
        Underframe(site, 9);
        // The tank's underside comes to 2.05 - 1.35 = 0.70, slightly into the frame that ends at
        // 0.72. Its top is at 3.40, so the dome and the snow start lower to sink into the curve.
        site.Pipe(Stock.Zinc, new(-4.2f, 2.05f, 0), new(4.2f, 2.05f, 0), 1.35f, 16);
        foreach (var x in (float[])[-3, 2.6f])
            site.Decor.Pipe(Stock.RedPaint, new(x, 2.05f, 0), new(x + 0.4f, 2.05f, 0), 1.38f, 16);
        site.Decor.Cylinder(Stock.Iron, new(0, 3.3f, 0), 0.5f, 0.5f);
        site.Decor.Box(Snow, new(0, 3.26f, 0), new(8.2f, 0.24f, 1), 0.16f);
    }

    private static void Underframe(Site site, float length)
    {
        site.Box(Stock.Grating.Shade(0.7f), new(0, Sole - 0.2f, 0), new(length, 0.2f, 3.08f));
        // This reaches 0.1 + 0.42 = 0.52, the underside of the floor above.
        site.Box(Stock.Rubber, new(0, 0.1f, 0), new(length - 1, Sole - 0.3f, 1.4f));
        foreach (var end in Sides.Both)
        {
            // Axles are measured from the ends: 3.3 and 2.2 from the middle for a length of 9, 5.3
            // and 4.2 for 13. A length near 4.6 would bring the two inner axles together.
            foreach (var x in (float[])[1.2f, 2.3f])
                site.At(new Vector3(end * (length / 2 - x), 0.08f, 0), 90).Axle(2.3f, 0.3f);
            foreach (var z in (float[])[-0.9f, 0.9f])
                site.Decor.Pipe(
                    Stock.Iron,
                    new(end * length / 2, 0.62f, z),
                    new(end * (length / 2 + 0.5f), 0.62f, z),
                    0.14f
                );
        }
        site.CoverAround(3.2f, crouch: false);
    }

    private static void CoachRoof(Site site, float length)
    {
        // The snow's crown lies 0.1 + 0.35 = 0.45 above the site, a height that the ladder in
        // Wagon repeats as a number.
        site.Box(Stock.Iron, default, new(length + 0.3f, 0.1f, 3.3f));
        site.Profile(
            Snow,
            new(0, 0.1f, 0),
            length + 0.2f,
            new(-1.6f, 0),
            new(-1.4f, 0.22f),
            new(-0.7f, 0.35f),
            new(0.7f, 0.35f),
            new(1.4f, 0.22f),
            new(1.6f, 0)
        );
    }
}
