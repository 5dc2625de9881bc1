namespace Orvek.Online;

/// <summary>A player of the room. There is one object for each, so they can be compared with ==.</summary>
public sealed class Peer
{
    private readonly NetworkClient network;

    internal Peer(NetworkClient network, bool isLocal)
    {
        (this.network, IsLocal) = (network, isLocal);
        Properties = new Properties(network);
    }

    /// <summary>From 1 in the order of joining, never given twice in a room; 0 outside one.</summary>
    public int Number { get; internal set; }

    public string NickName { get; internal set; } = "";
    public string UserId { get; internal set; } = "";
    public bool IsLocal { get; }
    public bool IsMaster => network.Room?.Master == this;

    /// <summary>The local player's are carried into a room, and emptied on leaving it.</summary>
    public Properties Properties { get; }

    /// <summary>The player who joined after this one, or else the first; null if there is no other.</summary>
    public Peer? Next =>
        network.Room?.Peers.FirstOrDefault(peer => peer.Number > Number)
        ?? network.Room?.Peers.FirstOrDefault(peer => peer != this);

    public override string ToString() => $"{NickName} (#{Number})";
}
