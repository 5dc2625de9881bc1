/*
 * Builds a flag whose cloth is bent by a chain of bones, and separately the stand that marks its
 * home. Build hangs the folds one from another on the pole, skins the cloth to them and plays
 * Wave, which turns the folds by name. WeaveCloth writes bone numbers straight into the vertices,
 * so the order of the bone list, the fold constants and the weights have to agree. The meshes are
 * shared between teams, and the colour comes from a tint.
 */
using static Orvek.Content.PropKit;

namespace Orvek.Content;

/// <summary>A team's waving flag, with the foot of its pole at its object, and the stand that stays at its home.</summary>
public static class FlagProp
{
    /// <summary>To the tip of the pole.</summary>
    public const float Height = 2.5f;

    /// <summary>
    /// Five folds of 0.22 make a cloth 1.1 long; bones, animation and mesh are laid out from these
    /// same constants.
    /// </summary>
    private const int Folds = 5;
    private const float FoldLength = 0.22f;
    private const float ClothMiddle = 1.96f;
    private const float ClothHalfHeight = 0.35f;

    private static readonly Mesh PoleMesh = MeshBuilder.Lazy(ModelPole);
    private static readonly Mesh StandMesh = MeshBuilder.Lazy(ModelStand);

    /// <summary>
    /// The inner ring lies just over the stand's top at 0.12, the six outer arcs just over the
    /// ground.
    /// </summary>
    private static readonly Mesh RingMesh = MeshBuilder.Lazy(builder =>
        builder
            .Paint(Color.White)
            .Arc(0.5f, 0.56f, 0.123f)
            .Around(6, Vector3.Up, side => side.Arc(1.25f, 1.35f, 0.025f, 6, 54))
    );

    private static readonly Mesh ClothMesh = new(WeaveCloth);

    /// <summary>
    /// Each fold lags 1.35 radians, about 0.32 s, behind the one before, so the wave runs outwards.
    /// The sideways swing grows from 12 degrees at fold 0 to 32 at fold 4, and adds up because each
    /// fold carries the next.
    /// </summary>
    private static readonly MotionGraph Wave = new MotionGraphBuilder()
        .State(
            Enumerable
                .Range(0, Folds)
                .Aggregate(
                    new Clip("Wave", 1.5f, loops: true),
                    (clip, fold) =>
                        clip.Turn(
                            FoldName(fold),
                            phase => new Vector3(2, 12 + 5 * fold, 0) * MathF.Sin(phase * MathF.Tau - 1.35f * fold)
                        )
                )
        )
        .Build();

    public static void Build(Entity flag, Color team)
    {
        var pole = flag.Show("Pole", PoleMesh).Entity;
        // The pole is bone 0 and fold n is bone n + 1, the numbering that Corner relies on.
        var bones = new List<Entity> { pole };
        for (var fold = 0; fold < Folds; fold++)
            bones.Add(
                bones[^1].Create(FoldName(fold), fold == 0 ? Vector3.Up * ClothMiddle : Vector3.Right * FoldLength)
            );

        // Placed at the pole's origin and not under a fold, because the mesh already holds its
        // height on the pole.
        var cloth = pole.Create("Cloth");
        cloth.Add(
            new Model
            {
                Mesh = ClothMesh,
                Material = Cloth,
                Tint = team,
                Skin = new Skin(cloth, bones),
            }
        );
        pole.Add(new ClipPlayer(Wave));
    }

    public static void Stand(Entity home, Color team)
    {
        home.Show("Stand", StandMesh);
        home.Show("Ring", RingMesh, Glowing).Tint = team;
    }

    private static string FoldName(int fold) => $"Fold {fold}";

    private static void ModelPole(MeshBuilder builder)
    {
        builder.Paint(Steel, 0.8f).Cylinder(default, new(0, Height - 0.14f, 0), 0.02f, 8);
        builder.Paint(Dark).Cylinder(new(0, 0.8f, 0), new(0, 1.15f, 0), 0.026f, 8, 0.005f);
        // The clips sit 0.01 inside the cloth's lower and upper edges, 1.61 and 2.31. The spacing
        // follows ClothHalfHeight, but the heights 1.62 and 1.66 must be moved by hand with
        // ClothMiddle.
        builder.Row(
            2,
            new(0, 2 * ClothHalfHeight - 0.06f, 0),
            clip => clip.Cylinder(new(0, 1.62f, 0), new(0, 1.66f, 0), 0.03f, 8)
        );
        // Profile points are (distance along the axis, radius); the last, 0.16 above the start,
        // brings the tip to exactly Height.
        builder
            .Paint(Brass, 0.9f)
            .Lathe(
                new(0, Height - 0.16f, 0),
                Vector3.Up,
                [new(0, 0.03f), new(0.025f, 0.016f), new(0.06f, 0.042f), new(0.16f, 0)],
                8
            );
    }

    private static void ModelStand(MeshBuilder builder)
    {
        builder.WornEdges(0.15f).Paint(Color.Hex(0x4A525C), 0.3f).Cylinder(default, new(0, 0.12f, 0), 0.68f, 18, 0.05f);
        builder
            .Paint(Dark, 0.4f)
            .Lathe(
                default,
                Vector3.Up,
                [new(0.12f, 0.2f), new(0.16f, 0.18f), new(0.18f, 0.07f), new(0.42f, 0.05f)],
                10
            );
        // The bolt is off on the diagonal, so the quarter turns put one between each pair of fins.
        builder.Around(
            4,
            Vector3.Up,
            side =>
                side.Paint(Steel, 0.7f)
                    .Extrude(
                        [new(0.05f, 0.12f), new(0.05f, 0.38f), new(0.32f, 0.15f), new(0.32f, 0.12f)],
                        0.025f,
                        0.005f
                    )
                    .Cylinder(new(0.28f, 0.12f, 0.28f), new(0.28f, 0.145f, 0.28f), 0.03f, 6)
        );
    }

    /// <summary>A swallow-tailed cloth with a dark chevron: a grid whose columns follow the chevron's slant.</summary>
    private static Geometry WeaveCloth()
    {
        const int Columns = 10;
        const int Rows = 4;
        const float Slant = 0.17f;
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        // Cells do not share vertices, which keeps the chevron's edges sharp where a dark column
        // meets a light one.
        for (var cell = 0; cell < Columns * Rows; cell++)
        {
            var (row, column) = Math.DivRem(cell, Columns);
            var shade = Color.White.Shade(column is 3 or 4 or 6 ? 0.3f : 1).Packed;
            // Must run before the cell's corners are added, as vertices.Count is then the number
            // of its first corner: the second cell gets 4, 5, 6, 4, 6, 7.
            indices.AddRange(((int[])[0, 1, 2, 0, 2, 3]).Select(corner => vertices.Count + corner));
            foreach (var (across, up) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 1), (1, 0)])
                vertices.Add(Corner(column + across, row + up) with { Color = shade });
        }
        return new Geometry([.. vertices], [.. indices]);

        static Vertex Corner(int column, int row)
        {
            var up = 2f * row / Rows - 1;
            // Pulls the middle row towards the pole by up to 0.17, easing in over the first three
            // columns so that the edge at the pole stays straight. The last column is at 1.1 above
            // and below but 0.93 in the middle, which cuts the swallow tail. Rows must be even for
            // a row to fall on that middle.
            var x =
                Folds * FoldLength * column / Columns - Slant * (1 - MathF.Abs(up)) * Maths.ClampToUnit(column / 3f);
            // The half shifts the blend so that a joint is shared equally: x 0 gives 0.5, half
            // pole and half first fold, and x 0.11 gives 1, the first fold alone. The free end
            // gives 5.5, where Min holds the second bone at 5, the last in the list.
            var along = x / FoldLength + 0.5f;
            return new Vertex(new(x, ClothMiddle + up * ClothHalfHeight, 0), Vector3.Back, default)
            {
                Bone = (byte)Math.Min((int)along, Folds),
                SecondBone = (byte)Math.Min((int)along + 1, Folds),
                SecondWeight = (byte)(along % 1 * byte.MaxValue),
            };
        }
    }
}
