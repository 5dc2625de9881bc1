/*
 * Computes the texels of the light map and fills the exposure grid, both in the BakedLight it is
 * given. The exposure grid comes first, because the ambient rays read it where they strike. Each
 * chart then gets ambient light on a coarse lattice and sun at every texel, and Bake combines the
 * two with a stain. Charts run in parallel and write to Texels without a lock, so their rectangles
 * must not overlap.
 */
using System.Collections.Concurrent;

namespace Orvek.Content;

/// <summary>
/// A map's baked light. In a texel, twice the colour is the ambient, bounced and lamp light, and alpha is the share
/// of the sun that arrives.
/// </summary>
internal sealed record BakedLight(uint[] Texels, ExposureGrid Exposure);

/// <summary>Fills a map's light map, chart by chart, on all cores.</summary>
internal sealed class LightBaker(Lighting lighting, Vector3 toSun, BakeQuality quality, BakedLight result)
{
    /// <summary>How much broad stains darken the light, which hides the repeats of textures.</summary>
    private const float Staining = 0.13f;

    private const int LargeLattice = 16;
    private const int RimRayFactor = 6;

    public void Bake(IReadOnlyList<Chart> charts, IProgress<float>? progress)
    {
        // Without rays the grid keeps its ones, and Lighting.Ambient returns a plain colour
        // without reading it.
        if (quality.Rays > 0)
            result.Exposure.Measure(lighting);

        var total = charts.Sum(chart => (float)chart.Size.Across * chart.Size.Up);
        var done = 0;
        // Large charts go first, so that none of them starts last and keeps one core busy while
        // the others wait. Progress counts texels and is reported from the worker threads, so
        // reports may arrive out of order.
        Parallel.ForEach(
            Partitioner.Create([.. charts.OrderByDescending(chart => chart.Size.Across * chart.Size.Up)], true),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            chart =>
            {
                Bake(chart);
                progress?.Report(Interlocked.Add(ref done, chart.Size.Across * chart.Size.Up) / total);
            }
        );
    }

    private void Bake(Chart chart)
    {
        var (ambient, sun) = (Ambient(chart), Sun(chart));
        var (across, up) = chart.Size;
        for (var j = 0; j < up; j++)
        for (var i = 0; i < across; i++)
        {
            var light = ambient.Between(Chart.Share(i, across), Chart.Share(j, up));
            var stain = Stain(chart.Sample(i, j, chart.Size));
            // Halving leaves room for light brighter than one: 1.4 is stored as 0.7, and the
            // reader must double it. The sun's share in alpha is stained but not halved.
            var half = light * stain / 2;
            result.Texels[(chart.Y + j) * quality.Width + chart.X + i] = new Color(
                half.X,
                half.Y,
                half.Z,
                sun[i, j].X * stain
            ).Packed;
        }
    }

    /// <summary>
    /// Measures ambient and lamp light on a lattice whose density is set apart from the chart's
    /// texels; Bake blends between its samples. The spin counts in turns: steps of 4/9 give the
    /// nine samples of a 3 by 3 block nine different fractions of a turn, such as 0, 0.444, 0.889
    /// and 0.333.
    /// </summary>
    private SampleGrid Ambient(Chart chart)
    {
        var face = chart.Face;
        var lattice = chart.Lattice(quality.SkyDensity);
        var grid = new SampleGrid(lattice.Across, lattice.Up);
        // The rim of a large face is measured well instead of softened, so that it meets its neighbour without a seam.
        var keepsRim = Math.Min(lattice.Across, lattice.Up) > LargeLattice;
        for (var j = 0; j < lattice.Up; j++)
        for (var i = 0; i < lattice.Across; i++)
        {
            var point = chart.Sample(i, j, lattice);
            if (lighting.IsBuried(point, face.Owner))
                continue;

            // The nine samples that are softened together each turn their fan of rays differently.
            var spin = (i % 3 + j % 3 * 3) * 4 / 9f;
            var rays = keepsRim && grid.IsOnRim(i, j) ? RimRayFactor * quality.Rays : quality.Rays;
            var ambient = lighting.Ambient(point, face, rays, spin, result.Exposure);
            grid.Set(i, j, ambient + lighting.Lamps(point, face.Normal, face.Owner));
        }
        grid.Soften(keepsRim);
        // Buried samples were left unset above; a dimmed open-air colour is the fallback for them.
        grid.FillGaps(lighting.Open(face.Normal) * 0.7f);
        return grid;
    }

    private SampleGrid Sun(Chart chart)
    {
        var (face, (across, up)) = (chart.Face, chart.Size);
        var grid = new SampleGrid(across, up);
        var facing = Vector3.Dot(face.Normal, toSun);
        // A flat face turned away from the sun needs no rays. On a round piece, faces are still
        // measured until they point 120 degrees away, where the cosine is -0.5.
        if (facing <= (face.Piece.IsRound ? -0.5f : 0))
            return grid;

        for (var j = 0; j < up; j++)
        for (var i = 0; i < across; i++)
        {
            var point = chart.Sample(i, j, chart.Size);
            var sun = lighting.Sun(point, face.Owner);
            // A dark point inside another piece is no real shadow and stays a gap. Where the sun
            // arrives, the test for being buried is skipped.
            if (sun > 0 || !lighting.IsBuried(point, face.Owner))
                grid.Set(i, j, new Vector3(sun));
        }
        grid.FillGaps(Vector3.Zero);
        if (quality.Rays > 0)
            SmoothEdges(chart, grid);
        return grid;
    }

    /// <summary>Measures again, several times over, the texels that a shadow's edge crosses.</summary>
    private void SmoothEdges(Chart chart, SampleGrid grid)
    {
        const int Samples = 8;
        const float Radius = 0.85f;
        var (across, up) = chart.Size;
        // The edges are gathered before any texel changes, so that softened values cannot make
        // further texels look like edges. At the chart's border a texel stands in for its missing
        // neighbour.
        var edges = new List<(int I, int J)>();
        for (var j = 0; j < up; j++)
        for (var i = 0; i < across; i++)
        {
            var neighbours =
                grid[Math.Max(i - 1, 0), j].X
                + grid[Math.Min(i + 1, across - 1), j].X
                + grid[i, Math.Max(j - 1, 0)].X
                + grid[i, Math.Min(j + 1, up - 1)].X;
            if (neighbours != 4 * grid[i, j].X)
                edges.Add((i, j));
        }

        foreach (var (i, j) in edges)
        {
            // The texel's own value counts as the first sample, so count is never zero. If three
            // of nine samples are lit in all, the texel becomes 0.33.
            var (sum, count) = (grid[i, j].X, 1);
            for (var sample = 0; sample < Samples; sample++)
            {
                var (sin, cos) = MathF.SinCos(sample * 2.4f);
                // The square root spreads the samples evenly over a disc, from 0.30 texels out for
                // the first to 0.85 for the last.
                var reach = Radius * MathF.Sqrt((sample + 1f) / Samples);
                var point = chart.Sample(i + cos * reach, j + sin * reach, chart.Size);
                var sun = lighting.Sun(point, chart.Face.Owner);
                if (sun > 0 || !lighting.IsBuried(point, chart.Face.Owner))
                    (sum, count) = (sum + sun, count + 1);
            }
            grid.Set(i, j, new Vector3(sum / count));
        }
    }

    /// <summary>
    /// Works from the place in the world, not in the chart, so that stains run on across
    /// neighbouring faces. Some height is mixed into both coordinates, or stains on a wall would be
    /// upright streaks.
    /// </summary>
    private static float Stain(Vector3 point)
    {
        const int Count = 64;
        const float Repeat = 5.3f * Count;
        var (u, v) = ((point.X + point.Y * 0.4f) / Repeat, (point.Z + point.Y * 0.3f) / Repeat);
        var blots = 0.65f * Grain.Blobs(u, v, Count, Count) + 0.35f * Grain.Blobs(u, v, 3 * Count, 3 * Count, 1);
        return 1 - Staining * Grain.Ramp(0.4f, 0.95f, blots);
    }
}
