namespace Orvek.Online;

/// <summary>Where a call or an event came from, in the server's words.</summary>
/// <param name="Sender">Who sent it.</param>
/// <param name="WasMaster">Whether they were master then.</param>
/// <param name="SentAt">The server time at which it was sent, also when it was kept for a late joiner.</param>
public readonly record struct Caller(Peer Sender, bool WasMaster, double SentAt);
