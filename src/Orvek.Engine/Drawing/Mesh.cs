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
public sealed class Mesh
{
    private readonly Func<Geometry> make;
    private readonly Lazy<Bounds> bounds;
    private volatile Lazy<Geometry> geometry;

    public Mesh(Func<Geometry> make) => (this.make, geometry, bounds) = (make, new(make), new(() => Geometry.Bounds));

    public Geometry Geometry => geometry.Value;

    /// <summary>Those of its <see cref="Geometry"/>, known even after that has been forgotten.</summary>
    public Bounds Bounds => bounds.Value;

    /// <summary>Lets go of the triangles, once a renderer has its copy. They are made again if they are asked for.</summary>
    public void Forget() => (_, geometry) = (Bounds, new(make));
}
