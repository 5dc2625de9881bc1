namespace Orvek.Online;

/// <summary>The server that the game started inside itself, as its player should hear of it.</summary>
/// <param name="trouble">What keeps it from running now; asked on the game's thread, answered from any.</param>
/// <param name="folder">Where it keeps its data.</param>
public sealed class OwnServer(Func<OwnServerTrouble> trouble, string folder)
{
    public OwnServerTrouble Trouble => trouble();

    public string Folder => folder;
}

/// <summary>Why the game's own server does not run.</summary>
public enum OwnServerTrouble
{
    None,

    /// <summary>Its folder cannot be written, or the disk is full.</summary>
    FolderUnwritable,

    /// <summary>Anything else; the log says what.</summary>
    CannotStart,
}
