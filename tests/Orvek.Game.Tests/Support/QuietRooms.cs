namespace Orvek.Game.Tests;

/// <summary>Keeps bots out of a quick match. An <see cref="Arena"/> has none unless asked.</summary>
public static class QuietRooms
{
    /// <summary>As <see cref="Device.Queue"/>, into a room that no bots will fill.</summary>
    public static void QueueWithoutBots(this Device player, string scene)
    {
        player.Queue(scene);
        player.Do(() =>
        {
            if (player.Host.Network.IsMaster)
                player.Host.Network.Room!.Properties.Set(PropertiesKeys.WithBotsKey, false);
        });
    }
}
