/*
 * Builds a practice scene from code alone: paving, four walls with trees, crates and barrels, a
 * walker with a camera, and a pause menu. Each Prop pairs a mesh-building method with the size of
 * its collision box, and Put places a copy. Build lays out one side of the yard and repeats it at
 * four quarter turns.
 */
namespace Orvek.Content;

/// <summary>A small walled yard to walk in: what the window opens until there is a sign-in scene.</summary>
public static class Yard
{
    /// <summary>
    /// Distance from the centre to each wall. The yard is twice this wide, 28, and the loops in
    /// Pave and BuildWall are fitted to it.
    /// </summary>
    private const float Half = 14;

    private static readonly Color Stone = Color.Hex(0xB4AFA4);
    private static readonly Color Plaster = Color.Hex(0xD8C7A6);
    private static readonly Color Wood = Color.Hex(0xB0824C);
    private static readonly Color Iron = Color.Hex(0x3D4854);
    /// <summary>
    /// One plain material serves all props, since the colours are painted into their meshes.
    /// </summary>
    private static readonly Material Painted = new();

    private static readonly Prop Paving = new(new(2 * Half, 0.2f, 2 * Half), Pave);
    private static readonly Prop Wall = new(new(2 * Half, 3, 0.5f), BuildWall);
    private static readonly Prop Crate = new(new(1.2f), BuildCrate);
    private static readonly Prop Barrel = new(new(0.6f, 0.95f, 0.6f), BuildBarrel);
    /// <summary>
    /// The box covers just the planter, 0.4 high; trunk and leaves do not stop a walker.
    /// </summary>
    private static readonly Prop Tree = new(new(1.6f, 0.4f, 1.6f), BuildTree);

    public static SceneRecipe Scene { get; } = new("Yard", Build);

    private static void Build(Scene scene)
    {
        scene.Host.Graphics.Shadows = Shadows.Soft;
        // Sunk by its own thickness, so the tops of the tiles lie at height 0, where everything
        // else stands.
        Paving.Put(scene, new(0, -0.2f, 0));
        foreach (var turn in (float[])[0, 90, 180, 270])
        {
            // Positions are written for the side at +Z and turned about the centre. The wall at
            // (0, 0, 14) comes to lie at X = 14 after 90 degrees.
            var side = Quaternion.FromAngles(0, turn, 0);
            Wall.Put(scene, side.Turn(new(0, 0, Half)), turn);
            Tree.Put(scene, side.Turn(new(-7, 0, 10)), turn);
            Crate.Put(scene, side.Turn(new(3.2f, 0, 4)), turn + 8);
            Crate.Put(scene, side.Turn(new(4.6f, 0, 4.2f)), turn - 5);
            // Rests on the two crates before it: 1.2 is their height, and 3.9 lies midway between
            // 3.2 and 4.6.
            Crate.Put(scene, side.Turn(new(3.9f, 1.2f, 4.1f)), turn + 25);
            // Barrels are round, so they are placed without a turn.
            Barrel.Put(scene, side.Turn(new(2, 0, 4.4f)));
            Barrel.Put(scene, side.Turn(new(-2, 0, 12.9f)));
        }

        var hud = scene.Screen("Yard");
        hud.Plate(plate => plate.Text("yard.keys")).At(Anchor.Bottom, 0, Theme.Margin);
        // Starts a little above the ground rather than in it. The eyes sit at 1.65 of the mover's
        // height of 1.8.
        var body = scene.Create("Walker", new(0, 0.05f, -9));
        var eyes = body.Create("Eyes", new(0, 1.65f, 0));
        eyes.Add(new Camera());
        eyes.Add(new ImageEffects { Antialiasing = true, AmbientOcclusion = true });
        body.Add(new CharacterMover { Height = 1.8f, Radius = 0.4f });

        // Filled in by the window's callback, which must have run by the time Window returns,
        // because the walker below is given the field.
        TextField name = null!;
        var menu = hud.Window(
            "yard.paused",
            360,
            window =>
            {
                name = window.LabelledField("yard.name");
                // Looks the walker up at the click, because the walker needs the finished menu and
                // is therefore added after it.
                window.MainButton("yard.resume", () => body.Get<YardWalker>().Pause(false));
                window.Button("yard.quit", scene.Host.RequestQuit);
            }
        );
        body.Add(
            new YardWalker
            {
                Eyes = eyes,
                Menu = menu.Entity,
                NameField = name,
            }
        );
    }

    private static void Pave(MeshBuilder mesh)
    {
        var dice = new Dice(1);
        // The dark bed under the tiles. Its top is at 0.15 and theirs at 0.2, so it shows as
        // sunken joints between them.
        mesh.Paint(Stone.Shade(0.6f)).Box(new(0, 0.05f, 0), new(2 * Half, 0.2f, 2 * Half));
        // Tile centres run from -13 to 13 in steps of 2, 14 each way and 196 in all. Tiles 1.98
        // wide on that grid leave joints of 0.02.
        for (var x = 1 - Half; x < Half; x += 2)
        {
            for (var z = 1 - Half; z < Half; z += 2)
                mesh.Paint(Stone.Shade(0.8f + dice.Whole(10) / 80f))
                    .Box(new(x, 0.15f, z), new(1.98f, 0.1f, 1.98f), 0.02f);
        }
    }

    /// <summary>
    /// Seven pillars at -14, -10 and so on up to 10. The one at 14 is missing on purpose of the
    /// layout: the neighbouring wall, a quarter turn on, puts its first pillar in that corner.
    /// </summary>
    private static void BuildWall(MeshBuilder mesh) =>
        mesh.Paint(Plaster)
            .Box(new(0, 1.5f, 0), new(2 * Half, 3, 0.4f))
            .Paint(Color.Hex(0x4F8187))
            .Box(new(0, 0.45f, 0), new(2 * Half, 0.9f, 0.48f), 0.03f)
            .Paint(Color.Hex(0xAE5F43))
            .Box(new(0, 3.05f, 0), new(2 * Half, 0.16f, 0.7f), 0.05f)
            .Paint(Stone)
            .Row(
                7,
                new(4, 0, 0),
                pillar =>
                    pillar
                        .Box(new(-Half, 1.7f, 0), new(0.7f, 3.4f, 0.8f), 0.05f)
                        .Box(new(-Half, 3.45f, 0), new(0.9f, 0.16f, 1), 0.05f)
            );

    /// <summary>
    /// Five boards, 0.23 apart and 0.225 high, fill the inside. Around then repeats one side four
    /// times, with one corner post, two rails and a diagonal, so that the four posts come out at
    /// one to a corner.
    /// </summary>
    private static void BuildCrate(MeshBuilder mesh) =>
        mesh.Paint(Wood.Shade(0.85f))
            .Row(5, new(0, 0.23f, 0), plank => plank.Box(new(0, 0.14f, 0), new(1.12f, 0.225f, 1.12f), 0.012f))
            .Paint(Wood)
            .Around(
                4,
                Vector3.Up,
                side =>
                    side.Box(new(0.54f, 0.6f, 0.54f), new(0.14f, 1.2f, 0.14f), 0.015f)
                        .Row(
                            2,
                            new(0, 1.07f, 0),
                            rail => rail.Box(new(0, 0.065f, 0.55f), new(0.94f, 0.13f, 0.1f), 0.015f)
                        )
                        .Beam(new(-0.48f, 0.12f, 0.56f), new(0.48f, 1.08f, 0.56f), new(0.06f, 0.12f), 0.01f)
            );

    /// <summary>
    /// Hoops begin at 0, 0.305, 0.61 and 0.915. They reach from 0.27 to 0.305 across a drum of
    /// radius 0.29, so they stand out a little and leave no gap behind.
    /// </summary>
    private static void BuildBarrel(MeshBuilder mesh) =>
        mesh.Paint(Color.Hex(0xC2503A), gloss: 0.5f)
            .Cylinder(Vector3.Zero, new(0, 0.94f, 0), 0.29f, 14)
            .Paint(Iron, gloss: 0.6f)
            .Row(4, new(0, 0.305f, 0), hoop => hoop.Tube(Vector3.Zero, new(0, 0.04f, 0), 0.305f, 0.27f, 14));

    /// <summary>
    /// Each cone of leaves starts below the top of the one under it, 3.4 against 4.2 and 4.7
    /// against 5.3, so the trunk does not show between them.
    /// </summary>
    private static void BuildTree(MeshBuilder mesh) =>
        mesh.Paint(Stone)
            .Box(new(0, 0.2f, 0), new(1.6f, 0.4f, 1.6f), 0.06f)
            .Paint(Wood.Shade(0.55f))
            .Cone(Vector3.Zero, new(0, 3, 0), 0.2f, 0.12f, 7)
            .Paint(Color.Hex(0x3F7A48))
            .Cone(new(0, 2, 0), new(0, 4.2f, 0), 1.7f, 0.5f, 8)
            .Paint(Color.Hex(0x4B8A50))
            .Cone(new(0, 3.4f, 0), new(0, 5.3f, 0), 1.3f, 0.3f, 7)
            .Paint(Color.Hex(0x589A57))
            .Cone(new(0, 4.7f, 0), new(0, 6.6f, 0), 0.9f, 0.01f, 6);

    /// <summary>A model standing on its origin, and the size of the box that stops a walker.</summary>
    private sealed class Prop(Vector3 size, Action<MeshBuilder> model)
    {
        /// <summary>
        /// Held by the Prop, so its copies in the yard share one mesh.
        /// </summary>
        private readonly Mesh mesh = MeshBuilder.Lazy(model);

        /// <summary>
        /// Places a copy with its underside at foot, turned about the upright axis by degrees. Just
        /// the paving has a foot below 0, and so it alone casts no shadow.
        /// </summary>
        public void Put(Scene scene, Vector3 foot, float turn = 0)
        {
            var prop = scene.Create("Prop", foot);
            prop.Angles = new(0, turn, 0);
            prop.Add(
                new Model
                {
                    Mesh = mesh,
                    Material = Painted,
                    CastsShadow = foot.Y >= 0,
                }
            );
            // The box is centred on its entity, so a child raised by half the height brings its
            // underside level with the foot. As a child it also turns with the prop.
            prop.Create("Box", new(0, size.Y / 2, 0)).Add(new Collider { Shape = Shape.Box(size) });
        }
    }
}
