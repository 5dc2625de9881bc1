namespace Orvek.Content;

/// <summary>
/// Puts one weapon together from families of parts, each of which also marks the points that belong to it. Measures
/// are millimetres; a firearm's bore is the line y = 0 and its trigger stands at z = 0.
/// </summary>
internal sealed partial class Gunsmith
{
    public Pieces Body { get; } = new();

    /// <summary>What moves as the weapon works: bolt, slide, pump, lever, hinged barrels, a second axe.</summary>
    public Pieces Action { get; } = new();

    public Material Coat { get; private set; } = Coats.Graphite;
    public Carry Carry { get; private set; }
    public Mechanism Mechanism { get; private set; }

    /// <summary>The point about which the action turns, or by which it is taken hold of.</summary>
    public Vector3 ActionPivot { get; private set; }

    /// <summary>How far the action runs back.</summary>
    public float Travel { get; private set; }

    /// <summary>The middle of the right fist.</summary>
    public Vector3 Grip { get; private set; }

    /// <summary>Degrees by which the top of the grip leans forward.</summary>
    public float Rake { get; private set; }

    /// <summary>The underside of the weapon where it lies in the left palm.</summary>
    public Vector3 Support { get; private set; }
    public Vector3 Muzzle { get; private set; }
    public Vector3 Port { get; private set; }

    /// <summary>Where each slot's attachments are fixed, in the order of <see cref="AttachmentSlot"/>.</summary>
    public Vector3[] Mounts { get; } = new Vector3[Attachment.SlotCount];

    /// <summary>What each slot takes; the first is what the weapon comes with.</summary>
    public List<Attachment>[] Options { get; } =
    [
        [],
        [],
        [],
        [],
    ];

    /// <summary>Where the left hand takes hold of the magazine, from its mount.</summary>
    public Vector3 MagazineGrasp { get; private set; }

    /// <summary>The way the magazine comes out.</summary>
    public Vector3 MagazineExit { get; private set; } = Vector3.Down;

    public Gunsmith Begin(Carry carry, Mechanism mechanism, Material coat)
    {
        (Carry, Mechanism, Coat) = (carry, mechanism, coat);
        return this;
    }

    public Gunsmith HeldAt(float z, float y, float rake = 0)
    {
        Support = Grip = new(0, y, z);
        Rake = rake;
        return this;
    }

    public Gunsmith SupportedAt(float z, float y)
    {
        Support = new(0, y, z);
        return this;
    }

    public Gunsmith Moves(Vector3 pivot, float travel = 0)
    {
        (ActionPivot, Travel) = (pivot, travel);
        return this;
    }

    public Gunsmith EndsAt(float z, float y = 0)
    {
        Muzzle = new(0, y, z);
        return this;
    }

    private Gunsmith Mount(AttachmentSlot slot, Vector3 at, params ReadOnlySpan<Attachment> options)
    {
        Mounts[(int)slot] = at;
        Options[(int)slot].AddRange(options);
        return this;
    }
}
