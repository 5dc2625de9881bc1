/*
 * Shows the conversations of the host's ChatClient and reacts to its callbacks. OnCreated
 * registers this object as the client's listener; once connected, OnChatState subscribes to the
 * configured channels, and each one entered is greeted and shown. The selection is kept as a name,
 * selectedChannelName, and looked up afresh through Selected, so it becomes null when that
 * conversation is gone. ShowChannel is where a channel gets selected and its text drawn, and
 * RefreshTabs brings the tabs in line with the client's list.
 */
namespace Orvek.Game;

/// <summary>The main menu's text chat: its channels as tabs, the lines of the chosen one, and a field to type in.</summary>
public sealed partial class kx_LobbyChat : NetworkComponent, IChatListener
{
    private const string Greeting = "says 'hi'.";

    /// <summary>
    /// Empty means that no channel is chosen.
    /// </summary>
    private string selectedChannelName = "";

    public required IReadOnlyList<string> ChannelsToJoinOnConnect { get; init; }
    public required int HistoryLengthToFetch { get; init; }
    public required Widget ChatRoot { get; init; }

    /// <summary>The lines and the field: there while connected and not folded away.</summary>
    public required Widget ChatPanel { get; init; }

    /// <summary>Folds the panel away and back.</summary>
    public required Widget ChatButton { get; init; }
    public required TextField InputFieldChat { get; init; }
    public required Label CurrentChannelText { get; init; }
    public required Label ChannelText { get; init; }
    public required Label StateText { get; init; }
    public required Label UserIdText { get; init; }

    /// <summary>The parent of the tabs, which show once there is more than one channel.</summary>
    public required Widget Tabs { get; init; }

    /// <summary>Holds one button.</summary>
    public required Template TabTemplate { get; init; }

    public bool isConnected => Client.State == ChatState.Connected;
    public bool isShow { get; private set; } = true;
    public bool HasSeveralChannels => Client.Channels.Count > 1;

    private ChatClient Client => field ??= Host.Chat;
    private Conversation? Selected => Client.Find(selectedChannelName);

    public void Connect() => Client.Connect();

    public void Disconnect() => Client.Disconnect();

    /// <summary>
    /// isShow remembers the choice apart from the widget, so OnChatState can bring the panel back
    /// as the player left it after a reconnect.
    /// </summary>
    public void SetShow() => ChatPanel.Active = isShow = !isShow;

    public void OnEnterSend()
    {
        OnClickSend();
        InputFieldChat.Focus();
    }

    public void OnClickSend()
    {
        SendChatMessage(InputFieldChat.Text);
        InputFieldChat.Text = "";
    }

    public void ShowChannel(string name)
    {
        if (name == "")
            return;
        // An unknown name leaves the earlier selection and its text in place.
        if (Client.Find(name) is not { } channel)
        {
            Log.Info($"ShowChannel failed to find channel: {name}");
            return;
        }

        selectedChannelName = name;
        // Upper-casing comes before escaping, so whatever Escape puts in is not altered.
        ChannelText.Text = Markup.Escape(name.ToUpperInvariant());
        CurrentChannelText.Text = string.Join(
            '\n',
            channel.Lines.Select(line => $"<b>{Markup.Escape(line.Sender)}:</b> {Markup.Escape(line.Text)}")
        );
        // Comes after selectedChannelName is set, as the tabs take their chosen mark from
        // Selected.
        RefreshTabs();
    }

    public void AddMessageToSelectedChannel(string text)
    {
        if (Selected is not { } channel)
        {
            Log.Info($"AddMessageToSelectedChannel failed to find channel: {selectedChannelName}");
            return;
        }

        channel.Add("Bot", text);
        ShowChannel(channel.Name);
    }

    /// <summary>
    /// isConnected reads Client.State, not the argument, so the client must have updated its state
    /// before calling this.
    /// </summary>
    public void OnChatState(ChatState state)
    {
        (StateText.Text, StateText.Active) = (state.ToString(), !isConnected);
        (ChatPanel.Active, ChatButton.Active) = (isConnected && isShow, isConnected);
        UserIdText.Text = isConnected ? $"Connected as {Markup.Escape(Network.NickName)}" : "";
        ShowFirstChannel();
        if (state == ChatState.Disconnected)
            Log.Info("Lobby chat disconnected");
        if (!isConnected)
            return;

        Client.SetStatus(ChatStatus.Online);
        foreach (var channel in ChannelsToJoinOnConnect)
            Client.Subscribe(channel, HistoryLengthToFetch);
        Log.Info("Lobby Chat connected");
    }

    /// <summary>
    /// Each channel entered takes over the selection, so after connecting with several the last one
    /// entered stays on show.
    /// </summary>
    public void OnChannelEntered(Conversation channel)
    {
        Client.Publish(channel.Name, Greeting);
        ShowChannel(channel.Name);
    }

    public void OnChannelLeft(string channel, bool wasSubscribed)
    {
        Log.Info(
            wasSubscribed
                ? $"Unsubscribed from channel '{channel}'."
                : $"Can't unsubscribe from channel '{channel}' because you are currently not subscribed to it."
        );
        // Null here means that the channel on show is the one that went, so another must take its
        // place.
        if (Selected is null)
            ShowFirstChannel();
        else
            RefreshTabs();
    }

    public void OnMessage(Conversation channel)
    {
        // Only the channel on show has its text rebuilt; a message elsewhere just refreshes the
        // tabs.
        if (channel == Selected)
            ShowChannel(channel.Name);
        else
            RefreshTabs();
    }

    public void OnPrivateBytes(ReadOnlySpan<byte> bytes) => Log.Info($"Message with byte[].Length: {bytes.Length}");

    public void OnStatusHeard(string user, ChatStatus status, IReadOnlyList<string> notes) =>
        Log.Warning($"status: {user} is {(int)status}. Msg:{string.Join(' ', notes)}");

    protected override void OnCreated()
    {
        ChatRoot.Active = kx_GameData.Instance.UseLobbyChat;
        ChatPanel.Active = ChatButton.Active = false;
        Client.Listener = this;
    }

    protected override void OnDestroyed()
    {
        // Detached before disconnecting, so that the change of state does not call back into a
        // destroyed object's widgets.
        Client.Listener = null;
        Disconnect();
    }

    private void ShowFirstChannel()
    {
        // Cleared first because ShowChannel returns at once for an empty name, which would leave
        // the old title and lines standing.
        selectedChannelName = ChannelText.Text = CurrentChannelText.Text = "";
        ShowChannel(Client.Channels.FirstOrDefault()?.Name ?? "");
    }

    private void RefreshTabs()
    {
        var tabs = Tabs.Entity.Children;
        // Tabs are added but not removed: with three tabs and one channel, the last two are hidden
        // and kept for reuse. The loop counts on Children growing as tabs are spawned.
        while (tabs.Count < Client.Channels.Count)
        {
            var index = tabs.Count;
            // Each handler keeps its own index and looks the channel up when clicked, so a reused
            // tab opens whatever channel now stands at its place.
            Tabs.Entity.Spawn(TabTemplate).GetBelow<Button>().Clicked += () => ShowChannel(Client.Channels[index].Name);
        }

        foreach (var (index, tab) in tabs.Index())
        {
            var channel = Client.Channels.ElementAtOrDefault(index);
            var button = tab.GetBelow<Button>();
            (tab.Active, button.Chosen) = (channel is not null, channel == Selected);
            button.Caption.Text = Markup.Escape(channel?.Partner is { } partner ? $"@{partner}" : channel?.Name ?? "");
        }
    }
}
