using Orvek.Online;
using Orvek.Protocol;
using Orvek.Server;

namespace Orvek.Desktop;

/// <summary>Tells the game what keeps its embedded server from starting, in the causes that the server tells.</summary>
public static class OwnServerTroubles
{
    /// <summary>
    /// The embedded server's trouble as its player hears of it. Each failure is told apart once, when it is met,
    /// since the notice asks every frame.
    /// </summary>
    public static OwnServer Of(EmbeddedServer server)
    {
        Exception? seen = null;
        var known = StartFailure.None;
        return new OwnServer(() =>
        {
            var failure = server.Failure;
            if (failure != seen)
                (seen, known) = (failure, StartFailures.Of(failure, server.DataFolder));
            return known;
        });
    }
}
