namespace Orvek.Protocol;

/// <summary>The first byte of every message. Each member's summary gives what follows it.</summary>
public enum MessageType : byte
{
    /// <summary>Up: the protocol version. It keeps this number and form in every version.</summary>
    Hello = 1,

    /// <summary>Down: <see cref="RegionEntry"/> records.</summary>
    Regions,

    /// <summary>Up: region, game version, user id, nickname. Down: the server time.</summary>
    EnterRegion,

    /// <summary>Up: nothing. Down: the server time.</summary>
    Clock,

    /// <summary>Up: a nickname. Down: a player number and that player's nickname.</summary>
    Rename,

    /// <summary>Both ways: nothing.</summary>
    EnterLobby = 16,

    /// <summary>Down: the <see cref="RoomListing"/> records that have changed.</summary>
    RoomList,

    /// <summary>Down: <see cref="LobbyCounts"/>.</summary>
    Counts,

    /// <summary>Up: user ids. Down: a <see cref="FriendPresence"/> for each.</summary>
    LookUpFriends,

    /// <summary>Up: name, the player's properties, password key, <see cref="RoomRules"/>.</summary>
    CreateRoom = 32,

    /// <summary>Up: name, the player's properties, password key.</summary>
    JoinRoom,

    /// <summary>Up: the properties wanted of the room, the player's properties.</summary>
    JoinAnyRoom,

    /// <summary>Down: the type of the request and a <see cref="RoomRefusal"/>.</summary>
    Refused,

    /// <summary>Down: name, capacity, open, visible, master, properties. The players follow, then <see cref="JoinedRoom"/>.</summary>
    RoomState,

    /// <summary>Down: whether this player made the room. What the room has kept for late joiners follows.</summary>
    JoinedRoom,

    /// <summary>Both ways: nothing.</summary>
    LeaveRoom,

    /// <summary>Down: number, whether it is the receiver, user id, nickname, properties.</summary>
    PeerEntered = 48,

    /// <summary>Down: the number of who left, and of the master from now on.</summary>
    PeerLeft,

    /// <summary>Both ways: the number of the new master.</summary>
    Master,

    /// <summary>Both ways: a <see cref="RoomSwitch"/> and its new position.</summary>
    SetSwitch,

    /// <summary>Up: whose (0 for the room's) and a table. Down: whose, the author and what came of it.</summary>
    SetProperties,

    /// <summary>Up: whose, key and amount. It is answered by <see cref="SetProperties"/>.</summary>
    AddToProperty,

    /// <summary>Both ways: view id, whether for the room, then template, position, rotation and arguments.</summary>
    Spawn = 64,

    /// <summary>Both ways: view id.</summary>
    Despawn,

    /// <summary>Up: <see cref="Addressing"/>; down: <see cref="Postmark"/>. Then view id, method and arguments.</summary>
    Call,

    /// <summary>Up: <see cref="Addressing"/>; down: <see cref="Postmark"/>. Then code and arguments.</summary>
    Event,

    /// <summary>Both ways, unreliable: <see cref="StateEntry"/> records.</summary>
    States,

    /// <summary>Unreliable. Up: whom it is for (0 for all); down: who speaks. Then a running number and 20 ms of Opus.</summary>
    Voice,

    /// <summary>Both ways: the public key of a <see cref="ChatSeal"/>.</summary>
    ChatEnter = 80,

    /// <summary>Up: nothing.</summary>
    ChatLeave,

    /// <summary>Up: channel and how many earlier lines are wanted. Down: channel; those lines follow.</summary>
    ChatSubscribe,

    /// <summary>Both ways: channel.</summary>
    ChatUnsubscribe,

    /// <summary>Up: channel and text. Down: channel, sender and text.</summary>
    ChatLine,

    /// <summary>Both ways, sealed. Up: the recipient; down: the other party and the sender. Then whether it is text, and the bytes.</summary>
    ChatPrivate,

    /// <summary>Up: status and notes. Down: whose, status and notes.</summary>
    ChatStatus,
}
