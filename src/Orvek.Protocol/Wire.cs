namespace Orvek.Protocol;

/// <summary>The version of the protocol and the bounds that both ends keep to.</summary>
public static class Wire
{
    /// <summary>Raised whenever a message changes; ends of different versions refuse each other.</summary>
    public const int Version = 1;

    public const int DefaultPort = 27460;

    /// <summary>Messages are gathered into packets of up to this many bytes; only a reliable one may be longer.</summary>
    public const int PacketSize = 1100;

    public const int LongestRequest = 8 * 1024;
    public const int LongestPacket = 16 * 1024;
    public const int LongestName = 64;
    public const int LongestAddress = 320;
    public const int LongestState = 255;
    public const int LongestVoice = 255;
    public const int LongestChatLine = 200;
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
