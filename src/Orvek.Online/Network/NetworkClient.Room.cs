namespace Orvek.Online;

public sealed partial class NetworkClient
{
    /// <summary>The room whose description is still coming in.</summary>
    private Room? arriving;

    /// <summary>Until the server has confirmed a leave, whatever it sends of a room is of the old one.</summary>
    private int unconfirmedLeaves;

    /// <summary>The room this player is in. After leaving it stays readable to the end of the frame.</summary>
    public Room? Room { get; private set; }

    public bool InRoom { get; private set; }

    public bool IsMaster => Me.IsMaster;

    /// <summary>Leaves the room. Its objects go, and listeners hear of it, at the end of this frame.</summary>
    public void LeaveRoom()
    {
        if (!InRoom)
            return;

        Send(Begin(MessageType.LeaveRoom));
        unconfirmedLeaves++;
        InRoom = Paused = false;
    }

    /// <summary>On the master, asks the server to make another player master; it holds once everyone is told.</summary>
    public void HandOverMaster(Peer heir)
    {
        if (IsMaster)
            SendToRoom(Begin(MessageType.Master).Count(heir.Number));
    }

    internal bool SendToRoom(MessageWriter message) => InRoom && Send(message);

    private void HandleArrival(MessageType type, ref MessageReader reader)
    {
        if (type == MessageType.RoomState)
            arriving = Room.Read(this, ref reader);
        else if (type == MessageType.PeerEntered && arriving is not null)
            Admit(arriving, ref reader);
        else if (type == MessageType.JoinedRoom && arriving is not null)
            Enter(arriving, created: reader.Bool());
    }

    private void Enter(Room room, bool created)
    {
        var wasInLobby = InLobby;
        (Room, arriving, InRoom, InLobby) = (room, null, true, false);
        Me.Properties.SendWhatWasNotCarried();
        if (wasInLobby)
            Tell(static listener => listener.OnLeftLobby());
        if (created)
            Tell(static listener => listener.OnCreatedRoom());
        Tell(static listener => listener.OnJoinedRoom());
    }

    private Peer Admit(Room room, ref MessageReader reader)
    {
        var number = reader.Count();
        var peer = reader.Bool() ? Me : new Peer(this, isLocal: false);
        var (userId, nickName) = (reader.Name(), reader.Name());
        if (!peer.IsLocal)
            (peer.UserId, peer.NickName) = (userId, nickName);
        peer.Number = number;
        peer.Properties.Open(number, PropertyTable.Read(ref reader));
        room.Add(peer);
        return peer;
    }

    private void Welcome(Peer peer) => Tell(listener => listener.OnPlayerEnteredRoom(peer));

    private void SeeOff(Room room, Peer? leaver, int master)
    {
        if (leaver is null)
            return;

        room.Remove(leaver);
        foreach (var view in views.Values.Where(view => view.Spawner == leaver).ToList())
            Discard(view);
        SwitchMaster(room, master);
        Tell(listener => listener.OnPlayerLeftRoom(leaver));
    }

    private void SwitchMaster(Room room, int number)
    {
        if (room.MasterNumber == number || room.Find(number) is not { } master)
            return;

        room.MasterNumber = number;
        Tell(listener => listener.OnMasterClientSwitched(master));
    }

    private void ReceiveProperties(Room room, int whose, int author, PropertyTable changed)
    {
        var peer = room.Find(whose);
        (whose == 0 ? room.Properties : peer?.Properties)?.Confirm(changed, isOwnWrite: author == Me.Number);
        if (changed.Count == 0)
            Drop("a property write", "the room refused it");
        else if (whose == 0)
            Tell(listener => listener.OnRoomPropertiesUpdate(changed));
        else if (peer is not null)
            Tell(listener => listener.OnPlayerPropertiesUpdate(peer, changed));
    }

    private void TakeDownRoom()
    {
        // Switched off while the room can still be read, so that they run no frame without it.
        foreach (var view in views.Values.Where(view => view.IsSpawned).ToList())
        {
            Discard(view);
            view.Entity.Active = false;
        }

        Room = null;
        Me.Number = 0;
        Me.Properties.Reset();
        Tell(static listener => listener.OnLeftRoom());
    }
}
