namespace Orvek.Online;

/// <summary>
/// What a <see cref="NetworkClient"/> reports, on the frame loop, to those who <see cref="NetworkClient.Listen"/>.
/// A listener writes only the methods it needs, as public methods.
/// </summary>
public interface INetworkListener
{
    /// <summary>The server has answered and named its regions.</summary>
    void OnRegionListReceived(IReadOnlyList<Region> regions) { }

    /// <summary>The region has been entered.</summary>
    void OnConnected() { }

    /// <summary>Ready to join the lobby or a room: after <see cref="OnConnected"/>, and again after leaving a room.</summary>
    void OnConnectedToMaster() { }

    /// <summary>The connection has ended or could not be made. In a room, <see cref="OnLeftRoom"/> comes first.</summary>
    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    /// <summary>Entering a room leaves the lobby.</summary>
    void OnLeftLobby() { }

    /// <summary>Every listed room after joining the lobby; from then on those that changed or were removed.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) { }

    void OnLobbyStatisticsUpdate(LobbyCounts counts) { }

    void OnFriendListUpdate(IReadOnlyList<FriendPresence> friends) { }

    /// <summary>For the maker of a room, just before <see cref="OnJoinedRoom"/>.</summary>
    void OnCreatedRoom() { }

    void OnCreateRoomFailed(RoomRefusal code, string message) { }

    void OnJoinedRoom() { }

    void OnJoinRoomFailed(RoomRefusal code, string message) { }

    /// <summary><see cref="NetworkClient.JoinAnyRoom"/> found none.</summary>
    void OnJoinRandomFailed(RoomRefusal code, string message) { }

    void OnLeftRoom() { }

    void OnPlayerEnteredRoom(Peer player) { }

    /// <summary>The player is no longer among the room's peers, but their properties can still be read.</summary>
    void OnPlayerLeftRoom(Peer player) { }

    /// <summary>When the master leaves, this comes before <see cref="OnPlayerLeftRoom"/>.</summary>
    void OnMasterClientSwitched(Peer master) { }

    /// <summary>The server has applied a write, this player's own included.</summary>
    void OnRoomPropertiesUpdate(PropertyTable changed) { }

    /// <inheritdoc cref="OnRoomPropertiesUpdate"/>
    void OnPlayerPropertiesUpdate(Peer player, PropertyTable changed) { }

    void OnEventHeard(NetworkEvent received) { }
}
