namespace Orvek.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>The first shader input that comes from an <see cref="Instance"/> rather than a vertex.</summary>
    public const uint FirstInstanceInput = 6;

    private readonly GL gl;
    private readonly uint vertices;
    private readonly Lazy<TriangleSieve> sieve;

    /// <param name="gl">The context.</param>
    /// <param name="shape">Asked now, and again if a sieve is needed: the triangles are not held meanwhile.</param>
    public unsafe GpuMesh(GL gl, Func<Geometry> shape)
    {
        var geometry = shape();
        (this.gl, sieve) = (gl, new(() => new TriangleSieve(shape())));
        IndexCount = (uint)geometry.Indices.Length;
        gl.BindVertexArray(Layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices = gl.GenBuffer());
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, IndexBuffer = gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.StaticDraw);

        gl.FeedFloats(0, 3, sizeof(Vertex), 0);
        gl.FeedFloats(1, 3, sizeof(Vertex), 12);
        gl.FeedFloats(2, 2, sizeof(Vertex), 24);
        gl.FeedFloats(3, 2, sizeof(Vertex), 32);
        gl.FeedBytes(4, sizeof(Vertex), 40);
        gl.FeedBytes(5, sizeof(Vertex), 44);
        for (var i = 0u; i < Instance.Inputs; i++)
            gl.VertexAttribDivisor(FirstInstanceInput + i, 1);
    }

    public uint Layout { get; }
    public uint IndexCount { get; }
    public uint IndexBuffer { get; }
    public TriangleSieve Sieve => sieve.Value;

    public void Dispose()
    {
        gl.DeleteVertexArray(Layout);
        gl.DeleteBuffers([vertices, IndexBuffer]);
    }
}
