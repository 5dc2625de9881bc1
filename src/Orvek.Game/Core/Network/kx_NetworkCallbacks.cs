/*
 * Listens to the network from enabling to disabling and forwards each callback to the matching
 * delegate in Subscribers. The delegates are reached through static members but live in an object
 * taken from the current GameHost, so handlers belong to that host and not to one component. A
 * component can therefore subscribe without holding an instance of this class.
 */
namespace Orvek.Game;

/// <summary>While enabled, passes five room callbacks on to events, for components that are not listeners themselves.</summary>
public sealed class kx_NetworkCallbacks : NetworkComponent, INetworkListener
{
    /// <summary>
    /// Returned by reference, so += and -= change the field in Subscribers itself, while a plain =
    /// would drop everyone else's handlers.
    /// </summary>
    public static ref Action<Peer, PropertyTable>? PlayerPropertiesUpdate => ref Hub.PlayerPropertiesUpdate;
    public static ref Action<Peer>? PlayerLeftRoom => ref Hub.PlayerLeftRoom;
    public static ref Action<Peer>? PlayerEnteredRoom => ref Hub.PlayerEnteredRoom;
    public static ref Action<PropertyTable>? RoomPropertiesUpdate => ref Hub.RoomPropertiesUpdate;
    public static ref Action? LeftRoom => ref Hub.LeftRoom;

    private static Subscribers Hub => GameHost.Current.Get<Subscribers>();

    public void OnPlayerPropertiesUpdate(Peer player, PropertyTable changed) =>
        PlayerPropertiesUpdate?.Invoke(player, changed);

    public void OnPlayerLeftRoom(Peer player) => PlayerLeftRoom?.Invoke(player);

    public void OnPlayerEnteredRoom(Peer player) => PlayerEnteredRoom?.Invoke(player);

    public void OnRoomPropertiesUpdate(PropertyTable changed) => RoomPropertiesUpdate?.Invoke(changed);

    public void OnLeftRoom() => LeftRoom?.Invoke();

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);

    private sealed class Subscribers
    {
        public Action<Peer, PropertyTable>? PlayerPropertiesUpdate;
        public Action<Peer>? PlayerLeftRoom;
        public Action<Peer>? PlayerEnteredRoom;
        public Action<PropertyTable>? RoomPropertiesUpdate;
        public Action? LeftRoom;
    }
}
