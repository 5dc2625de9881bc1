namespace Orvek.Protocol;

/// <summary>A device's way to the server's web side, which it hands to its host.</summary>
public interface IWebRoute
{
    /// <summary>Never blocks and never throws. The game's own server gets its requests one by one, in order.</summary>
    Task<WebReply> Send(WebOrder order);
}
