namespace Orvek.Protocol;

/// <summary>How busy a region is, among players of one game version.</summary>
public readonly record struct LobbyCounts(int Rooms, int Players, int PlayersInRooms)
{
    public int PlayersOutsideRooms => Players - PlayersInRooms;

    public MessageWriter Write(MessageWriter writer) => writer.Count(Rooms).Count(Players).Count(PlayersInRooms);

    public static LobbyCounts Read(ref MessageReader reader) => new(reader.Count(), reader.Count(), reader.Count());
}
