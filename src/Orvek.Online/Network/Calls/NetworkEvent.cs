namespace Orvek.Online;

/// <summary>A custom event as it arrives. Anyone can send any code, so a listener checks the sender itself.</summary>
public sealed record NetworkEvent(byte Code, Caller Caller, Arguments Arguments)
{
    public Peer Sender => Caller.Sender;
}
