namespace Orvek.Game;

/// <summary>Sends and obeys kicks, and remembers across scenes why the player was last removed from a match.</summary>
public sealed class kx_NetworkGame : kx_NetworkHelper, INetworkListener
{
    public static kx_NetworkGame? Instance => GameHost.Current.Scene.Find<kx_NetworkGame>();

    public bool hasPingKick { get; set; }
    public bool hasAFKKick { get; set; }

    /// <summary>Why the connection ended during the last match, until the main menu has said so.</summary>
    public DisconnectCause? LostConnection { get; set; }

    /// <summary>Tells a player to leave the room; they obey only the master.</summary>
    public void KickPlayer(Peer player) => Network.SendEvent(PropertiesKeys.KickPlayerEvent, To.Peer(player));

    public void OnPingKick() => hasPingKick = true;

    public void OnEventHeard(NetworkEvent received)
    {
        if (received.Code != PropertiesKeys.KickPlayerEvent || !received.Sender.IsMaster || !Network.InRoom)
            return;

        Prefs.SetInt(PropertiesKeys.KickKey, 1);
        Network.LeaveRoom();
    }

    protected override void OnCreated()
    {
        Entity.OutlivesScenes = true;
        Network.Listen(this);
    }
}
