/*
 * Copies the network's counts of rooms and players into four labels on every late frame, so it
 * needs no callbacks.
 */
namespace Orvek.Game;

/// <summary>Shows how busy the region is.</summary>
public sealed class RegionCounts : NetworkComponent
{
    public required Label AllRoomText { get; init; }
    public required Label AllPlayerText { get; init; }
    public required Label AllPlayerInRoomText { get; init; }
    public required Label AllPlayerInLobbyText { get; init; }

    protected override void OnLateFrame()
    {
        // Without a connection the default counts are shown, so the labels do not keep the last
        // ones received.
        var counts = Network.IsConnected ? Network.Counts : default;
        AllRoomText.Show(counts.Rooms);
        AllPlayerText.Show(counts.Players);
        AllPlayerInRoomText.Show(counts.PlayersInRooms);
        AllPlayerInLobbyText.Show(counts.PlayersOutsideRooms);
    }
}
