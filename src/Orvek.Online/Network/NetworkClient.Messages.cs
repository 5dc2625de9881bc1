/*
 * Takes each message that Receive hands over to the method that acts on it. Handle reads the type
 * and offers the message to HandleOutsideRoom; what that declines goes to HandleForRoom, which
 * leaves it to HandleArrival while there is no Room. One reader travels by reference through them,
 * so each carries on where the last stopped reading.
 */
namespace Orvek.Online;

public sealed partial class NetworkClient
{
    private void Handle(ReadOnlySpan<byte> message)
    {
        try
        {
            var reader = new MessageReader(message);
            var type = reader.Enum<MessageType>();
            // HandleOutsideRoom comes first even while a leave is unconfirmed, since it is what
            // counts the confirmations down. Until the count is zero, room messages belong to the
            // room left behind and are passed over.
            if (!HandleOutsideRoom(type, ref reader) && unconfirmedLeaves == 0)
                HandleForRoom(type, ref reader);
        }
        catch (MalformedMessageException exception)
        {
            Drop("a message", exception.Message);
        }
        // Stands after the try, so that it also runs when the message was malformed. If a listener
        // has just left the room, the old room is taken down before Receive handles another
        // message.
        FinishLeaving();
    }

    private bool HandleOutsideRoom(MessageType type, ref MessageReader reader)
    {
        switch (type)
        {
            case MessageType.EnterRegion:
                IsConnected = true;
                Tell(static listener => listener.OnConnected());
                AnnounceReady();
                break;
            // Counted only while a confirmation is awaited, so the count cannot fall below zero.
            case MessageType.LeaveRoom when unconfirmedLeaves > 0:
                unconfirmedLeaves--;
                AnnounceReady();
                break;
            case MessageType.EnterLobby:
                InLobby = true;
                Tell(static listener => listener.OnJoinedLobby());
                break;
            case MessageType.RoomList:
                ReceiveRoomList(ReadAll(ref reader, RoomListing.Read));
                break;
            case MessageType.Counts:
                ReceiveCounts(LobbyCounts.Read(ref reader));
                break;
            case MessageType.LookUpFriends:
                ReceiveFriends(ReadAll(ref reader, FriendPresence.Read));
                break;
            case MessageType.Refused:
                Refuse(reader.Enum<MessageType>(), reader.Enum<RoomRefusal>());
                break;
            // Sends on types from ChatEnter upwards, so a type's place in the enum decides whether
            // it goes to the chat.
            case >= MessageType.ChatEnter:
                Host.Chat.Handle(type, ref reader);
                break;
            default:
                return false;
        }
        return true;
    }

    private void HandleForRoom(MessageType type, ref MessageReader reader)
    {
        if (Room is not { } room)
        {
            HandleArrival(type, ref reader);
            return;
        }

        switch (type)
        {
            case MessageType.States:
                ReceiveStates(ref reader);
                break;
            case MessageType.Voice:
                Host.Scene.Find<VoiceChat>()
                    ?.Hear(room.Find(reader.Count()), reader.UInt16(), reader.Block(Wire.LongestVoice));
                break;
            case MessageType.Call:
                // Arguments are evaluated from left to right, so the postmark is read off before
                // ReceiveCall reads what follows it. The cases below rely on the same order.
                ReceiveCall(CallerOf(room, Postmark.Read(ref reader)), ref reader);
                break;
            case MessageType.Event:
                ReceiveEvent(CallerOf(room, Postmark.Read(ref reader)), ref reader);
                break;
            case MessageType.Spawn:
                ReceiveSpawn(room, ref reader);
                break;
            case MessageType.Despawn:
                ReceiveDespawn(reader.Count());
                break;
            case MessageType.SetProperties:
                ReceiveProperties(room, whose: reader.Count(), author: reader.Count(), PropertyTable.Read(ref reader));
                break;
            case MessageType.PeerEntered:
                Welcome(Admit(room, ref reader));
                break;
            case MessageType.PeerLeft:
                SeeOff(room, room.Find(reader.Count()), master: reader.Count());
                break;
            case MessageType.Master:
                SwitchMaster(room, reader.Count());
                break;
            case MessageType.SetSwitch:
                room.Apply(reader.Enum<RoomSwitch>(), reader.Bool());
                break;
            case MessageType.Rename:
                room.Find(reader.Count())?.NickName = reader.Name();
                break;
        }
    }

    /// <summary>
    /// Checks IsConnected because a listener may have disconnected during OnConnected, and must not
    /// then be told that it is ready.
    /// </summary>
    private void AnnounceReady()
    {
        if (IsConnected)
            Tell(static listener => listener.OnConnectedToMaster());
    }

    /// <summary>Logs that something from another player was not acted on; once, so that they cannot fill the log.</summary>
    private void Drop(string what, string why) => Host.Log.WarningOnce($"Dropped {what}: {why}.");
}
