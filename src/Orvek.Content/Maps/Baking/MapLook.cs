namespace Orvek.Content;

/// <summary>What is drawn of a map: a mesh for each material of each chunk, and their light. All made on demand.</summary>
internal sealed class MapLook
{
    /// <summary>The playable bounds are cut into this many chunks each way, with a ring of skyline chunks round them.</summary>
    private const int Chunks = 4;

    private readonly Atmosphere atmosphere;
    private readonly Lazy<(Material Material, Mesh Mesh)[]> batches;
    private readonly Lazy<BakedLight> light;
    private readonly PaintedTexture lightMap;
    private volatile IProgress<float>? watcher;

    public MapLook(
        string name,
        IReadOnlyList<Piece> pieces,
        IReadOnlyList<FixedLamp> lamps,
        Bounds playable,
        Atmosphere air,
        BakeQuality quality
    )
    {
        var skin = new Lazy<MapSkin>(() => new MapSkin(pieces, playable, quality));
        light = new Lazy<BakedLight>(() =>
        {
            var result = new BakedLight(new uint[quality.Width * quality.Height], new ExposureGrid(playable));
            var key = LightCache.Key(skin.Value, lamps, air, quality);
            var cache = new LightCache(LightCache.UserFolder, $"{name}-{quality.Name}", key);
            if (!cache.TryRead(result))
            {
                var lighting = new Lighting(skin.Value.Occluders, air, lamps);
                new LightBaker(lighting, air.ToSun, quality, result).Bake(skin.Value.Charts, watcher);
                cache.Write(result);
            }
            return result;
        });
        lightMap = new PaintedTexture(quality.Width, quality.Height, () => light.Value.Texels);
        atmosphere = air with { Exposure = point => light.Value.Exposure.At(point) };

        Mesh MeshOf(Material material, IEnumerable<int> members) =>
            new(() =>
                new ChunkMesher(new Vector2(quality.Width, quality.Height)).Mesh(
                    members
                        .SelectMany(piece => skin.Value.ChartsByPiece[piece])
                        .Where(chart => chart.Face.Surface.Material == material)
                )
            );

        batches = new(() =>
            [
                .. Enumerable
                    .Range(0, pieces.Count)
                    .Where(i => pieces[i].IsSeen)
                    .SelectMany(i => pieces[i].Materials.Select(material => (Piece: i, Material: material)))
                    .GroupBy(use => (use.Material, Chunk: ChunkOf(pieces[use.Piece], playable)), use => use.Piece)
                    .Select(batch => (batch.Key.Material, MeshOf(batch.Key.Material, batch))),
            ]
        );
    }

    public void Prepare(IProgress<float>? progress)
    {
        watcher = progress;
        Parallel.Invoke(
            () => _ = light.Value,
            () =>
            {
                foreach (var (material, _) in batches.Value)
                    _ = (material.Texture as PaintedTexture)?.Pixels;
                foreach (var (_, mesh) in batches.Value)
                    _ = mesh.Geometry;
            }
        );
        watcher = null;
        progress?.Report(1);
    }

    public void Show(Entity root)
    {
        root.Scene.Atmosphere = atmosphere;
        foreach (var (material, mesh) in batches.Value)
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

    private static (int X, int Z) ChunkOf(Piece piece, Bounds playable)
    {
        var room = playable.Grow(MapPlan.Margin);
        var place = (piece.Bounds.Centre - room.Min) / room.Size * Chunks;
        var (x, z) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        if (x is >= 0 and < Chunks && z is >= 0 and < Chunks)
            return (x, z);

        // The skyline is in eight parts: four sides and four corners.
        static int Beyond(int chunk) => chunk < 0 ? -1 : (chunk < Chunks ? 0 : Chunks);
        return (Beyond(x), Beyond(z));
    }
}
