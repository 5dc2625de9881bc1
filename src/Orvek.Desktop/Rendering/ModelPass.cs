/*
 * Turns a view's models into as few instanced calls as it can. Prepare comes first: it gathers the
 * list, drops hidden models when a software renderer is at work, and uploads one Instance for each
 * item left, in list order. DrawSolid and DrawSeeThrough then walk their parts of the list,
 * joining neighbours that are alike into runs; SetSurface sets what a run shares, and DrawRun
 * picks the mesh's form and indices. The view, the list and the instance buffer hold until the
 * next Prepare, which replaces them.
 */
using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>Draws the models of a view. A run of models with the same mesh, material and light is one call.</summary>
internal sealed unsafe class ModelPass(GL gl, Resources resources)
{
    // Three vectors each, within the 256 that every OpenGL 3.3 card gives a vertex shader.
    private const int MostBones = 72;

    private readonly ShaderFamily<SurfaceFeatures> shaders = new(gl, "surface");
    private readonly TextureSampling sampling = new(gl);
    private readonly DrawList list = new();
    private readonly Cover cover = new();
    private readonly List<Instance> instances = [];
    private readonly Vector4[] bones = new Vector4[3 * MostBones];
    private readonly uint instanceBuffer = gl.GenBuffer();
    private readonly uint siftedBuffer = gl.GenBuffer();
    private readonly bool inSoftware = gl.IsSoftware;
    private View view = null!;
    private int[] sifted = [];
    private bool depthOnly;
    private bool sifts;
    private long lastCoarsening;

    /// <summary>What takes the world into the bound shadow map; null while there is none.</summary>
    public Matrix4x4? ToShadowMap { get; set; }

    public bool IsEmpty => list.Items.IsEmpty;

    public void Prepare(View seen, bool castersOnly = false)
    {
        (view, depthOnly) = (seen, castersOnly);
        list.Gather(view, castersOnly);
        // Leaving out hidden triangles is done only in software, and not for shadow casters or
        // flat views. DropHidden fills the cover that BindIndices later sifts against, so both
        // hang on this flag.
        sifts = inSoftware && !castersOnly && !view.IsFlat;
        if (sifts)
            DropHidden();

        // Must follow DropHidden: an item's index in the list is also its index in the buffer, and
        // Draw relies on that.
        instances.Clear();
        foreach (ref readonly var item in list.Items)
            instances.Add(Describe(item));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData<Instance>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(instances),
            BufferUsageARB.StreamDraw
        );
    }

    /// <summary>
    /// Solid items come first in the list, so SolidCount is both the end of this part and the start
    /// of the see-through one.
    /// </summary>
    public void DrawSolid() => Draw(0, list.SolidCount);

    public void DrawSeeThrough() => Draw(list.SolidCount, list.Items.Length);

    /// <summary>
    /// Draws a triangle of every model, seen or not, with and without lamps: that puts it on the card, and a driver
    /// compiles a shader only when it first draws with it.
    /// </summary>
    public void Rehearse(bool solid)
    {
        // Each rehearsal draw reads instance 0, so the buffer must hold at least one.
        if (IsEmpty)
            return;

        foreach (var model in view.Host.Stage.Models)
        {
            if (
                solid != (model.Material.Blending is Blending.Opaque or Blending.CutOut)
                || !view.Camera.Layers.Contains(model.Entity.Layer)
            )
                continue;

            var forms = resources.Meshes[model.Mesh];
            forms.Anticipate(model, inSoftware);
            var item = new Visible(model, Matrix4x4.Identity, default, Level: 0);
            foreach (var lampLit in (ReadOnlySpan<bool>)[false, view.Quality.Lamps])
            {
                SetSurface(item, FeaturesOf(model, lampLit), default);
                gl.BindVertexArray(forms[0].Layout);
                // Three indices make one triangle; a mesh without indices gives 0, which
                // DrawInstances skips.
                DrawInstances(Math.Min(BindIndices(item, forms[0], sift: false), 3), first: 0, count: 1);
            }
        }
    }

    private void DropHidden()
    {
        cover.Begin(view);
        foreach (ref readonly var item in list.Items)
        {
            // Only surfaces without gaps may hide others: cut-out and blended ones can be seen
            // through, and a skin moves its mesh away from the walls worked out for it.
            if (item.Model is { LightMap: not null, Skin: null, Material.Blending: Blending.Opaque })
                cover.Add(resources.Meshes[item.Model.Mesh].Walls, item.Matrix);
        }
        list.Drop(cover);
    }

    private Instance Describe(in Visible item)
    {
        var model = item.Model;
        // Matrices here multiply row vectors, with the shift in the fourth row. Transposed, three
        // vectors hold it all: a move by 5 along x gives X = (1, 0, 0, 5). The fourth column, 0,
        // 0, 0, 1, is left out.
        var columns = Matrix4x4.Transpose(item.Matrix);
        var lit = !depthOnly && model is { LightMap: null, Material.Unlit: false };
        // Models that are light-mapped or unlit, depth-only passes and places with no exposure
        // given take full shares, (1, 1).
        var exposure = (lit ? view.Atmosphere.Exposure?.Invoke(item.Bounds.Centre) : null) ?? Vector2.One;
        var color = (model.Material.Color * model.Tint).Vector;
        return new Instance(
            columns.X,
            columns.Y,
            columns.Z,
            color,
            new Vector4(model.TextureOffset, exposure.X, exposure.Y)
        );
    }

    private void Draw(int first, int end)
    {
        var items = list.Items;
        while (first < end)
        {
            var lamps = LampsOn(items[first]);
            var next = first + 1;
            // Only neighbours are joined, so list order decides the number of calls: items alike
            // as A, A, B, A make three runs, of 2, 1 and 1.
            while (next < end && AreAlike(items[first], items[next]) && LampsOn(items[next]) == lamps)
                next++;

            SetSurface(items[first], FeaturesOf(items[first].Model, lamps.First is not null), lamps);
            DrawRun(items[first], first, next - first);
            first = next;
        }
    }

    /// <summary>
    /// Must compare whatever SetSurface and DrawRun take from a run's first item, or the rest would
    /// be drawn with the wrong state. Matrix, tint and texture shift may differ, as each Instance
    /// carries its own.
    /// </summary>
    private static bool AreAlike(in Visible a, in Visible b) =>
        a.Model.Mesh == b.Model.Mesh
        && a.Level == b.Level
        && ReferenceEquals(a.Model.Material, b.Model.Material)
        && a.Model.LightMap == b.Model.LightMap
        && a.Model.Skin == b.Model.Skin
        && IsMirrored(a.Matrix) == IsMirrored(b.Matrix);

    /// <summary>
    /// An odd number of flipped axes reverses the triangles' winding: scale (-1, 1, 1) has
    /// determinant -1, while (-1, -1, 1) has 1 and turns nothing inside out.
    /// </summary>
    private static bool IsMirrored(in Matrix4x4 matrix) => matrix.GetDeterminant() < 0;

    /// <summary>
    /// Where lamps play no part the set is empty, so that differing lamps do not split a run.
    /// </summary>
    private LampSet LampsOn(in Visible item) =>
        depthOnly || !view.Quality.Lamps || item.Model.Material.Unlit ? default : LampSet.Reaching(item.Bounds, view);

    private SurfaceFeatures FeaturesOf(Model model, bool lampLit)
    {
        var material = model.Material;
        var cutOut = material.Blending == Blending.CutOut;
        // A depth-only pass needs a texture just for cut-outs, whose holes must let the light
        // through.
        var shape =
            When(material.Texture is not null && (cutOut || !depthOnly), SurfaceFeatures.Textured)
            | When(model.Skin is not null, SurfaceFeatures.Skinned)
            | When(cutOut, SurfaceFeatures.CutOut)
            | When(material.Blending is Blending.Transparent or Blending.Additive, SurfaceFeatures.Blended);
        if (material.Unlit || depthOnly)
            return shape | SurfaceFeatures.Unlit;

        return shape
            | When(model.LightMap is not null, SurfaceFeatures.LightMapped)
            | When(lampLit, SurfaceFeatures.Lamps)
            | When(ToShadowMap is not null, SurfaceFeatures.Shadowed)
            | When(ToShadowMap is not null && view.Graphics.Shadows == Shadows.Soft, SurfaceFeatures.SoftShadows);

        static SurfaceFeatures When(bool wanted, SurfaceFeatures feature) => wanted ? feature : SurfaceFeatures.Plain;
    }

    private void SetSurface(in Visible item, SurfaceFeatures features, LampSet lamps)
    {
        var (model, material) = (item.Model, item.Model.Material);

        var program = shaders.Use(features);
        view.Inform(program);
        program.Set("uRim", material.Rim.Premultiplied);
        gl.Switch(EnableCap.CullFace, !material.TwoSided);
        gl.FrontFace(IsMirrored(item.Matrix) ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        if (material.Texture is { } texture)
            resources.BindPicture(texture, sampling.For(texture, view.Graphics));
        if ((features & SurfaceFeatures.LightMapped) != 0)
            resources.BindLightMap(model.LightMap!);
        if ((features & SurfaceFeatures.Blended) != 0)
            program.Set("uCovering", new Vector4(material.Blending == Blending.Additive ? 0 : 1));
        if ((features & SurfaceFeatures.Shadowed) != 0)
            program.Set("uToShadowMap", ToShadowMap!.Value);
        if ((features & SurfaceFeatures.Lamps) != 0)
            lamps.Inform(program);
        if (model.Skin is { } skin)
            program.Set("uBones", Pose(skin));
    }

    private ReadOnlySpan<Vector4> Pose(Skin skin)
    {
        if (skin.Bones.Count > MostBones)
            throw new InvalidOperationException(
                $"A skin has {skin.Bones.Count} bones; at most {MostBones} can be drawn."
            );

        for (var i = 0; i < skin.Bones.Count; i++)
        {
            // The left matrix applies first: a vertex goes from the mesh into the bone's space,
            // then to where the bone is drawn. The result lies in the shared array, so it holds
            // only until the next Pose.
            var columns = Matrix4x4.Transpose(skin.MeshToBone[i] * skin.Bones[i].DrawnMatrix);
            (bones[3 * i], bones[3 * i + 1], bones[3 * i + 2]) = (columns.X, columns.Y, columns.Z);
        }
        return bones.AsSpan(0, 3 * skin.Bones.Count);
    }

    private void DrawRun(in Visible item, int first, int count)
    {
        var mesh = FormOf(item);
        gl.BindVertexArray(mesh.Layout);
        // Sifted indices suit one matrix only, so a run of several is drawn whole; so is a skin,
        // whose vertices move.
        DrawInstances(BindIndices(item, mesh, sift: sifts && count == 1 && item.Model.Skin is null), first, count);
    }

    // When a crowd comes into view, a window coarsens one mesh in each frame; the rest are drawn finer until their turn.
    private GpuMesh FormOf(in Visible item)
    {
        var (forms, level, frame) = (resources.Meshes[item.Model.Mesh], item.Level, view.Host.Clock.Frame);
        if (level == 0 || forms.Has(level) || !view.Host.Options.HasWindow)
            return forms[level];

        // If another form was already made in this frame, steps down to one that exists: wanting
        // level 2 with only 0 made gives 0. Otherwise the wanted level is made now and uses up
        // this frame's turn.
        while (lastCoarsening == frame && level > 0 && !forms.Has(level))
            level--;
        lastCoarsening = frame;
        return forms[level];
    }

    private void DrawInstances(uint indices, int first, int count)
    {
        if (indices == 0)
            return;

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var i = 0; i < Instance.Inputs; i++)
        {
            // Points the inputs at the run's first instance, as OpenGL 3.3 has no call that starts
            // at a later one. An Instance is 80 bytes, so for first = 2 the second vector starts
            // at 176. The mesh's vertex array must be bound, as it stores these settings.
            var offset = first * sizeof(Instance) + i * sizeof(Vector4);
            gl.FeedFloats(GpuMesh.FirstInstanceInput + (uint)i, 4, sizeof(Instance), offset);
        }
        gl.DrawElementsInstanced(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null, (uint)count);
        resources.CountCall(indices / 3 * count);
    }

    private uint BindIndices(in Visible item, GpuMesh mesh, bool sift)
    {
        // The vertex array remembers its index buffer, so a sifted draw would leave the wrong one
        // behind; binding it for each draw puts that right.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, sift ? siftedBuffer : mesh.IndexBuffer);
        if (!sift)
            return mesh.IndexCount;

        // Grows to twice the need and is then reused; Sift returns the part to upload, which is
        // empty when nothing is kept.
        if (sifted.Length < mesh.IndexCount)
            sifted = new int[2 * mesh.IndexCount];
        var kept = mesh.Sieve.Sift(view.Eye, cover, item.Matrix, item.Model.Material.TwoSided, sifted);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, kept, BufferUsageARB.StreamDraw);
        return (uint)kept.Length;
    }
}
