using System.Collections.Concurrent;

namespace Orvek.Content;

/// <summary>
/// The player's own gloves and sleeves, as one mesh. Each hand is modelled in its own bone's frame, and each forearm
/// from the wrist along its bone's +Z.
/// </summary>
internal static class Arms
{
    private const float FingerRadius = 10;
    private const float ThumbRadius = 12;
    private const float ClothRepeat = 0.22f;

    private static readonly Color Glove = Color.Hex(0x6E6455);
    private static readonly Color Padding = Color.Hex(0x3A3936);
    private static readonly Color DeltaCloth = Color.Hex(0x4F6A8E);
    private static readonly Color ReconCloth = Color.Hex(0x62794A);
    private static readonly ConcurrentDictionary<(Stance, bool), Mesh> Meshes = [];

    public static readonly Material Cloth = new()
    {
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
            (stance, team == Team.Recon),
            key => MeshBuilder.Lazy(mesh => Model(mesh, key.Item1, key.Item2))
        );

    private static void Model(MeshBuilder mesh, Stance stance, bool recon)
    {
        mesh.TextureSize(ClothRepeat).Push(Matrix4x4.CreateScale(Pieces.Millimetre));
        var bone = 0;
        foreach (var hand in new[] { stance.Right, stance.Left }.OfType<HandPose>())
        {
            AddHand(mesh.Bone(bone++), hand);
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
        var back = Vector3.Cross(across, along).Unit * (hand.IsLeft ? -1 : 1);

        mesh.Paint(Glove)
            .Loft(
                Palm(0, 25, 20, 0),
                Palm(0.35f, 37, 20, 3),
                Palm(0.7f, 41, 16, 3),
                Palm(1, 41, 12, 0),
                Palm(1.1f, 35, 6, 0)
            );
        mesh.Sphere(hand.Wrist, 27).Capsule(hand.Wrist, hand.Thumb[0], 23, 20);
        mesh.Paint(Padding, 0.2f)
            .Loft(Palm(0.45f, 20, 4, 18), Palm(0.55f, 28, 6, 17), Palm(0.95f, 36, 6, 11), Palm(1.04f, 32, 3, 9));

        AddDigit(mesh, hand.Thumb, ThumbRadius, root: 19);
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

    private static void AddDigit(MeshBuilder mesh, Vector3[] joints, float radius, float root)
    {
        const int Sides = 8;
        mesh.Paint(Glove)
            .Capsule(joints[0], joints[1], root, radius + 0.5f, Sides)
            .Capsule(joints[1], joints[2], radius + 0.3f, radius - 0.3f, Sides);
        mesh.Paint(Padding, 0.1f).Capsule(joints[2], joints[3], radius - 0.6f, radius - 1.4f, Sides);
    }

    private static void AddForearm(MeshBuilder mesh, Color cloth, Color team, bool withWatch)
    {
        mesh.Paint(Glove).Loft(Section(0, 27), Section(22, 28), Section(50, 30));
        mesh.Paint(Padding, 0.15f).Loft(Section(14, 28), Section(16, 31), Section(34, 32), Section(36, 29));
        if (withWatch)
        {
            mesh.Paint(Padding, 0.5f).Cylinder(new(0, 26, 26), new(0, 38, 26), 16, bevel: 2);
            mesh.Paint(team, 0.8f).Cylinder(new(0, 36, 26), new(0, 38.5f, 26), 11);
        }

        mesh.Paint(cloth.Shade(0.8f)).Loft(Section(44, 31), Section(46, 37), Section(70, 39), Section(73, 35));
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
        mesh.Paint(team).Loft(Section(132, 43), Section(134, 46), Section(168, 48.5f), Section(170, 45));

        // A slant tips the ring, which makes a fold run round the arm at an angle.
        static Ring Section(float z, float radius, float slant = 0) =>
            Ring.Oval(new(0, 0, z), new(radius * 0.94f, 0, slant), new(0, radius, slant * 0.6f), 14);
    }
}
