/*
 * Holds the recipes for the three kinds of row that the customizer's manager spawns into its
 * lists. Each one builds the button with its contents, gives these to a row component, and adds
 * that component to the row's entity before wiring the click to it.
 */
namespace Orvek.Content;

/// <summary>The rows of the customizer's lists.</summary>
internal static class CustomizerRows
{
    public static Template Weapon { get; } = new("Weapon name row", BuildWeapon);
    public static Template Attachment { get; } = new("Attachment row", BuildAttachment);
    public static Template Camo { get; } = new("Camouflage row", BuildCamo);

    private static void BuildWeapon(Entity root)
    {
        var button = root.AsChoiceRow().AsColumn(4);
        var row = new kx_CustomizerInfoButton
        {
            Button = button,
            Icon = button.Picture().Tall(48),
            m_Text = button.Text().Font(Theme.SmallText, Weight.Bold).Caps(0.02f),
        };
        button.Clicked += root.Add(row).OnSelect;
    }

    /// <summary>
    /// Shares its component type with the camouflage row but fills the description and leaves the
    /// picture unset.
    /// </summary>
    private static void BuildAttachment(Entity root)
    {
        var button = root.AsChoiceRow().AsColumn(2);
        var row = new kx_AttachmentInfoButton
        {
            Button = button,
            m_Text = button.Text().Bold(),
            DescriptionText = button.Note().Font(Theme.SmallText),
            InitAudio = InterfaceSounds.Hover,
        };
        button.Clicked += root.Add(row).OnSelect;
    }

    /// <summary>
    /// Has a picture in place of a description, and its click goes to OnSelectCamo, not OnSelect.
    /// </summary>
    private static void BuildCamo(Entity root)
    {
        var button = root.AsChoiceRow();
        var row = new kx_AttachmentInfoButton
        {
            Button = button,
            CamoImg = button.Photo().Sized(72, 40),
            m_Text = button.Text().Bold().Growing(),
            InitAudio = InterfaceSounds.Hover,
        };
        button.Clicked += root.Add(row).OnSelectCamo;
    }
}
