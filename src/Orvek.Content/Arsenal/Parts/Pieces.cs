namespace Orvek.Content;

/// <summary>
/// The pieces of one rigid part of a weapon, noted now and modelled when first drawn. Measures are millimetres, seen
/// from the side: z runs towards the muzzle, y up, and a width is across x.
/// </summary>
internal sealed class Pieces
{
    public const float Millimetre = 0.001f;
    private const float CoatRepeat = 0.3f;
    private const float Bevel = 2.2f;
    private const int RoundSides = 16;

    private readonly List<(Finish Finish, bool Fine, Action<MeshBuilder> Model)> pieces = [];
    private Finish finish = Finish.Gunmetal;

    public int Count => pieces.Count;

    public Pieces In(Finish material)
    {
        finish = material;
        return this;
    }

    public Pieces Add(Action<MeshBuilder> model)
    {
        pieces.Add((finish, false, model));
        return this;
    }

    /// <summary>A detail that is left off a weapon seen from afar.</summary>
    public Pieces Detail(Action<MeshBuilder> model)
    {
        pieces.Add((finish, true, model));
        return this;
    }

    /// <summary>Adds another part's pieces, moved.</summary>
    public Pieces Include(Pieces other, Vector3 offset = default, Vector3 angles = default)
    {
        foreach (var piece in other.pieces)
            pieces.Add(piece with { Model = m => m.Push(offset, angles).With(piece.Model).Pop() });
        return this;
    }

    public Pieces Block(
        float back,
        float front,
        float bottom,
        float top,
        float width,
        float x = 0,
        float bevel = Bevel
    ) => Add(m => m.Block(new(x - width / 2, bottom, back), new(x + width / 2, top, front), bevel));

    /// <summary>A machined piece with this side profile.</summary>
    public Pieces Slab(float width, params (float Z, float Y)[] profile) =>
        Add(m => m.Extrude(Points(profile), width, MathF.Min(Bevel * 1.4f, width / 7)));

    /// <summary>A moulded or carved piece: its corners are rounded and its rims cut well back.</summary>
    public Pieces Moulded(float width, params (float Z, float Y)[] profile) =>
        Add(m => m.Extrude(Outline.Rounded(Points(profile), 14, 3), width, MathF.Min(6, width / 5)));

    /// <summary>A thin plate that stands proud on both sides of a narrower piece.</summary>
    public Pieces Inlay(float width, params (float Z, float Y)[] profile) =>
        Detail(m => m.Extrude(Points(profile), width, 0.7f));

    public Pieces Rod(float back, float front, float radius, float y = 0, float x = 0) =>
        Add(m => m.Cylinder(new(x, y, back), new(x, y, front), radius, RoundSides, MathF.Min(1.6f, radius / 5)));

    /// <summary>A piece turned about the bore, or a line at height <paramref name="y"/>.</summary>
    public Pieces Turned(float y, params (float Z, float Radius)[] profile) =>
        Add(m => m.Lathe(new(0, y, 0), Vector3.Forward, Points(profile), RoundSides));

    /// <summary>A piece turned about the upright axis.</summary>
    public Pieces Stood(params (float Y, float Radius)[] profile) =>
        Add(m => m.Lathe(default, Vector3.Up, Points(profile), RoundSides));

    /// <summary>A bent rod, on both sides unless <paramref name="x"/> is zero.</summary>
    public Pieces Wire(float radius, float x, params (float Z, float Y)[] path)
    {
        Vector3[] points = [.. path.Select(point => new Vector3(x, point.Y, point.Z))];
        return x == 0 ? Add(m => m.Pipe(points, radius)) : Add(m => m.BothSides(side => side.Pipe(points, radius)));
    }

    /// <summary>Pins or rivets that show on both sides.</summary>
    public Pieces Pins(float width, params (float Z, float Y)[] places) =>
        Detail(m =>
        {
            foreach (var (z, y) in places)
                m.Cylinder(new(-width / 2 - 1, y, z), new(width / 2 + 1, y, z), 3, 8, 0.7f);
        });

    /// <summary>A row of vents, grooves or ribs across a piece that is <paramref name="width"/> wide.</summary>
    public Pieces Slots(float back, float front, float bottom, float top, float width, int count, float share = 0.68f)
    {
        var pitch = (front - back) / (count - 1 + share);
        Vector2[] slot =
        [
            new(back, bottom),
            new(back, top),
            new(back + pitch * share, top),
            new(back + pitch * share, bottom),
        ];
        return Detail(m =>
            m.Row(count, new(0, 0, pitch), one => one.Extrude(Outline.Rounded(slot, 3, 1), width + 0.8f))
        );
    }

    /// <summary>A row of rings round a barrel, pump or handle.</summary>
    public Pieces Bands(float back, float front, float radius, int count, float y = 0)
    {
        var pitch = (front - back) / (count - 0.5f);
        return Detail(m =>
            m.Row(
                count,
                new(0, 0, pitch),
                one => one.Cylinder(new(0, y, back), new(0, y, back + pitch / 2), radius, RoundSides)
            )
        );
    }

    /// <summary>A toothed rail whose top is at <paramref name="top"/>.</summary>
    public Pieces Rail(float back, float front, float top)
    {
        const int Pitch = 12;
        In(Finish.Blued).Block(back, front, top - 9, top - 3, 17, bevel: 1);
        return In(Finish.Gunmetal)
            .Detail(m =>
                m.Row(
                    (int)(front - back + 4) / Pitch,
                    new(0, 0, Pitch),
                    tooth => tooth.Block(new(-10.5f, top - 5, back), new(10.5f, top, back + 7), 1.1f)
                )
            );
    }

    /// <summary>Models the pieces in metres.</summary>
    /// <param name="mesh">Where they go.</param>
    /// <param name="detail">How closely they will be seen.</param>
    /// <param name="coated">Only the coated pieces, only the others, or all.</param>
    /// <param name="coat">The colour to paint coated pieces with where no material will do it.</param>
    public void Model(MeshBuilder mesh, ModelDetail detail, bool? coated = null, Color? coat = null)
    {
        mesh.TextureSize(CoatRepeat).Coarse(detail == ModelDetail.Distant).Push(Matrix4x4.CreateScale(Millimetre));
        foreach (var (material, fine, model) in pieces)
        {
            if (fine && detail == ModelDetail.Distant || material.Coated == !coated)
                continue;
            var color = material.Coated && coat is { } paint ? material.Color * paint : material.Color;
            mesh.Paint(color, material.Gloss).WornEdges(material.Wear).With(model);
        }
        mesh.Pop();
    }

    private static Vector2[] Points((float, float)[] profile) =>
        [.. profile.Select(point => new Vector2(point.Item1, point.Item2))];
}
