namespace Orvek.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>The first shader input that comes from an <see cref="Instance"/> rather than a vertex.</summary>
    public const uint FirstInstanceInput = 6;

    private readonly GL gl;
    private readonly uint vertices;

    private readonly Geometry geometry;

    public unsafe GpuMesh(GL gl, Geometry geometry)
    {
        (this.gl, this.geometry) = (gl, geometry);
        IndexCount = (uint)geometry.Indices.Length;
        gl.BindVertexArray(Layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices = gl.GenBuffer());
        gl.BufferData<Corner>(
            BufferTargetARB.ArrayBuffer,
            Array.ConvertAll(geometry.Vertices, Corner.Of),
            BufferUsageARB.StaticDraw
        );
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, IndexBuffer = gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.StaticDraw);

        gl.FeedFloats(0, 3, sizeof(Corner), 0);
        gl.FeedFloats(1, 3, sizeof(Corner), 12);
        gl.FeedFloats(2, 2, sizeof(Corner), 24);
        gl.FeedFloats(3, 2, sizeof(Corner), 32);
        gl.FeedBytes(4, sizeof(Corner), 40);
        gl.FeedBytes(5, sizeof(Corner), 44);
        for (var i = 0u; i < Instance.Inputs; i++)
            gl.VertexAttribDivisor(FirstInstanceInput + i, 1);
    }

    public uint Layout { get; }
    public uint IndexCount { get; }
    public uint IndexBuffer { get; }
    public TriangleSieve Sieve => field ??= new TriangleSieve(geometry);

    public void Dispose()
    {
        gl.DeleteVertexArray(Layout);
        gl.DeleteBuffers([vertices, IndexBuffer]);
    }

    private readonly record struct Corner(
        Vector3 Position,
        Vector3 Normal,
        Vector2 Uv,
        Vector2 LightUv,
        uint Color,
        int BonesAndGloss
    )
    {
        public static Corner Of(Vertex vertex) =>
            new(
                vertex.Position,
                vertex.Normal,
                vertex.Uv,
                vertex.LightUv,
                vertex.Color,
                vertex.Bone | vertex.SecondBone << 8 | vertex.SecondWeight << 16 | vertex.Gloss << 24
            );
    }
}
