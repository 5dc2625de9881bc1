namespace Orvek.Online;

public sealed partial class NetworkClient
{
    private readonly Dictionary<int, NetworkView> views = [];
    private int lastSlot;

    /// <summary>The view of that id, if its object is here.</summary>
    public NetworkView? FindView(int id)
    {
        if (views.TryGetValue(id, out var view) && view.Exists)
            return view;

        // A scene object that has never been active has had no creation hook in which to register.
        return id is > 0 and < Wire.ViewsPerPlayer ? FindInScene(id) : null;
    }

    /// <summary>Makes an object of the local player on every game in the room. It goes when the player leaves.</summary>
    public Entity Spawn(Template template, Vector3 position, Quaternion rotation, params object?[] arguments) =>
        Spawn(template, position, rotation, forRoom: false, arguments);

    /// <summary>On the master, makes an object that belongs to whoever is master and outlives its maker.</summary>
    public Entity SpawnForRoom(Template template, Vector3 position, Quaternion rotation, params object?[] arguments) =>
        IsMaster || !InRoom
            ? Spawn(template, position, rotation, forRoom: true, arguments)
            : throw new InvalidOperationException("Only the master can spawn an object for the room.");

    /// <summary>Destroys a spawned object for everyone, with its buffered calls. Only its owner can.</summary>
    public void Despawn(Entity entity)
    {
        if (entity.Find<NetworkView>() is not { } view)
            return;
        if (!view.IsOwnedHere)
        {
            Host.Log.Warning($"{entity} is not this player's to despawn.");
            return;
        }

        Withdraw(view);
        entity.Destroy();
    }

    internal void Register(NetworkView view)
    {
        if (views.TryGetValue(view.Id, out var other) && other != view && other.Exists)
            throw new InvalidOperationException($"{view.Entity} and {other.Entity} both have view id {view.Id}.");
        views[view.Id] = view;
    }

    /// <summary>A player's own object that is destroyed here, say with its scene, goes for everyone.</summary>
    internal void Unregister(NetworkView view)
    {
        if (view.Spawner == Me)
            Withdraw(view);
        else
            Forget(view);
    }

    private NetworkView? FindInScene(int id) => Host.Scene.All<NetworkView>().FirstOrDefault(view => view.Id == id);

    private bool Forget(NetworkView view) => views.GetValueOrDefault(view.Id) == view && views.Remove(view.Id);

    private void Withdraw(NetworkView view)
    {
        if (view.IsSpawned && Forget(view))
            SendToRoom(Begin(MessageType.Despawn).Count(view.Id));
    }

    private void Discard(NetworkView view)
    {
        Forget(view);
        view.Entity.Destroy();
    }

    private Entity Spawn(Template template, Vector3 position, Quaternion rotation, bool forRoom, object?[] arguments)
    {
        if (!InRoom)
            return Build(template, position, rotation, id: 0, Me, new Arguments(this, arguments));
        if (Host.Asset<SpawnableTemplates>(SpawnableTemplates.AssetName).Find(template.Name) is null)
            throw new InvalidOperationException($"The {template} is not among the {nameof(SpawnableTemplates)}.");

        var id = NextViewId();
        Begin(MessageType.Spawn).Count(id).Bool(forRoom).Text(template.Name).Vector(position).Rotation(rotation);
        Send(Arguments.Write(writer, arguments));
        return Build(template, position, rotation, id, forRoom ? null : Me, new Arguments(this, arguments));
    }

    /// <summary>Ids are used in turn, so that a message for a destroyed object does not reach its successor.</summary>
    private int NextViewId()
    {
        for (var tries = 0; tries < Wire.ViewsPerPlayer; tries++)
        {
            lastSlot = (lastSlot + 1) % Wire.ViewsPerPlayer;
            var id = Me.Number * Wire.ViewsPerPlayer + lastSlot;
            if (!views.ContainsKey(id))
                return id;
        }
        throw new InvalidOperationException("This player has spawned too many objects.");
    }

    private Entity Build(
        Template template,
        Vector3 position,
        Quaternion rotation,
        int id,
        Peer? owner,
        Arguments given
    ) =>
        Host.Scene.Spawn(
            template,
            position,
            rotation,
            entity =>
            {
                var view = entity.Get<NetworkView>();
                view.Assign(id, owner, given);
                if (id != 0)
                    Register(view);
            }
        );

    private void ReceiveSpawn(Room room, ref MessageReader reader)
    {
        var id = reader.Count();
        var owner = reader.Bool() ? null : room.FindOrDeparted(id / Wire.ViewsPerPlayer);
        var (name, position, rotation) = (reader.Name(), reader.Vector(), reader.Rotation());
        var arguments = new Arguments(this, reader.Values());
        if (Host.Asset<SpawnableTemplates>(SpawnableTemplates.AssetName).Find(name) is not { } template)
            Drop("a spawn", "its template is unknown");
        else if (FindView(id) is null)
            Build(template, position, rotation, id, owner, arguments);
    }

    private void ReceiveDespawn(int id)
    {
        if (FindView(id) is { IsSpawned: true } view)
            Discard(view);
    }
}
