/*
 * Gives the reason for an ending as one byte that crosses the wire, and as a sentence for people.
 * `UdpChannel` sends the byte, and `UdpTransport` reads it back, taking a number that is not
 * defined here for `DifferentVersion`.
 */
namespace Orvek.Protocol;

/// <summary>Why a connection ended, or never began. The numbers stay the same in every version.</summary>
public enum DisconnectCause : byte
{
    /// <summary>The player's own game asked for it.</summary>
    ByClient,
    /// <summary>
    /// The numbers follow from the order, from ByClient at 0 to ServerError at 11, so a new cause
    /// belongs at the end.
    /// </summary>
    ServerUnreachable,
    UnknownAddress,
    DifferentVersion,
    RegionUnavailable,
    ServerFull,
    ServerStopped,
    Timeout,
    BadMessage,
    TooManyMessages,
    TooSlow,
    ServerError,
}

/// <summary>Puts a <see cref="DisconnectCause"/> into words.</summary>
public static class DisconnectCauses
{
    /// <summary>
    /// The last arm serves ServerError, and also a new cause that has been given no sentence.
    /// </summary>
    public static string Explain(this DisconnectCause cause) =>
        cause switch
        {
            DisconnectCause.ByClient => "The game closed the connection.",
            DisconnectCause.ServerUnreachable => "No server answers at that address.",
            DisconnectCause.UnknownAddress => "The server's name cannot be found.",
            DisconnectCause.DifferentVersion => "The game and the server are of different versions.",
            DisconnectCause.RegionUnavailable => "The server does not offer that region.",
            DisconnectCause.ServerFull => "The server is full.",
            DisconnectCause.ServerStopped => "The server was stopped.",
            DisconnectCause.Timeout => "The other end stopped answering.",
            DisconnectCause.BadMessage => "A message could not be understood.",
            DisconnectCause.TooManyMessages => "The game sent more than the server allows.",
            DisconnectCause.TooSlow => "The game did not keep up with the server's messages.",
            _ => "The server met an error.",
        };
}
