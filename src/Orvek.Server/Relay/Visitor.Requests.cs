/*
 * Takes each message that Received has cut from a packet, charges it to the connection's message
 * allowance and routes it by how far the game has come. With no lobby yet, only a greeting and
 * then the choice of a region are acted on. After that, clock and rename requests are answered
 * here, the lobby is offered the rest, and what it does not handle goes to the room, if there is
 * one.
 */
namespace Orvek.Server;

internal sealed partial class Visitor
{
    /// <summary>A request that makes the server search or send much counts as this many messages.</summary>
    private const int DearRequest = 100;

    private bool greeted;

    /// <summary>Passes a message to whatever it is for. One that comes at the wrong time is dropped.</summary>
    private void Handle(MessageReader reader, double now)
    {
        // A kind of message that no game sends counts against the rate as any other, and costs no throw.
        var isKnown = reader.TryEnum<MessageType>(out var type);
        if (!messages.Spend(isKnown ? CostOf(type) : 1, now))
            Drop(DisconnectCause.TooManyMessages);
        else if (!isKnown)
            Discarded("a message of no known kind");
        else if (Lobby is null)
            Introduce(type, ref reader);
        else if (type == MessageType.Clock)
            Send(relay.Writer.Begin(type).Time(now), Delivery.Unreliable);
        else if (type == MessageType.Rename)
            Rename(reader.Name());
        else if (!Lobby.Handle(this, type, ref reader))
            Member?.Room.Handle(Member, type, ref reader);
    }

    /// <summary>
    /// Received has already charged one for the packet, so a dear request alone in its packet costs
    /// 101 of the 1000 messages allowed a second.
    /// </summary>
    private static int CostOf(MessageType type) =>
        type
            is MessageType.EnterLobby
                or MessageType.LookUpFriends
                or MessageType.ChatEnter
                or MessageType.CreateRoom
                or MessageType.JoinRoom
                or MessageType.JoinAnyRoom
            ? DearRequest
            : 1;

    private void Introduce(MessageType type, ref MessageReader reader)
    {
        if (type == MessageType.Hello && !greeted)
            Greet(version: reader.Count());
        else if (type == MessageType.EnterRegion && greeted)
            EnterRegion(
                reader.Enum<Region>(),
                gameVersion: reader.Name(),
                userId: reader.Name(),
                nickName: reader.Name()
            );
    }

    private void Greet(int version)
    {
        if (version != Wire.Version)
        {
            Drop(DisconnectCause.DifferentVersion, $"it speaks version {version}, this server {Wire.Version}");
            return;
        }

        greeted = true;
        // This is the relay's one shared buffer, so no other message may be begun before the
        // answer is sent.
        var answer = relay.Writer.Begin(MessageType.Regions);
        foreach (var entry in relay.Options.Regions)
            entry.Write(answer);
        Send(answer);
    }

    private void EnterRegion(Region region, string gameVersion, string userId, string nickName)
    {
        // Only an entry with an empty second value matches; a region listed with anything else
        // there is announced by Greet but refused here.
        if (!relay.Options.Regions.Contains(new RegionEntry(region, "")))
        {
            Drop(DisconnectCause.RegionUnavailable);
            return;
        }

        (UserId, NickName) = (userId, nickName);
        // Received extends the deadline only once a lobby is set, so the shorter limit for
        // newcomers is replaced here.
        deadline = relay.Now + LongestSilence;
        Send(relay.Writer.Begin(MessageType.EnterRegion).Time(relay.Now));
        Lobby = relay.LobbyOf(region, gameVersion);
        Lobby.Enter(this);
    }

    private void Rename(string nickName)
    {
        NickName = nickName;
        // Outside a room the arguments are not evaluated either, and the stored name is shown at
        // the next introduction.
        Member?.Room.Broadcast(relay.Writer.Begin(MessageType.Rename).Count(Member.Number).Text(nickName), Member);
    }
}
