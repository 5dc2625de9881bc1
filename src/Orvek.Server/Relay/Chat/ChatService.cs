namespace Orvek.Server;

/// <summary>The chat of one lobby: channels with history, private messages and statuses.</summary>
internal sealed class ChatService(Relay relay)
{
    private const int MostChannels = 1024;
    private const int MostChannelsPerUser = 8;

    /// <summary>With four seconds in hand; what a user sends beyond it is dropped.</summary>
    private const double RequestsPerSecond = 3;

    private readonly Dictionary<Visitor, User> users = [];
    private readonly Dictionary<string, ChatChannel> channels = [];

    private MessageWriter Writer => relay.Writer;

    /// <summary>Carries out a request; false if it is not one for the chat.</summary>
    public bool Handle(Visitor visitor, MessageType type, ref MessageReader reader)
    {
        if (type == MessageType.ChatEnter)
            Enter(visitor, publicKey: reader.Block(ChatKey.LongestPublicKey));
        else if (type == MessageType.ChatLeave)
            SignOff(visitor);
        else if (
            type > MessageType.ChatEnter
            && users.GetValueOrDefault(visitor) is { Seal: not null } user
            && user.Requests.Spend(1, relay.Now)
        )
            Serve(user, type, ref reader);
        return type >= MessageType.ChatEnter;
    }

    public void Leave(Visitor visitor)
    {
        SignOff(visitor);
        users.Remove(visitor);
    }

    private void Enter(Visitor visitor, ReadOnlySpan<byte> publicKey)
    {
        // The user is kept from one entry to the next, so that entering again buys no new allowance.
        if (!users.TryGetValue(visitor, out var user))
            users[visitor] = user = new User(visitor);
        user.Seal = relay.ChatKey.SealWith(publicKey);
        visitor.Send(Writer.Begin(MessageType.ChatEnter).Block(relay.ChatKey.PublicKey));
    }

    private void SignOff(Visitor visitor)
    {
        if (!users.TryGetValue(visitor, out var user))
            return;

        foreach (var name in user.Channels)
            channels[name].Listeners.Remove(visitor);
        user.Channels.Clear();
        user.Seal = null;
    }

    private void Serve(User user, MessageType type, ref MessageReader reader)
    {
        switch (type)
        {
            case MessageType.ChatSubscribe:
                Subscribe(user, reader.Name(), lines: reader.Count());
                break;
            case MessageType.ChatUnsubscribe:
                Unsubscribe(user, reader.Name());
                break;
            case MessageType.ChatLine:
                Publish(user, reader.Name(), reader.Text(Wire.LongestChatLine));
                break;
            case MessageType.ChatPrivate:
                PassPrivately(user, new MessageReader(user.Seal!.Open(reader.Rest())));
                break;
            case MessageType.ChatStatus:
                TellStatus(user, ref reader);
                break;
        }
    }

    private void Subscribe(User user, string name, int lines)
    {
        // A colon marks a private channel in the game.
        if (
            name == ""
            || name.Contains(':')
            || user.Channels.Count == MostChannelsPerUser
            || Open(name) is not { } channel
        )
            return;
        if (!user.Channels.Add(name))
            return;

        channel.Listeners.Add(user.Visitor);
        user.Visitor.Send(Writer.Begin(MessageType.ChatSubscribe).Text(name));
        channel.Replay(user.Visitor, lines);
    }

    /// <summary>An empty channel keeps its history until its place is needed.</summary>
    private ChatChannel? Open(string name)
    {
        if (channels.TryGetValue(name, out var channel))
            return channel;
        if (
            channels.Count == MostChannels
            && channels.FirstOrDefault(pair => pair.Value.Listeners.Count == 0).Key is { } empty
        )
            channels.Remove(empty);
        return channels.Count < MostChannels ? channels[name] = new ChatChannel() : null;
    }

    private void Unsubscribe(User user, string name)
    {
        if (user.Channels.Remove(name))
            channels[name].Listeners.Remove(user.Visitor);
        user.Visitor.Send(Writer.Begin(MessageType.ChatUnsubscribe).Text(name));
    }

    private void Publish(User user, string name, string text)
    {
        if (user.Channels.Contains(name))
            channels[name].Publish(Writer.Begin(MessageType.ChatLine).Text(name).Text(user.Name).Text(text));
    }

    private void PassPrivately(User sender, MessageReader reader)
    {
        var (name, isText) = (reader.Name(), reader.Bool());
        var bytes = reader.Block(Wire.LongestPrivateMessage);
        var recipient =
            name == sender.Name
                ? sender
                : users.Values.FirstOrDefault(user => user.Seal is not null && user.Name == name);
        if (recipient is null)
            return;

        foreach (var party in new[] { sender, recipient }.Distinct())
        {
            var other = party == sender ? recipient : sender;
            var box = party.Seal!.Close(
                Writer.Clear().Text(other.Name).Text(sender.Name).Bool(isText).Block(bytes).Written
            );
            party.Visitor.Send(Writer.Begin(MessageType.ChatPrivate).Raw(box));
        }
    }

    /// <summary>Tells those who share a channel with the user; to them an invisible user is offline.</summary>
    private void TellStatus(User user, ref MessageReader reader)
    {
        var status = reader.Enum<ChatStatus>();
        Writer
            .Begin(MessageType.ChatStatus)
            .Text(user.Name)
            .Enum(status == ChatStatus.Invisible ? ChatStatus.Offline : status);
        for (var left = reader.ListLength(Wire.MostStatusNotes); left > 0 && status != ChatStatus.Invisible; left--)
            Writer.Text(reader.Text(Wire.LongestChatLine));

        foreach (var listener in user.Channels.SelectMany(name => channels[name].Listeners).Distinct())
        {
            if (listener != user.Visitor)
                listener.Send(Writer);
        }
    }

    /// <summary>A visitor as the chat knows them: their channels, their allowance and, while they are in, their seal.</summary>
    private sealed class User(Visitor visitor)
    {
        public Allowance Requests = new(RequestsPerSecond);

        public Visitor Visitor => visitor;
        public string Name => visitor.NickName;
        public HashSet<string> Channels { get; } = [];

        /// <summary>None while the user is out of the chat.</summary>
        public ChatSeal? Seal { get; set; }
    }
}
