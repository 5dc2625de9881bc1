namespace Orvek.Game;

public sealed partial class kx_Lobby
{
    private const int QuickRoundSeconds = 900;
    private const int RoomNumberLimit = 9999;
    private const int NameLetters = 2;

    /// <summary>The listed room that each mode's Play button would join.</summary>
    private readonly Dictionary<QuickMatch, string> remembered = [];

    /// <summary>The mode of the quick join that is under way, or that led into this room.</summary>
    private QuickMatch? queued;

    /// <summary>The join under way is a duo invitee's of the inviter's room, which only that room will do.</summary>
    private bool isFollowingPartner;

    public bool isTeam => queued == QuickMatch.Team;

    /// <summary>The Play button.</summary>
    public void SetButton()
    {
        switch (Data.menuIndex)
        {
            case PlayModes.FreeForAll:
                FreeJoin();
                break;
            case PlayModes.Team:
                TeamJoin();
                Menu.TeamPanelOpen();
                break;
            case PlayModes.Target:
                HedefJoin();
                break;
        }
    }

    public void FreeJoin() => PlayModeQueue(QuickMatch.FreeForAll);

    public void TeamJoin() => PlayModeQueue(QuickMatch.Team);

    public void HedefJoin() => PlayModeQueue(QuickMatch.Target);

    /// <summary>Queues a partner of a duo party.</summary>
    public void DuoHedefJoin() => PlayModeQueue(QuickMatch.Duo);

    /// <summary>The Cancel button.</summary>
    public void CancelMatchmakin()
    {
        remembered.Clear();
        Network.LeaveRoom();
    }

    public void OnJoinRoomFailed(RoomRefusal code, string message)
    {
        // A room of the invitee's own would split the pair, so the party ends instead.
        if (isFollowingPartner)
        {
            isFollowingPartner = false;
            Fail($"{message}Failed");
            FriendsPanel?.MissPartnersRoom();
        }
        else if (queued is not null)
            CreateQuickRoom(queued);
        else
            Fail($"{message}Failed");
    }

    public void OnJoinRandomFailed(RoomRefusal code, string message) => Fail($"Failed {message}");

    /// <summary>Joins the remembered room of the mode, or makes one. False if a room is already being asked for.</summary>
    private bool PlayModeQueue(QuickMatch mode)
    {
        if (!BeginAskingForRoom())
            return false;

        queued = mode;
        if (remembered.TryGetValue(mode, out var room))
            Network.JoinRoom(room);
        else
            CreateQuickRoom(mode);
        return true;
    }

    private void RememberOpenRooms()
    {
        remembered.Clear();
        foreach (var room in ListedRooms)
        {
            if (room is { HasPassword: false, IsFull: false } && QuickMatch.Of(room) is { } mode)
                remembered[mode] = room.Name;
        }
    }

    private void CreateQuickRoom(QuickMatch mode)
    {
        var initials = string.Concat(playerName.EnumerateRunes().Take(NameLetters));
        var name = FormattableString.Invariant($"[PUBLIC] {initials}{Dice.Whole(RoomNumberLimit)}");
        var properties = ChosenProperties(mode.Scene, shownName: mode.Scene);
        if (SceneNames.IsTargetMode(mode.Scene))
            IsBotAc();
        else
            properties[PropertiesKeys.TimeRoomKey] = QuickRoundSeconds;

        if (mode == QuickMatch.Team)
        {
            Log.Info("No games to join found on matchmaking, creating one.");
            properties[PropertiesKeys.GameModeKey] = GameModes.Choices[0].ToString();
            properties[PropertiesKeys.RoomRoundKey] = RoundStyle.OneMacht;
            properties[PropertiesKeys.RoomMaxKills] = Dice.Pick(RoomKills.Choices);
            properties[PropertiesKeys.RoomFriendlyFire] = false;
            properties[PropertiesKeys.WithBotsKey] = false;
        }
        else
        {
            DisconnectChat();
            properties[PropertiesKeys.GameModeKey] = GameModes.Choices[1].ToString();
            properties[PropertiesKeys.TeamSelectionKey] = true;
            properties[PropertiesKeys.WithBotsKey] = true;
        }

        // Play finds only open rooms, so a quick room never takes a password typed on the room screen.
        AskForNewRoom(name, mode.Capacity, properties, password: "");
    }
}
