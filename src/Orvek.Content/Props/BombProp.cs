/*
 * Models a bomb site out of simple shapes and hangs it on an entity. Build shows the pallet, the
 * bomb with its lit display and the ground markings, adds a lamp, and hands back the parts a
 * caller drives. The meshes are static and shared between sites, so whatever differs from site to
 * site, such as the team's colour, has to be set on the returned parts. Several heights depend on
 * each other across the methods: the pallet's top at 0.12 carries the bomb, and the display is
 * laid on the bomb's panel.
 */
using static Orvek.Content.PropKit;

namespace Orvek.Content;

/// <summary>The look of a bomb site: the bomb, its red light (dark until driven), and white markings to tint with a team's colour.</summary>
public sealed record BombProp(Entity Bomb, Lamp Light, Model Markings)
{
    /// <summary>
    /// The outer dashes of the markings end exactly here; the pallet and the bomb do not scale with
    /// it.
    /// </summary>
    public const float SiteRadius = 2.5f;

    /// <summary>The light's brightness through one blink, over 0..1.</summary>
    public static readonly Curve Pulse = Curve.Linear((0, 0), (0.08f, 2.2f), (0.3f, 1.6f), (0.6f, 0), (1, 0));

    private static readonly Mesh BombMesh = MeshBuilder.Lazy(ModelBomb);
    private static readonly Mesh DisplayMesh = MeshBuilder.Lazy(ModelDisplay);
    private static readonly Mesh PalletMesh = MeshBuilder.Lazy(ModelPallet);

    /// <summary>
    /// Twelve dashes of 20 degrees, one for each 30, leave gaps of 10. White paint lets the tint
    /// alone decide the colour.
    /// </summary>
    private static readonly Mesh MarkingsMesh = MeshBuilder.Lazy(builder =>
        builder
            .Paint(Color.White)
            .Arc(SiteRadius - 0.26f, SiteRadius - 0.22f, 0.025f)
            .Around(12, Vector3.Up, dash => dash.Arc(SiteRadius - 0.14f, SiteRadius, 0.025f, 0, 20))
    );

    /// <summary>The control panel's place: on top of the bomb, leaning towards -Z.</summary>
    private static Vector3 Panel => new(0, 0.66f, -0.03f);

    /// <summary>
    /// Modelled by both ModelBomb and ModelDisplay in this same frame, so the lit dashes stay on
    /// the screen when the panel is moved or tilted.
    /// </summary>
    private static Vector3 PanelLean => new(-24, 0, 0);

    public static BombProp Build(Entity site)
    {
        site.Show("Pallet", PalletMesh);
        var bomb = site.Show("Bomb", BombMesh).Entity;
        // A child of the bomb, not of the site, so that the lit parts go wherever the bomb goes.
        bomb.Show("Display", DisplayMesh, Glowing);
        // Hangs just over the aerial's bulb, whose top is at 1.032. It belongs to the site, so
        // moving the bomb leaves it behind.
        var light = site.Create("Red light", Vector3.Up * 1.1f)
            .Add(
                new Lamp
                {
                    Color = Color.Hex(0xFF2A1E),
                    Brightness = 0,
                    Reach = 4,
                }
            );
        return new(bomb, light, site.Show("Markings", MarkingsMesh, Glowing));
    }

    private static void ModelPallet(MeshBuilder builder)
    {
        // Row steps on from the first copy: beams at x -0.52, 0 and 0.52, with their tops at 0.09,
        // where the planks begin.
        builder
            .WornEdges(0.12f)
            .Paint(Color.Hex(0x86653E))
            .Row(3, new(0.52f, 0, 0), beam => beam.Box(new(-0.52f, 0.045f, 0), new(0.1f, 0.09f, 0.9f), 0.008f));
        builder
            .Paint(Color.Hex(0xB48C58))
            .Row(5, new(0, 0, 0.19f), plank => plank.Box(new(0, 0.105f, -0.38f), new(1.2f, 0.03f, 0.15f), 0.006f));
    }

    private static void ModelBomb(MeshBuilder builder)
    {
        // Ends of the sticks as (y, z): three below, two in the hollows above. Neighbours are 0.25
        // apart below and about 0.249 across the layers, just over the 0.246 of two radii, so they
        // nearly touch without cutting into each other.
        foreach (
            var (y, z) in (ReadOnlySpan<(float, float)>)
                [(0.245f, -0.25f), (0.245f, 0), (0.245f, 0.25f), (0.46f, -0.125f), (0.46f, 0.125f)]
        )
        {
            builder.Paint(Color.Hex(0xC93A2C), 0.45f).Cylinder(new(-0.42f, y, z), new(0.42f, y, z), 0.123f, 12, 0.03f);
            builder.BothSides(end =>
            {
                // The band is 0.003 wider in radius than the stick, or the two surfaces would
                // coincide.
                end.Paint(Amber, 0.3f).Cylinder(new(0.33f, y, z), new(0.365f, y, z), 0.126f, 12);
                end.Paint(Steel, 0.8f).Cylinder(new(0.42f, y, z), new(0.46f, y, z), 0.04f, 6);
            });
        }

        // The outline is given as (z, y) and extruded along x. It starts on the pallet's top at
        // 0.12 and passes just outside the sticks, whose highest point is 0.583.
        builder
            .Paint(Dark)
            .BothSides(strap =>
                strap.Extrude(
                    [
                        new(-0.34f, 0.12f),
                        new(-0.385f, 0.2f),
                        new(-0.375f, 0.3f),
                        new(-0.22f, 0.56f),
                        new(-0.14f, 0.595f),
                        new(0.14f, 0.595f),
                        new(0.22f, 0.56f),
                        new(0.375f, 0.3f),
                        new(0.385f, 0.2f),
                        new(0.34f, 0.12f),
                    ],
                    0.06f,
                    0.006f,
                    x: 0.25f
                )
            );
        // Still in the straps' dark paint, this block fills the space between the upper sticks and
        // the panel.
        builder.Box(new(0, 0.6f, 0.02f), new(0.36f, 0.1f, 0.22f), 0.01f);
        builder.BothSides(side =>
        {
            // Runs from inside the panel, which hides its start, to the cap of an upper stick at y
            // 0.46; the amber wire below ends at the middle stick of the lower layer.
            side.Paint(Color.Hex(0x3D8BE8), 0.4f)
                .Pipe(
                    [
                        new(0.2f, 0.66f, -0.05f),
                        new(0.36f, 0.7f, -0.09f),
                        new(0.5f, 0.6f, -0.12f),
                        new(0.46f, 0.47f, -0.125f),
                    ],
                    0.009f,
                    5
                );
            side.Paint(Amber, 0.4f)
                .Pipe(
                    [new(0.2f, 0.68f, 0.02f), new(0.4f, 0.68f, 0.02f), new(0.54f, 0.48f, 0), new(0.46f, 0.25f, 0)],
                    0.009f,
                    5
                );
        });

        // From here to Pop, coordinates are the panel's own, and its upper face is at 0.045.
        builder
            .Push(Panel, PanelLean)
            .WornEdges(0.2f)
            .Paint(Color.Hex(0x3C444E), 0.4f)
            .Box(default, new(0.43f, 0.09f, 0.28f), 0.016f);
        // The screen's surface is at 0.049, exactly where the dashes of ModelDisplay begin.
        builder.Paint(Color.Hex(0x120C0C), 0.9f).Box(new(-0.07f, 0.045f, 0.035f), new(0.23f, 0.008f, 0.12f));
        builder
            .Paint(Color.Hex(0xC9CED4))
            .Row(
                3,
                new(0.042f, 0, 0),
                column =>
                    column.Row(
                        4,
                        new(0, 0, 0.05f),
                        key => key.Box(new(0.085f, 0.048f, -0.08f), new(0.032f, 0.016f, 0.038f))
                    )
            );
        builder
            .Paint(Amber)
            .Row(
                4,
                new(0.058f, 0, 0),
                stripe =>
                    stripe.Quad(
                        new(-0.185f, 0.047f, -0.105f),
                        new(-0.16f, 0.047f, -0.055f),
                        new(-0.13f, 0.047f, -0.055f),
                        new(-0.155f, 0.047f, -0.105f)
                    )
            );
        // Pop comes first so that the aerial stands upright instead of leaning with the panel. Its
        // tip at (-0.17, 1, 0.07) has to stay within the bulb that ModelDisplay puts there.
        builder.Pop().Paint(Steel, 0.8f).Cylinder(new(-0.17f, 0.7f, 0.07f), new(-0.17f, 1, 0.07f), 0.006f, 5);
    }

    /// <summary>The lit parts: four dashes on the timer, and the bulb on the aerial.</summary>
    private static void ModelDisplay(MeshBuilder builder) =>
        builder
            .Paint(Color.Hex(0xFF4636))
            .Sphere(new(-0.17f, 1.01f, 0.07f), 0.022f, 8)
            .Push(Panel, PanelLean)
            .Row(
                2,
                new(0.11f, 0, 0),
                pair =>
                    pair.Row(
                        2,
                        new(0.044f, 0, 0),
                        dash => dash.Box(new(-0.147f, 0.05f, 0.035f), new(0.034f, 0.002f, 0.014f))
                    )
            )
            .Row(2, new(0, 0, 0.04f), dot => dot.Box(new(-0.07f, 0.05f, 0.015f), new(0.011f, 0.002f, 0.011f)))
            .Pop();
}
