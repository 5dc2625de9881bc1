namespace Orvek.Online;

/// <summary>Who gets a remote call or an event.</summary>
public readonly struct To
{
    private Recipients Recipients { get; init; }
    private Peer? Addressee { get; init; }
    private bool AlsoHere { get; init; }
    private bool IsBuffered { get; init; }

    public static To Others => new() { Recipients = Recipients.Others };

    /// <summary>Everyone; on the sender it runs at once.</summary>
    public static To All => Others with { AlsoHere = true };

    /// <summary>Everyone, the sender too, by way of the server: all see such calls in one order.</summary>
    public static To AllInServerOrder => new() { Recipients = Recipients.Everyone };

    /// <summary>The master; on the master it runs at once.</summary>
    public static To Master => new() { Recipients = Recipients.Master };

    /// <summary>
    /// Also those who join later, for as long as the sender and the view's object are in the room. A later joiner
    /// is neither the master nor the one player meant, so for those it changes nothing.
    /// </summary>
    public To Buffered => this with { IsBuffered = true };

    public static To Peer(Peer peer) => new() { Recipients = Recipients.OnePeer, Addressee = peer };

    /// <summary>What to ask of the server, if anything, and whether to run it here at once.</summary>
    internal (Addressing? Others, bool Here) Resolve(NetworkClient network)
    {
        var onlyHere = Recipients switch
        {
            Recipients.Master => network.IsMaster || network.Room is null,
            Recipients.OnePeer => Addressee!.IsLocal,
            Recipients.Everyone => network.Room is null,
            _ => false,
        };
        return onlyHere ? (null, true) : (new Addressing(Recipients, IsBuffered, Addressee?.Number ?? 0), AlsoHere);
    }
}
