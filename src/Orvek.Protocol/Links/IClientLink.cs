namespace Orvek.Protocol;

/// <summary>The game's end of a connection. It can be sent to at once; disposing it drops it without a goodbye.</summary>
public interface IClientLink : ILink, IDisposable
{
    /// <summary>Seconds on a steady clock, which also runs while the game stalls.</summary>
    double Now { get; }

    /// <summary>Seconds there and back, whatever the game's frame rate.</summary>
    double RoundTrip { get; }

    /// <summary>Hands over what has arrived.</summary>
    void Poll(ILinkListener listener);

    /// <summary>Sends what is waiting now rather than soon.</summary>
    void Flush();
}
