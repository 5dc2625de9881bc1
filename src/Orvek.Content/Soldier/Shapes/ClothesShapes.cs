/*
 * Shapes the garments as stacks of rings, each with a height, radii, a colour and the bones it
 * follows. Shirt and Jacket pass their own hem to the shared Trunk and continue the shared
 * UpperSleeve with their own forearm, so a change to either helper alters both garments. Trunk and
 * leg heights are measured from the ground, sleeve heights from the shoulder. Cloth and team
 * colours stay blanks here, for Tailor to fill in.
 */
using static Orvek.Content.Sewing;

namespace Orvek.Content;

/// <summary>Shirt, jacket and pants. Each is also the body inside it.</summary>
internal static class ClothesShapes
{
    /// <summary>
    /// Sleeve heights count down from 0 near the shoulder, so Elbow and Wrist are negative, while
    /// Knee is a height above the ground.
    /// </summary>
    private const float Elbow = -Skeleton.ArmLength;
    private const float Wrist = Elbow - Skeleton.ForearmLength;
    private const float Knee = Skeleton.AnkleHeight + Skeleton.LegBoneLength;

    private static readonly Color Cloth = Dye.Cloth;
    /// <summary>
    /// A darker shade of the same blank, so hems, cuffs and creases still take on the item's
    /// fabric.
    /// </summary>
    private static readonly Color Fold = Dye.Cloth.Shade(0.8f);

    /// <summary>A field shirt with its sleeves rolled up.</summary>
    public static void Shirt(MeshBuilder mesh)
    {
        // The hem at 1.02 is 8 mm narrower than the waist of the pants at 1.03, so the shirt ends
        // inside them.
        Trunk(mesh, ease: 0, Girth(1.02f, 0.158f, 0.112f, Fold));
        // The rings at 0.09 and 0.091 below the elbow are 1 mm apart, but the radius drops from
        // 0.062 to 0.05 and the colour turns to skin. That step forms the edge of the rolled
        // sleeve around a bare forearm.
        mesh.Arms(side =>
            mesh.Loft([
                .. UpperSleeve(side, ease: 0),
                Round(Elbow - 0.045f, 0.064f, 0.066f, Of(side.Forearm), Fold),
                Round(Elbow - 0.09f, 0.062f, 0.064f, Of(side.Forearm), Fold),
                Round(Elbow - 0.091f, 0.05f, 0.054f, Of(side.Forearm), Dye.Skin),
                Round(Wrist + 0.02f, 0.034f, 0.039f, Of(side.Forearm, side.Hand, 0.3f), Dye.Skin),
            ])
        );
    }

    /// <summary>The shirt's collar, which also shows in the neck of a jacket.</summary>
    public static void Collar(MeshBuilder mesh) =>
        mesh.Sleeve(
            Round(1.52f, 0.092f, 0.094f, Of(Bone.Chest), Cloth, 0.004f),
            Round(1.578f, 0.072f, 0.075f, Of(Bone.Chest, Bone.Head, 0.3f), Cloth)
        );

    public static void Jacket(MeshBuilder mesh)
    {
        // Widens the shared trunk rings so that the jacket sits outside the shirt's shape: at
        // height 1.4 the half-width is 0.211 instead of 0.2.
        const float Ease = 0.011f;
        // Trunk doesn't add the ease to hem rings, so these radii are final. At 1.03 the jacket is
        // 0.176 wide against 0.166 for the pants, and so hangs over the waistband.
        Trunk(
            mesh,
            Ease,
            Girth(0.87f, 0.222f, 0.15f, Fold),
            Girth(0.895f, 0.218f, 0.148f, Cloth),
            Girth(1.03f, 0.176f, 0.126f, Cloth)
        );
        // The sleeves take only 0.7 of the ease, about 8 mm. UpperSleeve ends with the ring at the
        // elbow, so the rings added here must start below it and go on down to the wrist.
        mesh.Arms(side =>
            mesh.Loft([
                .. UpperSleeve(side, Ease * 0.7f),
                Round(Elbow - 0.07f, 0.065f, 0.068f, Of(side.Forearm), Cloth),
                Round(Wrist + 0.07f, 0.054f, 0.056f, Of(side.Forearm), Fold),
                Round(Wrist + 0.025f, 0.041f, 0.045f, Of(side.Forearm, side.Hand, 0.3f), Fold),
            ])
        );
        // A turned-up collar, open on the shirt, and the hood folded behind it.
        mesh.On(Bone.Chest)
            .Pair(_ =>
                mesh.Paint(Fold)
                    .Extrude(
                        [new(-0.09f, 1.52f), new(-0.095f, 1.615f), new(0.03f, 1.6f), new(0.128f, 1.47f)],
                        0.022f,
                        x: 0.088f
                    )
            );
        mesh.On(Bone.Chest).Paint(Fold).Pad(new(0, 1.52f, -0.05f), new(0.25f, 0.15f, 0.085f), new(-24, 180, 0), 0.035f);
    }

    /// <summary>Breast pockets and the line of buttons, for when no chest rig covers them.</summary>
    public static void Front(MeshBuilder mesh, float z) =>
        mesh.On(Bone.Chest)
            .Pair(_ => mesh.Pouch(Cloth, new(0.052f, 1.35f, z - 0.002f), new(0.075f, 0.1f, 0.012f), new(0, 3, 0)))
            .Paint(Cloth.Shade(0.6f))
            .Strap(
                0.012f,
                new(0, 1.06f, z - 0.012f),
                new(0, 1.25f, z - 0.003f),
                new(0, 1.4f, z + 0.004f),
                new(0, 1.49f, z - 0.017f)
            );

    /// <summary>
    /// The seat is lofted upwards from a small ring at 0.83, which closes it between the legs. Each
    /// leg starts at 1.01, inside the seat, on a ring that follows the hips alone; the next is
    /// shared with the thigh, so the overlap hides the join when the leg swings. At the knee, the
    /// rings 5 cm above and below follow one bone each and the middle one is shared equally, which
    /// spreads the bend over 10 cm.
    /// </summary>
    public static void Pants(MeshBuilder mesh) =>
        mesh.Loft(
                Girth(0.83f, 0.06f, 0.07f, Cloth, -0.012f),
                Girth(0.9f, 0.172f, 0.112f, Cloth, -0.012f),
                Girth(1.03f, 0.166f, 0.12f, Cloth)
            )
            .Legs(side =>
                mesh.Sleeve(
                        Ring.Level(new(-0.024f, 1.01f, 0), 0.102f, 0.118f, LimbSides, 0.2f) with
                        {
                            Bones = Of(Bone.Hips),
                            Color = Cloth,
                        },
                        Ring.Level(new(-0.008f, 0.87f, 0), 0.112f, 0.128f, LimbSides, 0.15f) with
                        {
                            Bones = Of(Bone.Hips, side.Thigh, 0.75f),
                            Color = Cloth,
                        },
                        Round(0.72f, 0.101f, 0.112f, Of(side.Thigh), Cloth, 0.004f),
                        Round(Knee + 0.09f, 0.092f, 0.1f, Of(side.Thigh), Fold, 0.004f),
                        Round(Knee + 0.05f, 0.08f, 0.088f, Of(side.Thigh), Fold, 0.004f),
                        Round(Knee, 0.08f, 0.09f, Of(side.Thigh, side.Shin, 0.5f), Fold, 0.004f),
                        Round(Knee - 0.05f, 0.076f, 0.084f, Of(side.Shin), Cloth, -0.003f),
                        Round(0.38f, 0.084f, 0.094f, Of(side.Shin), Cloth, -0.008f),
                        Round(0.26f, 0.083f, 0.09f, Of(side.Shin), Fold, -0.004f),
                        Round(0.215f, 0.054f, 0.06f, Of(side.Shin), Fold)
                    )
                    .On(side.Thigh)
                    .Pouch(Cloth, new(0.088f, 0.735f, 0.006f), new(0.11f, 0.15f, 0.018f), new(0, 90, 0))
            );

    /// <summary>
    /// The hem comes first because the rings run upwards: hem rings must be in rising order and
    /// stay below 1.13, or the surface would fold back on itself.
    /// </summary>
    private static void Trunk(MeshBuilder mesh, float ease, params Ring[] hem) =>
        mesh.Sleeve([
            .. hem,
            Girth(1.13f, 0.16f + ease, 0.115f + ease, Cloth),
            Girth(1.26f, 0.178f + ease, 0.124f + ease, Cloth),
            Girth(1.4f, 0.2f + ease, 0.132f + ease, Cloth),
            Girth(1.5f, 0.212f + ease, 0.106f + ease, Cloth),
            Girth(1.556f, 0.075f + ease, 0.07f + ease, Cloth),
        ]);

    /// <summary>From the shoulder to the elbow, with the team's armband.</summary>
    private static Ring[] UpperSleeve(Side side, float ease) =>
        [
            Ring.Oval(new(-0.03f, 0.056f, 0), new(0.028f, 0, 0), new(0, 0, 0.06f), LimbSides) with
            {
                Bones = Of(side.Arm, Bone.Chest, 0.7f),
                Color = Cloth,
            },
            Ring.Oval(
                new(-0.012f, 0.018f + ease, 0),
                new(0.07f + ease, -0.026f, 0),
                new(0, 0, 0.076f + ease),
                LimbSides
            ) with
            {
                Bones = Of(side.Arm, Bone.Chest, 0.2f),
                Color = Cloth,
            },
            Round(-0.07f, 0.07f + ease, 0.077f + ease, Of(side.Arm), Dye.Team),
            Round(-0.175f, 0.067f + ease, 0.073f + ease, Of(side.Arm), Cloth),
            Round(Elbow + 0.05f, 0.058f + ease, 0.062f + ease, Of(side.Arm), Cloth),
            Round(Elbow, 0.057f + ease, 0.066f + ease, Of(side.Arm, side.Forearm, 0.5f), Cloth),
        ];
}
