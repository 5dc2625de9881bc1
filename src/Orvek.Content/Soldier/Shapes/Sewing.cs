namespace Orvek.Content;

/// <summary>What the soldier's shapes add to the modelling kit.</summary>
internal static class Sewing
{
    public const int LimbSides = 8;

    extension(MeshBuilder mesh)
    {
        public MeshBuilder On(Bone bone, Bone second = default, float share = 0) =>
            mesh.Bone((int)bone, (int)second, share);

        /// <summary>Models the right half as written and the left as its mirror image, each on its own bones.</summary>
        public MeshBuilder Pair(Action<Side> model)
        {
            model(Side.Right);
            mesh.Push(Matrix4x4.CreateScale(-1, 1, 1));
            model(Side.Left);
            return mesh.Pop();
        }

        /// <summary>Models both arms, each hanging straight down from the origin.</summary>
        public MeshBuilder Arms(Action<Side> model) =>
            mesh.Pair(side =>
            {
                mesh.Push(Skeleton.Joint(Bone.RightArm), new Vector3(0, 0, Skeleton.ArmSpread));
                model(side);
                mesh.Pop();
            });

        /// <summary>Models both legs, each standing on the origin.</summary>
        public MeshBuilder Legs(Action<Side> model) =>
            mesh.Pair(side =>
            {
                mesh.Push(Skeleton.Joint(Bone.RightFoot).Flat);
                model(side);
                mesh.Pop();
            });

        /// <summary>A block with sloping sides and no back, standing out from a surface along the turned +Z: ten triangles.</summary>
        public MeshBuilder Pad(Vector3 foot, Vector3 size, Vector3 angles = default, float slope = 0.008f)
        {
            var (back, front) = (Corners(0, 0), Corners(slope, size.Z));
            mesh.Push(foot, angles).Face(front);
            for (var i = 0; i < back.Length; i++)
                mesh.Quad(back[i], back[(i + 1) % back.Length], front[(i + 1) % back.Length], front[i]);
            return mesh.Pop();

            Vector3[] Corners(float inset, float z)
            {
                var (x, y) = (size.X / 2 - inset, size.Y / 2 - inset);
                return [new(-x, -y, z), new(x, -y, z), new(x, y, z), new(-x, y, z)];
            }
        }

        /// <summary>A pad with a flap and a stud.</summary>
        public MeshBuilder Pouch(Color color, Vector3 foot, Vector3 size, Vector3 angles = default) =>
            mesh.Push(foot, angles)
                .Paint(color.Shade(0.84f))
                .Pad(default, size)
                .Paint(color)
                .Pad(new(0, size.Y * 0.33f, 0), new(size.X + 0.01f, size.Y * 0.42f, size.Z + 0.007f), slope: 0.005f)
                .Paint(Dye.Rubber)
                .Patch(new(0, size.Y * 0.22f, size.Z + 0.009f), new(0.016f, 0.022f))
                .Pop();

        /// <summary>A flat rectangle that faces the turned +Z.</summary>
        public MeshBuilder Patch(Vector3 centre, Vector2 size, Vector3 angles = default)
        {
            var (x, y) = (size.X / 2, size.Y / 2);
            return mesh.Push(centre, angles).Quad(new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)).Pop();
        }

        /// <summary>A strap that lies over the trunk through these points, bending with it.</summary>
        public MeshBuilder Strap(float width, params Vector3[] path) =>
            mesh.Shade(Shading.Flat)
                .Sleeve([
                    .. path.Select(point =>
                    {
                        var outward = new Vector3(0, Math.Max(0, point.Y - 1.42f), point.Z).Unit;
                        var across = Vector3.Right * width / 2;
                        return new Ring([point - across, point + across, point - outward * 0.03f])
                        {
                            Bones = TrunkAt(point.Y),
                        };
                    }),
                ])
                .Shade(Shading.Natural);
    }

    /// <summary>A level section of a limb.</summary>
    public static Ring Round(float y, float halfWidth, float halfDepth, BoneBlend bones, Color color, float z = 0) =>
        Ring.Level(new(0, y, z), halfWidth, halfDepth, LimbSides, 0.1f) with
        {
            Bones = bones,
            Color = color,
        };

    /// <summary>A level section of the trunk.</summary>
    public static Ring Girth(float y, float halfWidth, float halfDepth, Color color, float z = 0) =>
        Ring.Level(new(0, y, z), halfWidth, halfDepth, 12, 0.3f) with
        {
            Bones = TrunkAt(y),
            Color = color,
        };

    public static BoneBlend Of(Bone bone, Bone second = default, float share = 0) => new((int)bone, (int)second, share);

    /// <summary>The bones that carry the trunk at a height.</summary>
    public static BoneBlend TrunkAt(float y) =>
        y < 1.14f
            ? Of(Bone.Hips, Bone.Spine, Maths.Fraction(1.04f, 1.14f, y))
            : Of(Bone.Spine, Bone.Chest, Maths.Fraction(1.1f, 1.28f, y));
}
