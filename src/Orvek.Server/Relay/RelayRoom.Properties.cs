namespace Orvek.Server;

internal sealed partial class RelayRoom
{
    /// <summary>
    /// The bytes of the room's table, with one of its keys, that a player who is not the master leaves free for each
    /// key of <see cref="RoomKeys.MasterOnly"/> that the room does not have yet, so that nobody can fill the table
    /// before the master writes its state, countdown and clocks.
    /// </summary>
    public const int BytesKeptPerMasterKey = 64;

    /// <summary>
    /// Whether a table is within the bounds of one room's or one player's properties, with room left for
    /// <paramref name="keysKept"/> more keys of <see cref="BytesKeptPerMasterKey"/> bytes each.
    /// </summary>
    public static bool Fits(PropertyTable table, MessageWriter scratch, int keysKept = 0) =>
        table.Count + keysKept <= PropertyTable.MostKeys
        && table.Write(scratch.Clear()).Length + keysKept * BytesKeptPerMasterKey <= PropertyTable.MostBytes;

    /// <summary>The author is always answered, if need be with no changes: their game is showing the write already.</summary>
    private void ChangeProperties(Member author, MessageType type, ref MessageReader reader)
    {
        var whose = reader.Count();
        if ((whose == 0 ? rules.Properties : Find(whose)?.Properties) is not { } table)
            return;

        var changes = type == MessageType.SetProperties ? PropertyTable.Read(ref reader) : Sum(table, ref reader);
        var merged = table.Copy().Merge(changes);
        var kept = whose == 0 && author != master ? MissingMasterKeys(merged) : 0;
        var refused = !MayWrite(author, whose, changes) || changes.Count == 0 || !Fits(merged, Writer, kept);
        Writer.Begin(MessageType.SetProperties).Count(whose).Count(author.Number);
        if (refused)
        {
            author.Visitor.Send(new PropertyTable().Write(Writer));
            return;
        }

        table.Merge(changes);
        Broadcast(changes.Write(Writer));
        if (whose == 0 && changes.Keys.Any(rules.LobbyKeys.Contains))
            lobby.Touch(this);
    }

    /// <summary>How many of the master's keys a room's table does not hold yet.</summary>
    private static int MissingMasterKeys(PropertyTable table)
    {
        var missing = 0;
        foreach (var key in RoomKeys.MasterOnly)
        {
            if (!table.Has(key))
                missing++;
        }
        return missing;
    }

    /// <summary>A player writes only their own properties, and the room's but for the master's keys.</summary>
    private bool MayWrite(Member author, int whose, PropertyTable changes)
    {
        if (whose != 0)
            return whose == author.Number;
        if (author == master)
            return true;

        foreach (var key in changes.Keys)
        {
            if (rules.IsMastersKey(key))
                return false;
        }
        return true;
    }

    private static PropertyTable Sum(PropertyTable table, ref MessageReader reader)
    {
        var key = reader.Name();
        var sum = new PropertyTable { [key] = table[key] };
        sum.Increase(key, reader.Int());
        return sum;
    }
}
