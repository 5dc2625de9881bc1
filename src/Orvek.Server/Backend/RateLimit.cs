using System.Net;

namespace Orvek.Server;

/// <summary>So many tries for each key, coming back at a steady rate. Each server process counts for itself.</summary>
public sealed class RateLimit(int most, TimeSpan period, TimeProvider clock)
{
    private const int KeysBeforeSweep = 4096;

    private readonly Lock gate = new();
    private readonly TimeSpan cost = period / most;

    /// <summary>When each key will have all its tries back.</summary>
    private readonly Dictionary<string, DateTimeOffset> rested = [];
    private int nextSweep = KeysBeforeSweep;

    /// <summary>The key of a caller: its household, since an IPv6 caller commands a whole network of addresses.</summary>
    public static string KeyOf(IPAddress address) => Household.Of(address).ToString();

    /// <summary>Takes one try, or refuses the request.</summary>
    public void Spend(string key)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var until = (rested.TryGetValue(key, out var then) && then > now ? then : now) + cost;
            if (until - now > period)
                throw Refusal.TooManyTries();

            rested[key] = until;
            if (rested.Count >= nextSweep)
                Sweep(now);
        }
    }

    public void Spend(IPAddress address) => Spend(KeyOf(address));

    /// <summary>Gives back a try that turned out to be no guess.</summary>
    public void Refund(string key)
    {
        lock (gate)
        {
            if (rested.TryGetValue(key, out var until))
                rested[key] = until - cost;
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        foreach (var (key, until) in rested)
        {
            if (until <= now)
                rested.Remove(key);
        }
        nextSweep = Math.Max(KeysBeforeSweep, 2 * rested.Count);
    }
}
