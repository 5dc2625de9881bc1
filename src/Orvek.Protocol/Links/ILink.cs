namespace Orvek.Protocol;

/// <summary>How a packet travels.</summary>
public enum Delivery
{
    /// <summary>It arrives once, and in order with the other reliable packets.</summary>
    Reliable,

    /// <summary>It may be lost or overtaken, and is at most <see cref="Wire.PacketSize"/> long.</summary>
    Unreliable,
}

/// <summary>One end of a connection between a game and a server.</summary>
public interface ILink
{
    /// <summary>Reliable packets that are waiting to get through.</summary>
    int Backlog { get; }

    void Send(ReadOnlySpan<byte> packet, Delivery delivery);

    /// <summary>Ends the connection and tells the other end why. This end hears nothing more.</summary>
    void Close(DisconnectCause cause);
}
