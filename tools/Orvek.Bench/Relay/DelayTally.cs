namespace Orvek.Bench;

/// <summary>How long updates took from one player to another. One that never came counts as taking a second.</summary>
internal sealed class DelayTally
{
    private const int LongestMilliseconds = 1000;

    private readonly long[] arrivals = new long[LongestMilliseconds + 1];
    private volatile Window? window;
    private long due;

    /// <summary>Counts the updates that are sent between these two moments.</summary>
    public void Watch(double from, double until) => window = new Window(from, until);

    public void Sent(double sentAt, int receivers) => due += IsWatched(sentAt) ? receivers : 0;

    public void Arrived(double sentAt, double now)
    {
        if (IsWatched(sentAt))
            arrivals[Math.Clamp((int)Math.Round((now - sentAt) * 1000), 0, LongestMilliseconds)]++;
    }

    /// <summary>The milliseconds within which a share of all updates arrived.</summary>
    public static int Percentile(List<DelayTally> tallies, double share)
    {
        var missing = tallies.Sum(tally => tally.due) * share;
        for (var delay = 0; delay < LongestMilliseconds && missing > 0; delay++)
        {
            missing -= tallies.Sum(tally => tally.arrivals[delay]);
            if (missing <= 0)
                return delay;
        }
        return LongestMilliseconds;
    }

    private bool IsWatched(double moment) => window is var (from, until) && moment >= from && moment < until;

    /// <summary>The moments between which sent updates are counted.</summary>
    private sealed record Window(double From, double Until);
}
