using System.Runtime.InteropServices;

namespace Orvek.Engine;

/// <summary>A corner of an effect's quad, in the world. Its <see cref="Engine.Color.Packed"/> colour is already lit.</summary>
public readonly record struct EffectVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>A run of quads with one material, of which only texture and blending are left to apply.</summary>
public readonly record struct EffectBatch(Material Material, int FirstQuad, int QuadCount);

/// <summary>
/// A camera's effects, ready to draw in order: decals, then all else from back to front. They are two-sided, tested
/// against depth and never write it.
/// </summary>
public sealed class EffectQuads
{
    /// <summary>A quad's corners run round it, so its triangles are 0 1 2 and 0 2 3.</summary>
    public const int Corners = 4;

    private const float SunShare = 0.75f;

    private readonly List<Quad> quads = [];
    private readonly List<(float Order, int Index)> order = [];
    private readonly List<EffectVertex> vertices = [];
    private readonly List<EffectBatch> batches = [];
    private Atmosphere atmosphere = new();

    public ReadOnlySpan<EffectVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<EffectBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal Vector3 Eye { get; private set; }
    internal Vector3 Right { get; private set; }
    internal Vector3 Up { get; private set; }
    internal Vector3 Forward { get; private set; }

    /// <summary>How many metres a pixel covers at a distance of one metre.</summary>
    internal float PixelAngle { get; private set; }

    internal void Gather(Camera camera, HashSet<Effect> effects)
    {
        var pose = camera.Entity.DrawnMatrix;
        (Eye, Right, Up, Forward) = (
            pose.Translation,
            pose.X.AsVector3().Unit,
            pose.Y.AsVector3().Unit,
            pose.Z.AsVector3().Unit
        );
        PixelAngle = 2 * MathF.Tan(Maths.Radians(camera.FieldOfView) / 2) / camera.PixelSize.Y;
        atmosphere = camera.Scene.Atmosphere;
        quads.Clear();
        order.Clear();
        foreach (var effect in effects)
        {
            if (camera.Layers.Contains(effect.Entity.Layer))
                effect.Draw(this);
        }
        Arrange();
    }

    /// <summary>What multiplies the colours of a picture at a point: its material's colour and, unless unlit, the light there.</summary>
    internal Color LightOn(Stamp stamp, Vector3 point)
    {
        if (stamp.Material.Unlit)
            return stamp.Material.Color;

        var exposure = atmosphere.Exposure?.Invoke(point) ?? Vector2.One;
        var (sun, sky) = (atmosphere.SunLight.Shade(exposure.X * SunShare), atmosphere.SkyLight.Shade(exposure.Y));
        return stamp.Material.Color * new Color(sun.R + sky.R, sun.G + sky.G, sun.B + sky.B);
    }

    internal float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>Adds a picture from its centre and the halves of its width and height. Greater depths are drawn first.</summary>
    internal void Add(Stamp stamp, Vector3 centre, Vector3 right, Vector3 up, Color color, float depth) =>
        AddStrip(stamp, new Edge(centre - up, right, 0, color), new Edge(centre + up, right, 1, color), depth);

    /// <summary>Adds the piece of a ribbon between two edges.</summary>
    internal void AddStrip(Stamp stamp, in Edge from, in Edge to, float depth)
    {
        var reach = MathF.Max(from.Half.Length(), to.Half.Length());
        if (from.Color.A <= 0 && to.Color.A <= 0 || MathF.Max(DepthOf(from.Centre), DepthOf(to.Centre)) < -reach)
            return;

        order.Add((-depth, quads.Count));
        quads.Add(new Quad(stamp, from, to));
    }

    /// <summary>Half the width of a ribbon that passes a point in a direction, turned to the camera.</summary>
    internal Vector3 Across(Vector3 point, Vector3 direction, float width) =>
        Vector3.Cross(direction, point - Eye).Unit * (width / 2);

    private void Arrange()
    {
        vertices.Clear();
        batches.Clear();
        order.Sort();
        foreach (var (_, index) in order)
        {
            var (stamp, from, to) = quads[index];
            if (batches.Count > 0 && ReferenceEquals(batches[^1].Material, stamp.Material))
                batches[^1] = batches[^1] with { QuadCount = batches[^1].QuadCount + 1 };
            else
                batches.Add(new EffectBatch(stamp.Material, vertices.Count / Corners, 1));

            vertices.Add(from.Corner(-1, stamp.Area));
            vertices.Add(to.Corner(-1, stamp.Area));
            vertices.Add(to.Corner(1, stamp.Area));
            vertices.Add(from.Corner(1, stamp.Area));
        }
    }

    /// <summary>A line across a quad, <paramref name="Along"/> of the way up its picture.</summary>
    internal readonly record struct Edge(Vector3 Centre, Vector3 Half, float Along, Color Color)
    {
        public EffectVertex Corner(int side, Rect area) =>
            new(
                Centre + Half * side,
                new Vector2(side < 0 ? area.X : area.Right, area.Y + area.Height * Along),
                Color.Packed
            );
    }

    private readonly record struct Quad(Stamp Stamp, Edge From, Edge To);
}
