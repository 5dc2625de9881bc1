namespace Orvek.Game;

public sealed partial class kx_ShopItemUI
{
    private const int CustomizeSeconds = 10;
    private const int CustomizerScene = 5;
    private const float CoveredIconOpacity = 0.25f;

    /// <summary>Seconds for which the customize button still shows.</summary>
    private int time;

    /// <summary>Over the picture: it opens the customizer for a weapon, and puts an outfit item on.</summary>
    public Widget? customizeButton { get; init; }
    public Label? timeText { get; init; }

    /// <summary>The outfit item is being worn.</summary>
    public bool secildi => Info is not null && CharacterCustomizer.instance.Wears(Info.ID);

    /// <summary>There is no going without pants, nor without the issued shirt.</summary>
    public bool CanTakeOff =>
        secildi && Info!.sinfo is { Pants: false } && default(Outfit)[OutfitSlot.Shirt] != Info.ID;

    public bool Fits(LoadoutSlot slot) => Info is not null && kx_ClassCustomize.Fits(slot, Info.gunType);

    /// <summary>Whether the current class has this weapon in a slot.</summary>
    public bool IsIn(LoadoutSlot slot) => kx_ClassManager.Instance[kx_ClassManager.Instance.m_Class, slot] == Info?.ID;

    /// <summary>Makes a firearm the primary (0) or the secondary (1) weapon, and offers the customizer for a while.</summary>
    public void SetSlot(int index)
    {
        if (index is not (0 or 1) || !Equip((LoadoutSlot)index))
            return;
        if (kx_CustomizerData.Instance.GetWeapon(Info!.Ware.Name) is not { isCustomizable: true })
            return;

        ShowCustomizeButton(true);
        timeText?.Show($"{(time = CustomizeSeconds):00}");
        Cancel(CountDown);
        Repeat(CountDown, 1, 1);
    }

    public void SetKnife() => Equip(LoadoutSlot.Knife);

    public void SetGrenade() => Equip(LoadoutSlot.Grenade);

    public void SetCustomize()
    {
        kx_Lobby.Instance.Disconect();
        kx_GameData.Instance.silahDeger = Info!.ID;
        Host.LoadScene(CustomizerScene);
    }

    public void SetCharacterEquipmen()
    {
        CharacterCustomizer.instance.AddEquipment(Info!.ID);
        ShowCustomizeButton(false);
    }

    public void DeSetCharacterEquipmen() => CharacterCustomizer.instance.RemoveEquipment(Info!.ID);

    private bool Equip(LoadoutSlot slot)
    {
        if (!isOwned || !Fits(slot))
            return false;

        kx_ClassCustomize.Instance.ChangeSlotClass(Info!.ID, slot);
        return true;
    }

    private void CountDown()
    {
        timeText?.Show($"{--time:00}");
        if (time > 0)
            return;

        Cancel(CountDown);
        ShowCustomizeButton(false);
    }

    private void ShowCustomizeButton(bool shown)
    {
        customizeButton?.Active = shown;
        Icon.Opacity = shown ? CoveredIconOpacity : 1;
    }
}
