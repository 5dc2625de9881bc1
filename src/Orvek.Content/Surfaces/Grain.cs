namespace Orvek.Content;

/// <summary>Noise for painting surfaces. Every pattern gives 0..1 and repeats when u or v grows by one.</summary>
public static class Grain
{
    /// <summary>A fixed random number for a cell of a lattice.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Soft blobs, <paramref name="across"/> by <paramref name="up"/> of them to a tile.</summary>
    public static float Blobs(float u, float v, int across, int up, int seed = 0)
    {
        var (x, y) = (Maths.Wrap(u, 1) * across, Maths.Wrap(v, 1) * up);
        var (left, low) = ((int)x, (int)y);
        var (right, high) = ((left + 1) % across, (low + 1) % up);
        var (s, t) = (Maths.Ease(x - left), Maths.Ease(y - low));
        return float.Lerp(
            float.Lerp(Hash(left, low, seed), Hash(right, low, seed), s),
            float.Lerp(Hash(left, high, seed), Hash(right, high, seed), s),
            t
        );
    }

    /// <summary>Blobs with finer blobs on them.</summary>
    public static float Clouds(float u, float v, int count, int seed = 0) =>
        Blobs(u, v, count, count, seed) * 0.52f
        + Blobs(u, v, count * 2 + 1, count * 2 + 1, seed + 1) * 0.27f
        + Blobs(u, v, count * 5, count * 5, seed + 2) * 0.14f
        + Blobs(u, v, count * 11, count * 11, seed + 3) * 0.07f;

    /// <summary>Clouds over the ground, with blobs about <paramref name="metres"/> wide.</summary>
    public static float Over(Vector3 point, float metres, int seed = 0)
    {
        const int Count = 64;
        return Clouds(point.X / (metres * Count), point.Z / (metres * Count), Count, seed);
    }

    /// <summary>Irregular cells, like cobbles.</summary>
    public static Tile Cells(float u, float v, int count, float jitter = 0.9f, int seed = 0)
    {
        var point = new Vector2(Maths.Wrap(u, 1), Maths.Wrap(v, 1)) * count;
        var (nearest, second, id, rise) = (9f, 9f, 0f, 0f);
        for (var y = (int)point.Y - 1; y <= (int)point.Y + 1; y++)
        for (var x = (int)point.X - 1; x <= (int)point.X + 1; x++)
        {
            var (i, j) = ((x + count) % count, (y + count) % count);
            var shift = new Vector2(Hash(i, j, seed) - 0.5f, Hash(i, j, seed + 1) - 0.5f) * jitter;
            var offset = point - new Vector2(x + 0.5f, y + 0.5f) - shift;
            var distance = offset.Length();
            if (distance < nearest)
                (second, nearest, id, rise) = (nearest, distance, Hash(i, j, seed + 2), offset.Y);
            else
                second = MathF.Min(second, distance);
        }
        return new Tile(id, (second - nearest) / (2 * count), 0.5f, 0.5f + rise);
    }

    /// <summary>Rows of rectangles, each row shifted by <paramref name="stagger"/> of a rectangle.</summary>
    public static Tile Courses(float u, float v, int across, int rows, float stagger)
    {
        var y = Maths.Wrap(v, 1) * rows;
        var x = Maths.Wrap(u * across + (int)y * stagger, across);
        var (s, t) = (x - (int)x, y - (int)y);
        return new Tile(
            Hash((int)x, (int)y, 7),
            MathF.Min(MathF.Min(s, 1 - s) / across, MathF.Min(t, 1 - t) / rows),
            s,
            t
        );
    }

    /// <summary>0 below one threshold, 1 above the other, and a gentle ramp between.</summary>
    public static float Ramp(float from, float to, float value) => Maths.Ease(Maths.Fraction(from, to, value));

    /// <summary>A place on one stone or board: its own random number, how far off the joint is, and where on it.</summary>
    public readonly record struct Tile(float Id, float Joint, float Across, float Up);
}
