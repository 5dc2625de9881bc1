namespace Orvek.Online;

/// <summary>The room that the local player is in.</summary>
public sealed class Room
{
    private readonly NetworkClient network;
    private readonly List<Peer> peers = [];
    private bool isOpen;
    private bool isVisible;

    private Room(NetworkClient network, string name, int capacity)
    {
        (this.network, Name, Capacity) = (network, name, capacity);
        Properties = new Properties(network);
    }

    public string Name { get; }
    public int Capacity { get; }
    public Properties Properties { get; }

    /// <summary>Everyone in the room, the local player included, in the order they joined.</summary>
    public IReadOnlyList<Peer> Peers => peers;

    public int PlayerCount => peers.Count;

    /// <summary>The player who takes the decisions that must be taken once.</summary>
    public Peer Master => Find(MasterNumber) ?? peers[0];

    /// <summary>Whether the room takes new players. Only the master changes it.</summary>
    public bool IsOpen
    {
        get => isOpen;
        set => Set(RoomSwitch.Open, value);
    }

    /// <summary>Whether the lobby lists the room. Only the master changes it.</summary>
    public bool IsVisible
    {
        get => isVisible;
        set => Set(RoomSwitch.Visible, value);
    }

    internal int MasterNumber { get; set; }

    /// <summary>The player of that number, if they are still here.</summary>
    public Peer? Find(int number)
    {
        foreach (var peer in peers)
        {
            if (peer.Number == number)
                return peer;
        }
        return null;
    }

    internal static Room Read(NetworkClient network, ref MessageReader reader)
    {
        var room = new Room(network, reader.Name(), reader.Count())
        {
            isOpen = reader.Bool(),
            isVisible = reader.Bool(),
            MasterNumber = reader.Count(),
        };
        room.Properties.Open(whose: 0, PropertyTable.Read(ref reader));
        return room;
    }

    /// <summary>A message may name someone who has left since; they then have a number and nothing else.</summary>
    internal Peer FindOrDeparted(int number) => Find(number) ?? new Peer(network, isLocal: false) { Number = number };

    internal void Add(Peer peer) => peers.Add(peer);

    internal void Remove(Peer peer)
    {
        peers.Remove(peer);
        peer.Properties.Detach();
    }

    internal void Apply(RoomSwitch which, bool on) => (which == RoomSwitch.Open ? ref isOpen : ref isVisible) = on;

    /// <summary>Only the master switches the room; anyone else's switch is not even sent, as the server would refuse it.</summary>
    private void Set(RoomSwitch which, bool on)
    {
        if (network.Room != this || !network.IsMaster)
            return;

        Apply(which, on);
        network.SendToRoom(network.Begin(MessageType.SetSwitch).Enum(which).Bool(on));
    }
}
