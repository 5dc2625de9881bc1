namespace Orvek.Game;

/// <summary>How the rooms of one scene fill and start.</summary>
/// <param name="Scene">The match scene.</param>
/// <param name="Capacity">How many players a quick-match room takes.</param>
/// <param name="Threshold">The number of players at which any room of the scene starts at once.</param>
/// <param name="CounterLimit">The seconds of waiting after which it starts anyway.</param>
/// <param name="OnlyMasterCounts">Whether only the master's counter can start it.</param>
public sealed record QuickMatch(
    string Scene,
    int Capacity,
    int Threshold,
    int? CounterLimit = null,
    bool OnlyMasterCounts = false
)
{
    public static readonly QuickMatch FreeForAll = new(SceneNames.FreeForAll, 20, Threshold: 25, CounterLimit: 30);
    public static readonly QuickMatch Team = new(SceneNames.TeamMap, 10, Threshold: 10);
    public static readonly QuickMatch Target = new(SceneNames.Target, 20, Threshold: 20, 30, OnlyMasterCounts: true);
    public static readonly QuickMatch Duo = new(SceneNames.Duo, 20, Threshold: 10, 15, OnlyMasterCounts: true);

    /// <summary>Null for anything but a match scene; the name may be another player's invention.</summary>
    public static QuickMatch? Of(string scene) =>
        scene switch
        {
            SceneNames.FreeForAll => FreeForAll,
            SceneNames.TeamMap => Team,
            SceneNames.Target => Target,
            SceneNames.Duo => Duo,
            _ => null,
        };

    public static QuickMatch? Of(Room? room) => Of(room?.Properties.Get(PropertiesKeys.SceneNameKey, "") ?? "");

    public static QuickMatch? Of(RoomListing room) => Of(room.Properties.Get(PropertiesKeys.SceneNameKey, ""));
}
