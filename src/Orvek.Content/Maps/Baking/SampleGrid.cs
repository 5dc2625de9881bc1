namespace Orvek.Content;

/// <summary>A rectangle of light samples, with gaps where a sample lay inside something.</summary>
internal sealed class SampleGrid(int across, int up)
{
    // W is 1 for a sample and 0 for a gap, so that a sum of cells carries its own weight.
    private Vector4[] cells = new Vector4[across * up];

    public Vector3 this[int i, int j] => cells[j * across + i].AsVector3();

    public void Set(int i, int j, Vector3 value) => cells[j * across + i] = new Vector4(value, 1);

    public bool IsOnRim(int i, int j) => i == 0 || j == 0 || i == across - 1 || j == up - 1;

    /// <summary>Blends samples with their neighbours; gaps stay gaps and keep the two sides of a wall apart.</summary>
    public void Soften(bool keepRim)
    {
        var next = (Vector4[])cells.Clone();
        for (var i = 0; i < cells.Length; i++)
            if (cells[i].W > 0 && !(keepRim && IsOnRim(i % across, i / across)) && Around(i) is var sum)
                next[i] = sum / sum.W;
        cells = next;
    }

    /// <summary>Spreads samples a little way into the gaps, and gives what is left a plain value.</summary>
    public void FillGaps(Vector3 plain)
    {
        for (var pass = 0; pass < 2 && Array.Exists(cells, cell => cell.W == 0); pass++)
        {
            var next = (Vector4[])cells.Clone();
            for (var i = 0; i < cells.Length; i++)
                if (cells[i].W == 0 && Around(i) is { W: > 0 } sum)
                    next[i] = sum / sum.W;
            cells = next;
        }
        foreach (ref var cell in cells.AsSpan())
            if (cell.W == 0)
                cell = new Vector4(plain, 1);
    }

    /// <summary>The value between samples, at shares 0..1 of the way across and up.</summary>
    public Vector3 Between(float u, float v)
    {
        var (x, y) = (u * (across - 1), v * (up - 1));
        var (left, low) = ((int)x, (int)y);
        var (right, high) = (Math.Min(left + 1, across - 1), Math.Min(low + 1, up - 1));
        return Vector3.Lerp(
            Vector3.Lerp(this[left, low], this[right, low], x - left),
            Vector3.Lerp(this[left, high], this[right, high], x - left),
            y - low
        );
    }

    private Vector4 Around(int index)
    {
        var (j, i) = Math.DivRem(index, across);
        var sum = Vector4.Zero;
        for (var y = Math.Max(j - 1, 0); y <= Math.Min(j + 1, up - 1); y++)
        for (var x = Math.Max(i - 1, 0); x <= Math.Min(i + 1, across - 1); x++)
            sum += cells[y * across + x];
        return sum;
    }
}
