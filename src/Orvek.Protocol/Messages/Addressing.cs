namespace Orvek.Protocol;

/// <summary>To whom the server passes a call or an event.</summary>
public enum Recipients : byte
{
    Others,
    Everyone,
    Master,
    OnePeer,
}

/// <summary>The recipients of a call or an event, and whether it is kept for those who join later.</summary>
public readonly record struct Addressing(Recipients Recipients, bool Buffered = false, int Peer = 0)
{
    public MessageWriter Write(MessageWriter writer) => writer.Enum(Recipients).Bool(Buffered).Count(Peer);

    public static Addressing Read(ref MessageReader reader) =>
        new(reader.Enum<Recipients>(), reader.Bool(), reader.Count());
}
