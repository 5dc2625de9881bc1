/*
 * Drives players over UDP by the wall clock, giving each a step and then sleeping 5 ms until a
 * condition holds or 60 seconds have passed.
 */
using System.Diagnostics;

namespace Orvek.Online.Tests;

/// <summary>Steps players who are on real sockets.</summary>
internal static class RealTime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, params Player[] players)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            // On timeout the message shows what the players heard, which tells how far they got.
            Assert.True(clock.Elapsed < Patience, string.Join("; ", players.SelectMany(player => player.Heard)));
            foreach (var player in players)
                player.Step();
        }
    }

    public static Player Connect(string name, ServerAddress address)
    {
        var player = new Player(name, new UdpRoute(address));
        player.Network.ConnectToNearestRegion();
        // Ends on the first callback of whatever kind, so a failed connection returns here too.
        Until(() => player.Heard.Count > 0, player);
        return player;
    }
}
