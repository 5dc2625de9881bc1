namespace Orvek.Server;

internal sealed partial class RelayRoom
{
    /// <summary>One more object of a player, or of the room, is refused.</summary>
    private const int MostObjectsPerOwner = 200;

    /// <summary>Bytes of a spawn's template, place and arguments.</summary>
    private const int LongestSpawn = 512;

    /// <summary>The owner of each spawned view; null where it belongs to the room.</summary>
    private readonly Dictionary<int, Member?> owners = [];
    private readonly RoomHistory history = new();

    private bool Exists(int view) => view < Wire.ViewsPerPlayer || owners.ContainsKey(view);

    /// <summary>Scene views and the room's objects are the master's.</summary>
    private bool Controls(Member member, int view) =>
        Exists(view) && (owners.GetValueOrDefault(view) ?? master) == member;

    private void Spawn(Member sender, ref MessageReader reader)
    {
        var view = reader.Count();
        var forRoom = reader.Bool();
        var description = reader.Rest();
        if (view / Wire.ViewsPerPlayer != sender.Number || owners.ContainsKey(view))
            return;

        var owner = forRoom ? null : sender;
        if (
            forRoom && sender != master
            || description.Length > LongestSpawn
            || owners.Values.Count(other => other == owner) >= MostObjectsPerOwner
        )
        {
            // The sender's game has made the object already, and must take it back.
            sender.Visitor.Send(Writer.Begin(MessageType.Despawn).Count(view));
            return;
        }

        owners[view] = owner;
        Broadcast(Writer.Begin(MessageType.Spawn).Count(view).Bool(forRoom).Raw(description), except: sender);
        history.KeepSpawn(view, Writer.Written);
    }

    private void Despawn(Member sender, int view)
    {
        if (!owners.TryGetValue(view, out var owner))
            return;

        if (Controls(sender, view))
        {
            Forget(view);
            Broadcast(Writer.Begin(MessageType.Despawn).Count(view), except: sender);
        }
        else if (owner is null)
        {
            // A master who was replaced while this was on its way has removed the object, and gets it back.
            history.Replay(sender.Visitor, view);
        }
    }

    private void Pass(Member sender, MessageType type, ref MessageReader reader)
    {
        var to = Addressing.Read(ref reader);
        var content = reader.Rest();
        var view = type == MessageType.Call ? new MessageReader(content).Count() : 0;
        if (!Exists(view))
            return;

        var message = new Postmark(sender.Number, sender == master, relay.Now).Write(Writer.Begin(type)).Raw(content);
        if (to.Recipients is Recipients.Master or Recipients.OnePeer)
        {
            (to.Recipients == Recipients.Master ? master : Find(to.Peer))?.Visitor.Send(message);
            return;
        }

        Broadcast(message, except: to.Recipients == Recipients.Others ? sender : null);
        if (to.Buffered)
            history.KeepCall(sender, view, message.Written);
    }

    private void PassStates(Member sender, ref MessageReader reader)
    {
        while (reader.HasMore)
        {
            var entry = StateEntry.Read(ref reader);
            if (!Controls(sender, entry.View))
                continue;

            foreach (var member in members)
            {
                if (member != sender)
                    member.Visitor.States.Add(entry);
            }
        }
    }

    private void Forget(int view)
    {
        owners.Remove(view);
        history.Forget(view);
    }

    private void ForgetThingsOf(Member leaver)
    {
        history.Forget(leaver);
        foreach (var (view, owner) in owners)
        {
            if (owner == leaver)
                Forget(view);
        }
    }
}
