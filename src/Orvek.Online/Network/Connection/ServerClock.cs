namespace Orvek.Online;

/// <summary>Follows the server's clock from its readings, smoothly enough to animate by.</summary>
internal sealed class ServerClock
{
    private const int Readings = 8;

    /// <summary>The share by which time may run fast or slow while an error is worked off.</summary>
    private const double Slew = 0.05;

    /// <summary>An error of more seconds than this is put right at once.</summary>
    private const double Jump = 0.25;

    private readonly double[] offsets = [.. Enumerable.Repeat(double.NegativeInfinity, Readings)];
    private int heard;
    private double target;
    private double offset;
    private double lastLocal;

    public double Now { get; private set; }

    /// <summary>Takes in a reading: what the server's clock said at that local time, as near as can be told.</summary>
    public void Hear(double serverTime, double localTime)
    {
        offsets[heard++ % Readings] = serverTime - localTime;
        // A reading can only be late, so the one that shows the latest time is the truest.
        target = offsets.Max();
    }

    /// <summary>Moves <see cref="Now"/> on to that local time, working off part of any error.</summary>
    public void Advance(double localTime)
    {
        var reach = Math.Abs(target - offset) > Jump ? double.MaxValue : (localTime - lastLocal) * Slew;
        offset += Math.Clamp(target - offset, -reach, reach);
        lastLocal = localTime;
        Now = heard == 0 ? 0 : localTime + offset;
    }
}
