namespace Orvek.Game;

/// <summary>The settings asset that holds the chosen class and the four weapons of each class.</summary>
public sealed class kx_ClassManager
{
    public const string AssetName = "ClassManager";

    // What Assault fights with in free-for-all, whatever it has saved.
    private const int FreeForAllPrimary = 0;
    private const int FreeForAllSecondary = 21;

    private static readonly IReadOnlyList<LoadoutSlot> Slots = Enum.GetValues<LoadoutSlot>();

    private readonly Dictionary<(PlayerClass, LoadoutSlot), int> ids = [];

    public kx_ClassManager() => GetID();

    public static kx_ClassManager Instance => GameHost.Current.Asset<kx_ClassManager>(AssetName);

    public PlayerClass m_Class { get; set; }

    public int PrimaryAssault => this[PlayerClass.Assault, LoadoutSlot.Primary];

    /// <summary>The IDs of the weapons that the chosen class may spawn with, in any mode.</summary>
    public IEnumerable<int> WeaponsAtHand =>
        Slots.Select(slot => this[m_Class, slot]).Union([FreeForAllPrimary, FreeForAllSecondary]);

    private static Preferences Prefs => GameHost.Current.Prefs;

    private static IEnumerable<(PlayerClass Class, LoadoutSlot Slot)> Places =>
        ClassKey.MenuOrder.SelectMany(playerClass => Slots.Select(slot => (playerClass, slot)));

    /// <summary>A class's weapon ID in a slot. Setting it does not store it.</summary>
    public int this[PlayerClass playerClass, LoadoutSlot slot]
    {
        get => ids[(playerClass, slot)];
        set => ids[(playerClass, slot)] = value;
    }

    /// <summary>Reads the class and the loadouts from the device again.</summary>
    public void GetID()
    {
        var chosen = Prefs.GetInt(ClassKey.ClassType);
        if (chosen >= 0 && chosen < ClassKey.MenuOrder.Count)
            m_Class = ClassKey.MenuOrder[chosen];

        // The catalogue starts with the four issued weapons, in the order of the slots.
        foreach (var (playerClass, slot) in Places)
            this[playerClass, slot] = Prefs.GetInt(ClassKey.Of(playerClass, slot), (int)slot);
    }

    /// <summary>Gives a class a weapon, and stores that at once.</summary>
    public void Store(PlayerClass playerClass, LoadoutSlot slot, int id) =>
        Prefs.SetInt(ClassKey.Of(playerClass, slot), this[playerClass, slot] = id);

    /// <summary>Stores the loadouts of Assault and Engineer.</summary>
    public void SaveClass()
    {
        foreach (
            var (playerClass, slot) in Places.Where(place => place.Class is PlayerClass.Assault or PlayerClass.Engineer)
        )
            Store(playerClass, slot, this[playerClass, slot]);
        GameHost.Current.Log.Info("Class saved!");
    }

    public void DeleteKeys()
    {
        foreach (var (playerClass, slot) in Places)
            Prefs.Delete(ClassKey.Of(playerClass, slot));
        GameHost.Current.Log.Info("Keys Cleaned!");
    }

    /// <summary>Equips a soldier who is being spawned.</summary>
    public void SetUpClasses(kx_GunManager guns)
    {
        var playerClass = kx_RoomMenu.PlayerClass;
        var isFixed = playerClass == PlayerClass.Assault && !RoomAllowsOwnWeapons();
        Equip(kx_GunManager.PrimarySlot, isFixed ? FreeForAllPrimary : this[playerClass, LoadoutSlot.Primary]);
        Equip(kx_GunManager.SecondarySlot, isFixed ? FreeForAllSecondary : this[playerClass, LoadoutSlot.Secondary]);
        Equip(kx_GunManager.GrenadeSlot, this[playerClass, LoadoutSlot.Grenade]);
        Equip(kx_GunManager.KnifeSlot, this[playerClass, LoadoutSlot.Knife]);

        void Equip(int slot, int id) => guns.PlayerEquip[slot] = guns.GetGunOnListById(id);
    }

    private static bool RoomAllowsOwnWeapons() =>
        GameHost.Current.Network.Room?.Properties is { } room
        && (room.HasValue(SceneNames.TeamMap) || room.HasValue(SceneNames.Target) || room.HasValue(SceneNames.Duo));
}
