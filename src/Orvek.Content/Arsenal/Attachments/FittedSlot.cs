namespace Orvek.Content;

/// <summary>An attachment on a built weapon; its object is active while it is the one chosen.</summary>
public sealed record Fitting(Attachment Attachment, Entity Entity);

/// <summary>A slot of a built weapon: the mount, which can be moved, and everything that fits it.</summary>
public sealed record FittedSlot(Entity Mount, IReadOnlyList<Fitting> Options)
{
    internal static FittedSlot Build(Entity root, WeaponDesign design, AttachmentSlot slot, ModelDetail detail)
    {
        var mount = root.Create(slot.ToString(), design.Shape.At(design.Shape.Parts.Mounts[(int)slot]));
        var options = new List<Fitting>();
        foreach (var attachment in design.Options(slot))
        {
            var entity = mount.Create(attachment.Name);
            entity.Active = options.Count == 0;
            if (attachment.MeshAt(detail) is { } mesh)
                entity.Add(new Model { Mesh = mesh, Material = Coats.Bare });
            if (attachment.Dot is { } dot && detail == ModelDetail.Close)
                entity.Add(
                    new Model
                    {
                        Mesh = dot,
                        Material = Coats.Glowing,
                        CastsShadow = false,
                    }
                );
            options.Add(new(attachment, entity));
        }
        return new(mount, options);
    }
}
