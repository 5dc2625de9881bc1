using static Orvek.Content.Sewing;

namespace Orvek.Content;

/// <summary>Shirt, jacket and pants. Each is also the body inside it.</summary>
internal static class ClothesShapes
{
    private const float Elbow = -Skeleton.ArmLength;
    private const float Wrist = Elbow - Skeleton.ForearmLength;
    private const float Knee = Skeleton.AnkleHeight + Skeleton.LegBoneLength;

    private static readonly Color Cloth = Dye.Cloth;
    private static readonly Color Fold = Dye.Cloth.Shade(0.8f);

    /// <summary>A field shirt with its sleeves rolled up.</summary>
    public static void Shirt(MeshBuilder mesh)
    {
        Trunk(mesh, ease: 0, Girth(1.02f, 0.158f, 0.112f, Fold));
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
        const float Ease = 0.011f;
        Trunk(mesh, Ease, Girth(0.9f, 0.204f, 0.143f, Fold), Girth(1.03f, 0.172f, 0.124f, Cloth));
        mesh.Arms(side =>
            mesh.Loft([
                .. UpperSleeve(side, Ease * 0.7f),
                Round(Elbow - 0.07f, 0.065f, 0.068f, Of(side.Forearm), Cloth),
                Round(Wrist + 0.07f, 0.054f, 0.056f, Of(side.Forearm), Fold),
                Round(Wrist + 0.025f, 0.041f, 0.045f, Of(side.Forearm, side.Hand, 0.3f), Fold),
            ])
        );
        // The hood lies folded behind the neck.
        mesh.On(Bone.Chest)
            .Paint(Fold)
            .Pad(new(0, 1.52f, -0.05f), new(0.25f, 0.15f, 0.085f), new(-24, 180, 0), 0.035f);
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

    public static void Pants(MeshBuilder mesh) =>
        mesh.Loft(
                Girth(0.85f, 0.09f, 0.07f, Fold),
                Girth(0.92f, 0.178f, 0.125f, Cloth, -0.006f),
                Girth(1.03f, 0.162f, 0.114f, Cloth)
            )
            .Legs(side =>
                mesh.Sleeve(
                    Round(0.99f, 0.07f, 0.1f, Of(Bone.Hips, side.Thigh, 0.2f), Cloth),
                    Round(0.87f, 0.099f, 0.117f, Of(Bone.Hips, side.Thigh, 0.85f), Cloth),
                    Round(0.72f, 0.095f, 0.106f, Of(side.Thigh), Cloth, 0.004f),
                    Round(Knee + 0.06f, 0.078f, 0.086f, Of(side.Thigh), Fold, 0.004f),
                    Round(Knee, 0.075f, 0.086f, Of(side.Thigh, side.Shin, 0.5f), Fold, 0.004f),
                    Round(Knee - 0.07f, 0.075f, 0.083f, Of(side.Shin), Cloth, -0.003f),
                    Round(0.29f, 0.074f, 0.082f, Of(side.Shin), Fold, -0.006f),
                    Round(0.235f, 0.052f, 0.058f, Of(side.Shin), Fold)
                )
            );

    private static void Trunk(MeshBuilder mesh, float ease, params Ring[] hem) =>
        mesh.Sleeve([
            .. hem,
            Girth(1.13f, 0.16f + ease, 0.115f + ease, Cloth),
            Girth(1.26f, 0.178f + ease, 0.124f + ease, Cloth),
            Girth(1.4f, 0.2f + ease, 0.132f + ease, Cloth),
            Girth(1.49f, 0.2f + ease, 0.11f + ease, Cloth),
            Girth(1.548f, 0.075f + ease, 0.07f + ease, Cloth),
        ]);

    /// <summary>From the shoulder to the elbow, with the team's armband.</summary>
    private static Ring[] UpperSleeve(Side side, float ease) =>
        [
            Round(0.058f + ease, 0.036f, 0.042f, Of(side.Arm, Bone.Chest, 0.3f), Cloth),
            Round(0.015f, 0.07f + ease, 0.076f + ease, Of(side.Arm, Bone.Chest, 0.15f), Cloth),
            Round(-0.07f, 0.073f + ease, 0.078f + ease, Of(side.Arm), Dye.Team),
            Round(-0.175f, 0.067f + ease, 0.073f + ease, Of(side.Arm), Cloth),
            Round(Elbow + 0.05f, 0.058f + ease, 0.062f + ease, Of(side.Arm), Cloth),
            Round(Elbow, 0.057f + ease, 0.066f + ease, Of(side.Arm, side.Forearm, 0.5f), Cloth),
        ];
}
