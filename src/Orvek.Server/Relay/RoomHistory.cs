namespace Orvek.Server;

/// <summary>The spawns and buffered calls that a late joiner is sent, in the order they happened.</summary>
internal sealed class RoomHistory
{
    /// <summary>A player who has had more bytes of calls kept than this loses their oldest.</summary>
    private const int BytesPerSender = 128 * 1024;

    /// <summary>A shorter call is charged as this long, since keeping it costs more than its bytes.</summary>
    private const int LeastCharge = 32;

    private readonly LinkedList<Entry> entries = [];
    private readonly Dictionary<Member, int> charged = [];

    public void KeepSpawn(int view, ReadOnlySpan<byte> message) =>
        entries.AddLast(new Entry(null, view, message.ToArray()));

    public void KeepCall(Member sender, int view, ReadOnlySpan<byte> message)
    {
        var entry = new Entry(sender, view, message.ToArray());
        entries.AddLast(entry);
        charged[sender] = charged.GetValueOrDefault(sender) + entry.Charge;
        if (charged[sender] <= BytesPerSender)
            return;

        // An eighth goes at once, so that the history is not walked again for every call.
        RemoveAll(old => old.Sender == sender && charged[sender] > BytesPerSender * 7 / 8);
    }

    public void Forget(int view) => RemoveAll(entry => entry.View == view);

    public void Forget(Member sender)
    {
        RemoveAll(entry => entry.Sender == sender);
        charged.Remove(sender);
    }

    /// <summary>Sends everything, or only what concerns one view.</summary>
    public void Replay(Visitor visitor, int? view = null)
    {
        foreach (var entry in entries)
        {
            if (view is null || entry.View == view)
                visitor.Send(entry.Message);
        }
    }

    private void RemoveAll(Predicate<Entry> unwanted)
    {
        for (var node = entries.First; node is not null; )
        {
            var (entry, next) = (node.Value, node.Next);
            if (unwanted(entry))
            {
                entries.Remove(node);
                if (entry.Sender is not null)
                    charged[entry.Sender] -= entry.Charge;
            }
            node = next;
        }
    }

    /// <summary>A kept message: a buffered call with its sender, or a spawn with none.</summary>
    private readonly record struct Entry(Member? Sender, int View, byte[] Message)
    {
        public int Charge => Math.Max(Message.Length, LeastCharge);
    }
}
