namespace Orvek.Game;

public sealed partial class kx_Lobby
{
    /// <summary>The open rooms of the service's lobby by name, oldest first.</summary>
    private readonly OrderedDictionary<string, RoomListing> cachedRoomList = [];

    /// <summary>The browser's rows by room name. A row stays as long as its room, so that a click on it is not lost.</summary>
    private readonly Dictionary<string, kx_RoomInfo> CacheRoomList = [];

    /// <summary>The room whose password is being asked for.</summary>
    private RoomListing? checkingRoom;

    /// <summary>The rooms that this player may be offered.</summary>
    public IEnumerable<RoomListing> ListedRooms =>
        cachedRoomList.Values.Where(room => room.Name != justCreatedRoomName);

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms)
    {
        foreach (var room in rooms)
        {
            if (room is { IsOpen: true, IsRemoved: false })
                cachedRoomList[room.Name] = room;
            else
                cachedRoomList.Remove(room.Name);
        }

        // Once that room has gone, another of its name is someone else's.
        if (justCreatedRoomName is not null && !cachedRoomList.ContainsKey(justCreatedRoomName))
            justCreatedRoomName = null;
        ShowRoomList();
    }

    /// <summary>Joins a listed room, if the ping allows, by way of its password if it has one.</summary>
    public void JoinListedRoom(RoomListing room)
    {
        if (!AllowsPing(room))
            Dialogs.MaxPingMessageUI.Active = true;
        else if (room.HasPassword)
            CheckRoomPassword(room);
        else if (!room.IsFull && BeginAskingForRoom())
            Network.JoinRoom(room.Name);
    }

    public void CheckRoomPassword(RoomListing room)
    {
        checkingRoom = room;
        Dialogs.EnterPasswordUI.Ask();
    }

    /// <summary>The password prompt's confirm. The server checks the password again, and it is what decides.</summary>
    public void OnEnterPassworld(TextField field)
    {
        if (checkingRoom is not { } room)
        {
            Log.Info("Checking room is not assigned more!");
            return;
        }

        var password = field.Text;
        if (RoomPassword.Digest(room.Name, password) != room.Properties.Get(PropertiesKeys.RoomPassworld, ""))
        {
            Dialogs.EnterPasswordUI.Ask(Texts.GetText("lobby.wrongPassword"));
            return;
        }

        Dialogs.EnterPasswordUI.Close();
        if (!AllowsPing(room))
            Dialogs.MaxPingMessageUI.Active = true;
        else if (BeginAskingForRoom())
            Network.JoinRoom(room.Name, password);
    }

    private bool AllowsPing(RoomListing room) =>
        room.Properties.Get(PropertiesKeys.MaxPing, 0) is var limit && (limit == 0 || Network.Ping < limit);

    private void EmptyRoomList()
    {
        cachedRoomList.Clear();
        ShowRoomList();
    }

    private void ShowRoomList()
    {
        foreach (var (name, row) in CacheRoomList)
        {
            if (cachedRoomList.ContainsKey(name))
                continue;

            CacheRoomList.Remove(name);
            row.Entity.Destroy();
        }

        foreach (var room in ListedRooms)
        {
            if (!CacheRoomList.TryGetValue(room.Name, out var row))
                CacheRoomList[room.Name] = row = Rooms.ListPanel.Entity.Spawn(Rooms.RowTemplate).Get<kx_RoomInfo>();
            row.GetInfo(room);
        }
        RememberOpenRooms();
    }
}
