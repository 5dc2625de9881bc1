namespace Orvek.Content;

/// <summary>A camera's place and direction.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation)
{
    public static Viewpoint Looking(Vector3 from, Vector3 at) => new(from, Quaternion.Facing(at - from));
}

/// <summary>A whole map. It is laid out on first use, never changes, and is shared by every host of the process.</summary>
public sealed class MapPlan
{
    /// <summary>How far past the playable bounds a soldier can stray before an unseen wall stops him.</summary>
    public const float Margin = 4;

    private const float Floor = -4;
    private const float Ceiling = 40;
    private const int MinimapPixels = 1024;

    private readonly Lazy<Layout> layout;
    private readonly Lazy<NavSurface> navigation;
    private readonly Remade<MapLook> look = new();
    private readonly Remade<MapLook> sketch = new();

    internal MapPlan(string sceneName, string title, Vector2 size, Action<Site> layOut)
    {
        (SceneName, Title) = (sceneName, title);
        Bounds = new Bounds(new Vector3(-size.X / 2, Floor, -size.Y / 2), new Vector3(size.X / 2, Ceiling, size.Y / 2));
        layout = new Lazy<Layout>(() => LayOut(layOut));
        navigation = new Lazy<NavSurface>(() => new NavSurface(Structure.Solids, Bounds));
        Portrait = new Portrait(768, 432, StagePortrait) { KeptAs = $"map-{sceneName}" };
        Minimap = new PaintedTexture(
            MinimapPixels,
            MinimapPixels,
            () => GroundPlan.Paint(layout.Value.Pieces, Bounds, MinimapArea, MinimapPixels)
        )
        {
            KeptAs = $"minimap-{sceneName}",
        };
    }

    public string SceneName { get; }

    /// <summary>The name of the place.</summary>
    public string Title { get; }

    /// <summary>Where soldiers may be; it is centred on the origin.</summary>
    public Bounds Bounds { get; }

    public required Atmosphere Atmosphere { get; init; }

    /// <summary>Where the camera looks from while the player has no soldier.</summary>
    public required Viewpoint Overview { get; init; }

    /// <summary>The view that <see cref="Portrait"/> shows.</summary>
    public required Viewpoint Postcard { get; init; }

    public MapMarks Marks => layout.Value.Marks;

    /// <summary>Everything that soldiers and bullets collide with.</summary>
    public Structure Structure => layout.Value.Structure;

    /// <summary>Where bots can walk; made when first asked for.</summary>
    public NavSurface Navigation => navigation.Value;

    /// <summary>The map's picture in menus, 16:9.</summary>
    public Portrait Portrait { get; }

    /// <summary>The map from straight above, north (+Z) up, showing exactly <see cref="MinimapArea"/>.</summary>
    public PaintedTexture Minimap { get; }

    /// <summary>The square of ground, in X and Z, that <see cref="Minimap"/> covers.</summary>
    public Rect MinimapArea
    {
        get
        {
            var half = MathF.Max(Bounds.Max.X, Bounds.Max.Z) + 2 * Margin;
            return new Rect(-half, -half, 2 * half, 2 * half);
        }
    }

    /// <summary>Does everything slow that playing on the map needs. That lasts while some scene shows the map.</summary>
    public void Prepare(Scene showing, IProgress<float> progress) =>
        Parallel.Invoke(() => LookIn(showing, look, BakeQuality.Full).Prepare(progress), () => _ = Navigation);

    /// <summary>Adds the roughly lit copy to the scene of a picture.</summary>
    public void ShowSketch(Scene scene) => LookIn(scene, sketch, BakeQuality.Sketch).Show(scene.Create("Map"));

    /// <summary>Adds the map's colliders, navigation, models and atmosphere to a scene. No mesh is made until one is drawn.</summary>
    public void BuildInto(Scene scene)
    {
        var root = scene.Create("Map");
        root.Add(new Scenery { Structure = Structure });
        scene.Host.Navigation.Use(navigation);
        LookIn(scene, look, BakeQuality.Full).Show(root);
    }

    private MapLook LookIn(Scene scene, Remade<MapLook> shared, BakeQuality quality)
    {
        var (folder, laid) = (Path.Combine(scene.Host.Options.CacheFolder, "light"), layout.Value);
        return shared.Get(() => new MapLook(SceneName, folder, laid.Pieces, laid.Lamps, Bounds, Atmosphere, quality));
    }

    private Layout LayOut(Action<Site> layOut)
    {
        var draft = new Draft();
        var site = new Site(draft, Matrix4x4.Identity);
        layOut(site);

        var outOfBounds = new List<Bounds>();
        var (width, height, depth) = (Bounds.Size.X, Bounds.Size.Y, Bounds.Size.Z);
        for (var side = 0; side < 4; side++)
        {
            var edge = site.Up(Floor).Side(side, width, depth);
            var length = (side % 2 == 0 ? width : depth) + 2 * Margin;
            edge.Barrier.Box(Surfaces.Concrete, new(0, 0, -Margin - 1), new(length + 4, height, 2));
            // The zone starts a little way out, so that brushing the edge of the playable bounds does not trip it.
            var strip = new Bounds(new(-length / 2, 0, -Margin), new(length / 2, height, -0.5f));
            outOfBounds.Add(strip.Moved(edge.Pose));
        }

        var structure = new Structure(draft.Pieces.Where(piece => piece.Collides).Select(piece => piece.ToSolid()));
        return new Layout(draft.Pieces, draft.Lamps, structure, draft.Marks(Bounds, outOfBounds));
    }

    private void StagePortrait(Scene scene)
    {
        ShowSketch(scene);
        var camera = scene.Create("Camera");
        camera.Place(Postcard.Position, Postcard.Rotation);
        camera.Add(new Camera { FieldOfView = 50, Near = 0.5f });
    }

    private sealed record Layout(
        IReadOnlyList<Piece> Pieces,
        IReadOnlyList<FixedLamp> Lamps,
        Structure Structure,
        MapMarks Marks
    );
}
