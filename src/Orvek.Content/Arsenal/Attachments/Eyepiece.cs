namespace Orvek.Content;

/// <summary>The rear lens of a telescope: its centre from the mount and its radius, in metres.</summary>
internal sealed record Eyepiece(Vector3 Centre, float Radius)
{
    private const int Sides = 32;

    /// <summary>A disc of radius 1 that faces the eye and shows a whole picture.</summary>
    public static readonly Mesh Disc = new(() =>
    {
        var rim = Enumerable
            .Range(0, Sides)
            .Select(i => new Vector2(float.SinPi(2f * i / Sides), float.CosPi(2f * i / Sides)));
        return new Geometry(
            [.. rim.Select(point => new Vertex(new(point, 0), Vector3.Back, (point + Vector2.One) / 2))],
            [.. Enumerable.Range(1, Sides - 2).SelectMany(i => (int[])[0, i, i + 1])]
        );
    });

    /// <summary>Cross hairs just before that disc.</summary>
    public static readonly Mesh Reticle = MeshBuilder.Lazy(m =>
        m.Paint(Color.Hex(0x0B0C0E))
            .Around(
                4,
                Vector3.Forward,
                arm =>
                    arm.Box(new(0, 0.3f, -0.01f), new(0.007f, 0.52f, 0.002f))
                        .Box(new(0, 0.77f, -0.01f), new(0.028f, 0.44f, 0.002f))
                        .Row(3, new(0, 0.13f, 0), tick => tick.Box(new(0, 0.15f, -0.01f), new(0.05f, 0.007f, 0.002f)))
            )
            .Paint(Color.Hex(0xFF2A20))
            .Cylinder(new(0, 0, -0.012f), new(0, 0, -0.01f), 0.012f)
    );
}
