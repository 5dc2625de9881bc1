using Orvek.Online;
using Orvek.Server;

namespace Orvek.Desktop;

/// <summary>Tells the game what keeps its embedded server from starting, in the causes that the server tells.</summary>
public static class OwnServerTroubles
{
    /// <summary>
    /// The embedded server's trouble as its player hears of it: told apart by the server when it is met, so that the
    /// notice, which asks every frame, only reads it.
    /// </summary>
    public static OwnServer Of(EmbeddedServer server) => new(() => server.Trouble);
}
