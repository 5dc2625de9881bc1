namespace Orvek.Online;

/// <summary>Makes an object the same object on every game in the room: it carries its calls and its state stream.</summary>
public sealed partial class NetworkView : Component
{
    private IStreamed[]? streams;
    private double lastStateAt = double.NegativeInfinity;
    private Room? lastStateIn;

    /// <summary>The view of a template, which gets its id when spawned. Until then it is the local player's alone.</summary>
    public NetworkView() { }

    /// <summary>The view of a scene object. Its id, 1 to 999, must be used by no other object of any scene.</summary>
    public NetworkView(int sceneId)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sceneId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(sceneId, Wire.ViewsPerPlayer);
        Id = sceneId;
    }

    public int Id { get; private set; }

    /// <summary>A scene object, or one spawned for the room: it belongs to whoever is master.</summary>
    public bool IsRoomObject => Id != 0 && Spawner is null;

    /// <summary>Who controls the object. Outside a room that is the local player.</summary>
    public Peer Owner => Spawner ?? (IsRoomObject ? Network.Room?.Master : null) ?? Network.Me;

    public bool IsOwnedHere => Owner.IsLocal;

    /// <summary>What it was spawned with; there before any creation hook runs.</summary>
    public Arguments Arguments { get; private set; }

    /// <summary>The player whose own object this is.</summary>
    internal Peer? Spawner { get; private set; }

    internal bool IsSpawned => Id >= Wire.ViewsPerPlayer;
    internal bool HasStream => Streams.Length > 0;

    private NetworkClient Network => field ??= Host.Network;
    private IStreamed[] Streams => streams ??= [.. Entity.Components.OfType<IStreamed>()];

    internal void Assign(int id, Peer? spawner, Arguments arguments) =>
        (Id, Spawner, Arguments) = (id, spawner, arguments);

    internal bool WriteState(StateWriter writer)
    {
        writer.Clear();
        try
        {
            foreach (var stream in Streams)
                stream.Write(writer);
            return true;
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
            return false;
        }
    }

    internal void ReadState(StateReader reader)
    {
        if (!IsLive || reader.SentAt <= lastStateAt && lastStateIn == Network.Room)
            return;

        (lastStateAt, lastStateIn) = (reader.SentAt, Network.Room);
        try
        {
            foreach (var stream in Streams)
            {
                if (!reader.IsDamaged)
                    stream.Read(reader);
            }
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
        }
    }

    protected override void OnCreated()
    {
        if (Id != 0 && !IsSpawned)
            Network.Register(this);
    }

    protected override void OnDestroyed() => Network.Unregister(this);
}
