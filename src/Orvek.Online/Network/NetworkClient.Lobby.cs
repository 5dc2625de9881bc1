namespace Orvek.Online;

public sealed partial class NetworkClient
{
    /// <summary>Reads one item of a list that runs to the end of its message.</summary>
    private delegate T ItemReader<out T>(ref MessageReader reader);

    /// <summary>The room list and the counts are being sent to this player.</summary>
    public bool InLobby { get; private set; }

    /// <summary>The region's figures, as last heard in the lobby.</summary>
    public LobbyCounts Counts { get; private set; }

    /// <summary>Asks for the room list and its changes. Asking again brings the whole list again.</summary>
    public void EnterLobby()
    {
        if (IsConnected && !InRoom)
            Send(Begin(MessageType.EnterLobby));
    }

    /// <summary>Asks where the players of these user ids are; at most <see cref="Wire.MostFriendsAsked"/> of them.</summary>
    public void LookUpFriends(IEnumerable<string> userIds)
    {
        var asked = userIds.Take(Wire.MostFriendsAsked).ToList();
        Begin(MessageType.LookUpFriends).Count(asked.Count);
        foreach (var userId in asked)
            writer.Text(Wire.Shorten(userId));
        Send(writer);
    }

    /// <summary>Makes a room and enters it as its master.</summary>
    public void CreateRoom(string name, RoomRules rules)
    {
        rules.Write(BeginSeating(MessageType.CreateRoom, name).Block(rules.KeyFor(name)));
        AskForSeat(MessageType.CreateRoom);
    }

    public void JoinRoom(string name, string password = "")
    {
        BeginSeating(MessageType.JoinRoom, name).Block(RoomPassword.Key(name, password));
        AskForSeat(MessageType.JoinRoom);
    }

    /// <summary>Joins the fullest listed room that has a free place, no password and the wanted lobby properties.</summary>
    public void JoinAnyRoom(PropertyTable? wanted = null)
    {
        Me.Properties.Carried.Write((wanted ?? new PropertyTable()).Write(Begin(MessageType.JoinAnyRoom)));
        AskForSeat(MessageType.JoinAnyRoom);
    }

    private static List<T> ReadAll<T>(ref MessageReader reader, ItemReader<T> read)
    {
        List<T> items = [];
        while (reader.HasMore)
            items.Add(read(ref reader));
        return items;
    }

    private MessageWriter BeginSeating(MessageType request, string name) =>
        Me.Properties.Carried.Write(Begin(request).Text(Wire.Shorten(name)));

    private void AskForSeat(MessageType request)
    {
        if (!IsConnected)
            Host.Log.Warning($"{request} needs a connection.");
        else if (!Send(writer))
            Refuse(request, RoomRefusal.BadRequest);
    }

    private void Refuse(MessageType request, RoomRefusal code)
    {
        if (request == MessageType.CreateRoom)
            Tell(listener => listener.OnCreateRoomFailed(code, code.Explain()));
        else if (request == MessageType.JoinRoom)
            Tell(listener => listener.OnJoinRoomFailed(code, code.Explain()));
        else
            Tell(listener => listener.OnJoinRandomFailed(code, code.Explain()));
    }

    private void ReceiveRoomList(List<RoomListing> rooms) => Tell(listener => listener.OnRoomListUpdate(rooms));

    private void ReceiveFriends(List<FriendPresence> friends) => Tell(listener => listener.OnFriendListUpdate(friends));

    private void ReceiveCounts(LobbyCounts counts)
    {
        Counts = counts;
        Tell(listener => listener.OnLobbyStatisticsUpdate(counts));
    }
}
