namespace Orvek.Engine;

/// <summary>The room that a query looks through: a box, moved along a line or standing still.</summary>
internal struct Probe
{
    private const float Tiny = 1e-12f;

    private readonly Vector3 origin;
    private readonly Vector3 half;
    private readonly Vector3 inverse;

    public Probe(Bounds box)
        : this(box.Centre, box.Size / 2, Vector3.One, 0) { }

    public Probe(Vector3 origin, Vector3 half, Vector3 direction, float length)
    {
        (this.origin, this.half, Length) = (origin, half + new Vector3(1e-4f), length);
        inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(Tiny)), direction);
    }

    /// <summary>A search for the nearest hit shortens this as it goes.</summary>
    public float Length { get; set; }

    public readonly bool Meets(in Bounds bounds)
    {
        var (first, second) = ((bounds.Min - half - origin) * inverse, (bounds.Max + half - origin) * inverse);
        var (entry, exit) = (Vector3.MinNative(first, second), Vector3.MaxNative(first, second));
        return float.MaxNative(float.MaxNative(entry.X, entry.Y), float.MaxNative(entry.Z, 0))
            <= float.MinNative(float.MinNative(exit.X, exit.Y), float.MinNative(exit.Z, Length));
    }
}

/// <summary>A query that is shown each solid whose bounds its probe meets.</summary>
internal interface ISearch
{
    void Visit(in Solid solid, Collider collider, ref Probe probe);
}

/// <summary>A solid near a query, and the collider that stands for it.</summary>
internal readonly record struct Obstacle(Solid Solid, Collider Collider);
