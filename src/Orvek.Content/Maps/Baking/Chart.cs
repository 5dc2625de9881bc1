namespace Orvek.Content;

/// <summary>
/// A face's rectangle of the light map. Its outer texels lie on the face's edges, so that charts need no padding.
/// </summary>
internal sealed class Chart(Face face, float detail)
{
    private const int MostTexels = 200;
    private const float Sliver = 0.22f;
    private const float Inset = 0.03f;

    /// <summary>How far off a face its light is measured.</summary>
    private const float Lift = 0.02f;

    public Face Face => face;
    public int X { get; private set; }
    public int Y { get; private set; }
    public (int Across, int Up) Size { get; private set; }

    /// <summary>How many samples each way give about this density, less for a face far outside the map.</summary>
    public (int Across, int Up) Lattice(float density) =>
        (Count(face.Extent.Width, density * detail), Count(face.Extent.Height, density * detail));

    /// <summary>The point just off the face at a place of a lattice.</summary>
    public Vector3 Sample(float i, float j, (int Across, int Up) lattice)
    {
        var share = new Vector2(Share(i, lattice.Across), Share(j, lattice.Up));
        var size = face.Extent.Size;
        var inset = Vector2.Min(new Vector2(Inset), size / 2);
        return face.PointAt(face.Extent.Corner + Vector2.Clamp(share * size, inset, size - inset)) + face.Normal * Lift;
    }

    /// <summary>Where a point of the face lies in the light map, in texels.</summary>
    public Vector2 Texel(Vector3 point) =>
        new Vector2(X + 0.5f, Y + 0.5f) + face.Share(point) * new Vector2(Size.Across - 1, Size.Up - 1);

    /// <summary>How far along a row of samples one of them lies, 0..1.</summary>
    public static float Share(float index, int count) => count == 1 ? 0.5f : index / (count - 1);

    /// <summary>Gives every chart its place on shelves of the light map, at the highest density that fits.</summary>
    public static void Pack(IReadOnlyList<Chart> charts, BakeQuality quality)
    {
        for (var density = quality.SunDensity; density > 0.1f; density *= 0.93f)
        {
            foreach (var chart in charts)
                chart.Size = chart.Lattice(density);

            var (x, y, shelf) = (0, 0, 0);
            foreach (var chart in charts.OrderByDescending(chart => chart.Size.Up))
            {
                if (x + chart.Size.Across > quality.Width)
                    (x, y, shelf) = (0, y + shelf, 0);
                (chart.X, chart.Y) = (x, y);
                x += chart.Size.Across;
                shelf = Math.Max(shelf, chart.Size.Up);
            }
            if (y + shelf <= quality.Height)
                return;
        }
        throw new InvalidOperationException("The map has more faces than its light map has room for.");
    }

    private static int Count(float metres, float density) =>
        metres < Sliver ? 1 : Math.Clamp((int)(metres * density + 1.5f), 2, MostTexels);
}
