/*
 * Builds one solid per case and measures the finished triangles. The table pairs each modelling
 * call with the volume that geometry demands, and its keys are the test cases, so a new entry is
 * tested without further code. Normals are compared with the winding, and the summed volume shows
 * up gaps and inverted faces.
 */
namespace Orvek.Content.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3, so 2 deep it holds 6. Its inner corner at (1, 1) makes it concave.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    private static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(new(5, 0, 0), new(1, 2, 3)), 6),
        ["bevelled box"] = (m => m.Box(default, new(2, 2, 2), 0.2f), 7.56f),
        ["upright taper"] = (m => m.TaperedBox(default, new(0, 3, 0), new(2, 2), new(1, 1)), 7),
        ["concave profile"] = (m => m.Extrude(Ell, 2), 6),
        ["concave profile, wound backward"] = (m => m.Extrude([.. Ell.Reverse()], 2), 6),
        ["bevelled concave profile"] = (m => m.Extrude(Ell, 2, 0.1f), 5.92f),
        ["slanting cylinder"] = (m => m.Cylinder(default, new(3, 4, 0), 1, 64), 5 * MathF.PI),
        ["cone"] = (m => m.Cone(default, new(0, -3, 0), 1, 0, 64), MathF.PI),
        ["tube"] = (m => m.Tube(default, new(0, 0, 1), 2, 1, 64), 3 * MathF.PI),
        ["ellipsoid"] = (m => m.Ellipsoid(default, new(1, 2, 3), 64), 8 * MathF.PI),
        ["mirrored pair"] = (m => m.BothSides(side => side.Box(new(2, 0, 0), Vector3.One)), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward(string name)
    {
        var geometry = new MeshBuilder().With(Solids[name].Model).Build();

        var volume = 0f;
        foreach (var triangle in geometry.Indices.Chunk(3))
        {
            var corners = Array.ConvertAll(triangle, index => geometry.Vertices[index]);
            var front = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, front) > 0));
            // Adds the signed tetrahedron between the triangle and a fixed point. In a closed mesh
            // the choice of point cancels out; if a face is missing, the sum is off unless that
            // face's plane passes through the point.
            volume += Vector3.Dot(front, corners[0].Position - new Vector3(1, 2, 3)) / 6;
        }
        // One per cent leaves room for round shapes made of 64 flat sides, whose cross-section is
        // about 0.16 per cent too small.
        Assert.Equal(Solids[name].Volume, volume, Solids[name].Volume * 0.01f);
    }
}
