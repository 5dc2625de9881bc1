namespace Orvek.Protocol;

/// <summary>What keeps a server from starting, and what it concerns.</summary>
/// <param name="Subject">The folder or file that is in the way, or else the server's own words for what is.</param>
public readonly record struct StartFailure(StartTrouble Trouble, string Subject)
{
    public static StartFailure None { get; } = new(StartTrouble.None, "");
}

/// <summary>Why a server does not start: the same causes whether it runs as a program or inside the game.</summary>
public enum StartTrouble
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
