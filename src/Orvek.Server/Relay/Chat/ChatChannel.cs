namespace Orvek.Server;

/// <summary>A public chat channel: who listens, and its latest lines as they were sent.</summary>
internal sealed class ChatChannel
{
    public const int HistoryLength = 50;

    private readonly Queue<byte[]> history = [];

    public HashSet<Visitor> Listeners { get; } = [];

    public void Publish(MessageWriter line)
    {
        if (history.Count == HistoryLength)
            history.Dequeue();
        history.Enqueue(line.Written.ToArray());
        foreach (var listener in Listeners)
            listener.Send(line);
    }

    /// <summary>Sends a new listener up to so many of the latest lines.</summary>
    public void Replay(Visitor visitor, int lines)
    {
        foreach (var line in history.TakeLast(lines))
            visitor.Send(line);
    }
}
