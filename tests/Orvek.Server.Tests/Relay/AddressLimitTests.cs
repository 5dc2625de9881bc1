/*
 * Pins down which callers count as one household, for the relay's cap on connections and for the
 * tries a RateLimit grants. One table of address pairs feeds both tests: the first address uses up
 * the allowance, then the second is tried, and the last column says whether it must be refused.
 * Link is a connection that carries nothing and only remembers why the relay closed it.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;

namespace Orvek.Server.Tests;

/// <summary>How many connections one household may hold on a relay, and how many tries it has at the web services.</summary>
public sealed class AddressLimitTests
{
    /// <summary>Two callers' addresses, and whether they are of one household.</summary>
    public static TheoryData<string, string, bool> Households =>
        new()
        {
            { "203.0.113.5", "203.0.113.5", true },
            { "203.0.113.5", "::ffff:203.0.113.5", true },
            { "2001:db8:1:2::5", "2001:db8:1:2:aaaa::9", true },
            { "2001:db8:1:2::5", "2001:db8:1:3::5", false },
            { "203.0.113.5", "203.0.113.6", false },
            { "::ffff:203.0.113.5", "::ffff:203.0.113.6", false },
        };

    /// <summary>
    /// The pairs hold the rule: an IPv4 address equals its ::ffff: form, and the two IPv6 addresses
    /// of one home share their first four groups, while 2001:db8:1:2 and 2001:db8:1:3 are two
    /// homes.
    /// </summary>
    [Theory, MemberData(nameof(Households))]
    public void Connections_from_one_home_count_together_and_one_that_leaves_makes_room(
        string first,
        string second,
        bool together
    )
    {
        var relay = new Relay(new RelayOptions { MostConnectionsPerAddress = 2 }, () => 0, NullLogger.Instance);
        var leaver = relay.Accept(new Link(), IPAddress.Parse(first));
        relay.Accept(new Link(), IPAddress.Parse(first));

        var refused = new Link();
        relay.Accept(refused, IPAddress.Parse(second));
        leaver.Closed(DisconnectCause.ByClient);
        relay.Tick();
        var admitted = new Link();
        relay.Accept(admitted, IPAddress.Parse(second));

        Assert.Equal(together ? DisconnectCause.ServerFull : null, refused.Cause);
        Assert.Null(admitted.Cause);
        // One home: 2 held, the third refused, one leaves, one comes, which makes 2. Two homes: 2
        // and 1 held, one leaves, one comes, which makes 3.
        Assert.Equal(together ? 2 : 3, relay.Connections);
    }

    [Theory, MemberData(nameof(Households))]
    public void Tries_from_one_home_count_together(string first, string second, bool together)
    {
        var limit = new RateLimit(most: 1, TimeSpan.FromMinutes(1), TimeProvider.System);
        limit.Spend(IPAddress.Parse(first));

        var refused = Record.Exception(() => limit.Spend(IPAddress.Parse(second)));

        Assert.Equal(together, refused is Refusal);
    }

    private sealed class Link : ILink
    {
        public DisconnectCause? Cause { get; private set; }
        public int Backlog => 0;

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) { }

        public void Close(DisconnectCause cause) => Cause = cause;
    }
}
