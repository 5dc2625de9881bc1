namespace Orvek.Content;

/// <summary>The meshes and marked points of one weapon, in metres from the middle of its grip.</summary>
internal sealed class WeaponShape
{
    /// <summary>The bones of the coated and the bare mesh.</summary>
    private const int BodyBone = 0;
    private const int ActionBone = 1;

    private readonly Mesh[] coated;
    private readonly Mesh[] bare;

    public WeaponShape(Action<Gunsmith> model)
    {
        model(Parts);
        coated = [Jointed(ModelDetail.Close, true), Jointed(ModelDetail.Distant, true)];
        bare = [Jointed(ModelDetail.Close, false), Jointed(ModelDetail.Distant, false)];
        Plain = MeshBuilder.Lazy(mesh =>
        {
            var whole = new Pieces().Include(Parts.Body);
            if (Parts.Carry != Carry.TwinBlades)
                whole.Include(Parts.Action);
            foreach (var (options, mount) in Parts.Options.Zip(Parts.Mounts).Where(slot => slot.First.Count > 0))
                whole.Include(options[0].Pieces, mount);
            whole.Model(mesh.Push(At(default)), ModelDetail.Distant, coat: Parts.Coat.Color);
        });
    }

    public Gunsmith Parts { get; } = new();
    public Mesh Plain { get; }

    public Mesh Coated(ModelDetail detail) => coated[(int)detail];

    public Mesh Bare(ModelDetail detail) => bare[(int)detail];

    /// <summary>A gunsmith's point, in the model's frame.</summary>
    public Vector3 At(Vector3 millimetres) => (millimetres - Parts.Grip) * Pieces.Millimetre;

    /// <summary>Where the eye is when it looks through a sight.</summary>
    public Vector3 EyeFor(Attachment sight) => At(Parts.Mounts[(int)AttachmentSlot.Sight] + sight.Eye);

    private Mesh Jointed(ModelDetail detail, bool inCoat) =>
        MeshBuilder.Lazy(mesh =>
        {
            mesh.Push(At(default));
            Parts.Body.Model(mesh.Bone(BodyBone), detail, inCoat);
            if (detail == ModelDetail.Close || Parts.Carry != Carry.TwinBlades)
                Parts.Action.Model(mesh.Bone(ActionBone), detail, inCoat);
        });
}
