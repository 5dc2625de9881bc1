namespace Orvek.Content;

/// <summary>All that is fixed about one weapon, shared by every player.</summary>
public sealed class WeaponDesign
{
    private readonly Lazy<WeaponShape> shape;
    private readonly Lazy<WeaponClips> clips;

    internal WeaponDesign(
        int id,
        string name,
        GunType type,
        WeaponFigures figures,
        Offer offer,
        Action<Gunsmith> model,
        Report? report = null,
        bool silenced = false,
        bool selective = false
    )
    {
        (Id, Name, Type, Figures, Offer) = (id, name, type, figures, offer);
        shape = new(() => new WeaponShape(model));
        clips = new(() => new WeaponClips(this));
        Handling = new(this, selective);
        Audio = new(this, report is { } family ? new GunVoice(name, family) : null, silenced);
        Icon = WeaponPictures.Of(this);
    }

    public int Id { get; }
    public string Name { get; }
    public GunType Type { get; }
    public WeaponFigures Figures { get; }
    public Offer Offer { get; }
    public WeaponHandling Handling { get; }
    public WeaponAudio Audio { get; }
    public Texture Icon { get; }
    public WeaponClips Clips => clips.Value;
    public Carry Carry => Shape.Parts.Carry;
    public Mechanism Mechanism => Shape.Parts.Mechanism;
    public bool IsFirearm => Type is not (GunType.Knife or GunType.Grenade);

    /// <summary>What its coated pieces wear without a camouflage.</summary>
    public Material FactoryCoat => Shape.Parts.Coat;

    /// <summary>The whole weapon as one light mesh about its grip, to be drawn in <see cref="PlainMaterial"/>.</summary>
    public Mesh PlainMesh => Shape.Plain;

    public static Material PlainMaterial => Coats.Bare;

    internal WeaponShape Shape => shape.Value;

    /// <summary>What a slot takes, in the order that an attachments line counts. The first is fitted at the start.</summary>
    public IReadOnlyList<Attachment> Options(AttachmentSlot slot) => Shape.Parts.Options[(int)slot];

    /// <summary>The rounds that a magazine holds beyond the standard one's.</summary>
    public int ExtraRounds(Attachment magazine) => (int)MathF.Round(Figures.Rounds * magazine.ExtraShare);

    public override string ToString() => Name;
}
