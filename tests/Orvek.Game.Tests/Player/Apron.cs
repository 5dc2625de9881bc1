using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>A wide, bare floor high over the map, on which nothing is in a test's way.</summary>
internal static class Apron
{
    public static readonly Vector3 Middle = new(0, 60, 0);

    /// <summary>Lays it in the player's game, and stands their soldier on it facing north.</summary>
    public static Device OnApron(this Device player, Vector3 offset = default)
    {
        player.AddBlock(Middle + Vector3.Down / 2, new Vector3(60, 1, 60));
        player.StandAt(Middle + offset);
        return player;
    }

    public static void AddBlock(this Device player, Vector3 centre, Vector3 size) =>
        player.Do(() => player.Host.Scene.Create("Block", centre).Add(new Collider { Shape = Shape.Box(size) }));
}
