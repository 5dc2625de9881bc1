namespace Orvek.Protocol;

/// <summary>A player of the room, as an argument on the wire.</summary>
public readonly record struct PeerNumber(int Number);
