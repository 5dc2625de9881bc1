namespace Orvek.Game;

/// <summary>The places of a class's loadout. The weapon manager numbers the last two the other way round.</summary>
public enum LoadoutSlot
{
    Primary = 0,
    Secondary = 1,
    Knife = 2,
    Grenade = 3,
}

/// <summary>The preference keys of the loadouts. Devices have them stored letter for letter, misspellings included.</summary>
public static class ClassKey
{
    /// <summary>The chosen class, as its place in <see cref="MenuOrder"/>.</summary>
    public const string ClassType = "ClassID";

    public static IReadOnlyList<PlayerClass> MenuOrder { get; } =
    [PlayerClass.Assault, PlayerClass.Engineer, PlayerClass.Support, PlayerClass.Recon];

    /// <summary>The key of one of the sixteen weapon IDs.</summary>
    public static string Of(PlayerClass playerClass, LoadoutSlot slot)
    {
        var place = slot == LoadoutSlot.Secondary ? "Secundary" : slot.ToString();
        return playerClass switch
        {
            PlayerClass.Engineer => $"{place}IDEnginner",
            PlayerClass.Support => $"{place}IDSupport ",
            _ => $"{place}ID{playerClass}",
        };
    }
}
