/*
 * Bakes small drafts into light maps and reads single texels back to judge sun, shade, lamplight
 * and caching. Yard lays out the pieces, Bake turns them into a skin, its light and a cache key,
 * and Ground finds the texel under a point of the floor. The tests share no baked result, but they
 * do rely on the order in which Yard adds its pieces.
 */
namespace Orvek.Content.Tests;

/// <summary>Bakes a yard with a wall in the sun, a shut room with a lamp and a crate sunk in the ground.</summary>
public sealed class LightBakerTests
{
    private static readonly Bounds Playable = new(new(-12, -4, -12), new(12, 20, 12));
    private static readonly BakeQuality Quality = BakeQuality.Full with { Width = 512, Height = 512 };
    /// <summary>
    /// The sun stands 45 degrees high towards negative Z, so a shadow falls towards positive Z and
    /// is as long as its caster is high.
    /// </summary>
    private static readonly Atmosphere Air = new() { ToSun = new Vector3(0, 1, -1).Unit };

    [Fact]
    public void A_wall_casts_a_shadow_as_long_as_it_is_high_and_darkens_its_foot()
    {
        var (skin, light, _) = Bake(Yard());

        // The wall is 3 high and its sunward and far faces are at z -0.2 and 0.2, so its shadow
        // ends at 3.2. The samples at 2.7 and 3.7 lie half a metre to either side of that edge.
        Assert.True(Ground(skin, light, 6, -1).A > 0.8f);
        Assert.Equal(0, Ground(skin, light, 6, 2.7f).A);
        Assert.True(Ground(skin, light, 6, 3.7f).A > 0.8f);
        Assert.True(Ground(skin, light, 6, 0.3f).B < 0.85f * Ground(skin, light, 6, 9).B);
        Assert.Equal(0, light.Exposure.At(new(6, 0.9f, 1.5f)).X);
        Assert.Equal(1, light.Exposure.At(new(6, 0.9f, -4)).X);
    }

    [Fact]
    public void A_lamp_lights_its_room_and_does_not_shine_through_the_walls()
    {
        var (skin, dark, _) = Bake(Yard());
        var (_, lit, _) = Bake(Yard(lamp: true));

        Assert.InRange(Ground(skin, dark, -6, 0).R * 2, 0.25f, Air.SkyLight.R);
        Assert.True(Ground(skin, lit, -6, 0).R > Ground(skin, dark, -6, 0).R + 0.15f);
        // The roof ends 2.7 from the room's middle, so a point 3.5 away is outdoors. Its texel
        // must be equal to the last bit, with or without the lamp.
        Assert.Equal(Ground(skin, dark, -6, -3.5f), Ground(skin, lit, -6, -3.5f));
    }

    [Fact]
    public void Hidden_faces_are_dropped_and_the_rest_face_outward_on_texels_of_their_own()
    {
        var yard = Yard();
        var skin = new MapSkin(yard.Pieces, Playable, Quality);
        var mesh = new ChunkMesher(Vector2.One).Mesh(skin.Charts);

        // The last piece belongs to the crate, which lies inside the ground slab and so gets no
        // charts. Piece 1 is the free-standing wall, which loses only the face it stands on: six
        // less one.
        Assert.Empty(skin.ChartsByPiece[^1]);
        Assert.Equal(5, skin.ChartsByPiece[1].Length);
        Assert.All(
            mesh.Indices.Chunk(3).Select(triangle => Array.ConvertAll(triangle, i => mesh.Vertices[i])),
            t =>
                Assert.True(
                    Vector3.Dot(
                        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position),
                        t[0].Normal
                    ) > 0
                )
        );
        // Lists each texel of each chart's rectangle; a pair that comes up twice means two charts
        // overlap and would overwrite each other's light.
        Assert.Distinct(
            from chart in skin.Charts
            from x in Enumerable.Range(chart.X, chart.Size.Across)
            from y in Enumerable.Range(chart.Y, chart.Size.Up)
            select (x, y)
        );
    }

    [Fact]
    public void The_cache_gives_back_the_same_maps_light_only_and_survives_damage()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var (_, light, key) = Bake(Yard());
            var cache = new LightCache(folder.FullName, "yard", key);
            var read = Blank();
            Assert.False(cache.TryRead(read));

            cache.Write(light);
            Assert.True(cache.TryRead(read));
            Assert.Equal(light.Texels, read.Texels);
            Assert.Equal(light.Exposure.Cells, read.Exposure.Cells);
            // Same folder and name but another key: a changed draft must miss and not get the old
            // light.
            Assert.False(new LightCache(folder.FullName, "yard", Bake(Yard(lamp: true)).Key).TryRead(read));

            var file = folder.GetFiles().Single().FullName;
            var bytes = File.ReadAllBytes(file);
            // The slice is a copy, so the full bytes remain for the second kind of damage. First
            // the file is cut to half its length, then it has its right length but one flipped
            // bit, which a check of length alone would let through.
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            Assert.False(cache.TryRead(read));
            bytes[bytes.Length / 2] ^= 1;
            File.WriteAllBytes(file, bytes);
            Assert.False(cache.TryRead(read));

            // A folder that cannot be made is no fault.
            new LightCache(file, "yard", key).Write(light);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Piece 0 must stay the ground, piece 1 the wall and the last piece the crate, because the
    /// tests index them so. A box is placed by the middle of its underside: the slab starts at y -3
    /// and is 3 high, which puts the floor at 0.
    /// </summary>
    private static Draft Yard(bool lamp = false)
    {
        var site = new Site(new Draft(), Matrix4x4.Identity);
        site.Box(Stock.Cement, new(0, -3, 0), new(24, 3, 24));
        site.Box(Stock.Cement, new(6, 0, 0), new(8, 3, 0.4f));
        var room = site.At(-6, 0);
        for (var side = 0; side < 4; side++)
            room.Side(side, 5, 5).Box(Stock.Cement, default, new(5.4f, 3, 0.4f));
        room.Box(Stock.Cement, new(0, 3, 0), new(5.4f, 0.3f, 5.4f));
        if (lamp)
            room.Light(new(0, 2, 0), 0xFFFFFF, 8);
        site.At(new Vector3(0, -2, 8)).Crate();
        return site.Draft;
    }

    private static BakedLight Blank() => new(new uint[Quality.Width * Quality.Height], new ExposureGrid(Playable));

    /// <summary>
    /// The baker writes into the blank light it is handed. The key is made from the skin, lamps,
    /// air and quality, so adding a lamp alone changes it.
    /// </summary>
    private static (MapSkin Skin, BakedLight Light, byte[] Key) Bake(Draft draft)
    {
        var (skin, light) = (new MapSkin(draft.Pieces, Playable, Quality), Blank());
        new LightBaker(new Lighting(skin.Occluders, Air, draft.Lamps), Air.ToSun, Quality, light).Bake(
            skin.Charts,
            null
        );
        return (skin, light, LightCache.Key(skin, draft.Lamps, Air, Quality));
    }

    /// <summary>
    /// Single throws unless the slab has exactly one upward chart. The texel position is cut down
    /// to whole numbers and then turned into an index by rows of Quality.Width, the width Blank
    /// allots.
    /// </summary>
    private static Color Ground(MapSkin skin, BakedLight light, float x, float z)
    {
        var texel = skin.ChartsByPiece[0].Single(chart => chart.Face.Normal.Y > 0.9f).Texel(new Vector3(x, 0, z));
        return Color.Unpack(light.Texels[(int)texel.Y * Quality.Width + (int)texel.X]);
    }
}
