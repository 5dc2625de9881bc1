namespace Orvek.Game;

public sealed partial class kx_GameManager
{
    /// <summary>Every other player and every bot that has appeared, dead or alive.</summary>
    public List<SceneActors> OthersActorsInScene { get; } = [];
    public SceneActors LocalActor { get; } = new();

    /// <summary>The soldier with that view id.</summary>
    public Entity? FindActor(int ViewID) => FindRecord(ViewID, static (_, view, id) => view.Id == id)?.Actor;

    /// <summary>That player's soldier; never a bot, although bots belong to the master.</summary>
    public Entity? FindActor(Peer player) =>
        FindRecord(player, static (actor, view, owner) => actor.isRealPlayer && view.Owner == owner)?.Actor;

    /// <summary>The record of the player or bot of that name.</summary>
    public SceneActors? FindActor(string actorName) =>
        FindRecord(
            actorName,
            static (actor, view, name) => (actor.Name is "" ? view.Owner.NickName : actor.Name) == name
        );

    public void OnRemoteActorChange(Entity trans, bool spawning, bool isRealPlayer)
    {
        if (!spawning)
        {
            // By object, not by name: a soldier's successor may have registered before its body goes.
            OthersActorsInScene.Find(actor => actor.Actor == trans)?.isAlive = false;
            return;
        }

        var view = trans.Find<NetworkView>();
        var record = OthersActorsInScene.Find(actor =>
            actor.Name == trans.Name
            && actor.isRealPlayer == isRealPlayer
            && (!isRealPlayer || !actor.isAlive || actor.ActorView?.Owner == view?.Owner)
        );
        if (record is null)
            OthersActorsInScene.Add(record = new SceneActors { Name = trans.Name, isRealPlayer = isRealPlayer });
        (record.Actor, record.ActorView, record.isAlive) = (trans, view, true);
    }

    private SceneActors? FindRecord<T>(T key, Func<SceneActors, NetworkView, T, bool> matches)
    {
        foreach (var actor in OthersActorsInScene)
        {
            if (Matches(actor))
                return actor;
        }

        return Matches(LocalActor) ? LocalActor : null;

        bool Matches(SceneActors actor) => actor.ActorView is { Exists: true } view && matches(actor, view, key);
    }
}
