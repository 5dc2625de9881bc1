/*
 * Divides the seen pieces into batches by material and chunk, and supplies their meshes and the
 * light map they share. Little is computed in the constructor: meshes, skin and light wait until
 * they are asked for. Prepare forces them all in advance, and Show adds a model for each batch to
 * the scene. Meshes and light map must come from equal skins, because the skin decides where each
 * chart lies in the map.
 */
namespace Orvek.Content;

/// <summary>What is drawn of a map: a mesh for each material of each chunk, and their light. All made on demand.</summary>
internal sealed class MapLook
{
    /// <summary>The playable bounds are cut into this many chunks each way, with a ring of skyline chunks round them.</summary>
    private const int Chunks = 4;

    private readonly string name;
    private readonly string cacheFolder;
    private readonly IReadOnlyList<FixedLamp> lamps;
    private readonly IReadOnlyList<Piece> pieces;
    private readonly Bounds playable;
    private readonly Atmosphere air;
    private readonly BakeQuality quality;
    private readonly (Material Material, Mesh Mesh)[] batches;
    private readonly PaintedTexture lightMap;
    /// <summary>
    /// Replaced after Prepare, so read the field at the time of use and don't hold on to the Lazy.
    /// </summary>
    private volatile Lazy<MapSkin> skin;
    /// <summary>
    /// Set by Light once its grid is complete, and read by ExposureAt, perhaps on another thread.
    /// </summary>
    private volatile ExposureGrid? exposure;
    private volatile IProgress<float>? watcher;

    public MapLook(
        string name,
        string cacheFolder,
        IReadOnlyList<Piece> pieces,
        IReadOnlyList<FixedLamp> lamps,
        Bounds playable,
        Atmosphere air,
        BakeQuality quality
    )
    {
        (this.name, this.cacheFolder, this.lamps) = (name, cacheFolder, lamps);
        (this.pieces, this.playable, this.air, this.quality) = (pieces, playable, air, quality);
        // Light reads the skin, which is assigned only on the next line, so the texture must not
        // be painted within its constructor.
        lightMap = new PaintedTexture(quality.Width, quality.Height, Light);
        skin = NewSkin();
        batches = Batch();
    }

    /// <summary>Bakes the light, or reads it from the cache, and makes the meshes meanwhile.</summary>
    public void Prepare(IProgress<float>? progress)
    {
        watcher = progress;
        // Both branches need the skin. Lazy builds it once, and whichever branch comes second
        // waits for it.
        Parallel.Invoke(() => _ = lightMap.Pixels, () => Parallel.ForEach(batches, batch => _ = batch.Mesh.Geometry));
        watcher = null;

        // The skin is far larger than what has been made from it.
        skin = NewSkin();
        // A light map read from the cache reports nothing on its way, so the end is reported here
        // in either case.
        progress?.Report(1);
    }

    public void Show(Entity root)
    {
        // The scene gets a copy of the atmosphere that can look up exposure; the bake itself uses
        // the plain one.
        root.Scene.Atmosphere = air with { Exposure = ExposureAt };
        foreach (var (material, mesh) in batches)
            root.Create("Chunk")
                .Add(
                    new Model
                    {
                        Mesh = mesh,
                        Material = material,
                        LightMap = lightMap,
                        CastsShadow = false,
                    }
                );
    }

    private Lazy<MapSkin> NewSkin() => new(() => new MapSkin(pieces, playable, quality));

    /// <summary>
    /// A piece with several materials joins a batch for each of them, and the mesh then takes only
    /// the charts whose face has the batch's material. Grouping needs just the pieces, so the skin
    /// isn't built here.
    /// </summary>
    private (Material, Mesh)[] Batch()
    {
        return
        [
            .. Enumerable
                .Range(0, pieces.Count)
                .Where(i => pieces[i].IsSeen)
                .SelectMany(i => pieces[i].Materials.Select(material => (Piece: i, Material: material)))
                .GroupBy(use => (use.Material, Chunk: ChunkOf(pieces[use.Piece], playable)), use => use.Piece)
                .Select(batch => (batch.Key.Material, MeshOf(batch.Key.Material, batch))),
        ];

        Mesh MeshOf(Material material, IEnumerable<int> members) =>
            new(() =>
                new ChunkMesher(new Vector2(quality.Width, quality.Height)).Mesh(
                    members
                        .SelectMany(piece => skin.Value.ChartsByPiece[piece])
                        .Where(chart => chart.Face.Surface.Material == material)
                )
            );
    }

    private uint[] Light()
    {
        var (faces, light) = (
            skin.Value,
            new BakedLight(new uint[quality.Width * quality.Height], new ExposureGrid(playable))
        );
        // The key hashes the charts, so the skin is needed even when the light is found on disk.
        // With the quality in the name, each quality has its own set of kept files.
        var cache = new LightCache(cacheFolder, $"{name}-{quality.Name}", LightCache.Key(faces, lamps, air, quality));
        if (!cache.TryRead(light))
        {
            new LightBaker(new Lighting(faces.Occluders, air, lamps), air.ToSun, quality, light).Bake(
                faces.Charts,
                watcher
            );
            cache.Write(light);
        }
        // Published only after reading or baking has ended, so that no other thread sees a
        // half-filled grid.
        exposure = light.Exposure;
        return light.Texels;
    }

    private Vector2 ExposureAt(Vector3 point)
    {
        // Asking for the pixels runs Light, which sets the exposure; the first caller may
        // therefore wait for a whole bake.
        if (exposure is null)
            _ = lightMap.Pixels;
        return exposure!.At(point);
    }

    private static (int X, int Z) ChunkOf(Piece piece, Bounds playable)
    {
        var room = playable.Grow(MapPlan.Margin);
        var place = (piece.Bounds.Centre - room.Min) / room.Size * Chunks;
        // Floor, unlike a bare cast, keeps -0.3 outside as -1 instead of moving it into chunk 0.
        var (x, z) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        if (x is >= 0 and < Chunks && z is >= 0 and < Chunks)
            return (x, z);

        // The skyline is in eight parts: four sides and four corners.
        static int Beyond(int chunk) => chunk < 0 ? -1 : (chunk < Chunks ? 0 : Chunks);
        // At least one index is -1 or 4 here, so a skyline key never equals an inner one: (-7, 2)
        // becomes (-1, 0).
        return (Beyond(x), Beyond(z));
    }
}
