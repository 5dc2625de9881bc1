namespace Orvek.Protocol;

/// <summary>Hears what arrives at one end of a connection.</summary>
public interface ILinkListener
{
    void Received(ReadOnlySpan<byte> packet, Delivery delivery);

    void Closed(DisconnectCause cause);

    /// <summary>Hears that something arrived which could not be read, and was dropped.</summary>
    void Discarded(string reason) { }
}
