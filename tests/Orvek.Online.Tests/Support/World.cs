/*
 * Holds a simulated server and its players and moves them by one fixed frame at a time, so no test
 * waits for real time. `Add`, `Connect` and `Join` build on each other, each taking a player one
 * stage further. `Run` and `Until` both go through `Step`, which advances the server first and
 * then the players in the order they were added.
 */
using Orvek.Server;

namespace Orvek.Online.Tests;

/// <summary>A simulated server and its players, stepped together. A logged exception fails the test.</summary>
internal sealed class World(int seed = 1, RelayOptions? options = null)
{
    public const float Frame = 1 / 60f;
    public const int BoardId = 7;

    public static readonly LinkConditions Poor = new(Delay: 0.15, Jitter: 0.02, Loss: 0.1);

    public static readonly Template Crate = new(
        "Crate",
        entity =>
        {
            entity.Add(new NetworkView());
            entity.Add(new PoseSync());
            entity.Add(new Board());
        }
    );

    private readonly List<Player> players = [];

    public SimulatedServer Server { get; } = new(seed, options);

    /// <summary>A player who has not connected yet.</summary>
    public Player Add(string name, LinkConditions conditions = default)
    {
        var player = new Player(name, Server.NewRoute(conditions));
        players.Add(player);
        player.Host.Step(Frame);
        return player;
    }

    public Player Connect(string name, LinkConditions conditions = default)
    {
        var player = Add(name, conditions);
        player.Network.ConnectToNearestRegion();
        Until(() => player.Network.IsConnected);
        return player;
    }

    /// <summary>A player in the room "arena", which the first one makes.</summary>
    public Player Join(string name, LinkConditions conditions = default)
    {
        var player = Connect(name, conditions);
        // Anybody in any room counts, so this suits worlds whose players are all in "arena".
        if (players.Exists(other => other.Network.InRoom))
            player.Network.JoinRoom("arena");
        else
            player.Network.CreateRoom("arena", new RoomRules());
        Until(() => player.Network.InRoom);
        // Six more frames let the players already there learn of the newcomer.
        Run(0.1);
        return player;
    }

    /// <summary>
    /// The player leaves the list first, since `Step` would otherwise go on stepping a disposed
    /// host.
    /// </summary>
    public void Vanish(Player player)
    {
        players.Remove(player);
        player.Host.Dispose();
    }

    public void Quit(Player player)
    {
        players.Remove(player);
        player.Host.Quit();
    }

    public void Step()
    {
        Server.Step(Frame);
        foreach (var player in players)
            player.Step();
    }

    public void Run(double seconds = 1)
    {
        // 1/60 has no exact binary form, so the quotient may miss a whole number slightly;
        // rounding makes 0.1 seconds exactly 6 frames.
        for (var frames = Math.Round(seconds / Frame); frames > 0; frames--)
            Step();
    }

    public void Until(Func<bool> condition, double seconds = 10)
    {
        // The condition is tested before the first step, so one that already holds costs no time.
        // The limit is in simulated seconds.
        for (var end = Server.Network.Now + seconds; !condition(); Step())
            Assert.True(Server.Network.Now < end, "It did not happen in time.");
    }
}
