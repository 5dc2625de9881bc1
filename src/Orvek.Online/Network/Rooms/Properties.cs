namespace Orvek.Online;

/// <summary>
/// The shared values of a room or a player. A write can be read here at once, and is laid over whatever the server
/// says until the server has put it in its place, so every game ends with the same values.
/// </summary>
public sealed class Properties
{
    private readonly NetworkClient network;
    private readonly Queue<Action<PropertyTable>> unconfirmed = [];
    private PropertyTable confirmed = new();
    private PropertyTable current = new();
    private PropertyTable? setBeforeJoining;

    /// <summary>The player's number, or 0 for the room; null while these are not shared.</summary>
    private int? whose;

    internal Properties(NetworkClient network) => this.network = network;

    public IReadOnlyCollection<string> Keys => current.Keys;

    /// <summary>What the local player takes into the next room: nothing of the one being left.</summary>
    internal PropertyTable Carried => whose is null ? current : new PropertyTable();

    private bool IsShared => whose is not null && network.InRoom;

    public bool Has(string key) => current.Has(key);

    /// <inheritdoc cref="PropertyTable.Get"/>
    public T Get<T>(string key, T fallback) => current.Get(key, fallback);

    /// <summary>Whether any key has this value.</summary>
    public bool HasValue(object value) => current.Any(pair => value.Equals(pair.Value));

    public void Set(string key, object? value) => Set(new PropertyTable { [key] = value });

    /// <summary>Sets several keys in one change.</summary>
    public void Set(PropertyTable changes)
    {
        if (changes.Count == 0 || AsReceived(changes) is not { } sent)
            return;

        var message = sent.Write(network.Begin(MessageType.SetProperties).Count(whose ?? 0));
        Change(message, table => table.Merge(sent));
    }

    /// <summary>Adds to a whole number. The server does the sum, so no one's addition is lost.</summary>
    public void Add(string key, int amount)
    {
        var message = network.Begin(MessageType.AddToProperty).Count(whose ?? 0).Text(key).Int(amount);
        Change(message, table => table.Increase(key, amount));
    }

    internal void Open(int whose, PropertyTable values)
    {
        setBeforeJoining = current;
        (this.whose, confirmed, current) = (whose, values, values.Copy());
    }

    /// <summary>Shares what was written while the request to join was on its way.</summary>
    internal void SendWhatWasNotCarried()
    {
        var missed = new PropertyTable();
        foreach (var (key, value) in setBeforeJoining ?? [])
        {
            if (!Equals(value, current[key]))
                missed[key] = value;
        }
        Set(missed);
    }

    internal void Confirm(PropertyTable changes, bool isOwnWrite)
    {
        if (isOwnWrite)
            unconfirmed.TryDequeue(out _);
        current = confirmed.Merge(changes).Copy();
        foreach (var write in unconfirmed)
            write(current);
    }

    internal void Detach() => whose = null;

    internal void Reset()
    {
        Detach();
        unconfirmed.Clear();
        current = new PropertyTable();
    }

    private void Change(MessageWriter message, Action<PropertyTable> write)
    {
        if (IsShared)
        {
            if (!network.Send(message))
                return;
            unconfirmed.Enqueue(write);
        }
        write(current);
    }

    /// <summary>The table as the server would read it; null, and logged, if it would not.</summary>
    private PropertyTable? AsReceived(PropertyTable changes)
    {
        try
        {
            var reader = new MessageReader(changes.Write(new MessageWriter()).Written);
            return PropertyTable.Read(ref reader);
        }
        catch (MalformedMessageException exception)
        {
            network.Host.Log.Error($"Cannot set {string.Join(", ", changes.Keys)}: {exception.Message}.");
            return null;
        }
    }
}
