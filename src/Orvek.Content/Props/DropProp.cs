/*
 * Builds an air drop from two separate children of the delivery, so that the package can come down
 * while the marker stays on the ground. Build shows the meshes, starts the parachute's sway at
 * once, and returns the marker's animation switched off together with a beam that has no points
 * yet. The caller is left to move, scale and enable these, with Fall and Opening as the curves for
 * it. The clips find their targets by name, so the names in Spin and Sway must match those given
 * in Build.
 */
using static Orvek.Content.PropKit;

namespace Orvek.Content;

/// <summary>
/// The look of an air drop: a crate under a parachute, a marker on the ground made to be scaled by three, the marker's
/// animation (disabled until wanted), and a beam that starts with no length.
/// </summary>
public sealed record DropProp(Entity Package, Entity Marker, ClipPlayer MarkerAnimation, Line Beam)
{
    private const int Gores = 12;
    /// <summary>
    /// The parachute's origin, where its lines meet. Canopy heights count from here, so the hem
    /// hangs 3.4 above it and 4.26 above the package's foot.
    /// </summary>
    private const float CrateTop = 0.86f;
    private const float CanopyRadius = 2.1f;
    private const float CanopyHem = 3.4f;
    private const float CanopyHeight = 1.35f;

    /// <summary>Lifts the scaled marker clear of the ground.</summary>
    private const float MarkerLift = 0.012f;

    /// <summary>How far the package has fallen by the share of its time: fast at first, then drifting down.</summary>
    public static readonly Curve Fall = Curve.Linear(
        (0, 0),
        (0.15f, 0.6f),
        (0.3f, 0.88f),
        (0.42f, 0.945f),
        (0.6f, 0.972f),
        (1, 1)
    );

    /// <summary>The opening of marker and beam.</summary>
    public static readonly Curve Opening = Curve.Eased((0, 0), (0.7f, 1.06f), (1, 1));

    private static readonly Mesh CrateMesh = MeshBuilder.Lazy(ModelCrate);
    private static readonly Mesh CanopyMesh = MeshBuilder.Lazy(ModelParachute);

    /// <summary>
    /// In each quarter an arc from 14 to 76 degrees leaves a gap of 28, and an arrowhead pointing
    /// inwards sits in that gap. At three times the size the lift becomes 0.036.
    /// </summary>
    private static readonly Mesh MarkerMesh = MeshBuilder.Lazy(builder =>
        builder
            .Paint(Amber)
            .Arc(0.36f, 0.375f, MarkerLift)
            .Around(
                4,
                Vector3.Up,
                side =>
                    side.Arc(0.46f, 0.5f, MarkerLift, 14, 76)
                        .Face(
                            new(0, MarkerLift, 0.41f),
                            new(-0.055f, MarkerLift, 0.53f),
                            new(0.055f, MarkerLift, 0.53f)
                        )
            )
    );

    /// <summary>
    /// Turns the child rather than the marker itself, which leaves the marker's own scale to the
    /// caller. A full turn ends where it began, so the loop has no jump.
    /// </summary>
    private static readonly MotionGraph Spin = new MotionGraphBuilder()
        .State(new Clip("Spin", 4, loops: true).Turn("Ring", phase => Quaternion.FromAngles(0, 360 * phase, 0)))
        .Build();

    /// <summary>
    /// Sine and cosine on two axes keep the lean near 5 degrees while its direction goes round:
    /// about Z at phase 0, about X at 0.25. The pivot is the crate's top, so the lines stay
    /// fastened.
    /// </summary>
    private static readonly MotionGraph Sway = new MotionGraphBuilder()
        .State(
            new Clip("Sway", 3, loops: true).Turn(
                "Parachute",
                phase => new Vector3(MathF.Sin(phase * MathF.Tau), 0, MathF.Cos(phase * MathF.Tau)) * 5
            )
        )
        .Build();

    public static DropProp Build(Entity delivery)
    {
        var package = delivery.Create("Package");
        package.Show("Crate", CrateMesh);
        package.Show("Parachute", CanopyMesh, Cloth, Vector3.Up * CrateTop);
        package.Add(new ClipPlayer(Sway));

        var marker = delivery.Create("Marker");
        marker.Show("Ring", MarkerMesh, Glowing);
        var beam = new Line
        {
            Stamp = Art.Beam.Burning,
            Width = 0.35f,
            Tint = Amber with { A = 0.7f },
        };
        // The spin is added disabled, unlike the sway, and waits for the caller to enable it.
        return new(
            package,
            marker,
            marker.Add(new ClipPlayer(Spin) { Enabled = false }),
            delivery.EffectChild("Beam").Add(beam)
        );
    }

    private static void ModelCrate(MeshBuilder builder)
    {
        // Skids reach up to 0.16, where the body starts; the body ends at 0.8.
        builder
            .WornEdges(0.15f)
            .Paint(Color.Hex(0xA98150))
            .Row(3, new(0.4f, 0, 0), skid => skid.Box(new(-0.4f, 0.08f, 0), new(0.14f, 0.16f, 1), 0.012f));
        builder.Paint(Olive, 0.2f).Box(new(0, 0.48f, 0), new(0.9f, 0.64f, 0.9f), 0.02f);
        builder
            .Paint(Olive.Shade(0.75f), 0.2f)
            .Row(2, new(0, 0.58f, 0), rim => rim.Box(new(0, 0.2f, 0), new(0.97f, 0.1f, 0.97f), 0.02f));
        // One side is modelled and repeated by quarter turns. The post stands at one corner only,
        // since the next turn supplies the next corner.
        builder.Around(
            4,
            Vector3.Up,
            side =>
            {
                side.Paint(Dark, 0.4f).Box(new(0.44f, 0.49f, 0.44f), new(0.12f, 0.71f, 0.12f), 0.02f);
                // The upright strap reaches z 0.49, just past the rims at 0.485. The flat piece
                // covers the lid only from the edge to the middle, and the opposite side brings
                // the other half.
                side.Paint(Amber)
                    .BothSides(strap =>
                        strap
                            .Box(new(0.25f, 0.49f, 0.47f), new(0.06f, 0.69f, 0.04f))
                            .Box(new(0.25f, 0.833f, 0.245f), new(0.06f, 0.012f, 0.49f))
                    );
                side.Paint(Steel, 0.8f)
                    .BothSides(buckle => buckle.Box(new(0.25f, 0.55f, 0.49f), new(0.085f, 0.07f, 0.02f), 0.005f));
                // Flat faces, held 0.003 in front of the body's side at 0.45 so that they do not
                // flicker against it.
                side.Paint(Ivory)
                    .Row(
                        2,
                        new(0, 0.12f, 0),
                        chevron =>
                            chevron.Face(
                                new(0, 0.33f, 0.453f),
                                new(0.13f, 0.44f, 0.453f),
                                new(0.13f, 0.51f, 0.453f),
                                new(0, 0.4f, 0.453f),
                                new(-0.13f, 0.51f, 0.453f),
                                new(-0.13f, 0.44f, 0.453f)
                            )
                    );
            }
        );
        // Encloses the point at CrateTop where the parachute's lines come together.
        builder.Paint(Steel, 0.8f).Cylinder(new(0, 0.82f, 0), new(0, CrateTop + 0.04f, 0), 0.08f, 8, 0.015f);
    }

    private static void ModelParachute(MeshBuilder builder)
    {
        const int Bands = 4;
        const float GoreAngle = 360f / Gores;
        for (var gore = 0; gore < Gores; gore++)
        {
            // Colours alternate by parity, so Gores must be even or the last and first panels
            // would match.
            builder.Paint(gore % 2 == 0 ? Color.Hex(0xFF7A2E) : Ivory);
            // Each gore is two half-steps wide: gore 1 runs from step 2 over its middle at 3 to
            // the seam at 4.
            for (var half = 2 * gore; half < 2 * gore + 2; half++)
            {
                for (var band = 0; band < Bands; band++)
                    builder.Quad(
                        Point(half, band),
                        Point(half + 1, band),
                        Point(half + 1, band + 1),
                        Point(half, band + 1)
                    );
            }
            // One line for each seam, from the parachute's origin to the hem.
            builder.Paint(Color.Hex(0xD8D2C0)).Cylinder(default, Point(2 * gore, 0), 0.009f, 3);
        }

        // Seams are at even steps; between them the cloth bellies out and its hem rides up.
        static Vector3 Point(int step, int band)
        {
            // Stopping at 84 degrees instead of 90 leaves a vent of about 0.22 radius at the
            // crown, and keeps the last band from shrinking to a point.
            var (rise, reach) = MathF.SinCos(Maths.Radians(84f * band / Bands));
            // Odd steps are the middles of gores. At the hem a seam has radius 2.1 and height 3.4,
            // a middle 2.205 and 3.56; the extra height fades with reach towards the crown.
            var belly = step % 2;
            return Heading(step * GoreAngle / 2) * CanopyRadius * reach * (1 + 0.05f * belly)
                + Vector3.Up * (CanopyHem + CanopyHeight * rise + 0.16f * belly * reach);
        }
    }
}
