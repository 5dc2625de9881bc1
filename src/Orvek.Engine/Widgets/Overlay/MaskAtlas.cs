namespace Orvek.Engine;

/// <summary>Coverage masks, one byte a pixel, packed into one square picture. Its colour counts as white.</summary>
public sealed class MaskAtlas
{
    public const int Size = 2048;

    private (int First, int End) changed = (0, Size);

    /// <summary>Row by row from v = 0.</summary>
    public byte[] Pixels { get; } = new byte[Size * Size];

    /// <summary>The rows painted since this was last asked; all of them the first time.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changed;
        changed = (Size, 0);
        return first < end ? (first, end - first) : (0, 0);
    }
}
