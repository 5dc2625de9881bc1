/*
 * Seats players in rooms and takes them out again. Seat reads the request and passes it to Create,
 * Join or JoinAny, which all end in Admit when they succeed. A null result means success, and
 * Handle sends any other result to the player as a refusal. LeaveRoom is the way back, and removes
 * a room once it is empty.
 */
namespace Orvek.Server;

internal sealed partial class Lobby
{
    /// <summary>Puts a player into the room they ask for, or says why not.</summary>
    private RoomRefusal? Seat(Visitor visitor, MessageType request, ref MessageReader reader)
    {
        if (visitor.Member is not null)
            return RoomRefusal.AlreadyInRoom;

        // The reads follow the order of the message: wanted properties or room name, then the
        // player's properties, then the key, then the rules of a new room. Moving one of them
        // would misread all that follows.
        var wanted = request == MessageType.JoinAnyRoom ? PropertyTable.Read(ref reader) : null;
        var name = wanted is null ? reader.Name() : "";
        var properties = PropertyTable.Read(ref reader);
        if (!RelayRoom.Fits(properties, relay.Writer))
            return RoomRefusal.BadRequest;
        if (wanted is not null)
            return JoinAny(visitor, wanted, properties);

        var key = reader.Block(RoomPassword.KeyLength);
        return request == MessageType.CreateRoom
            ? Create(visitor, name, key, RoomRules.Read(ref reader), properties)
            : Join(visitor, name, key, properties);
    }

    private RoomRefusal? Create(
        Visitor visitor,
        string name,
        ReadOnlySpan<byte> key,
        RoomRules rules,
        PropertyTable properties
    )
    {
        // Capacity must lie between 1 and Wire.MostPlayersInRoom, both included.
        if (string.IsNullOrWhiteSpace(name) || rules.Capacity is < 1 or > Wire.MostPlayersInRoom)
            return RoomRefusal.BadRequest;
        if (!RelayRoom.Fits(rules.Properties, relay.Writer))
            return RoomRefusal.BadRequest;
        if (rooms.ContainsKey(name))
            return RoomRefusal.NameTaken;

        // The key is copied because the room outlives the request that the span comes from.
        return Admit(visitor, rooms[name] = new RelayRoom(relay, this, name, rules, key.ToArray()), properties);
    }

    private RoomRefusal? Join(Visitor visitor, string name, ReadOnlySpan<byte> key, PropertyTable properties) =>
        rooms.TryGetValue(name, out var room)
            ? room.Refusal(key) ?? Admit(visitor, room, properties)
            : RoomRefusal.NotFound;

    private RoomRefusal? JoinAny(Visitor visitor, PropertyTable wanted, PropertyTable properties)
    {
        // Only visible rooms that accept an empty key and show the wanted properties compete. Of
        // rooms with 3 and 7 players the one with 7 wins; with no candidate MaxBy gives null.
        var fullest = rooms
            .Values.Where(room => room.IsVisible && room.Refusal(key: []) is null && room.Shows(wanted))
            .MaxBy(room => room.PlayerCount);
        return fullest is null ? RoomRefusal.NoMatch : Admit(visitor, fullest, properties);
    }

    /// <summary>
    /// Returns null throughout, so that callers can return its result as their own success.
    /// </summary>
    private RoomRefusal? Admit(Visitor visitor, RelayRoom room, PropertyTable properties)
    {
        browsing.Remove(visitor);
        room.Admit(visitor, properties);
        Touch(room);
        return null;
    }

    private void LeaveRoom(Visitor visitor)
    {
        if (visitor.Member is not { Room: var room } member)
            return;

        room.Release(member);
        // The name stays marked after the room is gone, which is how browsers learn of the removal
        // at the next update.
        Touch(room);
        if (room.PlayerCount == 0)
            rooms.Remove(room.Name);
    }
}
