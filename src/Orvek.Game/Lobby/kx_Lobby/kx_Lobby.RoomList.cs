namespace Orvek.Game;

public sealed partial class kx_Lobby
{
    /// <summary>The open rooms of the service's lobby by name, oldest first.</summary>
    private readonly OrderedDictionary<string, RoomListing> cachedRoomList = [];

    /// <summary>The rooms that this player may be offered.</summary>
    public IEnumerable<RoomListing> ListedRooms => cachedRoomList.Values;

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms)
    {
        foreach (var room in rooms)
        {
            if (room is { IsOpen: true, IsRemoved: false })
                cachedRoomList[room.Name] = room;
            else
                cachedRoomList.Remove(room.Name);
        }
        RememberOpenRooms();
    }
}
