/*
 * Holds the choices made on the room screen and turns them into the properties of a new room.
 * Setters whose value is displayed end in Step, which redraws the screen. CreateRoom checks the
 * name, claims the one pending request through BeginAskingForRoom and hands the table from
 * ChosenProperties to AskForNewRoom; OnCreatedRoom finishes the work once the room exists.
 * CreateQuickRoom starts from the same table and overwrites parts of it, so a change to that table
 * reaches quick rooms too.
 */
namespace Orvek.Game;

// What the player sets on the room screen. Quick-match rooms copy some of it.
public sealed partial class kx_Lobby
{
    public const int LongestRoomName = 32;

    private const string RoomNamePrefix = "Orvek ";
    private const int LeastRoomNumber = 10;
    private const int CustomRoomNumberLimit = 999;

    private readonly Choice<int> maxPlayers = new(2, 4, 6, 8, 10, 20);
    /// <summary>
    /// A quick team room passes over the chosen value and has Dice pick one of these; other quick
    /// rooms use the chosen one.
    /// </summary>
    private readonly Choice<int> RoomKills = new(50, 100, 150, 200);

    /// <summary>Seconds.</summary>
    private readonly Choice<int> RoomTime = new(600, 300, 900, 1200);

    /// <summary>Milliseconds.</summary>
    private readonly Choice<int> MaxPing = new(100, 200, 500, 1000);

    private bool GamePerRounds;
    private bool AutoTeamSelection;
    private bool FriendlyFire;
    private string hostName = "";

    /// <summary>The custom room that this player made, which their own list leaves out.</summary>
    private string? justCreatedRoomName;

    public required RoomControls Rooms { get; init; }

    /// <summary>The enabled modes; quick match needs the first two.</summary>
    private Choice<GameMode> GameModes =>
        field ??= new([.. Data.m_GameModesAvailables.Where(mode => mode.isEnabled).Select(mode => mode.m_GameMode)]);

    /// <summary>
    /// Built on first use and then kept, as a new Choice on each read would lose the step just
    /// taken.
    /// </summary>
    private Choice<kx_GameData.SceneInfo> CurrentScene => field ??= new(Data.AllScenes);

    public void ChangeMaxPlayer(bool plus) => Step(maxPlayers, plus);

    public void ChangeRoundTime(bool plus) => Step(RoomTime, plus);

    public void ChangeMaxKills(bool plus) => Step(RoomKills, plus);

    public void ChangeMaxPing(bool forward) => Step(MaxPing, forward);

    public void ChangeMap(bool plus) => Step(CurrentScene, plus);

    /// <summary>Steps the map along with the mode.</summary>
    public void ChangeGameMode(bool plus)
    {
        // Steps without a redraw of its own, since ChangeMap redraws the whole screen, mode
        // included.
        GameModes.Step(plus);
        ChangeMap(plus);
    }

    public void ChangeAutoTeamSelection(bool on) => AutoTeamSelection = on;

    public void ChangeGamePerRound(bool on) => GamePerRounds = on;

    public void ChangeFriendlyFire(bool on) => FriendlyFire = Data.isBot = on;

    public void IsBotAc() => Data.isBot = true;

    public void ChangeRoomName(string text) => hostName = text;

    public void CreateRoom()
    {
        var name = hostName.Trim();
        // The name is trimmed first, so one of spaces alone counts as empty; 32 characters pass
        // and 33 do not.
        if (name.Length is 0 or > LongestRoomName)
        {
            Rooms.StatusText.Text = Texts.Format(name == "" ? "rooms.nameEmpty" : "rooms.nameTooLong", LongestRoomName);
            return;
        }
        // Comes after the name check because a claimed request stays claimed until a join, a
        // failure or a leave clears it.
        if (!BeginAskingForRoom())
            return;

        DisconnectChat();
        var properties = ChosenProperties(CurrentScene.Value.RealSceneName, CurrentScene.Value.ShowName);
        // WithBotsKey stays unset here, and its absence is what makes IsInCustomRoom true.
        properties[PropertiesKeys.GameModeKey] = GameModes.Value.ToString();
        AskForNewRoom(name, maxPlayers.Value, properties, Rooms.PassWordField.Text);
    }

    public void OnCreatedRoom()
    {
        // Both need a custom room, so a quick room leaves this false.
        Data.isRoomCreated = isCtfMode || isFfaMode;
        if (!IsInCustomRoom)
            return;

        // Left in its field, the password would lock the next quick-match room as well.
        (justCreatedRoomName, Rooms.PassWordField.Text) = (Network.Room!.Name, "");
    }

    private void SetUpRoomOptions()
    {
        var number = Dice.Whole(LeastRoomNumber, CustomRoomNumberLimit);
        Rooms.RoomNameField.Text = hostName = FormattableString.Invariant($"{RoomNamePrefix}{number}");
        Texts.OnLanguageChange += OnLanguageChange;
        ShowRoomOptions();
    }

    private void OnLanguageChange(IReadOnlyDictionary<string, string> texts) => ShowRoomOptions();

    private void Step<T>(Choice<T> option, bool plus)
    {
        option.Step(plus);
        ShowRoomOptions();
    }

    private void ShowRoomOptions()
    {
        Rooms.MaxPlayerText.Text = RoomTexts.Players(maxPlayers.Value);
        Rooms.RoundTimeText.Text = RoomTexts.Minutes(RoomTime.Value);
        Rooms.MaxKillsText.Text = RoomTexts.Kills(RoomKills.Value);
        Rooms.MaxPingText.Text = RoomTexts.Ping(MaxPing.Value);
        Rooms.GameModeText.Text = GameModes.Value.GetName();
        Rooms.AboutModeText.Text = RoomTexts.About(GameModes.Value);
        Rooms.MapNameText.Text = CurrentScene.Value.ShowName;
        Rooms.MapPreviewImage.Texture = CurrentScene.Value.Preview;
    }

    /// <summary>
    /// Each call makes a new table, which the caller may alter: CreateQuickRoom sets the time to
    /// 900 except in target modes. AskForNewRoom lists every key in the lobby, where AllowsPing
    /// reads MaxPing: at 100, a ping of 99 may join and 100 may not.
    /// </summary>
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
