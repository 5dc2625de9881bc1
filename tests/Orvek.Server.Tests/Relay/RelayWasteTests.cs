using Microsoft.Extensions.Logging.Abstractions;

namespace Orvek.Server.Tests;

/// <summary>The relay's steady work, and what it does with messages it cannot read, leave no garbage.</summary>
public sealed class RelayWasteTests
{
    /// <summary>Packets of one unreadable message each: of no known kind, of no kind at all, and longer than it is.</summary>
    private static readonly byte[][] Unreadable =
    [
        new MessageWriter().Block([0xEE, 1, 2]).Written.ToArray(),
        new MessageWriter().Block([]).Written.ToArray(),
        [0x05, (byte)MessageType.Hello],
    ];

    [Fact]
    public void Ticks_and_unreadable_messages_make_no_garbage_but_a_stream_of_those_ends_the_connection()
    {
        var now = 0.0;
        var relay = new Relay(new RelayOptions(), () => now, NullLogger.Instance);
        var (link, leaver) = (new Link(), new Link());
        var player = relay.Accept(link);
        relay.Accept(leaver).Closed(DisconnectCause.ByClient);
        void Play()
        {
            foreach (var packet in Unreadable)
                player.Received(packet, Delivery.Reliable);
            for (var tick = 0; tick < 50; tick++, now += 0.004)
                relay.Tick();
        }
        Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 1, null), (garbage, relay.Connections, link.Cause));
        for (var i = 0; i < 50 && link.Cause is null; i++)
            player.Received(Unreadable[i % Unreadable.Length], Delivery.Reliable);
        Assert.Equal(DisconnectCause.BadMessage, link.Cause);
    }

    private sealed class Link : ILink
    {
        public DisconnectCause? Cause { get; private set; }
        public int Backlog => 0;

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) { }

        public void Close(DisconnectCause cause) => Cause = cause;
    }
}
