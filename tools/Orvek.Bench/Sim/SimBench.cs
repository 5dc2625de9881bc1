using System.CommandLine;
using System.Diagnostics;
using Orvek.Drive;
using Orvek.Game;

namespace Orvek.Bench;

/// <summary>
/// Plays free-for-all with one player and nineteen bots, without drawing. A frame is the player's whole game and the
/// server that runs inside it; the player walks, turns, fires and dies like the rest.
/// </summary>
internal static class SimBench
{
    private const int Bots = 19;
    private const float FrameSeconds = 1 / 60f;

    /// <summary>Long enough for the first deaths, grenades and respawns to have been compiled.</summary>
    private const float WarmUp = 60;

    /// <summary>The player fires for the first half second of every two.</summary>
    private const int FramesPerBurst = 120,
        FramesFiring = 30;

    public static Command Command()
    {
        Option<int> seconds = new("--seconds")
        {
            Description = "How much of the match to measure",
            DefaultValueFactory = _ => 180,
        };
        Option<int> seed = new("--seed") { Description = "Chooses the course of the match" };
        Command command = new("sim", "A fight of twenty characters, without drawing.") { seconds, seed };
        command.SetAction(given => Run(Math.Max(1, given.GetValue(seconds)), given.GetValue(seed)));
        return command;
    }

    private static int Run(int seconds, int seed)
    {
        using var ground = new Playground(seed: seed) { FrameSeconds = FrameSeconds };
        var player = ground.Add("bench").Guest();
        player.Queue(SceneNames.FreeForAll);
        player.Spawned();
        var bots = player.Read(() => kx_AIMananger.Instance);
        player.Until(() => bots.BotsStatistics.Count == Bots, seconds: 15);
        player.Hold(Key.W);
        for (var frame = 0; frame < WarmUp / FrameSeconds; frame++)
            Play(player, frame);

        var times = new double[(int)(seconds / FrameSeconds)];
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var frame = 0; frame < times.Length; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Play(player, frame);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        if (player.Read(() => kx_GameManager.Instance.GameFinish))
        {
            Console.Error.WriteLine("The match ended before the measurement did: ask for fewer seconds.");
            return 1;
        }

        Array.Sort(times);
        Figures.Print("frame_mean_ms", times.Average());
        Figures.Print("frame_p99_ms", times[(int)(times.Length * 0.99)]);
        Figures.Print("bytes_per_frame", (double)allocated / times.Length);
        return 0;
    }

    /// <summary>One frame of input, and the frame that it is for.</summary>
    private static void Play(Device player, int frame)
    {
        if (frame % FramesPerBurst == 0)
            player.Hold(Key.MouseLeft);
        else if (frame % FramesPerBurst == FramesFiring)
            player.Release(Key.MouseLeft);
        else
            player.Look(right: 3, up: 0);
    }
}
