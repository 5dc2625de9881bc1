/*
 * Builds the gloves and sleeves for a stance and team as one lazily made mesh. For caches it,
 * Model gives each present hand two bones, and AddHand and AddForearm draw in those bones' frames.
 * The helpers share the builder's current paint, texture size, bone and transform, so the order of
 * their calls matters. Shapes are in millimetres and scaled once in Model.
 */
using System.Collections.Concurrent;

namespace Orvek.Content;

/// <summary>
/// The player's own gloves and sleeves, as one mesh. Each hand is modelled in its own bone's frame, and each forearm
/// from the wrist along its bone's +Z.
/// </summary>
internal static class Arms
{
    private const float FingerRadius = 9.4f;
    private const int DigitSides = 10;
    private const float ThumbRadius = 11;
    private const float ClothRepeat = 0.22f;

    /// <summary>So large that a glove shows none of the cloth's pattern.</summary>
    private const float LeatherRepeat = 20;

    private static readonly Color Glove = Color.Hex(0x726C5C);
    private static readonly Color Padding = Color.Hex(0x35373A);
    private static readonly Color Strap = Color.Hex(0xB8A273);
    private static readonly Color DeltaCloth = Color.Hex(0x56739B);
    private static readonly Color ReconCloth = Color.Hex(0x6A8450);
    /// <summary>
    /// The flag is false for Delta and true for any other team, so a stance has at most two meshes.
    /// Threads that race for a key may each make a lazy mesh, but one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<(Stance, bool), Mesh> Meshes = [];

    /// <summary>
    /// Nearly white, because the cloth's colour comes from the mesh's paint; one material thus
    /// serves both teams.
    /// </summary>
    public static readonly Material Cloth = new()
    {
        Rim = Coats.Rim,
        Texture = Coats.Paint(
            (u, v) =>
                Color.White.Shade(
                    0.93f
                        - 0.13f * Grain.Ramp(0.52f, 0.54f, Grain.Clouds(u, v, 5, 3))
                        - 0.09f * Grain.Ramp(0.56f, 0.58f, Grain.Clouds(u, v, 6, 8))
                        + 0.08f * Grain.Blobs(u, v, 128, 128)
                )
        ),
    };

    /// <summary>The mesh, whose bones are the right hand and forearm, then the left hand and forearm.</summary>
    public static Mesh For(Stance stance, Team team) =>
        Meshes.GetOrAdd(
            (stance, team != Team.Delta),
            key => MeshBuilder.Lazy(mesh => Model(mesh, key.Item1, key.Item2))
        );

    private static void Model(MeshBuilder mesh, Stance stance, bool recon)
    {
        mesh.Push(Matrix4x4.CreateScale(Pieces.Millimetre));
        var bone = 0;
        // A missing hand is skipped and takes no bone numbers. Two hands use 0 and 1 for the
        // right, 2 and 3 for the left, but a left hand alone uses 0 and 1, so the bones supplied
        // must be numbered the same way.
        foreach (var hand in new[] { stance.Right, stance.Left }.OfType<HandPose>())
        {
            AddHand(mesh.TextureSize(LeatherRepeat).Bone(bone++), hand);
            AddForearm(
                mesh.Bone(bone++),
                recon ? ReconCloth : DeltaCloth,
                recon ? GameDataAsset.ReconColor : GameDataAsset.DeltaColor,
                hand.IsLeft
            );
        }
    }

    private static void AddHand(MeshBuilder mesh, HandPose hand)
    {
        var (index, little) = (hand.Fingers[0][0], hand.Fingers[^1][0]);
        var knuckles = (index + little) / 2;
        var (across, along) = ((index - little).Unit, (knuckles - hand.Wrist).Unit);
        // Points out of the back of the hand. The left hand mirrors across, which flips the cross
        // product, and the sign flips it back: with along +Z, across +X gives -Y, and across -X
        // gives +Y, turned to -Y. The little and index knuckles must not coincide, nor lie in line
        // with the wrist, or there is no direction to find.
        var back = Vector3.Cross(across, along).Unit * (hand.IsLeft ? -1 : 1);

        mesh.Paint(Glove)
            .Loft(
                Palm(0, 23, 18, 0),
                Palm(0.35f, 32, 18, 3),
                Palm(0.7f, 38, 15, 3),
                Palm(1, 40, 12, 0),
                Palm(1.1f, 35, 6, 0)
            );
        mesh.Sphere(hand.Wrist, 23.5f).Capsule(hand.Wrist, hand.Thumb[0], 20, 17);
        // The padding is lifted clear of the glove: at share 0.95 its top is 11 + 6 = 17 from the
        // centre line, where the glove's is about 13.
        mesh.Paint(Padding, 0.2f)
            .Loft(Palm(0.45f, 20, 4, 18), Palm(0.55f, 28, 6, 17), Palm(0.95f, 36, 6, 11), Palm(1.04f, 32, 3, 9));

        AddDigit(mesh, hand.Thumb, ThumbRadius, root: 16);
        var (root, joint) = (hand.Thumb[0], hand.Thumb[1]);
        // The strap follows the thumb's taper about 1.1 outside it: the thumb is 13.5 thick in
        // radius where the strap is 14.6, and 12.2 where it is 13.3.
        mesh.Paint(Strap).Cone(root.Blend(joint, 0.55f), root.Blend(joint, 0.85f), 14.6f, 13.3f, DigitSides);
        // The comparison is by reference and picks out the little finger, which is 1 thinner, so
        // the fingers must be separate arrays.
        foreach (var finger in hand.Fingers)
            AddDigit(mesh, finger, finger == hand.Fingers[^1] ? FingerRadius - 1 : FingerRadius, FingerRadius + 1.5f);

        Ring Palm(float share, float halfWidth, float halfDepth, float lift) =>
            Ring.Oval(
                Vector3.Lerp(hand.Wrist, knuckles, share) + back * lift,
                across * halfWidth,
                back * halfDepth,
                12,
                0.3f
            );
    }

    /// <summary>
    /// Needs four joints, from knuckle to tip. A finger of radius 9.4 narrows from 10.9 at the root
    /// to 8 at the tip, and the padding covers the last segment.
    /// </summary>
    private static void AddDigit(MeshBuilder mesh, Vector3[] joints, float radius, float root)
    {
        mesh.Paint(Glove)
            .Capsule(joints[0], joints[1], root, radius + 0.5f, DigitSides)
            .Capsule(joints[1], joints[2], radius + 0.3f, radius - 0.3f, DigitSides);
        mesh.Paint(Padding, 0.1f).Capsule(joints[2], joints[3], radius - 0.6f, radius - 1.4f, DigitSides);
    }

    private static void AddForearm(MeshBuilder mesh, Color cloth, Color team, bool withWatch)
    {
        mesh.Paint(Glove).Loft(Section(0, 23.5f), Section(22, 25), Section(50, 28));
        mesh.Paint(Strap).Loft(Section(12, 24), Section(14, 27), Section(32, 28.5f), Section(34, 26));
        if (withWatch)
        {
            // Moves the watch 23 up the arm. The Pop below must match this Push, or the sleeve
            // would be shifted as well.
            mesh.Push(new Vector3(0, 0, 23))
                .Paint(Finish.Steel.Color, 0.6f)
                .Cylinder(new(0, 24, 0), new(0, 33, 0), 13, 16, 1.5f);
            mesh.Paint(Finish.Hollow.Color, 0.4f).Cylinder(new(0, 32, 0), new(0, 33.4f, 0), 10, 16).Paint(team);
            mesh.Around(4, Vector3.Up, mark => mark.Box(new(0, 33.5f, 8), new(1.2f, 0.4f, 2.4f)));
            mesh.Beam(new(0, 33.6f, 0), new(6, 33.6f, 4), new(1.2f, 0.4f))
                .Beam(new(0, 33.6f, 0), new(-4, 33.6f, 3), new(1.5f, 0.4f))
                .Pop();
        }

        // The cuff, strap and watch above still use the leather size set for the hand; the cloth's
        // pattern starts here. The sleeve begins at 44 while the glove runs to 50, so no bare gap
        // shows.
        mesh.TextureSize(ClothRepeat)
            .Paint(cloth.Shade(0.8f))
            .Loft(Section(44, 28), Section(46, 34), Section(70, 37), Section(73, 35));
        mesh.Paint(cloth)
            .Loft(
                Section(70, 35),
                Section(84, 43, 5),
                Section(100, 40, -6),
                Section(116, 45, 7),
                Section(132, 43),
                Section(176, 46),
                Section(196, 52, -8),
                Section(216, 48, 6),
                Section(246, 55, -7),
                Section(276, 52, 8),
                Section(330, 60),
                Section(620, 68)
            );
        // The team band stands about 3 above the sleeve, and its ends sink to the sleeve's surface
        // or just below, which hides its open edges.
        mesh.Paint(team).Loft(Section(132, 43), Section(134, 46), Section(168, 48.5f), Section(170, 45));

        // A slant tips the ring, which makes a fold run round the arm at an angle.
        static Ring Section(float z, float radius, float slant = 0) =>
            Ring.Oval(new(0, 0, z), new(radius * 0.94f, 0, slant), new(0, radius, slant * 0.6f), 14);
    }
}
