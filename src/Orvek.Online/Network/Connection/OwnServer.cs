namespace Orvek.Online;

/// <summary>The server that the game started inside itself, as its player should hear of it.</summary>
/// <param name="failure">What keeps it from running now; asked on the game's thread every frame, answered from any.</param>
public sealed class OwnServer(Func<OwnServerFailure> failure)
{
    public OwnServerFailure Failure => failure();
}

/// <summary>What keeps the game's own server from running, and what it concerns.</summary>
/// <param name="Subject">The folder or file that is in the way, or else the server's own words for what is.</param>
public readonly record struct OwnServerFailure(OwnServerTrouble Trouble, string Subject)
{
    public static OwnServerFailure None { get; } = new(OwnServerTrouble.None, "");
}

/// <summary>Why the game's own server does not run.</summary>
public enum OwnServerTrouble
{
    None,

    /// <summary>The disk that holds its folder is full.</summary>
    DiskFull,

    /// <summary>Its folder cannot be written.</summary>
    FolderUnwritable,

    /// <summary>Another program holds its database.</summary>
    DatabaseInUse,

    /// <summary>A file that it needs is not there.</summary>
    FileMissing,

    /// <summary>Anything else, in the server's own words.</summary>
    CannotStart,
}
