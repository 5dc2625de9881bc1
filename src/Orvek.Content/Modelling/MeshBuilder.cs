using System.Runtime.InteropServices;

namespace Orvek.Content;

/// <summary>
/// Gathers solids into one <see cref="Geometry"/>. Each takes the colour, gloss, bones and placement current when it
/// is added, and faces outward whichever way its outline was written.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Stack<Matrix4x4> placements = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private bool mirrored;
    private Color color = Color.White;
    private float gloss;
    private float edgeLight;
    private BoneBlend bones;
    private Shading shading;
    private float textureSize = 1;
    private bool coarse;

    /// <summary>A mesh that is modelled when first drawn.</summary>
    public static Mesh Lazy(Action<MeshBuilder> model) => new(() => new MeshBuilder().With(model).Build());

    public Geometry Build() => new([.. vertices], [.. indices]);

    /// <summary>Sets the colour, and the gloss from 0 (cloth) to 1 (polished metal).</summary>
    public MeshBuilder Paint(Color color, float gloss = 0)
    {
        this.color = color;
        this.gloss = gloss;
        return this;
    }

    /// <summary>Blends bevels towards white by this share, as wear does to an edge.</summary>
    public MeshBuilder WornEdges(float share)
    {
        edgeLight = share;
        return this;
    }

    /// <summary>Binds what follows to a bone, or to two with the second's share as 0..1.</summary>
    public MeshBuilder Bone(int bone, int second = 0, float secondShare = 0)
    {
        bones = new BoneBlend(bone, second, secondShare);
        return this;
    }

    public MeshBuilder Shade(Shading shading)
    {
        this.shading = shading;
        return this;
    }

    /// <summary>Sets how many metres one repeat of the texture covers.</summary>
    public MeshBuilder TextureSize(float metres)
    {
        textureSize = metres;
        return this;
    }

    /// <summary>Leaves out bevels and halves the sides of round solids, for a model seen from afar.</summary>
    public MeshBuilder Coarse(bool on = true)
    {
        coarse = on;
        return this;
    }

    /// <summary>Runs a part's own modelling within a chain.</summary>
    public MeshBuilder With(Action<MeshBuilder> model)
    {
        model(this);
        return this;
    }

    /// <summary>Places what follows, up to the matching <see cref="Pop"/>, within the current placement.</summary>
    public MeshBuilder Push(Matrix4x4 transform)
    {
        placements.Push(placement);
        return Place(transform * placement);
    }

    /// <summary>Scales, turns by Euler degrees and then moves what follows.</summary>
    public MeshBuilder Push(Vector3 position, Vector3 angles = default, Vector3? scale = null) =>
        Push(
            position,
            Quaternion.CreateFromYawPitchRoll(
                Maths.Radians(angles.Y),
                Maths.Radians(angles.X),
                Maths.Radians(angles.Z)
            ),
            scale
        );

    public MeshBuilder Push(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Push(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position)
        );

    public MeshBuilder Pop() => Place(placements.Pop());

    /// <summary>Models a part as written and again mirrored across x = 0.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> model) =>
        With(model).Push(Matrix4x4.CreateScale(-1, 1, 1)).With(model).Pop();

    /// <summary>Models a part <paramref name="count"/> times, each a step further on.</summary>
    public MeshBuilder Row(int count, Vector3 step, Action<MeshBuilder> model)
    {
        for (var i = 0; i < count; i++)
            Push(step * i).With(model).Pop();
        return this;
    }

    /// <summary>Models a part <paramref name="count"/> times, evenly turned about an axis through the origin.</summary>
    public MeshBuilder Around(int count, Vector3 axis, Action<MeshBuilder> model)
    {
        for (var i = 0; i < count; i++)
            Push(Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Tau * i / count)).With(model).Pop();
        return this;
    }

    /// <summary>A flat four-cornered face, clockwise from the front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Face(a, b, c, d);

    /// <summary>A quad that shows a whole texture: bottom left, top left, top right, bottom right.</summary>
    public MeshBuilder Picture(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var corners = CollectionsMarshal.AsSpan(Quad(a, b, c, d).vertices)[^4..];
        (corners[0].Uv, corners[1].Uv, corners[2].Uv, corners[3].Uv) = (new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        return this;
    }

    /// <summary>A flat face, convex or not, clockwise from the front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        AddFace(corners, Outline.AreaVector(corners), color, bones);
        return this;
    }

    private MeshBuilder Place(Matrix4x4 transform)
    {
        placement = transform;
        mirrored = transform.GetDeterminant() < 0;
        Matrix4x4.Invert(transform, out var inverse);
        normalPlacement = Matrix4x4.Transpose(inverse);
        return this;
    }

    private void AddFace(ReadOnlySpan<Vector3> corners, Vector3 outward, Color tint, BoneBlend blend)
    {
        if (outward.LengthSquared() < Outline.NoArea)
            return;

        var first = vertices.Count;
        foreach (var corner in corners)
            AddVertex(corner, outward, outward, tint, blend);
        foreach (var (a, b, c) in Outline.Triangulate(corners))
            AddTriangle(first + a, first + b, first + c, Vector3.Dot(Outline.AreaVector(corners), outward) < 0);
    }

    private void AddVertex(Vector3 position, Vector3 normal, Vector3 facing, Color tint, BoneBlend blend)
    {
        position = Vector3.Transform(position, placement);
        normal = Vector3.Normalize(Vector3.TransformNormal(normal, normalPlacement));
        vertices.Add(
            new Vertex(
                position,
                normal,
                Project(position, Vector3.TransformNormal(facing, normalPlacement)) / textureSize
            )
            {
                Color = tint.Packed,
                Gloss = (byte)(Maths.ClampToUnit(gloss) * byte.MaxValue),
                Bone = (byte)blend.Bone,
                SecondBone = (byte)blend.Second,
                SecondWeight = (byte)(Maths.ClampToUnit(blend.SecondShare) * byte.MaxValue),
            }
        );
    }

    private void AddTriangle(int a, int b, int c, bool reversed)
    {
        var area = Vector3.Cross(
            vertices[b].Position - vertices[a].Position,
            vertices[c].Position - vertices[a].Position
        );
        if (area.LengthSquared() >= Outline.NoArea)
            indices.AddRange(reversed == mirrored ? [a, b, c] : (ReadOnlySpan<int>)[a, c, b]);
    }

    /// <summary>Texture coordinates in metres, on the side of a box that the face most nearly looks at.</summary>
    private static Vector2 Project(Vector3 position, Vector3 facing)
    {
        var size = Vector3.Abs(facing);
        if (size.Y > size.X && size.Y > size.Z)
            return new(position.X, position.Z);
        return size.X > size.Z
            ? new(position.Z * MathF.Sign(facing.X), position.Y)
            : new(-position.X * MathF.Sign(facing.Z), position.Y);
    }
}
