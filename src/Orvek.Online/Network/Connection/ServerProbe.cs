namespace Orvek.Online;

/// <summary>A first word with one server: which regions it knows of, and how far away it is.</summary>
internal sealed class ServerProbe : ILinkListener
{
    /// <summary>Long, since a game that is starting may stall; a link that reaches nobody says so itself, sooner.</summary>
    private const double Patience = 30;

    private readonly double started;

    public ServerProbe(IClientLink link)
    {
        Link = link;
        started = link.Now;
        var outbox = new Outbox(link);
        outbox.Add(new MessageWriter().Begin(MessageType.Hello).Count(Wire.Version).Written);
        outbox.Flush();
        link.Flush();
    }

    public IClientLink Link { get; }
    public List<RegionEntry>? Regions { get; private set; }
    public DisconnectCause? Failure { get; private set; }
    public bool HasAnswered => Regions is not null && Failure is null;

    /// <summary>Seconds since the server was dialled.</summary>
    public double Age => Link.Now - started;

    /// <summary>Seconds from dialling to the answer.</summary>
    public double Ping { get; private set; }

    public void Poll()
    {
        Link.Poll(this);
        if (Regions is null && Age > Patience)
            Failure ??= DisconnectCause.ServerUnreachable;
    }

    void ILinkListener.Received(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        try
        {
            var reader = new MessageReader(new MessageReader(packet).Block());
            if (reader.Enum<MessageType>() != MessageType.Regions)
                return;

            List<RegionEntry> entries = [];
            while (reader.HasMore)
                entries.Add(RegionEntry.Read(ref reader));
            (Regions, Ping) = ([.. entries.DistinctBy(entry => entry.Region)], Age);
        }
        catch (MalformedMessageException)
        {
            Failure = DisconnectCause.BadMessage;
        }
    }

    void ILinkListener.Closed(DisconnectCause cause) => Failure ??= cause;
}
