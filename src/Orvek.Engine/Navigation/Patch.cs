namespace Orvek.Engine;

/// <summary>A rectangle of joined floors, which can be crossed in a straight line. Measures are in cells.</summary>
internal sealed class Patch(int x, int z)
{
    public int X => x;
    public int Z => z;
    public int Width { get; set; }
    public int Depth { get; set; }

    /// <summary>The box round it in the world.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Patches that can be reached from each other share this number.</summary>
    public int Island { get; set; } = -1;

    public Gate[] Gates { get; set; } = [];
}

/// <summary>A stretch of a patch's edge through which another is entered. Measures are in cells.</summary>
/// <param name="Left">The end on the left of one who leaves through it.</param>
internal readonly record struct Gate(int From, int To, Vector2 Left, Vector2 Right, Vector2 Outward);
