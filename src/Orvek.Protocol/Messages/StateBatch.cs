namespace Orvek.Protocol;

/// <summary>Gathers state entries for one outbox into as few messages as fit a packet each.</summary>
public sealed class StateBatch(Outbox outbox)
{
    private readonly MessageWriter message = new MessageWriter().Begin(MessageType.States);

    public void Add(StateEntry entry)
    {
        if (Outbox.LengthPrefix + message.Length + StateEntry.LongestHeader + entry.State.Length > Wire.PacketSize)
            Flush();
        entry.Write(message);
    }

    public void Flush()
    {
        if (message.Length > sizeof(MessageType))
            outbox.Add(message.Written, Delivery.Unreliable);
        Discard();
    }

    public void Discard() => message.Begin(MessageType.States);
}
