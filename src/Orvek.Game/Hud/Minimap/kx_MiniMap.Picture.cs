namespace Orvek.Game;

// What lies under the icons: a flat picture of the level, or the level itself through a camera overhead.
public sealed partial class kx_MiniMap
{
    private const int LivePixels = 512;

    private Camera? MMCamera;

    /// <summary>What the window shows. The live level costs a second drawing of it in every frame.</summary>
    public enum RenderType
    {
        RealTime = 0,
        Picture = 1,
    }

    public RenderType m_Type { get; set; } = RenderType.Picture;

    /// <summary>The picture of <see cref="WorldSpace"/>.</summary>
    public required Texture MapTexture { get; set; }

    /// <summary>Shows the picture, one unit to the metre, centred in the window.</summary>
    public required Picture MapPlane { get; init; }
    public required Rect WorldSpace { get; init; }

    /// <summary>The level lies in the x-y plane.</summary>
    public bool Ortographic2D { get; set; }

    public void SetMapTexture(Texture picture)
    {
        if (m_Type == RenderType.Picture)
            MapTexture = picture;
        else
            Log.Warning("You only can set texture in Picture Mode");
    }

    private Vector2 Ground(Vector3 point) => new(point.X, Ortographic2D ? point.Y : point.Z);

    private void ShowGround(Vector3 soldier)
    {
        if (m_Type == RenderType.RealTime)
        {
            ShowLive(soldier);
            return;
        }
        MMCamera?.Enabled = false;
        MapPlane.Texture = MapTexture;
        (MapPlane.Offset, MapPlane.Scale, MapPlane.Angle) = (ToWindow(WorldSpace.Centre), UnitsPerMetre, Heading);
    }

    private void ShowLive(Vector3 soldier)
    {
        MMCamera ??= Scene
            .Create("Minimap camera")
            .Add(
                new Camera
                {
                    Target = new CameraTexture(LivePixels, LivePixels),
                    Backdrop = Backdrop.Color,
                    Layers = LayerSet.Of(Layers.World),
                }
            );
        var above = maxHeight + minHeight / 2;
        (MMCamera.Position, MMCamera.Entity.Angles) = Ortographic2D
            ? (new Vector3(centre, 2 * soldier.Z - above), new Vector3(0, 0, -Heading))
            : (new Vector3(centre.X, 2 * soldier.Y + above, centre.Y), new Vector3(90, Heading, 0));
        (MMCamera.Enabled, MMCamera.FlatHalfHeight) = (true, height);
        MapPlane.Texture = MMCamera.Target;
        (MapPlane.Offset, MapPlane.Scale, MapPlane.Angle) = (Vector2.Zero, Size / WorldSpace.Width, 0);
    }
}
