namespace Orvek.Protocol;

/// <summary>A room as the lobby lists it, with only its lobby-visible properties.</summary>
public sealed record RoomListing(
    string Name,
    int PlayerCount,
    int Capacity,
    bool IsOpen,
    bool HasPassword,
    PropertyTable Properties
)
{
    /// <summary>The room has gone or is now hidden: take it off the list.</summary>
    public bool IsRemoved => PlayerCount == 0;

    public bool IsFull => PlayerCount >= Capacity;

    public static RoomListing Removed(string name) => new(name, 0, 0, false, false, new PropertyTable());

    public void Write(MessageWriter writer) =>
        Properties.Write(writer.Text(Name).Count(PlayerCount).Count(Capacity).Bool(IsOpen).Bool(HasPassword));

    public static RoomListing Read(ref MessageReader reader) =>
        new(
            reader.Name(),
            reader.Count(),
            reader.Count(),
            reader.Bool(),
            reader.Bool(),
            PropertyTable.Read(ref reader)
        );
}
