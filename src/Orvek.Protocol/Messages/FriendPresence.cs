namespace Orvek.Protocol;

/// <summary>Whether the player of a user id is connected to this region, and the room they are in, if any.</summary>
public sealed record FriendPresence(string Name, bool IsOnline, string RoomName)
{
    public void Write(MessageWriter writer) => writer.Text(Name).Bool(IsOnline).Text(RoomName);

    public static FriendPresence Read(ref MessageReader reader) => new(reader.Name(), reader.Bool(), reader.Name());
}
