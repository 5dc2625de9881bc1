/*
 * Builds the menu's light, podium, soldier and camera. Build hands a stand on the stage to
 * MenuSoldier and gets the camera from AddCamera, which Workbench also uses with its own
 * viewpoint. The camera gets no field of view when it is created: the Framing component beside it
 * works that out in each late frame, along with the size of the backcloth, so both follow a
 * resized window.
 */
namespace Orvek.Content;

/// <summary>The lit podium behind the main menu, and the player's soldier on it.</summary>
/// <param name="Soldier">Stands on the podium, at ease.</param>
/// <param name="Camera">Draws on the window.</param>
public sealed record MenuStage(SoldierRig Soldier, Camera Camera)
{
    private const float PodiumRadius = 0.72f;
    private const float PodiumHeight = 0.09f;
    private const int PodiumSides = 48;
    private const float FieldOfView = 28;
    private const float BackclothDistance = 20;

    private static readonly Vector3 Eye = new(-0.42f, 1.45f, -5.5f);
    private static readonly Vector3 LooksAt = new(-0.42f, 0.9f, 0);

    private static readonly Atmosphere Light = new()
    {
        ToSun = new Vector3(-0.55f, 0.6f, -0.6f).Unit,
        SunLight = new(0.78f, 0.7f, 0.58f),
        SkyLight = new(0.5f, 0.58f, 0.72f),
        GroundLight = new(0.3f, 0.32f, 0.4f),
    };

    private static readonly Material Metal = new();
    private static readonly Material Glowing = new() { Unlit = true };
    private static readonly Material Cloth = new() { Texture = Grounds.Menu, Unlit = true };

    /// <summary>
    /// The sheet reaches from -1 to 1 both ways, so its scale is half its width and height, which
    /// Framing relies on.
    /// </summary>
    private static readonly Mesh Sheet = MeshBuilder.Lazy(mesh =>
        mesh.Paint(Color.White).Picture(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0))
    );

    /// <summary>
    /// The top lies at height 0, level with the stand, so the soldier needs no offset. With a
    /// PodiumHeight of 0.09 the drum reaches down to -0.045 and the wider base runs from -0.144 to
    /// -0.063. The ring fills the band between them.
    /// </summary>
    private static readonly Mesh Podium = MeshBuilder.Lazy(mesh =>
        mesh.Paint(Theme.Line, gloss: 0.3f)
            .Cylinder(new(0, -PodiumHeight / 2, 0), Vector3.Zero, PodiumRadius, PodiumSides, 0.012f)
            .Paint(Theme.Raised)
            .Cylinder(new(0, -1.6f * PodiumHeight, 0), new(0, -0.7f * PodiumHeight, 0), 0.8f, PodiumSides, 0.015f)
            .Paint(Theme.Quiet.Shade(0.6f))
            .Around(24, Vector3.Up, tick => tick.Box(new(0, 0, 0.65f), new(0.012f, 0.004f, 0.05f)))
    );

    /// <summary>
    /// A separate mesh, because it is drawn with the unlit material. Its radius is 0.004 larger
    /// than the drum's.
    /// </summary>
    private static readonly Mesh Ring = MeshBuilder.Lazy(mesh =>
        mesh.Paint(Theme.Accent)
            .Cylinder(new(0, -0.7f * PodiumHeight, 0), new(0, -PodiumHeight / 2, 0), PodiumRadius + 0.004f, PodiumSides)
    );

    public static MenuStage Build(Scene scene)
    {
        scene.Atmosphere = Light;
        var stage = scene.Create("Stage");
        stage.Add(Prop(Podium, Metal));
        stage.Create("Ring").Add(Prop(Ring, Glowing));
        stage.Create("Shadow").Add(new ContactShadow { Radius = 0.6f, Strength = 0.7f });
        stage.Create("Back light", new(1.3f, 1.9f, 0.9f)).Add(new Lamp { Color = Theme.Delta, Brightness = 1.2f });

        var stand = stage.Create("Stand");
        stand.Angles = new(0, 192, 0);
        return new MenuStage(MenuSoldier.Build(stand), AddCamera(stage, Eye, LooksAt));
    }

    /// <summary>A camera before the menus' backcloth, whose view keeps in step with the canvas.</summary>
    internal static Camera AddCamera(Entity stage, Vector3 position, Vector3 looksAt)
    {
        var eye = stage.Create("Camera");
        eye.Place(position, Quaternion.Facing(looksAt - position));
        var camera = eye.Add(new Camera { Backdrop = Backdrop.Color, BackdropColor = Theme.Background });
        eye.Add(new ImageEffects { Antialiasing = true });
        eye.Add(new Ear());
        // As a child of the camera's entity the cloth moves and turns with it, and stays at the
        // same distance in front.
        var backcloth = eye.Create("Backcloth", new(0, 0, BackclothDistance));
        backcloth.Add(Prop(Sheet, Cloth));
        eye.Add(new Framing(camera, backcloth));
        return camera;
    }

    private static Model Prop(Mesh mesh, Material material) =>
        new()
        {
            Mesh = mesh,
            Material = material,
            CastsShadow = false,
        };

    /// <summary>Scales the view as the canvas is scaled, so that the soldier stays between the columns in any window.</summary>
    private sealed class Framing(Camera camera, Entity backcloth) : Component
    {
        protected override void OnLateFrame()
        {
            // The height counts as at least 1, so a window without height does not divide by zero.
            var aspect = Host.ScreenSize.X / Math.Max(Host.ScreenSize.Y, 1);
            // A window narrower than the reference shape gets a taller view, which keeps the same
            // width in sight; a wider one stays at 1. If the reference were 16:9, a 4:3 window
            // would give 1.33.
            var widening = Math.Max(1, Canvas.Reference.X / Canvas.Reference.Y / aspect);
            // The tangent is widened, not the angle, because the height in view grows with the
            // tangent. A factor of 1 gives back 28 degrees, and 1.33 gives about 36.8.
            var halfHeight = MathF.Tan(Maths.Radians(FieldOfView / 2)) * widening;
            camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfHeight));
            // At distance 20 half the view is halfHeight * 20 high, about 5 at a factor of 1, and
            // aspect times that wide, so the sheet just fills the view.
            backcloth.LocalScale = new Vector3(aspect, 1, 1) * (halfHeight * BackclothDistance);
        }
    }
}
