/*
 * Keeps the players and rooms of a lobby and tells browsing players what changes. Handle carries
 * out room and friend requests and leaves the rest to the chat. Touch only collects room names;
 * Tick later publishes them together with the counts, at most once per interval. Messages are
 * built in the relay's one writer, so each must be sent before the next is begun.
 */
namespace Orvek.Server;

/// <summary>The players and rooms of one game version in one region.</summary>
internal sealed partial class Lobby(Relay relay)
{
    /// <summary>Seconds between two updates of the room list and the counts.</summary>
    private const double UpdateInterval = 0.25;

    private readonly List<Visitor> visitors = [];
    /// <summary>
    /// Visitors who receive the room list and counts. None of them is in a room: Browse ignores
    /// seated visitors and Admit removes those it seats.
    /// </summary>
    private readonly HashSet<Visitor> browsing = [];
    private readonly Dictionary<string, RelayRoom> rooms = [];
    /// <summary>
    /// Names of the rooms that browsers currently have in their list, so that a removal is sent
    /// only for a room they were shown.
    /// </summary>
    private readonly HashSet<string> listed = [];
    /// <summary>
    /// Holds names, not rooms, so a deleted room can still be reported. Several changes to one room
    /// before an update become one entry.
    /// </summary>
    private readonly HashSet<string> changed = [];
    private readonly ChatService chat = new(relay);
    private LobbyCounts toldCounts;
    private double nextUpdate;

    public bool IsEmpty => visitors.Count == 0;

    public void Enter(Visitor visitor) => visitors.Add(visitor);

    public void Leave(Visitor visitor)
    {
        LeaveRoom(visitor);
        chat.Leave(visitor);
        visitors.Remove(visitor);
        browsing.Remove(visitor);
    }

    /// <summary>Something that the room list shows of a room may have changed.</summary>
    public void Touch(RelayRoom room) => changed.Add(room.Name);

    /// <summary>Carries out a request; false if it is not one for the lobby.</summary>
    public bool Handle(Visitor visitor, MessageType type, ref MessageReader reader)
    {
        switch (type)
        {
            case MessageType.EnterLobby:
                Browse(visitor);
                return true;
            case MessageType.LookUpFriends:
                LookUpFriends(visitor, ref reader);
                return true;
            case MessageType.CreateRoom or MessageType.JoinRoom or MessageType.JoinAnyRoom:
                if (Seat(visitor, type, ref reader) is { } refusal)
                    visitor.Send(relay.Writer.Begin(MessageType.Refused).Enum(type).Enum(refusal));
                return true;
            case MessageType.LeaveRoom:
                LeaveRoom(visitor);
                // The answer is sent even if the visitor was in no room.
                visitor.Send(relay.Writer.Begin(type));
                return true;
            default:
                return chat.Handle(visitor, type, ref reader);
        }
    }

    public void Tick(double now)
    {
        if (now < nextUpdate)
            return;

        // Counted from the actual time, so a late tick causes no burst: after a run at 10.1 the
        // next comes at 10.35 or later.
        nextUpdate = now + UpdateInterval;
        if (changed.Count > 0)
            PublishChanges();

        var counts = Count();
        if (counts == toldCounts)
            return;

        toldCounts = counts;
        foreach (var visitor in browsing)
            SendCounts(visitor, counts);
    }

    private void Browse(Visitor visitor)
    {
        if (visitor.Member is not null)
            return;

        // Brings the others up to date first, so that every browser has been told of the same rooms.
        PublishChanges();
        // Joins only after the pending changes have gone out, since the full list below already
        // contains them.
        browsing.Add(visitor);
        visitor.Send(relay.Writer.Begin(MessageType.EnterLobby));
        SendCounts(visitor, Count());
        // Indexing rooms by a listed name relies on the PublishChanges above, which has just
        // dropped the names of deleted rooms.
        SendListings([visitor], listed.Select(name => rooms[name].Listing()));
    }

    private void PublishChanges()
    {
        List<RoomListing> listings = [];
        foreach (var name in changed)
        {
            // A visible room is sent in full, whether new or changed. A hidden or deleted one is
            // sent as removed if it was listed, and otherwise not mentioned.
            if (rooms.GetValueOrDefault(name) is { IsVisible: true } room)
            {
                listed.Add(name);
                listings.Add(room.Listing());
            }
            else if (listed.Remove(name))
            {
                listings.Add(RoomListing.Removed(name));
            }
        }

        changed.Clear();
        if (listings.Count > 0)
            SendListings(browsing, listings);
    }

    private void SendListings(IReadOnlyCollection<Visitor> readers, IEnumerable<RoomListing> listings)
    {
        var message = relay.Writer.Begin(MessageType.RoomList);
        foreach (var listing in listings)
        {
            // The length is tested before a listing is added, so a page may pass the limit by its
            // last listing.
            if (message.Length > Wire.LongestRequest)
                SendPage();
            listing.Write(message);
        }
        // Sends the last page even when it is empty, so a newcomer to a lobby without rooms still
        // gets a list.
        SendPage();

        void SendPage()
        {
            foreach (var reader in readers)
                reader.Send(message);
            // Restarts the same writer, so the page must have been sent to all readers by now.
            message.Begin(MessageType.RoomList);
        }
    }

    private LobbyCounts Count()
    {
        var seated = 0;
        foreach (var room in rooms.Values)
            seated += room.PlayerCount;
        return new LobbyCounts(rooms.Count, visitors.Count, seated);
    }

    private void SendCounts(Visitor visitor, LobbyCounts counts) =>
        visitor.Send(counts.Write(relay.Writer.Begin(MessageType.Counts)));

    private void LookUpFriends(Visitor visitor, ref MessageReader reader)
    {
        var answer = relay.Writer.Begin(MessageType.LookUpFriends);
        for (var left = reader.ListLength(Wire.MostFriendsAsked); left > 0; left--)
        {
            var userId = reader.Name();
            // If a user id is present twice, the visitor who entered last counts. Someone absent
            // and someone online outside a room both get an empty room name; the flag tells them
            // apart.
            var friend = visitors.FindLast(other => other.UserId == userId);
            new FriendPresence(userId, friend is not null, friend?.Member?.Room.Name ?? "").Write(answer);
        }
        visitor.Send(answer);
    }
}
