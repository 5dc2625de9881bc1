/*
 * Shapes box magazines from a few measurements and derives larger ones from the same form.
 * MagazineForm bends a centre line with TurnAt and PointAt, and Strip turns stretches of it into
 * side outlines that Box and the methods of Magazines thicken into pieces. Distances run down from
 * the top, so variants made from one form fit the same weapon.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>A box magazine in millimetres. It leans forward by degrees at its top and curves by more along its length.</summary>
internal sealed record MagazineForm(
    Finish Finish,
    float Depth,
    float Width,
    float Length,
    float Lean = 0,
    float Curve = 0
)
{
    private const int Segments = 6;

    /// <summary>A point on its centre line, this far from its top.</summary>
    public Vector3 PointAt(float distance) =>
        Quaternion.Around(Vector3.Left, TurnAt(distance / 2)).Turn(Vector3.Down) * distance;

    /// <summary>
    /// The inlays are 1.2 wider than the body, so their faces do not lie in the same plane as its
    /// sides. The base starts 6 before the end and runs 4 past it, which hides the body's lower
    /// edge.
    /// </summary>
    public Pieces Box() =>
        new Pieces()
            .In(Finish)
            .Slab(Width, Strip(0, Length, -0.5f, 0.5f))
            .In(Finish with { Color = Finish.Color.Shade(0.68f) })
            .Inlay(Width + 1.2f, Strip(Length * 0.25f, Length - 14, -0.3f, -0.16f))
            .Inlay(Width + 1.2f, Strip(Length * 0.25f, Length - 14, 0.12f, 0.26f))
            .In(Rubber)
            .Slab(Width + 5, Strip(Length - 6, Length + 4, -0.56f, 0.58f, 1))
            .In(Brass)
            .Detail(m =>
                m.Lathe(
                    new(0, 2, -Depth * 0.42f),
                    Vector3.Forward,
                    [new(0, 5), new(Depth * 0.55f, 5), new(Depth * 0.84f, 1)],
                    8
                )
            );

    /// <summary>The side profile of a stretch of it, between two shares of its depth.</summary>
    public (float Z, float Y)[] Strip(float from, float to, float back, float front, int segments = Segments)
    {
        // Runs down the back edge and returns up the front one, so the outline closes without
        // crossing itself. Six segments give 14 points, one segment gives 4.
        var along = Enumerable.Range(0, segments + 1).Select(i => from + (to - from) * i / segments).ToList();
        return [.. along.Select(at => Edge(at, back)), .. along.Select(at => Edge(at, front)).Reverse()];

        (float, float) Edge(float distance, float share)
        {
            var point =
                PointAt(distance)
                + Quaternion.Around(Vector3.Left, TurnAt(distance)).Turn(Vector3.Forward) * Depth * share;
            return (point.Z, point.Y);
        }
    }

    /// <summary>
    /// Degrees at a distance from the top; Length must not be zero. With Lean 5, Curve 20 and
    /// Length 200, the turn is 15 at 100. PointAt uses the turn at half the distance, here 10, as
    /// the straight line to a point on an arc leans by the mean of its end angles.
    /// </summary>
    private float TurnAt(float distance) => Lean + Curve * distance / Length;
}

/// <summary>The magazines made from a weapon's own.</summary>
internal static class Magazines
{
    private const float Lengthening = 1.35f;

    public static Attachment Standard(Pieces pieces) => new("Standard Magazine", pieces);

    public static Attachment Extended(MagazineForm form)
    {
        // Length and Curve grow together to keep the same bend per millimetre: 20 degrees over 200
        // becomes 27 over 270. The longer magazine therefore follows the standard one exactly over
        // their common length.
        var longer = form with { Length = form.Length * Lengthening, Curve = form.Curve * Lengthening };
        var pieces = longer
            .Box()
            .In(Amber)
            .Inlay(form.Width + 2, longer.Strip(longer.Length - 26, longer.Length - 18, -0.52f, 0.52f, 1));
        return new("Extended Magazine", pieces) { ExtraShare = 1 / 3f };
    }

    public static Attachment Drum(MagazineForm form) => new("Drum Magazine", DrumOn(form, 60)) { ExtraShare = 2 / 3f };

    /// <summary>A drum on a neck of the magazine's section.</summary>
    public static Pieces DrumOn(MagazineForm form, float radius)
    {
        // With radius 60 the centre is 55 + 48 = 103 down, so the drum begins at 43 and the neck,
        // which ends at 65, overlaps it by 22. The overlap is 10 plus a fifth of the radius, so no
        // radius opens a gap.
        const float Neck = 55;
        var centre = form.PointAt(Neck + radius * 0.8f);
        return new Pieces()
            .In(form.Finish)
            .Slab(form.Width, form.Strip(0, Neck + 10, -0.5f, 0.5f, 1))
            .In(Gunmetal)
            .Add(m => m.Cylinder(centre + Vector3.Back * 32, centre + Vector3.Forward * 32, radius, 20, 6))
            .In(Polymer)
            .Rod(centre.Z - 35, centre.Z + 35, radius * 0.7f, centre.Y)
            .In(Steel)
            .Rod(centre.Z - 39, centre.Z + 39, 10, centre.Y);
    }
}
