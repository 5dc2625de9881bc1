namespace Orvek.Game;

public sealed partial class kx_UIReferences
{
    private const float PingCheckSeconds = 5;
    private const float PingKickSeconds = 11;

    /// <summary>The warning of a high ping.</summary>
    public required Widget PingUI { get; init; }

    /// <summary>The round trip in milliseconds from which a player is warned and then removed; 0 for no check.</summary>
    public int MaxRoomPing { get; init; } = 2000;

    private void CheckPing()
    {
        PingUI.Active = Network.Ping >= MaxRoomPing;
        if (!PingUI.Active)
        {
            Cancel(KickForPing);
            return;
        }

        GameData.gotoMenu = true;
        if (!IsScheduled(KickForPing))
            Schedule(KickForPing, PingKickSeconds);
    }

    private void KickForPing()
    {
        kx_NetworkGame.Instance?.OnPingKick();
        RoomMenu.LeftOfRoom();
    }
}
