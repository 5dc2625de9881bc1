namespace Orvek.Online;

/// <summary>An open link to a region: the queues on both sides of it, and the server's clock.</summary>
internal sealed class Connection : ILinkListener
{
    /// <summary>Seconds between two readings of the server's clock.</summary>
    private const double ClockInterval = 1;

    /// <summary>A game that lets more than this wait unread is disconnected as too slow.</summary>
    private const int MostWaitingBytes = 16 * 1024 * 1024;

    private readonly MessageWriter waiting = new();
    private readonly ServerClock clock = new();
    private int taken;
    private bool holding;
    private double nextClock;
    private TrafficCount received;

    public Connection(IClientLink link)
    {
        Link = link;
        Outbox = new Outbox(link);
        States = new StateBatch(Outbox);
    }

    public IClientLink Link { get; }
    public Outbox Outbox { get; }
    public StateBatch States { get; }
    public double ServerTime => clock.Now;
    public Traffic Traffic => new(received, Outbox.Sent);

    /// <summary>Set once the link has closed; messages from before then may still be waiting.</summary>
    public DisconnectCause? Ended { get; private set; }

    /// <summary>Takes in what has arrived. While <paramref name="hold"/>, what may be lost is not kept.</summary>
    public void Poll(bool hold)
    {
        holding = hold;
        if (taken == waiting.Length)
            taken = waiting.Clear().Length;
        Link.Poll(this);
        clock.Advance(Link.Now);
    }

    public bool TryTake(out ReadOnlySpan<byte> message)
    {
        message = default;
        if (taken == waiting.Length)
            return false;

        var reader = new MessageReader(waiting.Written[taken..]);
        message = reader.Block();
        taken = waiting.Length - reader.Rest().Length;
        return true;
    }

    public void Flush()
    {
        if (Link.Now >= nextClock)
        {
            nextClock = Link.Now + ClockInterval;
            Outbox.Add([(byte)MessageType.Clock], Delivery.Unreliable);
        }
        if (Outbox.Flush())
            Link.Flush();
    }

    void ILinkListener.Received(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        received = received with { Bytes = received.Bytes + packet.Length, Packets = received.Packets + 1 };
        try
        {
            for (var reader = new MessageReader(packet); reader.HasMore; )
                Keep(reader.Block(), delivery);
        }
        catch (MalformedMessageException)
        {
            Break(DisconnectCause.BadMessage);
        }

        if (waiting.Length > MostWaitingBytes)
            Break(DisconnectCause.TooSlow);
    }

    void ILinkListener.Closed(DisconnectCause cause) => Ended ??= cause;

    private void Keep(ReadOnlySpan<byte> message, Delivery delivery)
    {
        received = received with { Messages = received.Messages + 1 };
        var reader = new MessageReader(message);
        var type = (MessageType)reader.Byte();
        if (type is MessageType.Clock or MessageType.EnterRegion)
            clock.Hear(reader.Time() + Link.RoundTrip / 2, Link.Now);
        if (type != MessageType.Clock && (delivery == Delivery.Reliable || !holding))
            waiting.Block(message);
    }

    private void Break(DisconnectCause cause)
    {
        Ended ??= cause;
        Link.Close(cause);
    }
}
