/*
 * Models the bare head, the balaclava, two masks, the scarf and the helmet, each as a separate
 * piece that Tailor merges into an outfit. Bare and Balaclava build on the same Skull and Nose in
 * different paint, and both masks build on Guard, which fits over either head. Skull, Guard and
 * Helmet set the head bone, and the details after them rely on it. Flat details lie a millimetre
 * or so in front of the surface below, so changing a section means checking what lies on it.
 */
using static Orvek.Content.Sewing;

namespace Orvek.Content;

/// <summary>The head and what is worn on it.</summary>
internal static class HeadShapes
{
    /// <summary>
    /// Used by both Section and Coil; rings lofted together need the same number of points.
    /// </summary>
    private const int Sides = 10;
    /// <summary>
    /// Height of the eyes, from which the brows and the balaclava's opening are also placed, so
    /// that they move together.
    /// </summary>
    private const float EyeLine = 1.712f;
    /// <summary>
    /// Depth at which eyes, brows and opening are set, off the middle line. The middle of the face
    /// stands further out, at about 0.116 by the eyes.
    /// </summary>
    private const float FaceFront = 0.109f;

    /// <summary>
    /// Skull comes first because it selects the head bone for the features that follow.
    /// </summary>
    public static void Bare(MeshBuilder mesh)
    {
        Skull(mesh, Dye.Skin, Dye.Stubble);
        mesh.Paint(Dye.Skin).With(Nose);
        // The centre is 0.011 from the middle and half the width is 0.012, which the turn shortens
        // to just over 0.011, so the mirrored halves meet without a gap.
        mesh.Pair(_ => mesh.Paint(Dye.Lips).Patch(new(0.011f, 1.644f, 0.1175f), new(0.024f, 0.006f), new(0, 19, -5)));
        mesh.Pair(_ =>
            mesh.Paint(Dye.Hair)
                .Patch(new(0.036f, EyeLine + 0.017f, FaceFront + 0.001f), new(0.042f, 0.009f), new(0, 17, 7))
        );
    }

    public static void Balaclava(MeshBuilder mesh)
    {
        Skull(mesh, Dye.Cloth, Dye.Cloth.Shade(0.92f));
        mesh.Paint(Dye.Cloth).With(Nose);
        // The opening has the same depth and turn as the eye but is centred 0.004 nearer the
        // middle. On a plane turned 17 degrees that leaves the eye about 0.004 × sin 17° = 0.0012
        // in front, so the skin doesn't cover it.
        mesh.Pair(_ =>
            mesh.Paint(Dye.Skin)
                .Patch(new(0.032f, EyeLine + 0.002f, FaceFront - 0.0005f), new(0.068f, 0.032f), new(0, 17, 0))
        );
    }

    /// <summary>A hard guard over nose and jaw.</summary>
    public static void Mask(MeshBuilder mesh)
    {
        Guard(mesh);
        // Bars at heights 1.628, 1.642 and 1.656, each 0.001 further out than the last; the Pair
        // inside the Row mirrors each one.
        mesh.Paint(Dye.Rubber)
            .Row(
                3,
                new(0, 0.014f, 0.001f),
                row => row.Pair(_ => row.Patch(new(0.02f, 1.628f, 0.1285f), new(0.03f, 0.006f), new(0, 20, 0)))
            );
    }

    public static void SkullMask(MeshBuilder mesh)
    {
        Guard(mesh);
        // The frame sits on the middle line and is turned so that +X runs back along the cheek.
        // The long bar starts at x = 0 and the triangle has an edge there, so each joins its
        // mirror image. The frame must be popped inside the Pair, whose own Pop would otherwise
        // remove the wrong one.
        mesh.Paint(Dye.Rubber)
            .Pair(_ =>
                mesh.Push(new(0, 1.636f, 0.137f), new Vector3(0, 20, 0))
                    .Patch(new(0.03f, 0, 0), new(0.06f, 0.005f))
                    .Row(4, new(0.015f, 0, 0), row => row.Patch(default, new(0.004f, 0.034f)))
                    .Face(new(0, 0.03f, 0.002f), new(0.016f, 0.027f, 0.002f), new(0, 0.056f, 0.002f))
                    .Pop()
            );
    }

    /// <summary>A scarf wound round the neck, its point hanging on the chest.</summary>
    public static void Shemagh(MeshBuilder mesh) =>
        mesh.Loft(
                Coil(1.505f, 0.14f, 0.14f, 0.04f, 0, 0.8f),
                Coil(1.545f, 0.136f, 0.15f, 0.035f, 0, 1),
                Coil(1.568f, 0.102f, 0.116f, 0.025f, 0.2f, 0.78f),
                Coil(1.594f, 0.11f, 0.122f, 0.02f, 0.4f, 1),
                Coil(1.622f, 0.078f, 0.092f, 0.018f, 0.7f, 1)
            )
            .On(Bone.Chest)
            .Paint(Dye.Cloth)
            .Pair(_ =>
                mesh.Face(new(0, 1.505f, 0.178f), new(0, 1.37f, 0.186f), new(0.075f, 1.47f, 0.172f))
                    .Face(new(0, 1.505f, 0.178f), new(0.075f, 1.47f, 0.172f), new(0.115f, 1.52f, 0.115f))
            );

    public static void Helmet(MeshBuilder mesh)
    {
        // Carries the team's marker, so Tailor multiplies it by the team's colour and the shell
        // stays darker than the plain team patches.
        var shell = Dye.Team.Shade(0.72f);
        // Droop fades from 1 at the rim to 0 at the crown, so only the lower rings tilt. The rim
        // at 1.735 rises by 0.008 to 1.743 at the brow and falls by 0.067 to 1.668 where z is
        // -0.1.
        mesh.On(Bone.Head)
            .Paint(shell, 0.25f)
            .Loft(
                Dome(1.735f, 0.113f, 0.134f, 1, Dye.Armour),
                Dome(1.748f, 0.116f, 0.137f, 1, shell),
                Dome(1.785f, 0.112f, 0.132f, 0.3f, Dye.Rubber),
                Dome(1.805f, 0.106f, 0.125f, 0.25f, shell),
                Dome(1.845f, 0.079f, 0.095f, 0.1f, shell),
                Dome(1.868f, 0.034f, 0.044f, 0, shell)
            );
        mesh.Paint(Dye.Webbing).Pad(new(0, 1.765f, -0.122f), new(0.085f, 0.06f, 0.03f), new(-8, 180, 0));
        // The goggles are modelled in a turned frame, with the lens at 0.027 just in front of the
        // 0.026 deep pad. The Pop returns to body coordinates, in which the rail, headset and
        // strap are given.
        mesh.Pair(_ =>
        {
            // Goggles pushed up on the brow, a rail, a headset, and the chin strap.
            mesh.Paint(Dye.Rubber)
                .Push(new(0.035f, 1.796f, 0.106f), new Vector3(-16, 23, 0))
                .Pad(default, new(0.098f, 0.058f, 0.026f), slope: 0.008f)
                .Paint(Dye.Lens, 0.9f)
                .Face(
                    new(-0.046f, -0.004f, 0.027f),
                    new(-0.026f, -0.016f, 0.027f),
                    new(0.028f, -0.016f, 0.027f),
                    new(0.036f, 0.002f, 0.027f),
                    new(0.028f, 0.016f, 0.027f),
                    new(-0.046f, 0.016f, 0.027f)
                )
                .Pop()
                .Paint(Dye.Armour, 0.2f)
                .Pad(new(0.103f, 1.75f, -0.012f), new(0.095f, 0.028f, 0.018f), new(0, 90, -20), 0.005f)
                .Lathe(new(0.08f, 1.692f, -0.002f), Vector3.Right, [new(0, 0.043f), new(0.036f, 0.033f)], 6)
                .Paint(Dye.Rubber)
                .Quad(
                    new(0.092f, 1.68f, 0.03f),
                    new(0.06f, 1.608f, 0.066f),
                    new(0.064f, 1.606f, 0.05f),
                    new(0.094f, 1.68f, 0.012f)
                );
        });
    }

    /// <summary>
    /// The neck's lower ring follows the chest and its upper ring the head, so it stretches as the
    /// head turns. The sections end at 1.76, above the helmet's brow edge at 1.743, and no crown is
    /// modelled: a head needs the helmet on it.
    /// </summary>
    private static void Skull(MeshBuilder mesh, Color upper, Color jaw)
    {
        mesh.On(Bone.Head)
            .Sleeve(
                Round(1.51f, 0.072f, 0.07f, Of(Bone.Chest), upper.Shade(0.8f)),
                Round(1.63f, 0.066f, 0.066f, Of(Bone.Head), upper)
            )
            .Loft(
                Section(1.596f, 0.044f, 0.05f, 0.05f, jaw),
                Section(1.622f, 0.071f, 0.086f, 0.022f, jaw),
                Section(1.662f, 0.083f, 0.102f, 0.008f, upper),
                Section(1.7f, 0.089f, 0.108f, 0.004f, upper),
                Section(1.76f, 0.089f, 0.108f, 0.004f, upper)
            );
        // The dark square is 0.001 in front of the ivory one and 0.002 nearer the nose; being in
        // the pushed frame, it turns with the eye.
        mesh.Pair(_ =>
            mesh.Push(new(0.036f, EyeLine, FaceFront - 0.0005f), new Vector3(0, 17, 0))
                .Paint(Dye.Ivory)
                .Patch(default, new(0.029f, 0.012f))
                .Paint(Dye.Rubber)
                .Patch(new(-0.002f, 0, 0.001f), new(0.013f, 0.013f))
                .Pop()
        );
    }

    /// <summary>
    /// Takes the paint and bone already set, so callers paint first.
    /// </summary>
    private static void Nose(MeshBuilder mesh)
    {
        // Bridge and tip lie at x = 0, so the mirrored halves share that edge.
        Vector3 bridge = new(0, 1.714f, 0.116f),
            tip = new(0, 1.672f, 0.134f),
            wing = new(0.018f, 1.665f, 0.105f);
        mesh.Pair(_ => mesh.Face(bridge, tip, wing).Face(tip, new(0, 1.662f, 0.11f), wing));
    }

    /// <summary>
    /// Stands clear of the skull, about 0.009 wider at the cheek, and comes to about z 0.135 in the
    /// middle, barely past the tip of the nose at 0.134. A slimmer guard would let the nose
    /// through.
    /// </summary>
    private static void Guard(MeshBuilder mesh) =>
        mesh.On(Bone.Head)
            .Paint(Dye.Cloth, 0.2f)
            .Loft(
                Section(1.588f, 0.05f, 0.056f, 0.054f, Dye.Cloth.Shade(0.85f)),
                Section(1.618f, 0.08f, 0.096f, 0.032f, Dye.Cloth),
                Section(1.668f, 0.092f, 0.11f, 0.021f, Dye.Cloth),
                Section(1.696f, 0.094f, 0.11f, 0.017f, Dye.Cloth)
            );

    /// <summary>A section of the head, with an edge down the middle of the face.</summary>
    private static Ring Section(float y, float halfWidth, float halfDepth, float z, Color color) =>
        Ring.Level(new(0, y, z), halfWidth, halfDepth + 0.004f, Sides, 0.2f) with
        {
            Color = color,
        };

    /// <summary>A section of the helmet, which reaches lower at the nape than at the brow.</summary>
    private static Ring Dome(float y, float halfWidth, float halfDepth, float droop, Color color) =>
        new([
            .. Ring.Level(new(0, y, 0), halfWidth, halfDepth, 12, 0.08f)
                .Points.Select(point =>
                    point + Vector3.Up * droop * (0.008f - 0.075f * Maths.Fraction(0.05f, -0.1f, point.Z))
                ),
        ])
        {
            // The ring is made anew from the moved points alone, so its colour has to be given
            // here.
            Color = color,
        };

    /// <summary>
    /// The sag tilts the ring, lowering the front and raising the back by the same amount: the
    /// first coil, at 1.505 with 0.04, runs from 1.465 to 1.545. A growing head share lets the
    /// upper coils turn with the head while the lowest rests on the chest.
    /// </summary>
    private static Ring Coil(float y, float halfWidth, float halfDepth, float sag, float headShare, float shade) =>
        Ring.Oval(new(0, y, 0.014f), Vector3.Right * halfWidth, new(0, -sag, halfDepth), Sides) with
        {
            Bones = Of(Bone.Chest, Bone.Head, headShare),
            Color = Dye.Cloth.Shade(shade),
        };
}
