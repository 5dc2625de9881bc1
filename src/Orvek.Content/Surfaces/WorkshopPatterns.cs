/*
 * Computes the colour of wood, metal, glass and cloth at a point (u, v). Wooden patterns take
 * their grain from Fibres, and metal ones blend Rust in where noise is high; layout and joints
 * come from Grain and MasonryPatterns. Crate, Glass and Glow are single pictures rather than
 * repeating ones, and Netting alone uses alpha.
 */
using static Orvek.Content.Grain;
using static Orvek.Content.MasonryPatterns;

namespace Orvek.Content;

/// <summary>The colour at each point of a tile of wood, metal, glass or cloth.</summary>
internal static class WorkshopPatterns
{
    private static readonly Color Rust = new(0.72f, 0.52f, 0.38f);

    public static Color Planks(float u, float v)
    {
        var board = Courses(u, v, 1, 12, 5 / 12f);
        // Finds the nearest of four nails, two at each end of a board. A board is twelve times as
        // long as it is wide, so the factor 12 makes them round.
        var nail = new Vector2((MathF.Abs(board.Across - 0.5f) - 0.48f) * 12, MathF.Abs(board.Up - 0.5f) - 0.22f);
        var shade = 0.66f + 0.15f * board.Id + 0.2f * Fibres(u + board.Id, v, 130) + 0.05f * board.Up;
        return Grey(shade * Joint(board, 0.003f, 0.5f) * float.Lerp(0.6f, 1, Ramp(0.03f, 0.07f, nail.Length())));
    }

    public static Color Timber(float u, float v) => Grey(0.74f + 0.2f * Fibres(u, v, 50) + 0.08f * Clouds(u, v, 3));

    public static Color Crate(float u, float v)
    {
        const float Batten = 0.12f;
        var (side, top) = (MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        var edge = MathF.Min(side, top);
        // The factor 0.71 turns |u - v| into the distance from the diagonal. Adding half a batten
        // lets the brace use the same test as the frame, below Batten, and lets the shadow below
        // take the nearer of the two.
        var brace = MathF.Abs(u - v) * 0.71f + Batten / 2;
        var nail = Ramp(0.008f, 0.016f, new Vector2(side - Batten / 2, top - Batten / 2).Length());
        // The order of the tests is the order of layers: the frame lies over the brace, and the
        // brace over the boards.
        if (edge < Batten)
            return Grey((0.8f + 0.2f * (top < Batten ? Fibres(u, v, 70) : Fibres(v, u, 70))) * (0.55f + 0.45f * nail));
        if (brace < Batten)
            return Grey((0.78f + 0.2f * Fibres(u + v, u - v, 50)) * (0.75f + 0.25f * Ramp(0, 0.012f, edge - Batten)));

        // Swapping u and v stands the seven boards upright, with their grain running along v.
        var board = Courses(v, u, 1, 7, 0);
        var shadow = 0.6f + 0.4f * Ramp(0, 0.045f, MathF.Min(edge, brace) - Batten);
        return Grey((0.64f + 0.1f * board.Id + 0.16f * Fibres(v, u, 70)) * Joint(board, 0.006f, 0.55f) * shadow);
    }

    public static Color Steel(float u, float v) =>
        Grey(0.88f + 0.12f * Clouds(u, v, 4, 8) - 0.07f * Runs(u, v))
            .Blend(Rust, 0.55f * Ramp(0.7f, 0.76f, Clouds(u, v, 9, 14)));

    public static Color Corrugated(float u, float v)
    {
        var rib = Maths.Wrap(u * 14, 1);
        var relief = rib switch
        {
            < 0.4f => 0.93f,
            < 0.54f => 0.68f,
            < 0.86f => 0.85f,
            _ => 1.02f,
        };
        var paint = Grey(0.9f + 0.12f * Clouds(u, v, 3, 15));
        return paint.Blend(Rust, 0.45f * Runs(u, v) + 0.5f * Ramp(0.72f, 0.78f, Clouds(u, v, 8, 19))).Shade(relief);
    }

    public static Color Tread(float u, float v)
    {
        var stud = Courses(u, v, 12, 12, 0);
        // Gives -1 or 1 in a chequerboard, so neighbouring studs slant opposite ways: cells 1 and
        // 1 give -1, cells 1 and 2 give 1. Twelve is even, so the pattern carries on across the
        // repeat.
        var lean = ((int)(u * 12) + (int)(v * 12)) % 2 * 2 - 1;
        var (x, y) = ((stud.Across - 0.5f) * lean, stud.Up - 0.5f);
        var raised = 1 - Ramp(0.4f, 0.62f, new Vector2(x + y, (x - y) * 3.4f).Length());
        return Grey((0.72f + 0.14f * Clouds(u, v, 3) + 0.16f * raised) * Joint(Courses(u, v, 1, 1, 0), 0.006f, 0.6f));
    }

    public static Color Hazard(float u, float v) =>
        Color
            .Hex(0xF5BC2A)
            .Blend(Color.Hex(0x2A2C30), Ramp(0.24f, 0.26f, MathF.Abs(Maths.Wrap((u + v) * 2, 1) - 0.5f)))
            .Blend(Grey(0.55f), 0.6f * Ramp(0.62f, 0.72f, Clouds(u, v, 6)));

    public static Color Glass(float u, float v)
    {
        var slant = u + v * 0.6f;
        // Adds up to two bright streaks, from 0.52 to 0.72 and from 0.84 to 0.88, once the last
        // ramp below ends the second.
        var glint = Ramp(0.5f, 0.52f, slant) - Ramp(0.72f, 0.74f, slant) + Ramp(0.82f, 0.84f, slant);
        return Grey(0.45f + 0.38f * v + 0.14f * (glint - Ramp(0.88f, 0.9f, slant)));
    }

    public static Color Glow(float u, float v) => Grey(1.04f - 0.3f * new Vector2(u - 0.5f, v - 0.6f).Length());

    /// <summary>Four storeys of windows, for buildings on the skyline.</summary>
    public static Color Facade(float u, float v)
    {
        var bay = Courses(u, v, 5, 4, 0);
        // Negative inside the window, which spans 0.26 to 0.74 across and 0.31 to 0.79 up; the
        // next 0.04 outward is its pale frame.
        var outside = MathF.Max(MathF.Abs(bay.Across - 0.5f) - 0.24f, MathF.Abs(bay.Up - 0.55f) - 0.24f);
        if (outside < 0)
            return new Color(0.3f, 0.4f, 0.5f).Shade(0.7f + 0.5f * bay.Id + 0.4f * bay.Up);
        return Grey(outside < 0.04f ? 1 : 0.8f + 0.12f * Clouds(u, v, 4) - (bay.Up < 0.06f ? 0.12f : 0));
    }

    public static Color Canvas(float u, float v) =>
        Grey(0.8f + 0.1f * Blobs(u, v, 9, 2) + 0.06f * Blobs(u, v, 120, 8) + 0.06f * Blobs(u, v, 8, 120));

    public static Color Netting(float u, float v)
    {
        // Wires run along both diagonals, five to a tile, each filling 0.14 of its spacing. Clear
        // points keep the wire's colour and differ only in alpha.
        var wire = MathF.Min(Maths.Wrap((u + v) * 5, 1), Maths.Wrap((u - v) * 5, 1));
        return new Color(0.9f, 0.9f, 0.9f, wire < 0.14f ? 1 : 0);
    }

    /// <summary>The grain of wood, running along u.</summary>
    private static float Fibres(float u, float v, int count) =>
        0.6f * Blobs(u, v + 0.012f * Blobs(u, v, 5, 9, 3), 3, count) + 0.4f * Blobs(u, v, 9, count * 2, 4);
}
