namespace Orvek.Content;

/// <summary>The places on a weapon that take attachments, in the order of the attachments line.</summary>
public enum AttachmentSlot
{
    Suppressor,
    Sight,
    Foregrip,
    Magazine,
}

/// <summary>One thing that fits a slot, modelled about the slot's mount.</summary>
public sealed class Attachment
{
    public const int SlotCount = 4;

    private readonly Mesh close;
    private readonly Mesh distant;

    internal Attachment(string name, Pieces pieces)
    {
        (Name, Pieces) = (name, pieces);
        close = MeshBuilder.Lazy(mesh => pieces.Model(mesh, ModelDetail.Close));
        distant = MeshBuilder.Lazy(mesh => pieces.Model(mesh, ModelDetail.Distant));
    }

    /// <summary>Its texts are found by this: see <see cref="AttachInfo"/>.</summary>
    public string Name { get; }

    /// <summary>The weapon fires with its suppressed sound.</summary>
    public bool Silences { get; internal init; }

    /// <summary>A sight's power: 1 for open sights and dots, else 2, 4, 6 or 8.</summary>
    public int Magnification { get; internal init; } = 1;

    /// <summary>The rounds it adds, as a share of the standard magazine.</summary>
    internal float ExtraShare { get; init; }

    /// <summary>Where the eye is when looking through a sight, in millimetres from the mount.</summary>
    internal Vector3 Eye { get; init; }

    /// <summary>The glowing mark of a dot sight.</summary>
    internal Mesh? Dot { get; init; }

    /// <summary>A telescope's rear lens.</summary>
    internal Eyepiece? Eyepiece { get; init; }

    /// <summary>Too small to be worth a draw call on a weapon seen from afar.</summary>
    internal bool Slight { get; init; }
    internal Pieces Pieces { get; }

    internal Mesh? MeshAt(ModelDetail detail) =>
        Pieces.Count == 0 ? null
        : detail == ModelDetail.Close ? close
        : Slight ? null
        : distant;
}
