/*
 * Computes the colour of ground, rock, water and plants at a point (u, v), from Grain's noise and
 * the helpers of MasonryPatterns. Most patterns are opaque and repeat, often bending their
 * coordinates with a little noise first. Tuft and Frond also cut out a shape by setting alpha to
 * 0. Clouds takes a count and a seed, whereas Blobs takes two counts before its seed.
 */
using static Orvek.Content.Grain;
using static Orvek.Content.MasonryPatterns;

namespace Orvek.Content;

/// <summary>The colour at each point of a tile of ground, rock, water or plant.</summary>
internal static class NaturePatterns
{
    public static Color Soil(float u, float v)
    {
        // The whole factors 19 and 3 make the wave close on itself at the tile's edges; the second
        // noise lets the ripples fade out in places.
        var ripple = MathF.Sin((v * 19 + u * 3 + 3 * Blobs(u, v, 5, 4, 2)) * MathF.Tau) * Blobs(u, v, 3, 3, 8);
        var shade = 0.82f + 0.16f * Clouds(u, v, 6, 23) + 0.028f * ripple + Speckle(u, v, 0.09f);
        return Grey(shade + Pebbles(u, v, 44, 0.07f));
    }

    public static Color Turf(float u, float v)
    {
        var sway = 0.02f * Blobs(u, v, 24, 24, 3);
        var blades = 0.5f * Blobs(u + sway, v, 200, 60, 1) + 0.5f * Blobs(u, v + sway, 70, 190, 2);
        var shade = 0.66f + 0.18f * Clouds(u, v, 7, 4) + 0.24f * blades + Pebbles(u, v, 36, 0.04f);
        return new Color(shade * (0.92f + 0.12f * Clouds(u, v, 4, 9)), shade, shade * 0.95f);
    }

    public static Color Snow(float u, float v)
    {
        // The difference between two nearby points of one noise acts as a slope, so drifts look
        // lit from one side without any lighting.
        var drift = Clouds(u, v, 7, 3) - Clouds(u + 0.006f, v + 0.008f, 7, 3);
        var shade = 0.92f + 0.06f * Clouds(u, v, 4, 7) + 0.3f * drift + Speckle(u, v, 0.04f);
        return new Color(shade, shade * 0.9f + 0.1f, shade * 0.7f + 0.3f);
    }

    public static Color Rock(float u, float v)
    {
        var wander = 0.05f * Clouds(u, v, 6, 2);
        // Doubling v gives 4 plates across and 8 up, hence flat ones; the factor must stay whole
        // for the texture to repeat.
        var plate = Cells(u + wander, v * 2 + wander, 4, seed: 9);
        var shade = 0.66f + 0.1f * plate.Id + 0.18f * Clouds(u, v, 8, 6) + 0.08f * Blobs(u, v + wander, 3, 44);
        return Grey((shade + 0.07f * (plate.Up - 0.5f) + Speckle(u, v, 0.06f)) * Joint(plate, 0.004f, 0.82f));
    }

    public static Color Water(float u, float v)
    {
        var swell = Clouds(u, v, 4, 5);
        var crest = 1 - Ramp(0, 0.012f, Cells(u + 0.12f * swell, v * 2 + 0.16f * Clouds(u, v, 5, 8), 6).Joint);
        var glint = crest * Ramp(0.3f, 0.7f, Blobs(u, v, 7, 9));
        return new Color(0.66f, 0.76f, 0.8f).Shade(0.88f + 0.24f * swell).Blend(Color.White, 0.6f * glint);
    }

    public static Color Bark(float u, float v) =>
        Grey(
            0.58f + 0.3f * Ramp(0.25f, 0.6f, Blobs(u + 0.02f * Blobs(u, v, 6, 8), v, 22, 4)) + 0.14f * Clouds(u, v, 8)
        );

    public static Color Foliage(float u, float v)
    {
        var sprig = Cells(u * 2, v, 8);
        var shade = 0.72f + 0.14f * sprig.Id - 0.2f * (sprig.Up - 0.5f) + 0.14f * Blobs(u, v, 90, 14);
        return new Color(shade * (0.88f + 0.14f * sprig.Id), shade, shade * 0.94f);
    }

    /// <summary>A fan of grass blades.</summary>
    public static Color Tuft(float u, float v)
    {
        const int Blades = 13;
        var color = Grey(0.7f + 0.3f * v);
        for (var blade = 0; blade < Blades; blade++)
        {
            var lean = blade / (Blades - 1f) - 0.5f;
            var rise = v / (0.5f + 0.46f * Hash(blade, 1));
            // A blade narrows from 0.028 at the root to nothing at its tip, where rise is 1. The
            // outermost one bends from 0.225 off the centre to 0.475, so it stays inside the
            // picture. Where blades cross, the lowest index wins.
            if (rise < 1 && MathF.Abs(u - 0.5f - lean * (0.45f + 0.5f * rise * rise)) < 0.028f * (1 - rise))
                return color.Shade(0.85f + 0.2f * Hash(blade, 2));
        }
        return color with { A = 0 };
    }

    /// <summary>A stretch of palm leaf, its rib running along v.</summary>
    public static Color Frond(float u, float v)
    {
        var reach = MathF.Abs(u - 0.5f) * 2;
        var leaflet = Maths.Wrap(v * 5 - reach * 1.2f, 1);
        // Near the rib, up to a reach of about 0.2, the leaf is solid; at the edge only a
        // twentieth of each leaflet is left, which forms the points.
        return Grey(0.95f - 0.25f * leaflet - 0.1f * reach) with { A = leaflet < 1.25f - reach * 1.2f ? 1 : 0 };
    }

    private static float Pebbles(float u, float v, int count, float share)
    {
        var cell = Cells(u, v, count, seed: 3);
        // Id is spread evenly over 0..1, so share is roughly the part of the cells that become
        // pebbles. Joint shrinks as count grows, so a much larger count would need smaller
        // thresholds.
        return cell.Id < share ? Ramp(0.003f, 0.005f, cell.Joint) * ((cell.Up - 0.5f) * 0.7f - 0.07f) : 0;
    }
}
