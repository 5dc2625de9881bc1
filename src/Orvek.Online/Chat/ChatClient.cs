/*
 * Runs the chat over the region's connection: requests go out through Send, and answers come in
 * through Handle. Connect offers a public key and waits in Connecting; the server's ChatEnter
 * answer gives the seal for private messages and makes the state Connected. Before that, requests
 * are dropped and other messages ignored. Subscribe and Publish change nothing here themselves:
 * channels and lines are added when the server's messages arrive, and the listener is told
 * afterwards.
 */
using System.Text;

namespace Orvek.Online;

/// <summary>A host's end of the chat service. It uses the region's connection, under the player's nickname.</summary>
public sealed class ChatClient
{
    private readonly NetworkClient network = GameHost.Current.Network;
    private readonly List<Conversation> channels = [];
    /// <summary>
    /// Made on the first Connect and kept for later ones, whereas the seal is made anew from each
    /// ChatEnter answer.
    /// </summary>
    private ChatKey? key;
    private ChatSeal? seal;

    public IChatListener? Listener { get; set; }

    public ChatState State
    {
        get;
        private set
        {
            // Stored before the listener is told, so a listener that reads State or sends a
            // request from its handler meets the new state.
            field = value;
            Listener?.OnChatState(value);
        }
    }

    /// <summary>The channels that the player is in, public and private, oldest first.</summary>
    public IReadOnlyList<Conversation> Channels => channels;

    public Conversation? Find(string name) => channels.Find(channel => channel.Name == name);

    public void Connect()
    {
        if (State != ChatState.Disconnected || !network.IsConnected)
            return;

        network.Send(network.Begin(MessageType.ChatEnter).Block((key ??= new ChatKey()).PublicKey));
        State = ChatState.Connecting;
    }

    public void Disconnect()
    {
        if (State == ChatState.Disconnected)
            return;

        // Goes straight to the network, because Send would drop it while the state is still
        // Connecting. The channels are emptied before the state changes, so the listener finds
        // none left.
        network.Send(network.Begin(MessageType.ChatLeave));
        channels.Clear();
        State = ChatState.Disconnected;
    }

    /// <summary>Joins a public channel, asking for so many of its earlier lines.</summary>
    public void Subscribe(string channel, int history) =>
        Send(network.Begin(MessageType.ChatSubscribe).Text(Wire.Shorten(channel)).Count(history));

    public void Unsubscribe(string channel) =>
        Send(network.Begin(MessageType.ChatUnsubscribe).Text(Wire.Shorten(channel)));

    /// <summary>Forgets a private channel until its next message.</summary>
    public void Close(Conversation channel) => channels.Remove(channel);

    public void Publish(string channel, string text) =>
        Send(network.Begin(MessageType.ChatLine).Text(Wire.Shorten(channel)).Text(Shorten(text)));

    /// <summary>
    /// Adds no line to a conversation here; a private line appears only when a ChatPrivate message
    /// comes in.
    /// </summary>
    public void SendPrivately(string user, string text) =>
        SendSealed(user, isText: true, Encoding.UTF8.GetBytes(Shorten(text)));

    public void SendPrivately(string user, ReadOnlySpan<byte> bytes) => SendSealed(user, isText: false, bytes);

    public void SetStatus(ChatStatus status, params string[] notes)
    {
        var message = network.Begin(MessageType.ChatStatus).Enum(status).Count(notes.Length);
        foreach (var note in notes)
            message.Text(Shorten(note));
        Send(message);
    }

    internal void Handle(MessageType type, ref MessageReader reader)
    {
        // An answer that comes after Disconnect finds another state and is ignored.
        if (type == MessageType.ChatEnter && State == ChatState.Connecting)
        {
            // The seal must exist before the state becomes Connected, since the listener may send
            // privately as soon as it hears of that.
            seal = key!.SealWith(reader.Block(ChatKey.LongestPublicKey));
            State = ChatState.Connected;
        }
        else if (State == ChatState.Connected)
        {
            Receive(type, ref reader);
        }
    }

    private static string Shorten(string text) => Wire.Shorten(text, Wire.LongestChatLine);

    private void Send(MessageWriter message)
    {
        if (State == ChatState.Connected)
            network.Send(message);
    }

    private void SendSealed(string user, bool isText, ReadOnlySpan<byte> bytes)
    {
        // The recipient's name, the text flag and the content are sealed together, so none of them
        // is written outside the box. Without a seal, or if sealing gives null, nothing is sent.
        if (seal?.Close(new MessageWriter().Text(Wire.Shorten(user)).Bool(isText).Block(bytes).Written) is { } box)
            Send(network.Begin(MessageType.ChatPrivate).Raw(box));
    }

    private void Receive(MessageType type, ref MessageReader reader)
    {
        switch (type)
        {
            case MessageType.ChatSubscribe:
                var joined = Open(reader.Name(), partner: null);
                Listener?.OnChannelEntered(joined);
                break;
            case MessageType.ChatUnsubscribe:
                var name = reader.Name();
                var wasSubscribed = channels.RemoveAll(channel => channel.Name == name) > 0;
                Listener?.OnChannelLeft(name, wasSubscribed);
                break;
            case MessageType.ChatLine:
                // Arguments are evaluated from left to right, which is the order on the wire:
                // channel, sender, text. A line for a channel that the player is not in finds null
                // and is dropped by Add.
                Add(Find(reader.Name()), sender: reader.Name(), reader.Text());
                break;
            case MessageType.ChatPrivate:
                ReceivePrivate(new MessageReader(seal!.Open(reader.Rest())));
                break;
            case MessageType.ChatStatus:
                var (user, status, notes) = (reader.Name(), reader.Enum<ChatStatus>(), new List<string>());
                while (reader.HasMore)
                    notes.Add(reader.Text());
                Listener?.OnStatusHeard(user, status, notes);
                break;
        }
    }

    private void ReceivePrivate(MessageReader reader)
    {
        // The partner comes first and names the conversation; the sender is read separately. For
        // the nickname Ann and the partner Bob the channel is "Ann:Bob".
        var (partner, sender) = (reader.Name(), reader.Name());
        if (reader.Bool())
            Add(
                Open($"{network.NickName}:{partner}", partner),
                sender,
                Shorten(Encoding.UTF8.GetString(reader.Block()))
            );
        else
            Listener?.OnPrivateBytes(reader.Block());
    }

    private Conversation Open(string name, string? partner)
    {
        // A name already in the list keeps its conversation and lines, so entering a channel twice
        // makes no duplicate.
        if (Find(name) is not { } channel)
            channels.Add(channel = new Conversation(name, partner));
        return channel;
    }

    private void Add(Conversation? channel, string sender, string text)
    {
        if (channel is null)
            return;

        channel.Add(sender, text);
        Listener?.OnMessage(channel);
    }
}

/// <summary>The way from a host to its <see cref="ChatClient"/>.</summary>
public static class ChatAccess
{
    extension(GameHost host)
    {
        public ChatClient Chat => host.Get<ChatClient>();
    }
}
