/*
 * Computes the colour of masonry at a point (u, v) of a texture, with nothing stored between
 * calls. A pattern usually takes a layout from Grain's Courses or Cells, builds a brightness from
 * its Id, clouds and speckle, then multiplies in darker joints, cracks or rounding. The counts are
 * whole numbers, so the patterns meet themselves at the edges of the tile. Grey, Speckle, Runs and
 * Joint also serve the nature and workshop patterns.
 */
using static Orvek.Content.Grain;

namespace Orvek.Content;

/// <summary>The colour at each point of a tile of stone, brick or concrete.</summary>
internal static class MasonryPatterns
{
    public static Color Concrete(float u, float v)
    {
        var panel = Courses(u, v, 2, 3, 0);
        // Measures the distance to the nearest of four tie holes, at 0.14 and 0.86 across and 0.2
        // and 0.8 up. A panel is 1/2 by 1/3 of the tile, so the factor 1.5 keeps the holes round.
        var tie = new Vector2((MathF.Abs(panel.Across - 0.5f) - 0.36f) * 1.5f, MathF.Abs(panel.Up - 0.5f) - 0.3f);
        var shade = 0.8f + 0.17f * Clouds(u, v, 4) + 0.04f * panel.Id + Speckle(u, v, 0.06f) - 0.08f * Runs(u, v);
        return Grey(shade * Joint(panel, 0.003f, 0.72f) * float.Lerp(0.7f, 1, Ramp(0.014f, 0.024f, tie.Length())));
    }

    public static Color Slabs(float u, float v)
    {
        var slab = Courses(u, v, 3, 3, 0);
        var shade = 0.76f + 0.16f * Clouds(u, v, 5, 3) + 0.08f * slab.Id + Speckle(u, v, 0.07f);
        shade -= 0.07f * Ramp(0.6f, 0.72f, Clouds(u, v, 6, 11)) + 0.05f * (1 - Ramp(0, 0.025f, slab.Joint));
        return Grey(shade * Joint(slab, 0.0022f, 0.6f) * Cracks(u, v, 0.22f));
    }

    public static Color Asphalt(float u, float v) =>
        Grey((0.78f + 0.2f * Clouds(u, v, 4, 5) + Speckle(u, v, 0.17f)) * Cracks(u, v, 0.3f));

    public static Color Plaster(float u, float v)
    {
        var wear =
            0.82f * Blobs(u, v, 4, 5, 21) + 0.1f * Blobs(u, v, 17, 22, 22) + 0.04f * Blobs(u, v, 50, 50, 23) - 0.09f;
        var coat = 0.87f + 0.13f * Clouds(u, v, 6, 9) + Speckle(u, v, 0.04f) - 0.06f * Runs(u, v);
        var brick = Courses(u, v, 14, 36, 0.5f);
        var bare = new Color(0.9f, 0.8f, 0.72f).Shade((0.88f + 0.14f * brick.Id) * Joint(brick, 0.002f, 0.8f));
        // Darkens a thin rim where the coat breaks off: wear of 0.7 gives 0.86, while below 0.68
        // or above 0.72 it stays 1.
        var lip = 1 - 0.14f * Ramp(0.68f, 0.7f, wear) * (1 - Ramp(0.7f, 0.72f, wear));
        return Grey(coat * Cracks(u, v, 0.1f)).Blend(bare, Ramp(0.695f, 0.705f, wear)).Shade(lip);
    }

    public static Color Brick(float u, float v)
    {
        var brick = Courses(u, v, 9, 24, 0.5f);
        var shade = 0.62f + 0.2f * brick.Id + 0.14f * Clouds(u, v, 3, 2) + Speckle(u, v, 0.08f) + 0.05f * brick.Up;
        // Draws a second random number from the same Id, so that a brick's tint does not follow
        // its brightness: an Id of 0.5 gives 8.5, wrapped to 0.5, and a warmth of 0.04.
        var warmth = 0.08f * Maths.Wrap(brick.Id * 17, 1);
        var clay = new Color(shade + 0.04f, shade - warmth, shade - warmth - 0.04f);
        return new Color(0.9f, 0.98f, 1).Blend(clay, Ramp(0.0015f, 0.0038f, brick.Joint));
    }

    public static Color Ashlar(float u, float v)
    {
        // Eight rows shifted by 0.375 add up to 3 whole blocks, so the stagger carries on unbroken
        // where the texture repeats.
        var block = Courses(u, v, 4, 8, 0.375f);
        var worn = block with { Joint = block.Joint + 0.005f * (Blobs(u, v, 40, 40) - 0.5f) };
        var shade = 0.72f + 0.13f * block.Id + 0.16f * Clouds(u, v, 8, 4) + Speckle(u, v, 0.05f);
        return Grey(shade * Joint(worn, 0.0035f, 0.66f) * Pillow(worn, 0.014f));
    }

    public static Color Cobbles(float u, float v)
    {
        var stone = Cells(u, v, 11, 0.7f);
        var shade = 0.74f + 0.14f * stone.Id + 0.13f * Clouds(u, v, 4, 6) + Speckle(u, v, 0.05f);
        shade *= Joint(stone, 0.0035f, 0.72f) * Pillow(stone, 0.013f);
        return new Color(shade, shade * (0.97f + 0.03f * Maths.Wrap(stone.Id * 13, 1)), shade * 0.97f);
    }

    public static Color Shingles(float u, float v)
    {
        var tile = Courses(u, v, 8, 8, 0.5f);
        var roll = 0.86f + 0.14f * MathF.Sin(tile.Across * MathF.PI);
        return Grey((0.8f + 0.16f * tile.Id + 0.06f * Clouds(u, v, 4)) * roll * (1 - 0.38f * Ramp(0.7f, 1, tile.Up)));
    }

    public static Color Tiles(float u, float v)
    {
        var tile = Courses(u, v, 4, 4, 0);
        // Runs from 0 at the centre to 1 at the corners. The band from about 0.2 to 0.36 is
        // darkened, and so are the corners, which join with those of neighbouring tiles into small
        // diamonds.
        var diamond = MathF.Abs(tile.Across - 0.5f) + MathF.Abs(tile.Up - 0.5f);
        var figure = 0.2f * Ramp(0.17f, 0.2f, diamond) * (1 - Ramp(0.36f, 0.39f, diamond));
        figure += 0.24f * Ramp(0.76f, 0.79f, diamond);
        return Grey((0.88f + 0.06f * tile.Id + 0.06f * Clouds(u, v, 3) - figure) * Joint(tile, 0.005f, 0.7f));
    }

    internal static Color Grey(float shade) => new(shade, shade, shade);

    internal static float Speckle(float u, float v, float strength) => (Blobs(u, v, 230, 230, 31) - 0.5f) * strength;

    /// <summary>The streaks that rain leaves down a wall.</summary>
    internal static float Runs(float u, float v) =>
        Ramp(0.5f, 0.9f, Blobs(u, v, 46, 3, 12)) * Ramp(0.35f, 0.7f, Blobs(u, v, 5, 3, 13));

    /// <summary>
    /// Gives the depth inside the joint and 1 on the stone. A width of 0.003 ramps between 0.0012
    /// and 0.0042, measured in fractions of the whole texture, not of a stone.
    /// </summary>
    internal static float Joint(Tile tile, float width, float depth) =>
        float.Lerp(depth, 1, Ramp(width * 0.4f, width * 1.4f, tile.Joint));

    /// <summary>Rounds a stone off: bright along its upper edge and dark along its lower.</summary>
    private static float Pillow(Tile tile, float width) =>
        1 + (1 - Ramp(0, width, tile.Joint)) * (tile.Up - 0.6f) * 0.3f;

    private static float Cracks(float u, float v, float depth)
    {
        var where = Ramp(0.55f, 0.75f, Blobs(u, v, 3, 3, 17));
        // Outside the cracked patches the ramp is exactly 0, which spares these pixels the costly
        // clouds and cells below.
        if (where == 0)
            return 1;

        var wander = 0.035f * Clouds(u, v, 12, 40);
        return 1 - depth * where * (1 - Ramp(0.0004f, 0.002f, Cells(u + wander, v - wander, 5, seed: 5).Joint));
    }
}
