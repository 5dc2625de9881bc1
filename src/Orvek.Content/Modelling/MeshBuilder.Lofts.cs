/*
 * Skins a series of rings with quads and, if asked, closes the two ends. Loft, Sleeve and the
 * class's boxes, extrusions and turned solids all end in Cover. Cover goes over the quads twice:
 * the first pass finds each face's normal and the sign of the volume, and the second writes
 * vertices, which need the normals of neighbouring faces and the final sign. Every ring must have
 * as many points as the first.
 */
namespace Orvek.Content;

public sealed partial class MeshBuilder
{
    /// <summary>Neighbouring faces that meet at less than this many degrees read as one curved surface.</summary>
    private const float GentleTurn = 33;
    /// <summary>
    /// Wide enough for a round of six sides, whose faces turn by 60 degrees, to look smooth, yet
    /// below the 90 degrees of a square corner.
    /// </summary>
    private const float RoundTurn = 75;
    private const float AnyTurn = 120;

    /// <summary>A skin through rings of equally many points, closed at both ends.</summary>
    public MeshBuilder Loft(params IReadOnlyList<Ring> rings) => Cover(rings, true, RoundTurn, RoundTurn);

    /// <summary>A loft left open at both ends.</summary>
    public MeshBuilder Sleeve(params IReadOnlyList<Ring> rings) => Cover(rings, false, RoundTurn, RoundTurn);

    private MeshBuilder Cover(
        IReadOnlyList<Ring> rings,
        bool capped,
        float creaseAround,
        float creaseAlong,
        Func<int, int, bool>? isBevel = null
    )
    {
        // A builder set to flat or smooth shading overrides the caller's angles. Flat allows no
        // turn at all, and the other allows 120 degrees, so even square corners are blended.
        if (shading != Shading.Natural)
            creaseAround = creaseAlong = shading == Shading.Flat ? 0 : AnyTurn;
        // Angles become cosines so that they can be compared with dot products. A cosine shrinks
        // as the angle grows (33 degrees gives 0.84, 75 gives 0.26), so a dot product above the
        // limit means a gentler turn.
        var (leastAround, leastAlong) = (MathF.Cos(Maths.Radians(creaseAround)), MathF.Cos(Maths.Radians(creaseAlong)));
        var (bands, sides) = (rings.Count - 1, rings[0].Points.Length);
        // Both end rings are wound the same way round, so the first one's area is negated to make
        // the two ends face apart.
        var (start, end) = (-Outline.AreaVector(rings[0].Points), Outline.AreaVector(rings[^1].Points));

        // The sign of the enclosed volume tells which way the rings were wound.
        var origin = rings[0].Points[0];
        // The origin lies on the first ring, so that end adds nothing to the sum and only the far
        // end and the quads count. The far end is included for open sleeves too, since the sign
        // needs a closed volume.
        var volume = Vector3.Dot(end, rings[^1].Points[0] - origin);
        var normals = new Vector3[bands, sides];
        for (var band = 0; band < bands; band++)
        for (var side = 0; side < sides; side++)
        {
            Vector3[] quad = [At(band, side), At(band, side + 1), At(band + 1, side + 1), At(band + 1, side)];
            var area = Outline.AreaVector(quad);
            volume += Vector3.Dot(area, (quad[0] + quad[1] + quad[2] + quad[3]) / 4 - origin);
            // A quad without area gets a zero normal as a mark, and the second pass skips it. An
            // unbevelled box relies on this: its eight-point sections have four doubled corners,
            // so four of the eight sides collapse.
            normals[band, side] = area.LengthSquared() < Outline.NoArea ? default : Vector3.Normalize(area);
        }
        var outward = volume < 0 ? -1 : 1;

        for (var band = 0; band < bands; band++)
        for (var side = 0; side < sides; side++)
        {
            if (normals[band, side] == default)
                continue;

            var tint = rings[band].Color ?? color;
            if (isBevel?.Invoke(band, side) == true)
                tint = tint.Blend(Color.White with { A = tint.A }, edgeLight);
            var first = vertices.Count;
            // Each quad gets four vertices of its own, even where neighbours meet, because normal
            // and tint may differ from face to face.
            foreach (var (along, around) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 1), (1, 0)])
            {
                // A corner looks towards its own neighbours: the band before or after, and the
                // side before or after. Sides wrap, so with 12 sides the one before side 0 is (0 +
                // 12 - 1) % 12 = 11.
                var normal = CornerNormal(band, side, band + along * 2 - 1, (side + sides + around * 2 - 1) % sides);
                var blend = rings[band + along].Bones ?? bones;
                AddVertex(
                    At(band + along, side + around),
                    normal * outward,
                    normals[band, side] * outward,
                    tint,
                    blend
                );
            }
            AddTriangle(first, first + 1, first + 2, outward < 0);
            AddTriangle(first, first + 2, first + 3, outward < 0);
        }

        if (capped)
        {
            AddFace(rings[0].Points, start * outward, rings[0].Color ?? color, rings[0].Bones ?? bones);
            AddFace(rings[^1].Points, end * outward, rings[^1].Color ?? color, rings[^1].Bones ?? bones);
        }
        return this;

        Vector3 At(int ring, int point) => rings[ring].Points[point % sides];

        Vector3 CornerNormal(int band, int side, int nextBand, int nextSide)
        {
            var own = normals[band, side];
            var joinsAround = Vector3.Dot(own, normals[band, nextSide]) > leastAround;
            var sum = joinsAround ? own + normals[band, nextSide] : own;
            // Bands do not wrap as sides do, so the first and last have no neighbour beyond them.
            // The diagonal face joins in only if both direct neighbours do. The sum is returned
            // without being normalised.
            if (nextBand < 0 || nextBand == bands || Vector3.Dot(own, normals[nextBand, side]) <= leastAlong)
                return sum;
            return sum + normals[nextBand, side] + (joinsAround ? normals[nextBand, nextSide] : default);
        }
    }
}
