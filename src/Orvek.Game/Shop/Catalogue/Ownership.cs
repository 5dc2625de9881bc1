namespace Orvek.Game;

/// <summary>What the player has bought or won. It is stored beside the balances, so an item and its charge are one write.</summary>
public static class Ownership
{
    private const string KeyPrefix = "owned.";

    /// <summary>Every weapon, weapon skin and outfit item of a catalogue.</summary>
    public static IEnumerable<IWare> WaresOf(kx_GameData data) =>
        [.. data.AllWeapons, .. data.AllWeapons.SelectMany(weapon => weapon.Gunskin), .. data.playerSkin];

    /// <summary>Marks in a fresh catalogue what this device owns.</summary>
    public static kx_GameData Restore(kx_GameData data)
    {
        foreach (var ware in WaresOf(data))
            ware.unlock |= GameHost.Current.Prefs.Has(KeyPrefix + ware.Name);
        return data;
    }

    public static void Grant(IWare ware)
    {
        ware.unlock = true;
        GameHost.Current.Prefs.SetInt(KeyPrefix + ware.Name, 1);
    }

    /// <summary>Takes back what was granted and could not be stored.</summary>
    public static void Revoke(IWare ware)
    {
        ware.unlock = false;
        GameHost.Current.Prefs.Delete(KeyPrefix + ware.Name);
    }

    /// <summary>A weapon skin unlocks the camouflage of its name on every weapon.</summary>
    public static bool OwnsCamouflage(string name) =>
        kx_GameData.Instance.AllWeapons.Exists(weapon =>
            weapon.Gunskin.Any(skin => skin.unlock && skin.skinName == name)
        );
}
