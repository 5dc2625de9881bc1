namespace Orvek.Protocol;

/// <summary>The version of the protocol and the bounds that both ends keep to.</summary>
public static class Wire
{
    /// <summary>Raised whenever a message changes; ends of different versions refuse each other.</summary>
    public const int Version = 3;

    public const int DefaultPort = 27460;

    /// <summary>Messages are gathered into packets of up to this many bytes; only a reliable one may be longer.</summary>
    public const int PacketSize = 1100;

    /// <summary>Bytes of the longest message that a game may send; the server pages its long lists at this size.</summary>
    public const int LongestRequest = 8 * 1024;

    /// <summary>Bytes of the longest reliable packet, once its pieces are put together again.</summary>
    public const int LongestPacket = 16 * 1024;

    /// <summary>Characters of a name: of a player, a room, a channel, a property or a template.</summary>
    public const int LongestName = 64;

    /// <summary>Characters of the address of a region served elsewhere.</summary>
    public const int LongestAddress = 320;

    /// <summary>Bytes of one view's state.</summary>
    public const int LongestState = 255;

    /// <summary>Bytes of one encoded voice frame.</summary>
    public const int LongestVoice = 255;

    /// <summary>Characters of a chat line, or of a note to a status.</summary>
    public const int LongestChatLine = 200;

    /// <summary>Bytes of a private message, before it is sealed.</summary>
    public const int LongestPrivateMessage = 2048;

    public const int MostStatusNotes = 2;
    public const int MostPlayersInRoom = 32;
    public const int MostFriendsAsked = 32;

    /// <summary>Scene views have ids below this; player n numbers what they spawn from n times this.</summary>
    public const int ViewsPerPlayer = 1000;

    /// <summary>Seconds without any packet after which the other end counts as gone.</summary>
    public const double Timeout = 7;

    /// <summary>A text cut to the length that the other end accepts: by default, that of a name.</summary>
    public static string Shorten(string text, int longest = LongestName) =>
        text.Length <= longest ? text : text[..longest];
}
