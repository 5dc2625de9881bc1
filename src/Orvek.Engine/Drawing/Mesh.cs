namespace Orvek.Engine;

/// <summary>Triangles, clockwise when seen from the front. Never changed once made.</summary>
public sealed class Geometry(Vertex[] vertices, int[] indices)
{
    public Vertex[] Vertices => vertices;
    public int[] Indices => indices;

    public Bounds Bounds { get; } =
        vertices.Length == 0
            ? default
            : vertices.Aggregate(
                new Bounds(vertices[0].Position, vertices[0].Position),
                (bounds, vertex) => bounds.Including(vertex.Position)
            );
}

/// <summary>A shape to draw. Its triangles are made when first needed, and all hosts may share it.</summary>
public sealed class Mesh(Func<Geometry> make)
{
    private readonly Lazy<Geometry> geometry = new(make);

    public Geometry Geometry => geometry.Value;
}
