/*
 * Turns weapon designs and built weapon models into the data that the customizer components read.
 * Catalogue works from the designs alone, while For and AttachmentsOf start from a built
 * WeaponModel. In both, an attachment's number is its place among its slot's options, so the two
 * numberings agree only while a design and its model list the options in the same order.
 */
namespace Orvek.Content;

/// <summary>Describes the arsenal's attachments and camouflages to the rules that choose and show them.</summary>
public static class Customizing
{
    public static kx_CustomizerData Catalogue() => new() { Weapons = [.. Arsenal.Weapons.Select(Describe)] };

    /// <summary>The component that shows an attachments line on a built weapon.</summary>
    public static kx_CustomizerWeapon For(WeaponModel model, WeaponDesign design) =>
        new()
        {
            WeaponID = design.Id,
            WeaponName = design.Name,
            Attachments = AttachmentsOf(model),
            CamoRender = new(model.Coat),
        };

    public static CustomizerAttachments AttachmentsOf(WeaponModel model) =>
        new([
            .. model.Slots.Select(slot =>
                slot.Options.Select((it, id) => new CustomizerModelInfo(new(it.Attachment.Name, id), it.Entity))
                    .ToArray()
            ),
        ]);

    private static CustomizerInfo Describe(WeaponDesign design)
    {
        // The factory coat takes number 0, so the camouflages are moved up by one: the first in
        // Camouflage.All gets 1, the second 2.
        return new(
            design.Name,
            design.Id,
            [
                new(Camouflage.FactoryName, 0, design.FactoryCoat),
                .. Camouflage.All.Select((it, index) => new CamoInfo(it.Name, index + 1, it.Material)),
            ],
            new(
                Options(AttachmentSlot.Suppressor),
                Options(AttachmentSlot.Sight),
                Options(AttachmentSlot.Foregrip),
                Options(AttachmentSlot.Magazine)
            )
        );

        AttachInfo[] Options(AttachmentSlot slot) =>
            [.. design.Options(slot).Select((it, id) => new AttachInfo(it.Name, id))];
    }
}
