/*
 * Turns a string of bay letters into a wall with its trim. Openings converts the letters to
 * rectangles, Wall fills masonry round those that can be passed or shot through, and Facing then
 * adds plinth, frames and fillings for every opening. Facing also works alone, one-sided, over
 * something already solid. The outer face is at Z = 0 with outside towards -Z, and the wall's
 * thickness runs to +Z. Wall and Facing both sweep from left to right and rely on Openings
 * yielding in that order.
 */
namespace Orvek.Content;

/// <summary>
/// Walls, written as a row of equal bays from left to right as seen from outside:
/// <c>.</c> blank, <c>w</c> window, <c>l</c> lit window, <c>h</c> high window, <c>D</c> shut door, <c>R</c> shut roller
/// door, and, to pass or shoot through, <c>o</c> window, <c>d</c> doorway, <c>a</c> arch and <c>g</c> gate.
/// </summary>
internal static class Walls
{
    public const float Thickness = 0.3f;

    /// <summary>
    /// The kinds for which Wall leaves a gap in the masonry. The others are drawn on an unbroken
    /// wall, and Fill puts no pane or door in these.
    /// </summary>
    private const string Holes = "odag";
    private const float PlinthHeight = 0.85f;
    private const float FrameWidth = 0.14f;

    private static readonly Surface LitGlass = Surfaces.Glow.In(0xFFCB7A);

    extension(Site site)
    {
        /// <summary>A wall along X whose outer face passes through the site.</summary>
        public void Wall(Architecture style, float length, float height, string bays)
        {
            // The right edge of the last hole, from which the next solid piece starts. For length
            // 8 and bays ".d" the doorway spans 1.05 to 2.95, so the pieces run from -4 to 1.05,
            // over the doorway, and from 2.95 to 4.
            var from = -length / 2;
            foreach (var (kind, hole) in Openings(length, height, bays).Where(bay => Holes.Contains(bay.Kind)))
            {
                site.Masonry(style.Wall, new Rect(from, 0, hole.X - from, height));
                site.Masonry(style.Wall, new Rect(hole.X, hole.Top, hole.Width, height - hole.Top));
                site.Masonry(style.Wall, new Rect(hole.X, 0, hole.Width, hole.Y));
                from = hole.Right;
            }
            // What remains after the last hole, or the whole wall if there is none.
            site.Masonry(style.Wall, new Rect(from, 0, length / 2 - from, height));
            site.Facing(style, length, height, bays, twoSided: true);
        }

        /// <summary>The plinth, frames, windows and doors of a wall.</summary>
        public void Facing(Architecture style, float length, float height, string bays, bool twoSided = false)
        {
            // The plinth is broken only by openings that reach the ground. Windows have their sill
            // higher and leave it running beneath them.
            var from = -length / 2;
            foreach (var (kind, hole) in Openings(length, height, bays))
            {
                var bay = site.Decor.At(new Vector3(hole.Centre.X, hole.Y, 0));
                bay.Frame(style, kind, hole.Size, twoSided ? Thickness : 0);
                bay.Fill(style, kind, hole.Size);
                // The same filling again on the inner face, turned to look inwards. It has no
                // shutters, and a lit window shows ordinary glass from within.
                if (twoSided)
                    bay.At(0, Thickness, 180)
                        .Fill(style with { Shutters = false }, kind == 'l' ? 'w' : kind, hole.Size);
                if (hole.Y == 0)
                {
                    site.Plinth(style, from, hole.X, twoSided);
                    from = hole.Right;
                }
            }
            site.Plinth(style, from, length / 2, twoSided);
        }

        private void Masonry(Surface surface, Rect part)
        {
            // Drops pieces of no real size, such as the part below a doorway, whose height is 0,
            // or a negative one over an opening taller than the wall.
            if (part is { Width: > 0.01f, Height: > 0.01f })
                site.Box(surface, new(part.Centre.X, part.Y, Thickness / 2), new(part.Width, part.Height, Thickness));
        }

        private void Plinth(Architecture style, float from, float to, bool twoSided)
        {
            // Leaves out the plinth on upper storeys. The height is that of the site's pose, not
            // of the wall above its own building's foot.
            if (site.Pose.Translation.Y > 1.5f)
                return;

            // The extra 0.07 is shared by both sides of the centre, so the plinth stands 0.035
            // proud of each face, or of the single face when the depth is 0.
            var depth = twoSided ? Thickness : 0;
            site.Decor.Box(
                style.Plinth ?? style.Accent,
                new((from + to) / 2, 0, depth / 2),
                new(to - from, PlinthHeight, depth + 0.07f)
            );
        }

        private void Frame(Architecture style, char kind, Vector2 size, float depth)
        {
            // Centred on the wall and 0.14 thicker, so the trim stands 0.07 proud on each side.
            var (middle, thick) = (depth / 2, depth + 0.14f);
            var jamb = kind is 'g' or 'a' or 'R' ? 2 * FrameWidth : FrameWidth;
            site.Box(
                style.Trim,
                new(0, size.Y - 0.02f, middle),
                new(size.X + 2 * jamb + 0.1f, jamb + 0.06f, thick + 0.06f)
            );
            // Each jamb's inner edge lies 0.02 inside the opening, which covers the edge of the
            // masonry.
            foreach (var side in Sides.Both)
                site.Box(style.Trim, new(side * (size.X + jamb - 0.04f) / 2, 0, middle), new(jamb, size.Y, thick));
            if (kind is 'w' or 'l' or 'h' or 'o')
                site.Box(style.Trim, new(0, -0.08f, middle), new(size.X + 0.44f, 0.1f, thick + 0.14f));
            if (kind != 'a')
                return;

            // Fills the upper corners so that a square hole looks arched. The turn makes the
            // outline run inwards from either jamb. A corner is two pieces because the whole would
            // bend inwards at (0.3, -0.45), while each piece alone is convex. At a width of 3.6
            // each reaches 1.51 in, leaving a flat 0.58 between them.
            foreach (var side in Sides.Both)
            {
                var corner = site.At(new Vector3(side * size.X / 2, size.Y, middle), -90 * side);
                corner.Profile(
                    style.Trim,
                    default,
                    thick - 0.02f,
                    new(0, 0),
                    new(0, -1.05f),
                    new(0.3f, -0.45f),
                    new(0.3f, 0)
                );
                corner.Profile(
                    style.Trim,
                    default,
                    thick - 0.02f,
                    new(0.3f, 0),
                    new(0.3f, -0.45f),
                    new(size.X * 0.42f, 0)
                );
            }
        }

        private void Fill(Architecture style, char kind, Vector2 size)
        {
            // Layers step outwards, from -0.02 for the pane or door to -0.04 for the bars, so that
            // no two lie in the same plane.
            switch (kind)
            {
                case 'w' or 'l' or 'h':
                    site.Panel(kind == 'l' ? LitGlass : style.Glass, new(0, 0, -0.02f), size.X, size.Y);
                    site.Panel(style.Trim, new(0, size.Y * 0.62f, -0.035f), size.X, 0.06f);
                    // About one pane for each 0.6 of width, but at least two. A width of 1.1 gives
                    // 2 panes and one bar; 2.8 gives 4 panes and three bars.
                    var panes = Math.Max(2, (int)(size.X / 0.6f));
                    for (var bar = 1; bar < panes; bar++)
                        site.Panel(style.Trim, new(size.X * bar / panes - size.X / 2, 0, -0.04f), 0.06f, size.Y);
                    break;
                case 'D':
                    site.Panel(style.Accent.Shade(0.8f), new(0, 0, -0.02f), size.X, size.Y);
                    site.Panel(style.Accent, new(0, 0.2f, -0.035f), size.X - 0.36f, 0.8f);
                    site.Panel(style.Glass, new(0, 1.3f, -0.035f), size.X - 0.36f, 0.8f);
                    site.Box(Stock.Iron, new(size.X * 0.36f, 1.08f, -0.05f), new(0.16f, 0.05f, 0.06f));
                    break;
                case 'R':
                    // The panel is laid on its side to turn its pattern, so width and height are
                    // swapped. It starts at the right edge, halfway up, and extends left across
                    // the opening.
                    site.At(new Vector3(size.X / 2, size.Y / 2, -0.02f))
                        .Tilted(0, 90)
                        .Panel(Surfaces.Corrugated with { Color = style.Accent.Color }, default, size.Y, size.X);
                    break;
            }

            // Outside the switch because an open window has no filling but still gets shutters.
            // They start 0.38 - 0.24 = 0.14 from the opening, just clear of the jamb.
            if (style.Shutters && kind is ('w' or 'l' or 'o'))
                foreach (var side in Sides.Both)
                    site.Box(
                        Surfaces.Planks with
                        {
                            Color = style.Accent.Color,
                        },
                        new(side * (size.X / 2 + 0.38f), 0.02f, -0.03f),
                        new(0.48f, size.Y - 0.06f, 0.06f)
                    );
        }
    }

    /// <summary>
    /// Runs as it is enumerated, so an unknown letter throws only when reached, after the bays
    /// before it have been handled. An empty string yields nothing, which makes a blank wall.
    /// </summary>
    private static IEnumerable<(char Kind, Rect Hole)> Openings(float length, float height, string bays)
    {
        var bay = length / bays.Length;
        for (var i = 0; i < bays.Length; i++)
        {
            // Doors and ordinary windows have fixed widths, while high windows, arches, gates and
            // roller doors follow the bay. In a bay too narrow for one of those the width is not
            // above 0, and the bay is left blank.
            var (width, sill, top) = bays[i] switch
            {
                '.' => (0, 0, 0),
                'w' or 'l' => (1.1f, 1.05f, 2.5f),
                'o' => (1.5f, 1.1f, 2.4f),
                'h' => (bay - 1.2f, height - 2.1f, height - 0.7f),
                'D' => (1.2f, 0, 2.35f),
                'd' => (1.9f, 0, 2.6f),
                'a' => (MathF.Min(bay - 0.9f, 3.6f), 0, MathF.Min(height - 0.4f, 3.9f)),
                'g' or 'R' => (bay - 0.9f, 0f, MathF.Min(height - 0.5f, 4)),
                var unknown => throw new ArgumentException($"'{unknown}' is no kind of bay.", nameof(bays)),
            };
            // Centres the opening in its bay, with X = 0 at the middle of the wall. For length 12
            // and "wDw" the door's left edge is 6 - (12 + 1.2) / 2 = -0.6, half its width.
            if (width > 0)
                yield return (bays[i], new Rect((i + 0.5f) * bay - (length + width) / 2, sill, width, top - sill));
        }
    }
}

/// <summary>Signs for building things in pairs and fours.</summary>
internal static class Sides
{
    /// <summary>
    /// Multiplied by half a width or length to reach the two opposite edges.
    /// </summary>
    public static IReadOnlyList<int> Both { get; } = [-1, 1];
    /// <summary>
    /// In order round the rectangle, so that each corner is next to the one before it.
    /// </summary>
    public static IReadOnlyList<(int X, int Z)> Corners { get; } = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
}
