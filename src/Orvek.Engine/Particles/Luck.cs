namespace Orvek.Engine;

/// <summary>The random numbers of one particle: the same ones, in the same order, every time it is drawn.</summary>
internal struct Luck(int seed, int particle)
{
    private ulong state = (ulong)(uint)seed << 32 | (uint)particle;

    /// <summary>From 0 (included) to 1 (excluded).</summary>
    public float Next() => Dice.Fraction(ref state);
}
