namespace Orvek.Engine;

/// <summary>Seeded random numbers: the same seed gives the same sequence on every machine.</summary>
public sealed class Dice(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 (included) to 1 (excluded).</summary>
    public float Fraction() => Fraction(ref state);

    public float Between(float least, float most) => least + (most - least) * Fraction();

    /// <summary>A whole number from <paramref name="least"/> up to, but not including, <paramref name="limit"/>.</summary>
    public int Whole(int least, int limit) =>
        limit <= least ? least : (int)(least + (long)(Next(ref state) % (ulong)((long)limit - least)));

    /// <summary>A whole number from 0 up to, but not including, <paramref name="limit"/>.</summary>
    public int Whole(int limit) => Whole(0, limit);

    public bool Chance(float probability) => Fraction() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Whole(items.Count)];

    /// <summary>A point inside the ball of radius 1, evenly spread.</summary>
    public Vector3 InSphere()
    {
        while (true)
        {
            var point = new Vector3(Between(-1, 1), Between(-1, 1), Between(-1, 1));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    /// <summary>A point inside the disc of radius 1, evenly spread.</summary>
    public Vector2 InCircle()
    {
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Fraction());
    }

    internal static float Fraction(ref ulong state) => (Next(ref state) >> 40) / (float)(1 << 24);

    // SplitMix64: neighbouring seeds give unrelated sequences.
    private static ulong Next(ref ulong state)
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
