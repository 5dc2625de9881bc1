namespace Orvek.Desktop;

/// <summary>Quads that change every frame. A corner is a position, a place in a texture and a packed colour.</summary>
internal sealed unsafe class QuadStream<TCorner>
    where TCorner : unmanaged
{
    private const int Corners = 4;
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    private readonly GL gl;
    private readonly Resources resources;
    private readonly uint layout;
    private readonly uint corners;
    private int capacity;

    /// <param name="gl">The context.</param>
    /// <param name="resources">Where calls are counted.</param>
    /// <param name="dimensions">How many floats a position has.</param>
    public QuadStream(GL gl, Resources resources, int dimensions)
    {
        (this.gl, this.resources) = (gl, resources);
        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, corners = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.FeedFloats(0, dimensions, sizeof(TCorner), 0);
        gl.FeedFloats(1, 2, sizeof(TCorner), dimensions * sizeof(float));
        gl.FeedBytes(2, sizeof(TCorner), (dimensions + 2) * sizeof(float));
    }

    /// <summary>Replaces the quads and leaves them bound for <see cref="Draw"/>.</summary>
    public void Load(ReadOnlySpan<TCorner> quads)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, corners);
        gl.BufferData(BufferTargetARB.ArrayBuffer, quads, BufferUsageARB.StreamDraw);
        if (quads.Length <= capacity * Corners)
            return;

        capacity = 2 * quads.Length / Corners;
        var indices = new int[capacity * Triangles.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / Triangles.Length * Corners + Triangles[i % Triangles.Length];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(int first, int count)
    {
        var start = (void*)(first * Triangles.Length * sizeof(int));
        gl.DrawElements(PrimitiveType.Triangles, (uint)(count * Triangles.Length), DrawElementsType.UnsignedInt, start);
        resources.CountCall(2 * count);
    }
}
