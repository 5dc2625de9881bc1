namespace Orvek.Online;

/// <summary>The server that the game started inside itself, as its player should hear of it.</summary>
/// <param name="failure">What keeps it from running now; asked on the game's thread every frame, answered from any.</param>
public sealed class OwnServer(Func<StartFailure> failure)
{
    public StartFailure Failure => failure();
}
