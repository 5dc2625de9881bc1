using System.Globalization;

namespace Orvek.Game;

/// <summary>The settings asset that lists what fits each weapon, and stores the player's choice as a line of five numbers.</summary>
public sealed class kx_CustomizerData
{
    public const string AssetName = "CustomizerData";

    /// <summary>Holds the name of the weapon that was saved last.</summary>
    public const string CustomizerWeaponKey = "cmz.cweapon";

    /// <summary>One number for each <see cref="kx_AttachType"/>.</summary>
    public const int LineLength = 5;

    public static kx_CustomizerData Instance => GameHost.Current.Asset<kx_CustomizerData>(AssetName);

    public IReadOnlyList<CustomizerInfo> Weapons { get; init; } = [];

    private static Preferences Prefs => GameHost.Current.Prefs;

    public static string GetWeaponKey(string weaponName) => $"cmz.att.{weaponName}";

    /// <summary>The stored choice; all zeros if there is none or it is damaged.</summary>
    public static int[] LoadAttachmentsForWeapon(string weaponName) =>
        DecompileLine(Prefs.GetText(GetWeaponKey(weaponName))) ?? new int[LineLength];

    public static void SaveAttachmentsForWeapon(string weaponName, IEnumerable<int> ids)
    {
        Prefs.SetText(GetWeaponKey(weaponName), CompileArray(ids));
        Prefs.SetText(CustomizerWeaponKey, weaponName);
    }

    public static string CompileArray(IEnumerable<int> ids) =>
        string.Join(',', ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The first five numbers of a line, or none if it does not start with five.</summary>
    public static int[]? DecompileLine(string line)
    {
        var fields = line.Split(',', LineLength + 1);
        var ids = new int[LineLength];
        for (var place = 0; place < LineLength; place++)
        {
            if (place >= fields.Length || !int.TryParse(fields[place], CultureInfo.InvariantCulture, out ids[place]))
                return null;
        }
        return ids;
    }

    public CustomizerInfo? GetWeapon(string weaponName) =>
        Weapons.FirstOrDefault(weapon => weapon.WeaponName == weaponName);

    public List<string> GetWeaponStringArray() => [.. Weapons.Select(weapon => weapon.WeaponName)];
}
