/*
 * Starts a server, shares the rooms out among crowds, and waits for the players to join. The
 * tallies then watch a window that opens after the warm-up, while processor time and received
 * bytes are read at both its ends. After the drain the crowds stop, and their tallies together
 * give the delay. The exit code is 1 if the room places were not all filled at the end.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Orvek.Bench;

/// <summary>Fills a real server with players on loopback, who move and shoot, and measures what they get from it.</summary>
internal static class RelayBench
{
    private const int RoomSize = 20;
    private const double SecondsToJoin = 60;
    private const double WarmUp = 3;

    /// <summary>Seconds allowed for the last measured updates to arrive.</summary>
    private const double Drain = 1;

    public static Command Command()
    {
        Option<int> rooms = new("--rooms")
        {
            Description = $"Rooms of {RoomSize} players",
            DefaultValueFactory = _ => 100,
        };
        Option<int> seconds = new("--seconds") { Description = "How long to measure", DefaultValueFactory = _ => 10 };
        Command command = new("relay", "Real UDP players against a real server process.") { rooms, seconds };
        command.SetAction(given => Run(Math.Max(1, given.GetValue(rooms)), Math.Max(1, given.GetValue(seconds))));
        return command;
    }

    private static int Run(int rooms, int seconds)
    {
        using var server = new ServerProcess();
        var clock = Stopwatch.StartNew();
        // Never more threads than rooms, because a crowd without players would fail on its first
        // round. With 8 processors and 100 rooms, 4 crowds get 25 rooms each, the second taking
        // rooms 1, 5, 9 and so on.
        var threads = Math.Clamp(Environment.ProcessorCount / 2, 1, rooms);
        var crowds = Enumerable
            .Range(0, threads)
            .Select(turn => new Crowd(
                server.Address,
                clock,
                Enumerable.Range(0, rooms).Where(room => room % threads == turn),
                RoomSize
            ))
            .ToList();
        int Playing() => crowds.Sum(crowd => crowd.Playing);

        // When the time runs out, the measurement goes ahead with those who did join.
        while (Playing() < rooms * RoomSize && clock.Elapsed.TotalSeconds < SecondsToJoin)
            Thread.Sleep(100);

        var start = clock.Elapsed.TotalSeconds + WarmUp;
        crowds.ForEach(crowd => crowd.Tally.Watch(start, start + seconds));
        Thread.Sleep(TimeSpan.FromSeconds(WarmUp));
        var (from, workBefore, bytesBefore) = (
            clock.Elapsed,
            server.ProcessorTime,
            crowds.Sum(crowd => crowd.BytesReceived)
        );
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var (span, work, bytes) = (
            clock.Elapsed - from,
            server.ProcessorTime - workBefore,
            crowds.Sum(crowd => crowd.BytesReceived) - bytesBefore
        );
        Thread.Sleep(TimeSpan.FromSeconds(Drain));

        var players = Playing();
        // Stopping joins each crowd's thread, so the tallies no longer change when they are read
        // below.
        crowds.ForEach(crowd => crowd.Stop());
        var tallies = crowds.ConvertAll(crowd => crowd.Tally);
        Figures.Print("players", players);
        Figures.Print("delay_p99_ms", DelayTally.Percentile(tallies, 0.99));
        // Processor time over elapsed time: 15 seconds of work in a span of 10 is 1.5 cores.
        Figures.Print("server_cores", work / span);
        Figures.Print("server_mb", server.PeakBytes / 1e6);
        Figures.Print("down_bytes_per_s", Math.Round(bytes / span.TotalSeconds / Math.Max(1, players)));
        return players == rooms * RoomSize ? 0 : 1;
    }
}
