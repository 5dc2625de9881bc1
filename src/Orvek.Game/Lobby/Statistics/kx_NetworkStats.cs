/*
 * Writes the connection's ping and traffic to one label at a fixed interval while connected.
 * OnConnected starts the timer, TakeSnapshot compares the traffic with the snapshot before it, and
 * OnDisconnected stops the timer and clears the text. The entity outlives its scene, so OnCreated
 * removes extra copies before they register for callbacks.
 */
using System.Globalization;
using static System.FormattableString;

namespace Orvek.Game;

/// <summary>The connection's traffic in a corner of every scene, when the settings asset asks for it.</summary>
public sealed class kx_NetworkStats : NetworkComponent, INetworkListener
{
    private const int Kilo = 1024;
    private const int LargestShown = 1000;

    private static readonly IReadOnlyList<string> SizeSuffixes = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB"];

    /// <summary>
    /// The snapshot before the current one, or null until the first is taken on a connection.
    /// </summary>
    private Traffic? last;

    /// <summary>How much is shown.</summary>
    public enum LogType
    {
        Full = 0,
        Resume = 1,
    }

    /// <summary>Seconds between two snapshots.</summary>
    public int UpdateRate { get; init; } = 5;
    public LogType m_LogType { get; set; } = LogType.Resume;
    public bool LogTrafficStats { get; init; } = true;
    public required Label Figures { get; init; }

    /// <summary>A number of bytes as a readable size.</summary>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimalPlaces);
        // long.MinValue has no positive counterpart in a long, so it is raised by one before the
        // sign is turned.
        if (value < 0)
            return $"-{SizeSuffix(-Math.Max(value, -long.MaxValue))}";

        var (size, suffix) = ((decimal)value, 0);
        // The size is rounded before the test, so 999.96 KB, which would print as 1000.0, becomes
        // 1.0 MB instead. 999 stays in bytes and 1000 already reads as 1.0 KB. The largest long
        // stops at 8.0 EB, the last suffix.
        for (; Math.Round(size, decimalPlaces) >= LargestShown; size /= Kilo)
            suffix++;
        return $"{size.ToString($"N{decimalPlaces}", CultureInfo.InvariantCulture)} {SizeSuffixes[suffix]}";
    }

    public void OnConnected()
    {
        // Forgetting the old snapshot keeps a new connection's rates from being measured against
        // the last one's totals.
        last = null;
        Cancel(TakeSnapshot);
        if (LogTrafficStats)
            Repeat(TakeSnapshot, UpdateRate, UpdateRate);
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Cancel(TakeSnapshot);
        Figures.Text = "";
    }

    protected override void OnCreated()
    {
        // A copy also gives way when Find returns another instance, as when a scene with its own
        // copy opens while an earlier one lives on.
        if (!kx_GameData.Instance.ShowNetworkStats || Scene.Find<kx_NetworkStats>() != this)
        {
            Entity.Destroy();
            return;
        }

        Entity.OutlivesScenes = true;
        Network.Listen(this);
    }

    private void TakeSnapshot()
    {
        // The first snapshot has nothing before it and is compared with the current traffic, so
        // its rates are 0.
        var (now, before) = (Network.Traffic, last ?? Network.Traffic);
        last = now;
        Figures.Text = string.Join(
            '\n',
            Invariant($"Ping: {Network.Ping}"),
            Describe("In", '↓', now.Incoming, before.Incoming),
            Describe("Out", '↑', now.Outgoing, before.Outgoing)
        );
    }

    private string Describe(string side, char arrow, TrafficCount now, TrafficCount before)
    {
        if (m_LogType == LogType.Full)
            return Invariant(
                $"{side} Bytes: {now.Bytes}\n{side} Packages: {now.Packets}\n{side} Calls: {now.Messages}"
            );

        var (packets, calls) = (EachSecond(now.Packets - before.Packets), EachSecond(now.Messages - before.Messages));
        return Invariant(
            $"{arrow} {SizeSuffix(now.Bytes)}   {now.Packets}({packets}) Packages   {now.Messages}({calls}) Calls"
        );
    }

    /// <summary>
    /// Whole numbers only: 12 packets in 5 seconds give 2. An UpdateRate of 0 gives 0 instead of a
    /// division by zero.
    /// </summary>
    private long EachSecond(long count) => UpdateRate == 0 ? 0 : count / UpdateRate;
}
