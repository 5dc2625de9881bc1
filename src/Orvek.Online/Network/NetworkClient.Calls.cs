namespace Orvek.Online;

public sealed partial class NetworkClient
{
    private readonly RemoteMethods remoteMethods = new();

    /// <summary>One serves every call, since a call's arguments have been read before it can make another.</summary>
    private readonly MessageWriter callWriter = new();
    private Caller? caller;

    /// <summary>Inside a remote call: who sent it, and when.</summary>
    public Caller Caller => caller ?? throw new InvalidOperationException("No remote call is running.");

    /// <summary>Sends a custom event, which arrives at <see cref="INetworkListener.OnEventHeard"/>.</summary>
    public void SendEvent(byte code, To to, params object?[] arguments)
    {
        var content = Arguments.Write(new MessageWriter().Byte(code), arguments);
        if (Post(MessageType.Event, to, content))
            Announce(new NetworkEvent(code, LocalCaller(), new Arguments(this, arguments)));
    }

    internal void Call(NetworkView view, To to, Delegate method, params ReadOnlySpan<object?> arguments)
    {
        if (method.Target is not Component target || target.Entity != view.Entity)
            throw new ArgumentException($"{method.Method.Name} is not a method of a component of {view.Entity}.");

        var remote = remoteMethods.Of(target, method.Method);
        var content = Arguments.Write(callWriter.Clear().Count(view.Id).UInt32(remote.Key), arguments);
        if (!Post(MessageType.Call, to, content))
            return;

        // The sender's own copy reads what was sent, so that it accepts and refuses exactly what the others do.
        var reader = new MessageReader(content.Written);
        reader.Count();
        Run(view, LocalCaller(), ref reader);
    }

    private static Caller CallerOf(Room room, Postmark mark) =>
        new(room.FindOrDeparted(mark.Sender), mark.WasMaster, mark.SentAt);

    /// <summary>Outside a room there is nobody else, so the player has every right.</summary>
    private Caller LocalCaller() => new(Me, IsMaster || Room is null, ServerTime);

    /// <summary>Sends to whoever else is meant; true if it is also to run here at once.</summary>
    private bool Post(MessageType type, To to, MessageWriter content)
    {
        var (addressing, here) = to.Resolve(this);
        if (addressing is { } others)
            SendToRoom(others.Write(Begin(type)).Raw(content.Written));
        return here;
    }

    private void ReceiveEvent(Caller from, ref MessageReader reader) =>
        Announce(new NetworkEvent(reader.Byte(), from, new Arguments(this, reader.Values())));

    private void Announce(NetworkEvent received) => Tell(listener => listener.OnEventHeard(received));

    private void ReceiveCall(Caller from, ref MessageReader reader)
    {
        // A call may well cross its object's destruction or a change of scene.
        if (FindView(reader.Count()) is { } view)
            Run(view, from, ref reader);
    }

    private void Run(NetworkView view, Caller from, ref MessageReader reader)
    {
        if (remoteMethods.Find(view.Entity, reader.UInt32()) is not var (target, method))
        {
            Drop("a call", "its name is unknown");
            return;
        }
        if (!method.Allows(from, view))
        {
            Drop($"the call {method.Name}", "its sender may not send it");
            return;
        }
        if (method.ReadArguments(this, ref reader) is not { } arguments)
        {
            Drop($"the call {method.Name}", "its arguments are wrong");
            return;
        }

        var outer = caller;
        caller = from;
        try
        {
            method.Invoke(target, arguments);
        }
        catch (Exception exception)
        {
            Host.Log.Fault(target, exception);
        }
        caller = outer;
    }
}
