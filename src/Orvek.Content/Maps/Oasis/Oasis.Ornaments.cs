/*
 * Builds the ornaments that the lanes and quarters share: domes, wall towers, battlements, banners
 * and roof clutter, plus rugs, carpets and jars as extensions of Site. Rafters and Rooftop take a
 * Building and expect the one returned for the roof, since they measure from its top. The rest
 * take a site at the spot where the ornament starts or hangs. Outlines are often scaled by one
 * given size, so a single number resizes the whole shape.
 */
namespace Orvek.Content;

internal static partial class Oasis
{
    private static void Dome(Site site, Surface skin, float radius)
    {
        site.Cylinder(Limestone, default, radius * 1.02f, radius * 0.4f, 8);
        // Fractions of the radius, starting at 0.4, where the stone drum ends, and widest at 0.7.
        Vector2[] outline =
        [
            new(0.92f, 0.4f),
            new(1, 0.7f),
            new(0.92f, 1.02f),
            new(0.66f, 1.34f),
            new(0.3f, 1.58f),
            new(0.02f, 1.72f),
        ];
        site.Lathe(skin, default, 14, [.. outline.Select(point => point * radius)]);
        // Starts 0.04 of the radius below the tip so that it grows out of the skin. Its own size
        // is fixed: at radius 2.9 it runs from 4.87 to 6.07.
        site.Decor.Lathe(
            Stock.YellowPaint,
            new(0, radius * 1.68f, 0),
            6,
            new(0.05f, 0),
            new(0.2f, 0.3f),
            new(0.01f, 1.2f)
        );
    }

    /// <summary>A round tower of the town's wall.</summary>
    private static void Bastion(Site site, float radius, float height)
    {
        site.Lathe(Sandstone, default, 12, new(radius * 1.1f, 0), new(radius * 0.92f, height - 0.8f));
        // Starts 0.2 below the top of the shaft, so no seam opens between them. At height 7.4 the
        // shaft ends at 6.6 and this crown fills 6.4 to 7.4.
        site.Lathe(
            Limestone,
            new(0, height - 1, 0),
            12,
            new(radius * 0.92f, 0),
            new(radius * 1.1f, 0.4f),
            new(radius * 1.1f, 1)
        );
        for (var merlon = 0; merlon < 6; merlon++)
            site.Decor.Turned(60 * merlon)
                .Box(Limestone, new(0, height, radius * 0.92f), new(radius * 0.55f, 0.6f, 0.3f));
    }

    /// <summary>
    /// Needs the top of a wall as its site. Merlons stand every 2 from 1 inside the end, so an even
    /// length keeps them centred: 38 gives 19, from -18 to 18.
    /// </summary>
    private static void Battlements(Site top, float length)
    {
        top.Decor.Box(Limestone, new(0, -0.1f, 0.15f), new(length, 0.22f, 0.56f));
        for (var x = 1 - length / 2; x < length / 2; x += 2)
            top.Decor.Taper(Sandstone, new(x, 0.12f, 0.15f), new(1.1f, 0.75f, 0.4f), new(0.8f, 0.4f));
    }

    /// <summary>
    /// Hangs down from its site, towards negative Y, with the cloth's point 3.2 below. Negative Z
    /// is the side away from the wall.
    /// </summary>
    private static void Banner(Site top, uint rgb)
    {
        top.Decor.Box(Stock.Oak, new(0, 0, -0.08f), new(1.5f, 0.08f, 0.08f));
        var cloth = top.At(0, -0.08f);
        cloth.Sheet(
            Surfaces.Canvas.In(rgb).Shade(1.2f),
            new(-0.6f, -2.6f, 0),
            new(-0.6f, 0, 0),
            new(0.6f, 0, 0),
            new(0.6f, -2.6f, 0),
            new(0, -3.2f, 0)
        );
        // Moving the panel by half its width puts a corner on the pivot, so after the 45-degree
        // turn it hangs as a diamond.
        cloth.At(new Vector3(0, -1.6f, -0.02f)).Tilted(0, 45).Panel(Surfaces.Canvas, new(0.25f, 0, 0), 0.5f, 0.5f);
    }

    /// <summary>The ends of roof beams, poking out under a flat roof.</summary>
    private static void Rafters(Building roof)
    {
        foreach (var wall in (Site[])[roof.South, roof.North])
            for (var x = 1 - roof.Width / 2; x < roof.Width / 2 - 0.5f; x += 1.4f)
                wall.Decor.Box(Stock.Oak, new(x, -0.52f, -0.2f), new(0.15f, 0.15f, 0.5f));
    }

    /// <summary>A water tank and an aerial.</summary>
    private static void Rooftop(Building roof)
    {
        // The tank stands 1.5 in from two edges and the mast 2.2 further along, so the roof must
        // be wider than 3.7 to hold both.
        var corner = roof.Site.Decor.At(roof.Width / 2 - 1.5f, 1.5f - roof.Depth / 2);
        corner.Lathe(Stock.Zinc, default, 10, new(0.7f, 0), new(0.7f, 2), new(0.1f, 2.3f));
        var mast = corner.At(-2.2f, 0, roof.Site.Dice.Between(0, 90));
        mast.Box(Stock.Iron, default, new(0.05f, 3.6f, 0.05f));
        foreach (var y in (float[])[2.9f, 3.3f])
            mast.Box(Stock.Iron, new(0, y, 0), new(4.3f - y, 0.04f, 0.04f));
    }

    extension(Site site)
    {
        /// <summary>A rug hung on a wall.</summary>
        private void Rug(uint rgb)
        {
            site.Panel(Surfaces.Canvas.In(0xEAD9B4), new(0, 0, -0.05f), 1.3f, 1.6f);
            // Inset by 0.09 on each edge and 0.015 further from the wall, leaving the pale cloth
            // as a border.
            site.Panel(Surfaces.Tiles.In(rgb).Shade(1.15f) with { Metres = 0 }, new(0, 0.09f, -0.065f), 1.12f, 1.42f);
        }

        private void Carpet(float x, float z, uint rgb)
        {
            site.Paint(Surfaces.Canvas.In(0xEAD9B4), x, z, 3.2f, 2.4f);
            site.Up(0.01f).Paint(Surfaces.Tiles.In(rgb) with { Metres = 0 }, x, z, 2.9f, 2.1f);
        }

        private void Jars()
        {
            foreach (
                var (x, z, height) in (ReadOnlySpan<(float, float, float)>)
                    [(-0.35f, 0.1f, 1.2f), (0.4f, 0.25f, 0.9f), (0.15f, -0.4f, 0.65f)]
            )
            {
                var clay = Surfaces.Plaster.In(height < 0.7f ? Turquoise : 0xCF7F52);
                var jar = site.At(x, z);
                Vector2[] belly = [new(0.17f, 0), new(0.33f, 0.42f), new(0.3f, 0.68f), new(0.13f, 0.88f)];
                // The shape is scaled by height, and the lip below starts at 0.86, inside the
                // body's end at 0.88, so the two join.
                jar.Lathe(clay, default, 9, [.. belly.Select(point => point * height)]);
                jar.Decor.Lathe(
                    clay.Shade(0.8f),
                    default,
                    9,
                    new Vector2(0.12f, 0.86f) * height,
                    new Vector2(0.19f, 1) * height
                );
            }
        }
    }
}
