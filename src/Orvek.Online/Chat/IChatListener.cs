namespace Orvek.Online;

/// <summary>Hears what happens in the chat, on the frame loop.</summary>
public interface IChatListener
{
    void OnChatState(ChatState state);

    void OnChannelEntered(Conversation channel);

    /// <summary>The channel was left; <paramref name="wasSubscribed"/> is false if the player was not in it.</summary>
    void OnChannelLeft(string channel, bool wasSubscribed);

    /// <summary>A line was added to a channel, which for a private one may be new.</summary>
    void OnMessage(Conversation channel);

    /// <summary>A private message that is no text.</summary>
    void OnPrivateBytes(ReadOnlySpan<byte> bytes);

    void OnStatusHeard(string user, ChatStatus status, IReadOnlyList<string> notes);
}

/// <summary>How far the chat has got.</summary>
public enum ChatState
{
    Disconnected,
    Connecting,
    Connected,
}
