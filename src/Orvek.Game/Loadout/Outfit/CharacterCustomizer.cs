namespace Orvek.Game;

/// <summary>Stores the player's outfit, and dresses their soldier in it: on the menu, and in a match for all to see.</summary>
public sealed class CharacterCustomizer : kx_NetworkHelper
{
    /// <summary>The one of the main menu.</summary>
    public static CharacterCustomizer instance => GameHost.Current.Scene.Get<CharacterCustomizer>();

    /// <summary>Each item's name, in catalogue order. A worn item's number is stored under it.</summary>
    public required IReadOnlyList<string> playerSkinMat { get; init; }
    public required Wardrobe Body { get; init; }

    /// <summary>What tells the other players; none on the menu.</summary>
    public kx_PlayerSync? Sync { get; init; }

    /// <summary>What the player wears now.</summary>
    public Outfit Outfit => Body.Outfit;

    public bool Wears(int item) => Outfit.SlotOf(item) is { } slot && Outfit[slot] == item;

    /// <summary>Puts an item on, in place of whatever its slot held.</summary>
    public void AddEquipment(int item)
    {
        if (Outfit.SlotOf(item) is not { } slot)
            return;

        foreach (var other in Enumerable.Range(0, Outfit.ItemCount).Where(other => Outfit.SlotOf(other) == slot))
            Prefs.Delete(playerSkinMat[other]);
        Prefs.SetInt(playerSkinMat[item], item);
        Init();
    }

    /// <summary>Takes an item off. A shirt gives way to the issued one, and pants stay on.</summary>
    public void RemoveEquipment(int item)
    {
        if (Outfit.SlotOf(item) is null or OutfitSlot.Pants)
            return;

        Prefs.Delete(playerSkinMat[item]);
        Init();
    }

    /// <summary>Dresses from what is stored.</summary>
    public void Init()
    {
        Body.Outfit = Outfit.Of([.. Enumerable.Range(0, Outfit.ItemCount).Where(i => Prefs.Has(playerSkinMat[i]))]);
        Sync?.SendOutfit(Outfit);
    }

    /// <summary>Dresses from one item number for each slot. One that does not belong to its slot counts as none.</summary>
    public void ApplyMat(ReadOnlySpan<int> ids)
    {
        var outfit = default(Outfit);
        for (var slot = 0; slot < ids.Length; slot++)
            outfit = outfit.With((OutfitSlot)slot, ids[slot]);
        Body.Outfit = outfit;
    }

    // Another player's soldier is dressed only by what its owner sends.
    protected override void OnEnabled()
    {
        if (Sync is null || isMine)
            Init();
    }
}
