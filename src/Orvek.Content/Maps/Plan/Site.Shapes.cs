namespace Orvek.Content;

internal readonly partial record struct Site
{
    /// <summary>A box standing on <paramref name="foot"/>, with its upright and top edges bevelled.</summary>
    public void Box(Surface surface, Vector3 foot, Vector3 size, float bevel = 0)
    {
        var half = new Vector2(size.X, size.Z) / 2;
        Vector3[] points =
            bevel == 0
                ? [.. Rectangle(half, 0), .. Rectangle(half, size.Y)]
                :
                [
                    .. Octagon(half, 0, bevel),
                    .. Octagon(half, size.Y - bevel, bevel),
                    .. Octagon(half - new Vector2(bevel), size.Y, bevel * 0.4f),
                ];
        Add(PieceOf(surface, foot, points, bevel == 0 ? 4 : 8) with { IsBox = true });
    }

    /// <summary>A box whose top has another size and may be shifted along Z: a ramp, a roof, a car's cabin.</summary>
    public void Taper(Surface surface, Vector3 foot, Vector3 size, Vector2 top, float shift = 0) =>
        Add(
            PieceOf(
                surface,
                foot,
                [.. Rectangle(new Vector2(size.X, size.Z) / 2, 0), .. Rectangle(top / 2, size.Y, shift)],
                4
            )
        );

    /// <summary>A convex outline of (z, y) points, given a width along X.</summary>
    public void Profile(Surface surface, Vector3 foot, float width, params Vector2[] outline) =>
        Add(
            PieceOf(
                surface,
                foot,
                [
                    .. outline.Select(point => new Vector3(-width / 2, point.Y, point.X)),
                    .. outline.Select(point => new Vector3(width / 2, point.Y, point.X)),
                ],
                outline.Length
            )
        );

    /// <summary>A convex plan of (x, z) points, drawn at each (scale, y) of a stack: a boat's hull.</summary>
    public void Flare(Surface surface, Vector2[] plan, params Vector2[] stack) =>
        Add(
            PieceOf(
                surface,
                default,
                [
                    .. stack.SelectMany(ring =>
                        plan.Select(point => new Vector3(point.X * ring.X, ring.Y, point.Y * ring.X))
                    ),
                ],
                plan.Length
            )
        );

    public void Cylinder(Surface surface, Vector3 foot, float radius, float height, int sides = 10) =>
        Lathe(surface, foot, sides, new(radius, 0), new(radius, height));

    /// <summary>A convex outline of (radius, y) points, turned about the upright axis.</summary>
    public void Lathe(Surface surface, Vector3 foot, int sides, params ReadOnlySpan<Vector2> outline) =>
        Add(PieceOf(surface, foot, Rings(sides, outline), sides) with { IsRound = sides != 4 && sides != 8 });

    /// <summary>Like <see cref="Lathe"/>, but faceted and uneven: a boulder, a bush, a hill.</summary>
    public void Lump(Surface surface, Vector3 foot, Vector3 size, int sides, params ReadOnlySpan<Vector2> outline) =>
        Add(PieceOf(surface, foot, Uneven(size, sides, outline), sides));

    /// <summary>A lump whose faces above a share of its height have another surface.</summary>
    public void CappedLump(
        Surface surface,
        Surface? cap,
        float above,
        Vector3 size,
        int sides,
        params ReadOnlySpan<Vector2> outline
    ) =>
        Add(
            PieceOf(surface, default, Uneven(size, sides, outline), sides) with
            {
                Cap = cap is null ? null : (cap, Pose.Translation.Y + above * size.Y),
            }
        );

    /// <summary>A cone with a zigzag hem: one tier of a conifer's branches.</summary>
    public void Skirt(Surface surface, float radius, float height, int points, bool underside = true)
    {
        const float Notch = 0.24f;
        var corners = Rings(2 * points, [new(0, height * Notch), new(radius, 0), new(0, height)]);
        for (var i = 2 * points; i < 4 * points; i += 2)
            corners[i] = Vector3.Lerp(corners[i], Vector3.Up * height, Notch);
        Add(PieceOf(surface, default, corners, 2 * points) with { IsOpenBelow = IsScenery || !underside });
    }

    private Vector3[] Uneven(Vector3 size, int sides, ReadOnlySpan<Vector2> outline)
    {
        const float Unevenness = 0.13f;
        var points = Rings(sides, outline);
        for (var i = 0; i < points.Length; i++)
        {
            var reach = 1 + Dice.Between(-Unevenness, Unevenness);
            var lift = Dice.Between(-Unevenness, Unevenness) * points[i].Flat.Length() * 0.7f;
            points[i] = (points[i].Flat * reach / 2 + Vector3.Up * (points[i].Y + lift)) * size;
        }
        return points;
    }

    /// <summary>A square bar between two points.</summary>
    public void Beam(Surface surface, Vector3 from, Vector3 to, float width, float height = 0)
    {
        height = height == 0 ? width : height;
        var length = Vector3.Distance(from, to);
        Along(from, Quaternion.Facing(to - from))
            .Box(surface, new Vector3(0, -height / 2, length / 2), new Vector3(width, height, length));
    }

    /// <summary>A round bar between two points.</summary>
    public void Pipe(Surface surface, Vector3 from, Vector3 to, float radius, int sides = 6) =>
        Along(from, Quaternion.Between(Vector3.Up, to - from))
            .Cylinder(surface, default, radius, Vector3.Distance(from, to), sides);

    /// <summary>A flat convex polygon, only ever seen; its corners run clockwise.</summary>
    public void Sheet(Surface surface, params Vector3[] corners) =>
        Add(Decor.PieceOf(surface, default, corners, corners.Length));

    /// <summary>An upright rectangle that faces the front.</summary>
    public void Panel(Surface surface, Vector3 foot, float width, float height) =>
        Add(Upright(surface, foot, width, height));

    /// <summary>A rectangle painted on the floor.</summary>
    public void Paint(Surface surface, float x, float z, float width, float depth) =>
        At(new Vector3(x, 0.02f, z)).Tilted(90).Panel(surface, new Vector3(0, -depth / 2, 0), width, depth);

    /// <summary>Capitals and digits painted on whatever is just behind.</summary>
    public void Words(string text, uint rgb, Vector3 foot, float height)
    {
        var width = text.Length * Lettering.LetterWidth * height;
        var lettering = Draft.Lettering;
        Add(Upright(lettering.Surface.In(rgb), foot, width, height) with { Window = lettering.Window(text) });
    }

    private Piece Upright(Surface surface, Vector3 foot, float width, float height) =>
        Decor.PieceOf(
            surface,
            foot,
            [new(-width / 2, 0, 0), new(-width / 2, height, 0), new(width / 2, height, 0), new(width / 2, 0, 0)],
            4
        );

    private static Vector3[] Rectangle(Vector2 half, float y, float z = 0) =>
        [
            new(-half.X, y, z - half.Y),
            new(-half.X, y, z + half.Y),
            new(half.X, y, z + half.Y),
            new(half.X, y, z - half.Y),
        ];

    private static Vector3[] Octagon(Vector2 half, float y, float cut) =>
        [
            new(cut - half.X, y, -half.Y),
            new(-half.X, y, cut - half.Y),
            new(-half.X, y, half.Y - cut),
            new(cut - half.X, y, half.Y),
            new(half.X - cut, y, half.Y),
            new(half.X, y, half.Y - cut),
            new(half.X, y, cut - half.Y),
            new(half.X - cut, y, -half.Y),
        ];

    private static Vector3[] Rings(int sides, ReadOnlySpan<Vector2> outline)
    {
        var points = new Vector3[sides * outline.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos((i % sides + 0.5f) * MathF.Tau / sides);
            var ring = outline[i / sides];
            points[i] = new Vector3(sin * ring.X, ring.Y, cos * ring.X);
        }
        return points;
    }
}
