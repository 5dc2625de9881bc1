using System.Diagnostics;

namespace Orvek.Bench;

/// <summary>The players of some rooms, and the one thread that runs them all.</summary>
internal sealed class Crowd
{
    private readonly List<LoadPlayer> players = [];
    private readonly Thread thread;
    private volatile bool stopping;

    public Crowd(ServerAddress server, Stopwatch clock, IEnumerable<int> rooms, int roomSize)
    {
        foreach (var room in rooms)
        {
            for (var seat = 0; seat < roomSize; seat++)
                players.Add(
                    new LoadPlayer(server, clock, Tally, $"room {room}", roomSize, new Dice(room * roomSize + seat))
                );
        }

        thread = new Thread(Run) { IsBackground = true };
        thread.Start();
    }

    public DelayTally Tally { get; } = new();
    public int Playing => players.Count(player => player.IsPlaying);
    public long BytesReceived => players.Sum(player => player.BytesReceived);

    public void Stop()
    {
        stopping = true;
        thread.Join();
    }

    private void Run()
    {
        // One more player dials in each round, rather than thousands in the same instant.
        for (var started = 1; !stopping; started = Math.Min(started + 1, players.Count))
        {
            for (var i = 0; i < started; i++)
                players[i].Step();
            Thread.Sleep(2);
        }
    }
}
