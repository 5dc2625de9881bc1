namespace Orvek.Game;

/// <summary>A match scene's named rings of ready-made objects. Nothing is given back: the oldest copy is taken over.</summary>
public sealed class kx_ObjectPooling : Component
{
    private readonly Dictionary<string, PoolObject> pools = [];

    public static kx_ObjectPooling? Instance => GameHost.Current.Scene.Find<kx_ObjectPooling>();

    public List<PreRegister> RegistreOnStart { get; init; } = [];

    /// <summary>Builds a pool. Of two pools with one name only the first is used.</summary>
    public void RegisterObject(string name, Template? template, int length)
    {
        if (template is null)
            Log.Warning($"The template of pool {name} is not assigned.");
        else if (!pools.ContainsKey(name))
            pools[name] = new PoolObject(
                template,
                [.. Enumerable.Range(0, Math.Max(length, 1)).Select(_ => MakeCopy(template))]
            );
    }

    /// <summary>Places and activates the pool's next copy, even if it is still in use.</summary>
    public Entity? Instantiate(string name, Vector3 position, Quaternion rotation)
    {
        if (!pools.TryGetValue(name, out var pool))
        {
            Log.Error($"Object {name} has not been register for pooling.");
            return null;
        }

        var index = pool.CurrentPool;
        pool.CurrentPool = (index + 1) % pool.PoolList.Length;
        if (!pool.PoolList[index].Exists)
            pool.PoolList[index] = MakeCopy(pool.Template);

        var copy = pool.PoolList[index];

        // A copy that is taken over starts afresh, wherever its last user hung it.
        copy.Active = false;
        copy.MoveUnder(Entity);
        copy.Place(position, rotation);
        copy.Active = true;
        return copy;
    }

    protected override void OnCreated()
    {
        foreach (var (name, template, length) in RegistreOnStart)
            RegisterObject(name, template, length);
    }

    private Entity MakeCopy(Template template) => Entity.Spawn(template, static copy => copy.Active = false);

    /// <summary>A pool that the scene wants built at its start.</summary>
    public sealed record PreRegister(string Name, Template? Template, int Lenght);

    private sealed record PoolObject(Template Template, Entity[] PoolList)
    {
        public int CurrentPool { get; set; }
    }
}
