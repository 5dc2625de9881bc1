namespace Orvek.Game;

/// <summary>One weapon in the list of a loadout slot.</summary>
public sealed class kx_ClassInfoUI : Component
{
    public required Picture Icon { get; init; }
    public required Label NameText { get; init; }

    public int ID { get; private set; }

    /// <summary>The slot that the row was listed for.</summary>
    public LoadoutSlot ClassId { get; private set; }

    public bool IsEquipped => kx_ClassManager.Instance[kx_ClassManager.Instance.m_Class, ClassId] == ID;

    public void GetInfo(ClassInfo info, LoadoutSlot slot)
    {
        (ID, ClassId, Entity.Name) = (info.ID, slot, $"equip {info.Info.Name}");
        (Icon.Texture, NameText.Text) = (info.Info.GunIcon, info.Info.Name.ToUpperInvariant());
    }

    public void ChangeSlot() => kx_ClassCustomize.Instance.ChangeSlotClass(ID, ClassId);
}
