/*
 * Models two treasure chests and four heaps of coins from simple solids and turns each into a
 * texture. Every picture takes the same path: Of wraps a mesh-building callback in a small scene
 * with shared light, material and camera, and a Portrait of fixed size renders it. Chest and Heap
 * therefore only place geometry around the origin, standing on y = 0, and set the paint before
 * each group of shapes.
 */
namespace Orvek.Content;

/// <summary>Pictures of the two chests and of the exchange's heaps of coins.</summary>
public static class ShopPictures
{
    private const int Width = 512;
    private const int Height = 400;
    /// <summary>
    /// Coin sizes are in the same units as the chest, which is 1 long; the tallest stack of 15
    /// coins reaches 15 * 0.045 = 0.675.
    /// </summary>
    private const float CoinRadius = 0.15f;
    private const float CoinThickness = 0.045f;

    private static readonly Material Painted = new();

    /// <summary>
    /// The sun stands on the negative Z side, where the camera also is, so the chest front with its
    /// lock is lit.
    /// </summary>
    private static readonly Atmosphere Light = new()
    {
        ToSun = new Vector3(-0.45f, 0.75f, -0.5f).Unit,
        SunLight = new(0.75f, 0.7f, 0.6f),
        SkyLight = new(0.62f, 0.66f, 0.76f),
        GroundLight = new(0.36f, 0.36f, 0.42f),
    };

    /// <summary>Where each stack of coins stands, and how many it has; larger heaps take more of them.</summary>
    private static readonly (float X, float Z, int Coins)[] Stacks =
    [
        (0, 0, 7),
        (0.27f, -0.2f, 3),
        (-0.3f, -0.12f, 5),
        (0.24f, 0.22f, 10),
        (-0.02f, -0.36f, 2),
        (-0.16f, 0.3f, 13),
        (0.52f, 0.02f, 6),
        (-0.48f, 0.16f, 8),
        (0.1f, 0.54f, 15),
        (-0.36f, -0.44f, 1),
        (0.56f, -0.34f, 2),
    ];

    public static Texture GoldChest { get; } = Of(mesh => Chest(mesh, Color.Hex(0x8A3B26), Color.Hex(0xFFC23E)));
    public static Texture SilverChest { get; } = Of(mesh => Chest(mesh, Color.Hex(0x35547E), Color.Hex(0xD5DEEA)));

    /// <summary>One for each exchange pack.</summary>
    public static IReadOnlyList<Texture> Heaps { get; } =
    [.. ((int[])[2, 5, 8, 11]).Select(stacks => Of(mesh => Heap(mesh, stacks)))];

    /// <summary>
    /// The narrow view from about 3.6 units away is aimed at (0, 0.3, 0), so a model that grows
    /// much beyond the chest's size would leave the frame.
    /// </summary>
    private static Portrait Of(Action<MeshBuilder> model) =>
        new(
            Width,
            Height,
            scene =>
            {
                scene.Atmosphere = Light;
                scene.Create("Model").Add(new Model { Mesh = MeshBuilder.Lazy(model), Material = Painted });
                var eye = scene.Create("Camera", new(1.5f, 1.65f, -3));
                eye.Face(new(0, 0.3f, 0));
                eye.Add(new Camera { FieldOfView = 19, Backdrop = Backdrop.Color });
            }
        );

    /// <summary>
    /// The front faces negative Z and the length runs along X. The lid is a half barrel of radius
    /// Depth / 2 about the rim line, so the top lies near 0.4 + 0.3 = 0.7.
    /// </summary>
    private static void Chest(MeshBuilder mesh, Color wood, Color metal)
    {
        const float Length = 1,
            Depth = 0.6f,
            Rim = 0.4f;
        const int Planks = 4,
            LidPlanks = 7;
        for (var plank = 0; plank < Planks; plank++)
            mesh.Paint(wood.Shade(plank % 2 == 0 ? 0.9f : 1.05f))
                .Box(new(0, Rim * (plank + 0.5f) / Planks, 0), new(Length, Rim / Planks, Depth), 0.01f);
        // A whole barrel closes the gaps between the lid planks; its lower half, of radius 0.28,
        // stays hidden inside the box.
        mesh.Paint(wood).Cylinder(new(-Length / 2, Rim, 0), new(Length / 2, Rim, 0), Depth / 2 - 0.02f, 24);
        // Planks fan out from about -77 to 77 degrees in steps of 180 / 7, with plank 3 at 0,
        // straight up. Pop must follow each one, or later shapes would land in the lid's turned
        // frame.
        for (var plank = 0; plank < LidPlanks; plank++)
            mesh.Paint(wood.Shade(plank % 2 == 0 ? 1 : 1.15f))
                .Push(new Vector3(0, Rim, 0), new Vector3(180f * (plank + 0.5f) / LidPlanks - 90, 0, 0))
                .Box(new(0, Depth / 2 - 0.025f, 0), new(Length - 0.02f, 0.04f, 0.13f), 0.01f)
                .Pop();

        // The handle is only on the positive X end, the one the camera sees.
        mesh.Paint(metal, gloss: 0.7f)
            .Box(new(0, Rim, 0), new(Length + 0.05f, 0.06f, Depth + 0.05f), 0.012f)
            .Box(new(0, 0.025f, 0), new(Length + 0.05f, 0.06f, Depth + 0.05f), 0.012f)
            .Box(new(0, Rim - 0.02f, -Depth / 2 - 0.025f), new(0.17f, 0.22f, 0.05f), 0.02f)
            .Pipe(
                [
                    new(0.51f, 0.29f, -0.11f),
                    new(0.56f, 0.2f, -0.09f),
                    new(0.56f, 0.2f, 0.09f),
                    new(0.51f, 0.29f, 0.11f),
                ],
                0.016f
            );
        // The hoops' outer radius of 0.314 clears the lid planks, whose faces lie at 0.295.
        foreach (var x in (float[])[-0.47f, -0.22f, 0.22f, 0.47f])
            mesh.Tube(new(x - 0.04f, Rim, 0), new(x + 0.04f, Rim, 0), Depth / 2 + 0.014f, Depth / 2 - 0.05f, 24)
                .Box(new(x, Rim / 2, -Depth / 2 + 0.02f), new(0.08f, Rim, 0.07f), 0.008f)
                .Box(new(x, Rim / 2, Depth / 2 - 0.02f), new(0.08f, Rim, 0.07f), 0.008f)
                .Row(3, Vector3.Up * 0.1f, rivet => rivet.Sphere(new(x, 0.11f, -Depth / 2 - 0.012f), 0.016f));
        // The keyhole is dark paint, not a hole, so its shapes must stick out slightly from the
        // lock plate's face at z = -0.35.
        mesh.Paint(Theme.Background)
            .Sphere(new(0, Rim, -Depth / 2 - 0.035f), 0.028f)
            .Box(new(0, Rim - 0.045f, -Depth / 2 - 0.045f), new(0.022f, 0.07f, 0.016f));
    }

    /// <summary>
    /// Takes the first entries of Stacks, so a larger heap keeps the places of a smaller one: 2, 5,
    /// 8 and 11 stacks give 10, 27, 54 and 72 coins.
    /// </summary>
    private static void Heap(MeshBuilder mesh, int stacks)
    {
        var dice = new Dice(stacks);
        foreach (var (x, z, coins) in Stacks.Take(stacks))
        {
            // Ends as the top of the last coin, where the emblem goes. A stack of no coins would
            // leave it at the origin.
            var top = Vector3.Zero;
            for (var coin = 0; coin < coins; coin++)
            {
                // The slip is measured from the stack's own centre, not from the coin below, so
                // tall stacks do not wander.
                var slip = dice.InCircle() * 0.014f;
                top = new(x + slip.X, (coin + 1) * CoinThickness, z + slip.Y);
                mesh.Paint(Theme.Silver.Shade(dice.Between(0.85f, 1.1f)), gloss: 0.6f)
                    .Cylinder(top - Vector3.Up * CoinThickness, top, CoinRadius, 20, 0.008f);
            }
            mesh.Paint(Theme.Silver.Shade(0.7f), gloss: 0.6f)
                .Tube(top, top + Vector3.Up * 0.003f, 0.115f, 0.098f, 20)
                .Box(top, new(0.085f, 0.008f, 0.085f));
        }
    }
}
