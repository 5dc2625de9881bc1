/*
 * Models the soldier's gear as chained calls on a MeshBuilder, in metres, with the feet at height
 * zero, +Z forward and +X to the right. Tailor bakes Issued, Harness, ChestRig and Pockets once
 * each and merges the ones an outfit shows, taking Harness only where there is no chest rig. The
 * right side is written out and Pair, Arms or Legs mirror it. Bones and paint are state on the
 * builder: On and Paint hold for the calls after them, while rings from Girth, Round and Sole
 * bring their own. The order within a chain therefore decides what a part moves with.
 */
using static Orvek.Content.Sewing;

namespace Orvek.Content;

/// <summary>The kit that every soldier is issued, and the load-bearing gear that can be added to it.</summary>
internal static class GearShapes
{
    /// <summary>
    /// Half a turn about Y takes a pad's +Z to -Z, so that it stands out from the back.
    /// </summary>
    private static readonly Vector3 Backward = new(0, 180, 0);
    /// <summary>
    /// A quarter turn about Y takes +Z to +X, away from the body on the right; the mirror in Pair
    /// makes it -X on the left.
    /// </summary>
    private static readonly Vector3 Outward = new(0, 90, 0);

    /// <summary>
    /// Tailor puts this piece in every outfit, and the other head pieces count on its helmet to
    /// close the top of the skull. Each part names its own bones, so none depends on those the part
    /// before it left set.
    /// </summary>
    public static void Issued(MeshBuilder mesh) => mesh.With(HeadShapes.Helmet).With(Belt).With(Gloves).With(Boots);

    /// <summary>Braces and a water pack, for a soldier without a chest rig.</summary>
    public static void Harness(MeshBuilder mesh) =>
        mesh.Pair(_ =>
                mesh.Paint(Dye.Webbing)
                    .Strap(
                        0.042f,
                        new(0.09f, 1.05f, 0.125f),
                        new(0.105f, 1.26f, 0.137f),
                        new(0.118f, 1.4f, 0.144f),
                        new(0.122f, 1.5f, 0.115f),
                        new(0.125f, 1.552f, 0),
                        new(0.11f, 1.5f, -0.118f),
                        new(0.07f, 1.38f, -0.15f),
                        new(0.06f, 1.05f, -0.128f)
                    )
            )
            .On(Bone.Chest)
            .Pouch(Dye.Webbing, new(0, 1.34f, -0.125f), new(0.2f, 0.27f, 0.065f), Backward)
            .With(radio => Radio(radio, new(-0.122f, 1.42f, 0.138f)));

    /// <summary>A plate carrier with magazine pouches and a pack.</summary>
    public static void ChestRig(MeshBuilder mesh)
    {
        // Dyed in Tailor tells cloth from other paint by the alpha of the colour, so a shaded
        // cloth takes the outfit's dye only while Shade leaves alpha alone.
        var (cloth, dark) = (Dye.Cloth, Dye.Cloth.Shade(0.72f));
        // Depths are stacked by hand. The front pad starts at z 0.11 and is 0.058 thick, so its
        // face is at 0.168 and the patches at 0.169 lie just clear of it; behind, 0.11 + 0.115
        // gives 0.225 and the patch is at 0.226. Move a pad and its patches must follow, or they
        // sink in. The pouches come last because they change bones: at height 1.225 TrunkAt gives
        // a chest share of 0.125 / 0.18, about 0.7, so they bend with the trunk beneath them.
        mesh.Loft(Girth(1.13f, 0.18f, 0.136f, dark), Girth(1.29f, 0.203f, 0.148f, dark))
            .Pair(_ =>
                mesh.Paint(dark)
                    .Strap(
                        0.062f,
                        new(0.105f, 1.43f, 0.16f),
                        new(0.115f, 1.51f, 0.122f),
                        new(0.122f, 1.562f, 0),
                        new(0.115f, 1.51f, -0.122f),
                        new(0.105f, 1.43f, -0.16f)
                    )
            )
            .On(Bone.Chest)
            .Paint(cloth)
            .Pad(new(0, 1.34f, 0.11f), new(0.32f, 0.28f, 0.058f), slope: 0.026f)
            .Paint(dark)
            .Row(2, new(0, 0.035f, 0), row => row.Patch(new(0, 1.345f, 0.169f), new(0.25f, 0.014f)))
            .Paint(Dye.Team)
            .Patch(new(0.05f, 1.422f, 0.169f), new(0.08f, 0.04f))
            .Paint(cloth.Shade(0.9f))
            .Pad(new(0, 1.335f, -0.11f), new(0.32f, 0.33f, 0.115f), Backward, 0.034f)
            .Pouch(cloth, new(0, 1.3f, -0.222f), new(0.19f, 0.16f, 0.035f), Backward)
            .Paint(Dye.Team)
            .Patch(new(0, 1.43f, -0.226f), new(0.16f, 0.04f), Backward)
            .With(radio => Radio(radio, new(-0.1f, 1.42f, 0.16f)))
            .On(Bone.Spine, Bone.Chest, 0.7f)
            .Row(
                3,
                new(0.088f, 0, 0),
                row => row.Pouch(cloth, new(-0.088f, 1.225f, 0.135f), new(0.082f, 0.15f, 0.066f))
            );
    }

    /// <summary>Pouches on the belt and strapped to both thighs.</summary>
    public static void Pockets(MeshBuilder mesh) =>
        mesh.Pair(_ =>
                mesh.On(Bone.Hips)
                    .Pouch(Dye.Cloth, new(0.115f, 0.995f, 0.108f), new(0.085f, 0.11f, 0.058f), new(0, 26, 0))
            )
            .Legs(side =>
                mesh.On(side.Thigh)
                    .Pouch(Dye.Cloth, new(0.082f, 0.735f, 0.006f), new(0.145f, 0.19f, 0.062f), Outward)
                    .Sleeve(
                        Round(0.715f, 0.105f, 0.116f, Of(side.Thigh), Dye.Cloth.Shade(0.7f), 0.004f),
                        Round(0.75f, 0.107f, 0.12f, Of(side.Thigh), Dye.Cloth, 0.004f)
                    )
            );

    /// <summary>
    /// Sets no bones, so the caller must have chosen the chest before calling. The aerial starts
    /// 0.04 above the foot, just inside the box's half height of 0.0425, which leaves no gap
    /// between them.
    /// </summary>
    private static void Radio(MeshBuilder mesh, Vector3 foot) =>
        mesh.Paint(Dye.Rubber, 0.2f)
            .Pad(foot, new(0.05f, 0.085f, 0.034f), slope: 0.004f)
            .Cone(foot + new Vector3(-0.012f, 0.04f, 0.016f), foot + new Vector3(-0.02f, 0.14f, 0), 0.006f, 0.003f, 3);

    /// <summary>
    /// The two rings take their bones from their height through TrunkAt, so the upper edge gives a
    /// little with the spine, while On ties the buckle and rear pouches to the hips alone. The
    /// angle of 156 points a pouch backwards and somewhat outwards.
    /// </summary>
    private static void Belt(MeshBuilder mesh) =>
        mesh.Loft(Girth(1, 0.192f, 0.138f, Dye.Webbing.Shade(0.75f)), Girth(1.058f, 0.18f, 0.133f, Dye.Webbing))
            .On(Bone.Hips)
            .Paint(Dye.Steel, 0.6f)
            .Pad(new(0, 1.028f, 0.128f), new(0.06f, 0.046f, 0.012f), slope: 0.004f)
            .Pair(_ => mesh.Pouch(Dye.Webbing, new(0.11f, 1, -0.112f), new(0.1f, 0.11f, 0.055f), new(0, 156, 0)));

    /// <summary>
    /// Arms puts the origin at the shoulder; the push goes 0.29 + 0.27 = 0.56 down to the wrist and
    /// turns the frame so that +Z runs along the fingers and +Y points forward, to the thumb. The
    /// first ring lies 0.035 up the forearm and shares its bone, so the cuff bends instead of
    /// tearing at the wrist. The Pop must stay, since Arms and Pair pop frames of their own
    /// afterwards.
    /// </summary>
    private static void Gloves(MeshBuilder mesh) =>
        mesh.Arms(side =>
            mesh.On(side.Hand)
                .Push(Vector3.Down * (Skeleton.ArmLength + Skeleton.ForearmLength), new Vector3(90, 0, 0))
                .Paint(Dye.Armour)
                .Loft(
                    Ring.Upright(new(0, 0, -0.035f), 0.04f, 0.044f, 6) with
                    {
                        Bones = Of(side.Hand, side.Forearm, 0.7f),
                    },
                    Ring.Upright(new(0, 0, 0.008f), 0.031f, 0.038f, 6),
                    Ring.Upright(new(-0.004f, 0, 0.05f), 0.036f, 0.05f, 6, 0.4f),
                    Ring.Upright(new(-0.01f, 0, 0.096f), 0.042f, 0.05f, 6, 0.4f) with
                    {
                        Color = Dye.Rubber,
                    },
                    Ring.Upright(new(-0.018f, 0, 0.12f), 0.03f, 0.042f, 6, 0.4f)
                )
                .Cone(new(-0.018f, 0.022f, 0.03f), new(-0.042f, 0.046f, 0.1f), 0.022f, 0.014f, 4)
                .Paint(Dye.Webbing)
                .Pad(new(0.028f, 0, 0.072f), new(0.05f, 0.066f, 0.012f), Outward)
                .Pop()
        );

    private static void Boots(MeshBuilder mesh) =>
        mesh.Legs(side =>
        {
            // Shared by the three Sole rings of this side, which move with the foot alone.
            var foot = Of(side.Foot);
            // Rings run upwards from the ground, and the one at 0.125, just above the ankle joint
            // at 0.1, blends foot and shin to make the bend. The three bars step back 0.003 each,
            // from z 0.083 to 0.077, as the boot narrows. The last loft is a knee guard: the knee
            // is at 0.1 + 0.42 = 0.52, so it takes a share of the thigh.
            mesh.Loft(
                    Sole(0, 0.06f, 0.152f, 0.056f, Dye.Rubber),
                    Sole(0.028f, 0.061f, 0.154f, 0.056f, Dye.Leather.Shade(0.85f)),
                    Sole(0.072f, 0.055f, 0.14f, 0.052f, Dye.Leather),
                    Round(0.125f, 0.054f, 0.078f, Of(side.Foot, side.Shin, 0.4f), Dye.Leather, 0.008f),
                    Round(0.26f, 0.063f, 0.07f, Of(side.Shin), Dye.Leather)
                )
                .On(side.Shin)
                .Paint(Dye.Rubber)
                .Row(3, new(0, 0.027f, -0.003f), row => row.Patch(new(0, 0.145f, 0.083f), new(0.044f, 0.009f)))
                .On(side.Shin, side.Thigh, 0.35f)
                .Paint(Dye.Armour, 0.2f)
                .Loft(
                    Ring.Upright(new(0, 0.51f, 0.04f), 0.08f, 0.095f, LimbSides, 0.25f),
                    Ring.Upright(new(0, 0.51f, 0.096f), 0.064f, 0.078f, LimbSides, 0.25f),
                    Ring.Upright(new(0, 0.51f, 0.114f), 0.04f, 0.05f, LimbSides, 0.25f)
                );

            // The centre lies ahead of the ankle so that the toe reaches further than the heel:
            // 0.056 with a half length of 0.152 runs from -0.096 to 0.208.
            Ring Sole(float y, float halfWidth, float halfLength, float z, Color color) =>
                Ring.Level(new(0, y, z), halfWidth, halfLength, LimbSides, 0.35f) with
                {
                    Bones = foot,
                    Color = color,
                };
        });
}
