/*
 * Dresses pick-ups: medical and ammo kits and weapons get a floating, turning display over a
 * coloured ring, while the kit caller gets a plain mesh with smoke and sound. Medical and Ammo
 * share Present; Weapon builds a deeper tree of its own but plays the same Hover clip. That clip
 * works on the child named Case, so both trees must contain one beneath the entity that holds the
 * player. The ring mesh is white and shared, and its tint tells the pick-ups apart.
 */
using static Orvek.Content.PropKit;

namespace Orvek.Content;

/// <summary>The models of the kits, the kit caller and a weapon to pick up. A kit hovers and turns over a ring at its object's feet.</summary>
public static class KitProps
{
    private const string Case = "Case";
    private const float HoverHeight = 0.5f;
    private const float RingLift = 0.03f;
    private const float WeaponHeight = 0.75f;
    /// <summary>
    /// How far a shouldered weapon is taken to reach behind its own origin; used only to find its
    /// middle.
    /// </summary>
    private const float StockLength = 0.28f;

    /// <summary>
    /// A changed copy, so weapons shown elsewhere with PlainMaterial do not get the rim.
    /// </summary>
    private static readonly Material Lifted = WeaponDesign.PlainMaterial with { Rim = Color.Hex(0x9FE2FF, 0.45f) };

    private static readonly Mesh MedicalMesh = MeshBuilder.Lazy(ModelMedical);
    private static readonly Mesh AmmoMesh = MeshBuilder.Lazy(ModelAmmo);
    private static readonly Mesh CallerMesh = MeshBuilder.Lazy(ModelCaller);

    private static readonly Mesh RingMesh = MeshBuilder.Lazy(builder =>
        builder
            .Paint(Color.White)
            .Arc(0.4f, 0.43f, RingLift)
            .Around(4, Vector3.Up, side => side.Arc(0.47f, 0.53f, RingLift, 20, 70))
    );

    /// <summary>
    /// One turn and two bobs of 0.04 up and down in each 5 seconds. Both are whole cycles, so the
    /// loop closes without a jump.
    /// </summary>
    private static readonly MotionGraph Hover = new MotionGraphBuilder()
        .State(
            new Clip("Hover", 5, loops: true)
                .Turn(Case, phase => Quaternion.FromAngles(0, 360 * phase, 0))
                .Move(Case, phase => Vector3.Up * 0.04f * MathF.Sin(2 * phase * MathF.Tau))
        )
        .Build();

    public static void Medical(Entity kit) => Present(kit, MedicalMesh, Color.Hex(0x5AD17F));

    public static void Ammo(Entity kit) => Present(kit, AmmoMesh, Amber);

    /// <summary>A weapon, larger than life, that turns about its middle. Gives the object that holds it up.</summary>
    public static Entity Weapon(Entity pickUp, WeaponDesign design)
    {
        var display = pickUp.Create("Display");
        // The holder carries the height and the turntable the animation, so a caller can move the
        // returned holder without working against the clip.
        var holder = display.Create("Holder", Vector3.Up * WeaponHeight);
        var turntable = holder.Create(Case);
        var weapon = WeaponModel.Plain(turntable, design);
        var isLong = design.Carry == Carry.Shouldered;
        weapon.Root.Get<Model>().Material = Lifted;
        // Brings the middle between muzzle and rear end onto the turning axis. With a muzzle at
        // 0.6, a shouldered weapon moves back by (0.6 - 0.28) / 2 = 0.16, which leaves 0.44 on
        // either side; others are taken to begin at their origin.
        weapon.Root.LocalPosition = Vector3.Back * (weapon.Muzzle.LocalPosition.Z - (isLong ? StockLength : 0)) / 2;
        // Scaling the turntable, not the weapon, enlarges the shift along with the model and so
        // keeps it centred.
        turntable.LocalScale = new(isLong ? 1.2f : 2);

        // Widened to suit the larger model; Y stays 1 so that the ring keeps its height above the
        // ground.
        var ring = display.Show("Ring", RingMesh, Glowing);
        (ring.Tint, ring.Entity.LocalScale) = (Color.Hex(0x6FD3FF), new(1.4f, 1, 1.4f));
        display.Add(new ClipPlayer(Hover));
        return holder;
    }

    /// <summary>A smoking beacon about 0.2 m long, centred on its object.</summary>
    public static void Caller(Entity caller)
    {
        caller.Show("Beacon", CallerMesh);
        // Smoke and sound are given the caller itself, without the display, ring or hover of the
        // kits.
        FlightEffects.Fumes(caller, Color.Hex(0xFF7A4A));
        caller.Add(new Outcry(MatchSounds.CallerSignal));
    }

    private static void Present(Entity kit, Mesh mesh, Color ring)
    {
        var display = kit.Create("Display");
        // The kit meshes are modelled about their own origin, so they turn on the spot at this
        // height.
        display.Show(Case, mesh, at: Vector3.Up * HoverHeight);
        display.Show("Ring", RingMesh, Glowing).Tint = ring;
        display.Add(new ClipPlayer(Hover));
    }

    private static void ModelMedical(MeshBuilder builder)
    {
        builder.Paint(Ivory, 0.35f).Box(default, new(0.5f, 0.36f, 0.17f), 0.035f);
        // Larger than the case by 0.004 on each side but only 0.016 thick, so it shows as a seam
        // round the middle.
        builder.Paint(Dark).Box(default, new(0.508f, 0.368f, 0.016f), 0.006f);
        // Both ends start at 0.17, inside the case, whose top is at 0.18.
        builder.Pipe(
            [
                new(-0.09f, 0.17f, 0),
                new(-0.085f, 0.225f, 0),
                new(-0.06f, 0.245f, 0),
                new(0.06f, 0.245f, 0),
                new(0.085f, 0.225f, 0),
                new(0.09f, 0.17f, 0),
            ],
            0.013f,
            6
        );
        builder.BothSides(side =>
        {
            side.Paint(Steel, 0.8f).Box(new(0.155f, 0.182f, 0), new(0.05f, 0.018f, 0.08f), 0.005f);
            side.Paint(Red, 0.3f)
                .Row(
                    2,
                    new(0, 0.29f, 0),
                    corner => corner.Box(new(0.215f, -0.145f, 0), new(0.09f, 0.09f, 0.186f), 0.026f)
                );
        });
        // Half a turn repeats the badge on the back.
        builder.Around(
            2,
            Vector3.Up,
            face =>
            {
                face.Paint(Red, 0.3f).Cylinder(new(0, 0, 0.08f), new(0, 0, 0.093f), 0.135f, 20, 0.004f);
                // The bars of the cross differ by 0.0005 in depth, or their front faces would
                // share a plane and flicker where they overlap.
                face.Paint(Ivory, 0.3f)
                    .Box(new(0, 0, 0.094f), new(0.18f, 0.06f, 0.012f), 0.003f)
                    .Box(new(0, 0, 0.0945f), new(0.06f, 0.18f, 0.012f), 0.003f);
            }
        );
    }

    private static void ModelAmmo(MeshBuilder builder)
    {
        builder.WornEdges(0.18f).Paint(Olive, 0.25f).Box(new(0, -0.04f, 0), new(0.48f, 0.27f, 0.2f), 0.016f);
        builder
            .Paint(Olive.Shade(0.72f), 0.25f)
            .Row(2, new(0, 0.25f, 0), rim => rim.Box(new(0, -0.165f, 0), new(0.5f, 0.035f, 0.22f), 0.01f));
        builder.BothSides(side =>
        {
            side.Paint(Steel, 0.8f).Box(new(0.248f, 0.035f, 0), new(0.018f, 0.11f, 0.075f), 0.005f);
            side.Paint(Dark)
                .Pipe(
                    [
                        new(0.24f, -0.04f, -0.06f),
                        new(0.275f, -0.09f, -0.05f),
                        new(0.275f, -0.09f, 0.05f),
                        new(0.24f, -0.04f, 0.06f),
                    ],
                    0.008f,
                    5
                );
        });
        // Wear set for the body stays in force until changed, so it is switched off here for the
        // flat panel and its signs.
        builder
            .WornEdges(0)
            .Around(
                2,
                Vector3.Up,
                face =>
                {
                    face.Paint(Dark).Box(new(0, -0.04f, 0.1f), new(0.3f, 0.18f, 0.008f));
                    // The signs lie at 0.106, just in front of the panel's face at 0.104.
                    face.Paint(Amber)
                        .Row(
                            3,
                            new(0.075f, 0, 0),
                            sign =>
                                sign.Face(
                                    new(-0.053f, -0.11f, 0.106f),
                                    new(-0.053f, -0.015f, 0.106f),
                                    new(-0.075f, 0.035f, 0.106f),
                                    new(-0.097f, -0.015f, 0.106f),
                                    new(-0.097f, -0.11f, 0.106f)
                                )
                        );
                }
            );
        builder.Paint(Dark).Box(new(0, 0.125f, 0), new(0.42f, 0.03f, 0.062f), 0.006f);
        // Seven rounds 0.058 apart, from -0.174 to 0.174, and so centred on the box.
        builder.Row(
            7,
            new(0.058f, 0, 0),
            round =>
            {
                // The foot is below the top of the dark strip at 0.14, so the rounds look pushed
                // into it.
                var foot = new Vector3(-0.174f, 0.1f, 0);
                round
                    .Paint(Brass, 0.9f)
                    .Lathe(
                        foot,
                        Vector3.Up,
                        [new(0, 0.023f), new(0.1f, 0.022f), new(0.12f, 0.014f), new(0.135f, 0.014f)],
                        7
                    );
                // The bullet starts where the case ends, at 0.135, and is 0.001 narrower than its
                // neck.
                round
                    .Paint(Color.Hex(0xC8703C), 0.9f)
                    .Lathe(foot, Vector3.Up, [new(0.135f, 0.013f), new(0.165f, 0.01f), new(0.19f, 0)], 7);
            }
        );
    }

    private static void ModelCaller(MeshBuilder builder)
    {
        builder.Paint(Amber, 0.3f).Cylinder(new(0, -0.08f, 0), new(0, 0.06f, 0), 0.04f, 10);
        // The caps overlap the tube's ends and are wider than it, so no end face of the tube
        // shows.
        builder
            .Paint(Dark, 0.3f)
            .Row(2, new(0, 0.135f, 0), cap => cap.Cylinder(new(0, -0.095f, 0), new(0, -0.06f, 0), 0.046f, 10, 0.007f));
        builder.Box(new(0, -0.01f, 0.036f), new(0.036f, 0.06f, 0.016f), 0.004f);
        // Starts inside the upper cap, whose top is at 0.075, so that no gap shows at its foot.
        builder
            .Paint(Steel, 0.8f)
            .Cylinder(new(0.032f, 0.07f, 0), new(0.032f, 0.19f, 0), 0.003f, 4)
            .Sphere(new(0.032f, 0.19f, 0), 0.007f, 6);
        builder.Paint(Red, 0.9f).Sphere(new(0, 0.078f, 0), 0.026f, 8);
    }
}
