namespace Orvek.Game;

// What the player has set on the room screen. Quick-match rooms copy some of it.
public sealed partial class kx_Lobby
{
    /// <summary>The enabled modes; quick match needs the first two.</summary>
    public IReadOnlyList<kx_GameData.GameModesEnabled> GameModes { get; private set; } = [];

    /// <summary>Seconds.</summary>
    public Choice<int> RoomTime { get; } = new(600, 300, 900, 1200);
    public Choice<int> RoomKills { get; } = new(50, 100, 150, 200);

    /// <summary>Milliseconds.</summary>
    public Choice<int> MaxPing { get; } = new(100, 200, 500, 1000);
    public bool GamePerRounds { get; private set; }
    public bool AutoTeamSelection { get; private set; }
    public bool FriendlyFire { get; private set; }

    private string ChosenPassword => "";

    private PropertyTable ChosenProperties(string scene, string shownName) =>
        new()
        {
            [PropertiesKeys.TimeRoomKey] = RoomTime.Value,
            [PropertiesKeys.SceneNameKey] = scene,
            [PropertiesKeys.RoomRoundKey] = GamePerRounds ? RoundStyle.Rounds : RoundStyle.OneMacht,
            [PropertiesKeys.TeamSelectionKey] = AutoTeamSelection,
            [PropertiesKeys.CustomSceneName] = shownName,
            [PropertiesKeys.RoomMaxKills] = RoomKills.Value,
            [PropertiesKeys.RoomFriendlyFire] = FriendlyFire,
            [PropertiesKeys.MaxPing] = MaxPing.Value,
        };
}
