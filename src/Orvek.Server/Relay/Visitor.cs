using System.Net;
using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>One connected game: its link, its limits, and where on the server it is.</summary>
internal sealed partial class Visitor : ILinkListener
{
    private const double MessagesPerSecond = 1000;
    private const double BytesPerSecond = 128 * 1024;

    /// <summary>
    /// Messages a second, with four seconds in hand, that are dropped unread, since a datagram may be damaged or forged
    /// on its way. A game that keeps sending more is told <see cref="DisconnectCause.BadMessage"/>.
    /// </summary>
    private const double MalformedPerSecond = 10;

    /// <summary>Seconds in which a new connection must enter a region.</summary>
    private const double Introduction = 30;

    /// <summary>Seconds for which a game may hang, sending nothing, while its transport still answers.</summary>
    private const double LongestSilence = 60;

    // A joiner is sent all that the room has kept at once, so a long backlog is allowed for a short while: packets
    // beyond the steady number for up to the longest lag in seconds, and never beyond the longest backlog.
    private const int SteadyBacklog = 128;
    private const int LongestBacklog = 6000;
    private const double LongestLag = 10;

    /// <summary>Seconds between packets to a player in a room: fewer, fuller packets for a little delay.</summary>
    private const double SendInterval = 0.03;

    /// <summary>The turns into which a send interval is cut, so that players are not all sent to at once.</summary>
    private const int SendPhases = 6;

    private readonly Relay relay;
    private readonly ILink link;
    private readonly int serial;
    private readonly Outbox outbox;
    private Allowance messages = new(MessagesPerSecond);
    private Allowance bytes = new(BytesPerSecond);
    private Allowance malformed = new(MalformedPerSecond);
    private double deadline;
    private double keptUpAt;
    private double nextSend;

    public Visitor(Relay relay, ILink link, int serial, IPAddress? origin)
    {
        (this.relay, this.link, this.serial, Origin) = (relay, link, serial, origin);
        outbox = new Outbox(link);
        States = new StateBatch(outbox);
        keptUpAt = relay.Now;
        deadline = keptUpAt + Introduction;
    }

    /// <summary>What the connections of one address are counted by; null where they are not counted.</summary>
    public IPAddress? Origin { get; }

    public string UserId { get; private set; } = "";
    public string NickName { get; private set; } = "";
    public Lobby? Lobby { get; private set; }
    public Member? Member { get; set; }
    public StateBatch States { get; }
    public bool IsGone { get; private set; }

    public void Send(MessageWriter message, Delivery delivery = Delivery.Reliable) => Send(message.Written, delivery);

    public void Send(ReadOnlySpan<byte> message, Delivery delivery = Delivery.Reliable) =>
        outbox.Add(message, delivery);

    public void Tick(double now)
    {
        if (IsGone || Member is not null && now < nextSend)
            return;

        // Players take turns by their serial, which spreads the server's sending evenly over time.
        var phase = serial % SendPhases * SendInterval / SendPhases;
        nextSend = phase + (Math.Floor((now - phase) / SendInterval) + 1) * SendInterval;
        States.Flush();
        outbox.Flush();

        var backlog = link.Backlog;
        if (backlog <= SteadyBacklog)
            keptUpAt = now;
        if (backlog > LongestBacklog || now - keptUpAt > LongestLag)
            Drop(DisconnectCause.TooSlow);
        else if (now > deadline)
            Drop(DisconnectCause.Timeout);
    }

    public void Received(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (IsGone)
            return;

        var now = relay.Now;
        if (Lobby is not null)
            deadline = now + LongestSilence;
        try
        {
            if (!bytes.Spend(packet.Length, now) || !messages.Spend(1, now))
                Drop(DisconnectCause.TooManyMessages);

            for (var reader = new MessageReader(packet); reader.HasMore && !IsGone; )
            {
                if (!reader.TryBlock(Wire.LongestRequest, out var message))
                {
                    // Where one message's length cannot be read, neither can the start of the next.
                    Discarded("a message whose length is wrong");
                    break;
                }

                try
                {
                    Handle(new MessageReader(message), now);
                }
                catch (MalformedMessageException exception)
                {
                    Discarded(exception.Message);
                }
            }
        }
        catch (Exception exception)
        {
            relay.Log.LogError(exception, "Connection {Serial} met a fault", serial);
            Drop(DisconnectCause.ServerError);
        }
    }

    /// <summary>Counts a message that was dropped unread, and ends a connection that sends too many of them.</summary>
    public void Discarded(string reason)
    {
        if (!IsGone && !malformed.Spend(1, relay.Now))
            Drop(DisconnectCause.BadMessage, reason);
    }

    public void Closed(DisconnectCause cause)
    {
        if (IsGone)
            return;

        IsGone = true;
        Lobby?.Leave(this);
    }

    /// <summary>Ends the connection and tells the game why; the detail is for the log alone.</summary>
    public void Drop(DisconnectCause cause, string detail = "")
    {
        if (IsGone)
            return;

        if (cause != DisconnectCause.ServerStopped)
            relay.Log.LogInformation("Dropped connection {Serial}: {Cause} {Detail}", serial, cause, detail);
        link.Close(cause);
        Closed(cause);
    }
}
