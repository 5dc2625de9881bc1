namespace Orvek.Online;

/// <summary>A host's connection to the multiplayer service. No call of it waits; answers come to its listeners.</summary>
public sealed partial class NetworkClient : FrameSystem
{
    private readonly MessageWriter writer = new();
    private INetworkListener[] listeners = [];
    private RegionFinder? finder;
    private Connection? connection;
    private bool disconnecting;
    private Action? afterDisconnecting;

    public NetworkClient() => Me = new Peer(this, isLocal: true);

    /// <summary>Only players of the same game version meet. It is read on connecting.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>The name by which friends find this player; the nickname unless set. It is read on connecting.</summary>
    public string? UserId { get; set; }

    public string NickName
    {
        get => Me.NickName;
        set
        {
            Me.NickName = Wire.Shorten(value);
            Send(Begin(MessageType.Rename).Text(Me.NickName));
        }
    }

    /// <summary>The local player, in a room or not.</summary>
    public Peer Me { get; }

    /// <summary>A region has been entered, and rooms can be asked for.</summary>
    public bool IsConnected { get; private set; }

    public bool IsConnecting => !IsConnected && (finder is not null || connection is not null);

    /// <summary>The region last entered.</summary>
    public Region Region { get; private set; }

    /// <summary>Milliseconds to the server and back.</summary>
    public int Ping => (int)Math.Round((connection?.Link.RoundTrip ?? 0) * 1000);

    /// <summary>Seconds on the server's clock, the same for all its players. It is too large to keep in a float.</summary>
    public double ServerTime { get; private set; }

    /// <summary>What this connection has carried so far.</summary>
    public Traffic Traffic => connection?.Traffic ?? default;

    /// <summary>
    /// While set, messages wait in order, from the very next one on, and the connection stays up. They also wait
    /// while a scene is loading. Connecting, disconnecting and leaving a room clear it.
    /// </summary>
    public bool Paused { get; set; }

    private bool IsHolding => Paused || Host.Loading is not null;

    /// <summary>Adds a listener. A component that has been destroyed is dropped by itself.</summary>
    public void Listen(INetworkListener listener)
    {
        if (!listeners.Contains(listener))
            listeners = [.. listeners.Where(IsPresent), listener];
    }

    public void Unlisten(INetworkListener listener) => listeners = [.. listeners.Where(other => other != listener)];

    /// <summary>Connects to a region. Does nothing while connected or connecting.</summary>
    public void Connect(Region region) => Dial(region);

    /// <summary>Connects to the region of the lowest ping; among equals, to the first the server names.</summary>
    public void ConnectToNearestRegion() => Dial(null);

    /// <summary>Says goodbye. The room goes, and listeners hear of it, at the end of this frame.</summary>
    public void Disconnect()
    {
        afterDisconnecting = null;
        if (finder is null && connection is null)
            return;

        connection?.Flush();
        HangUp(DisconnectCause.ByClient);
        disconnecting = true;
    }

    /// <summary>Loads a scene and lets the waiting messages in once it has opened.</summary>
    public void LoadScene(string name)
    {
        Host.LoadScene(name);
        Paused = false;
    }

    /// <inheritdoc cref="LoadScene(string)"/>
    public void LoadScene(int buildIndex)
    {
        Host.LoadScene(buildIndex);
        Paused = false;
    }

    protected override void Receive()
    {
        FinishLeaving();
        if (finder is not null)
            FindRegion(finder);
        if (connection is not { } polled)
            return;

        polled.Poll(IsHolding);
        ServerTime = polled.ServerTime;
        while (connection == polled && !IsHolding && polled.TryTake(out var message))
            Handle(message);

        if (connection == polled && !IsHolding && polled.Ended is { } cause)
            Lose(cause);
    }

    protected override void Finish()
    {
        FinishLeaving();
        SendStates();
        connection?.Flush();
    }

    protected override void Close()
    {
        if (Host.IsQuitting)
            Disconnect();
        finder?.Dispose();
        connection?.Link.Dispose();
    }

    /// <summary>Starts a message in the one buffer that all are built in.</summary>
    internal MessageWriter Begin(MessageType type) => writer.Begin(type);

    /// <summary>Queues a message for the end of the frame; false if there is no connection or it is too long.</summary>
    internal bool Send(MessageWriter message, Delivery delivery = Delivery.Reliable)
    {
        if (connection is null)
            return false;
        if (message.Length > Wire.LongestRequest)
        {
            Host.Log.Error(
                $"A {(MessageType)message.Written[0]} message of {message.Length} bytes is too long to send."
            );
            return false;
        }

        connection.Outbox.Add(message.Written, delivery);
        return true;
    }

    private static bool IsPresent(INetworkListener listener) => listener is not Component { Exists: false };

    private void Tell(Action<INetworkListener> callback)
    {
        foreach (var listener in listeners)
        {
            // An earlier listener may have removed this one.
            if (!IsPresent(listener) || Array.IndexOf(listeners, listener) < 0)
                continue;

            try
            {
                callback(listener);
            }
            catch (Exception exception)
            {
                Host.Log.Fault(listener, exception);
            }
        }
    }

    private void Dial(Region? region)
    {
        if (disconnecting)
            afterDisconnecting = () => Dial(region);
        if (disconnecting || finder is not null || connection is not null)
            return;

        Paused = false;
        finder = new RegionFinder(Host.Find<IServerRoute>(), region);
    }

    private void FindRegion(RegionFinder search)
    {
        search.Poll();
        if (search.Failure is { } cause)
        {
            Lose(cause);
        }
        else if (search.TakeChoice() is var (region, link))
        {
            (finder, Region, connection) = (null, region, new Connection(link));
            Me.UserId = Wire.Shorten(UserId ?? NickName);
            Begin(MessageType.EnterRegion).Enum(region).Text(Wire.Shorten(GameVersion));
            Send(writer.Text(Me.UserId).Text(NickName));
            Tell(listener => listener.OnRegionListReceived(search.Regions));
        }
    }

    private void HangUp(DisconnectCause cause)
    {
        finder?.Dispose();
        connection?.Link.Close(cause);
        connection?.Link.Dispose();
        (finder, connection, arriving) = (null, null, null);
        IsConnected = InLobby = InRoom = Paused = false;
        unconfirmedLeaves = 0;
        Host.Find<ChatClient>()?.Disconnect();
    }

    private void Lose(DisconnectCause cause)
    {
        HangUp(cause);
        Host.Log.Warning($"Not connected: {cause.Explain()}");
        FinishLeaving();
        Tell(listener => listener.OnDisconnected(cause));
    }

    /// <summary>Takes down what has been left. It waits for a frame's edge so that no code sees the room vanish mid-way.</summary>
    private void FinishLeaving()
    {
        if (Room is not null && !InRoom)
            TakeDownRoom();
        if (!disconnecting)
            return;

        var next = afterDisconnecting;
        (disconnecting, afterDisconnecting) = (false, null);
        Tell(static listener => listener.OnDisconnected(DisconnectCause.ByClient));
        next?.Invoke();
    }
}
