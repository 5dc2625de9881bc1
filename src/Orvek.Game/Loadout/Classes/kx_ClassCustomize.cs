namespace Orvek.Game;

/// <summary>The class and loadout screen. Every pick is stored at once, and can be made while the screen is hidden.</summary>
public sealed class kx_ClassCustomize : Component
{
    private const int CustomizerBuildIndex = 4;

    public static kx_ClassCustomize Instance => GameHost.Current.Scene.Get<kx_ClassCustomize>();

    public required string SceneToReturn { get; init; }

    /// <summary>The weapons offered to a class, in the order they are shown.</summary>
    public required Func<PlayerClass, IEnumerable<ClassInfo>> WeaponsOf { get; init; }

    /// <summary>In the order of <see cref="LoadoutSlot"/>.</summary>
    public required IReadOnlyList<HudClassContent> Cards { get; init; }
    public required Label ClassText { get; init; }
    public required Template GunSelectTemplates { get; init; }
    public required ScrollList PanelWeaponList { get; init; }

    /// <summary>The slot whose list was opened last.</summary>
    public LoadoutSlot CurrentSlot { get; private set; }

    private static kx_ClassManager ClassManager => kx_ClassManager.Instance;

    public static bool Fits(LoadoutSlot slot, GunType type) =>
        slot switch
        {
            LoadoutSlot.Knife => type == GunType.Knife,
            LoadoutSlot.Grenade => type == GunType.Grenade,
            _ => type is not (GunType.Knife or GunType.Grenade),
        };

    /// <summary>Shows the chosen class's title and four cards.</summary>
    public void TakeCurrentClass()
    {
        ClassText.Text = kx_Localization.Instance.GetText($"loadout.title{ClassManager.m_Class}");
        foreach (var slot in Enum.GetValues<LoadoutSlot>())
            UpdateClassUI(slot);
    }

    public void ChangeClass(PlayerClass newclass)
    {
        if (newclass == ClassManager.m_Class)
            return;

        ClassManager.m_Class = newclass;
        newclass.SavePlayerClass();
        Prefs.SetInt(ClassKey.ClassType, ClassKey.MenuOrder.ToList().IndexOf(newclass));
        TakeCurrentClass();
        ShowList(CurrentSlot);
    }

    /// <summary>Lists the weapons that fit a slot, in place of the rows shown. Assault is offered only what is owned.</summary>
    public void ShowList(LoadoutSlot slot)
    {
        CurrentSlot = slot;
        CleanList();
        foreach (var weapon in WeaponsOf(ClassManager.m_Class))
        {
            if (!Fits(slot, weapon.Info.Type) || (ClassManager.m_Class == PlayerClass.Assault && !weapon.Info.unlock))
                continue;

            var row = PanelWeaponList.Content.Entity.Spawn(GunSelectTemplates).Get<kx_ClassInfoUI>();
            row.GetInfo(weapon, slot);
            if (row.IsEquipped)
                row.Schedule(() => PanelWeaponList.Reveal(row.Get<Widget>()), 0);
        }
    }

    public void CleanList()
    {
        PanelWeaponList.Content.Clear();
        PanelWeaponList.ScrollToStart();
    }

    /// <summary>Gives the chosen class a weapon in a slot.</summary>
    public void ChangeSlotClass(int id, LoadoutSlot slot)
    {
        ClassManager.Store(ClassManager.m_Class, slot, id);
        UpdateClassUI(slot);
    }

    public void SetSlot1() => SetSlot(LoadoutSlot.Primary);

    public void SetSlot2() => SetSlot(LoadoutSlot.Secondary);

    public void SetSlot3() => SetSlot(LoadoutSlot.Knife);

    public void SetSlot4() => SetSlot(LoadoutSlot.Grenade);

    public void SaveClass() => ClassManager.SaveClass();

    /// <summary>
    /// Goes back to <see cref="SceneToReturn"/>. When the screen already lives in that scene, nothing is loaded again:
    /// the menu only shows its first window, so that the lobby, a queue and a room carry on.
    /// </summary>
    public void ReturnToScene()
    {
        if (SceneToReturn != Scene.Name)
            kx_UtilityHelper.LoadLevel(SceneToReturn);
        else
            Scene.Find<MenuManager>()?.MenuSelect(MenuManager.PlayWindow);
    }

    protected override void OnCreated() => ClassManager.GetID();

    /// <summary>Opens the customizer for a slot's weapon, which is Assault's whatever class is shown.</summary>
    private void SetSlot(LoadoutSlot slot)
    {
        kx_Lobby.Instance.Disconect();
        kx_GameData.Instance.silahDeger = ClassManager[PlayerClass.Assault, slot];
        Host.LoadScene(CustomizerBuildIndex);
    }

    private void UpdateClassUI(LoadoutSlot slot) =>
        Cards[(int)slot].Show(kx_GameData.Instance.GetWeapon(ClassManager[ClassManager.m_Class, slot]));
}
