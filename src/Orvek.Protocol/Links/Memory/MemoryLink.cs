/*
 * Simulates one connection within a process: sending puts a packet straight into the other end's
 * queue with a due time on the network's virtual clock, and polling hands over what is due. An end
 * that closes is closed at once; the other learns of it when a poll finds its `ending` due.
 */
namespace Orvek.Protocol;

/// <summary>Either end of a connection in a <see cref="MemoryNetwork"/>.</summary>
internal sealed class MemoryLink(MemoryNetwork network, MemoryRoute route, double distance) : IClientLink
{
    /// <summary>Seconds that a lost reliable packet waits, beyond a round trip, before it goes again.</summary>
    private const double ResendWait = 0.03;

    /// <summary>
    /// Equal due times are settled by the sender's running number, because a PriorityQueue promises
    /// no order among ties.
    /// </summary>
    private readonly PriorityQueue<(byte[] Bytes, Delivery Delivery), (double Due, long Order)> arriving = new();
    private MemoryLink other = null!;
    private (double Due, DisconnectCause Cause)? ending;
    private double lastReliableDue;
    private long sent;

    public bool IsClosed { get; private set; }
    public int Backlog { get; private set; }
    public double Now => network.Now;
    public double RoundTrip => 2 * Delay + route.Conditions.Jitter;

    private double Delay => route.Conditions.Delay + distance;

    /// <summary>The two ends of one connection: the device's, then the server's.</summary>
    public static (MemoryLink, MemoryLink) Pair(MemoryNetwork network, MemoryRoute route, double distance)
    {
        var near = new MemoryLink(network, route, distance);
        var far = new MemoryLink(network, route, distance) { other = near };
        near.other = far;
        return (near, far);
    }

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (IsClosed || ending is not null || route.IsDown)
            return;

        var due = Now + Delay + route.Conditions.Jitter * network.Random.NextDouble();
        if (delivery == Delivery.Reliable)
        {
            // Each loss costs a round trip and the wait: with a delay of 0.05 and no jitter, two
            // losses make 0.05 + 2 × 0.13 = 0.31 seconds.
            while (IsLost())
                due += RoundTrip + ResendWait;
            // Never due before the previous reliable packet, so jitter and loss cannot reorder
            // them.
            due = lastReliableDue = Math.Max(due, lastReliableDue);
            Backlog++;
        }
        else
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(packet.Length, Wire.PacketSize);
            if (IsLost())
                return;
        }
        other.arriving.Enqueue((packet.ToArray(), delivery), (due, sent++));
    }

    public void Poll(ILinkListener listener)
    {
        // The timeout runs from the first poll that sees the outage; an ending already set stays.
        if (route.IsDown)
            ending ??= (Now + Wire.Timeout, DisconnectCause.Timeout);

        // IsClosed is asked again each round, since the listener may close this end while it hears
        // a packet.
        while (!IsClosed && arriving.TryPeek(out var packet, out var when) && when.Due <= Now)
        {
            arriving.Dequeue();
            if (packet.Delivery == Delivery.Reliable)
                other.Backlog--;
            listener.Received(packet.Bytes, packet.Delivery);
        }

        if (!IsClosed && ending is var (due, cause) && due <= Now)
        {
            IsClosed = true;
            listener.Closed(cause);
        }
    }

    public void Flush() { }

    public void Close(DisconnectCause cause) => End(Delay, cause);

    public void Dispose() => End(Wire.Timeout, DisconnectCause.Timeout);

    private bool IsLost() => network.Random.NextDouble() < route.Conditions.Loss;

    private void End(double noticedAfter, DisconnectCause cause)
    {
        if (IsClosed)
            return;

        IsClosed = true;
        arriving.Clear();
        other.ending ??= (Now + noticedAfter, cause);
    }
}
