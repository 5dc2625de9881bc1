namespace Orvek.Protocol;

/// <summary>What a new room is to be like. It closes as soon as it is empty.</summary>
public sealed record RoomRules
{
    public int Capacity { get; init; } = Wire.MostPlayersInRoom;
    public bool IsOpen { get; init; } = true;
    public bool IsVisible { get; init; } = true;
    public PropertyTable Properties { get; init; } = new();

    /// <summary>The keys of the properties that the room list shows.</summary>
    public IReadOnlyCollection<string> LobbyKeys { get; init; } = [];

    /// <summary>
    /// Keys of the room's properties that only its master may write, beyond <see cref="RoomKeys.MasterOnly"/>. One of
    /// <see cref="RoomKeys.EveryMember"/> among them counts for nothing.
    /// </summary>
    public IReadOnlyCollection<string> MasterKeys { get; init; } = [];

    /// <summary>Empty for none. It never travels: <see cref="RoomPassword.Key"/> goes in its place.</summary>
    public string Password { internal get; init; } = "";

    /// <summary>Whether only the room's master may write the property of that key; any player may write the others.</summary>
    public bool IsMastersKey(string key) =>
        RoomKeys.MasterOnly.Contains(key) || MasterKeys.Contains(key) && !RoomKeys.EveryMember.Contains(key);

    /// <summary>The key that opens a room of these rules and that name.</summary>
    public byte[] KeyFor(string roomName) => RoomPassword.Key(roomName, Password);

    public void Write(MessageWriter writer)
    {
        Properties.Write(writer.Int(Capacity).Bool(IsOpen).Bool(IsVisible));
        WriteKeys(writer, LobbyKeys);
        WriteKeys(writer, MasterKeys);
    }

    public static RoomRules Read(ref MessageReader reader)
    {
        var rules = new RoomRules
        {
            Capacity = reader.Int(),
            IsOpen = reader.Bool(),
            IsVisible = reader.Bool(),
            Properties = PropertyTable.Read(ref reader),
        };
        return rules with { LobbyKeys = ReadKeys(ref reader), MasterKeys = ReadKeys(ref reader) };
    }

    private static void WriteKeys(MessageWriter writer, IReadOnlyCollection<string> keys)
    {
        writer.Count(keys.Count);
        foreach (var key in keys)
            writer.Text(key);
    }

    private static string[] ReadKeys(ref MessageReader reader)
    {
        var keys = new string[reader.ListLength(PropertyTable.MostKeys)];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = reader.Name();
        return keys;
    }
}
