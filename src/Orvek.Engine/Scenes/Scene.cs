namespace Orvek.Engine;

/// <summary>The objects of a host. Loading another scene replaces them, except those that outlive scenes.</summary>
public sealed partial class Scene
{
    private readonly List<Entity> roots = [];
    private readonly List<Component> components = [];
    private readonly Dictionary<Type, Component?> firstOfType = [];
    private readonly List<Component> unborn = [];
    private int buildDepth;

    internal Scene(GameHost host)
    {
        Host = host;
        Timeline = new Timeline(host);
    }

    public GameHost Host { get; }

    /// <summary>The name of the open scene; empty before the first.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The objects that have no parent.</summary>
    public IReadOnlyList<Entity> Roots => roots;

    /// <summary>Sky, sun and fog. Opening a scene resets it.</summary>
    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>Raised when a scene has been built and its creation hooks have run.</summary>
    public event Action? Opened;

    internal Timeline Timeline { get; }

    /// <summary>Adds an empty object.</summary>
    public Entity Create(string name, Vector3 position = default)
    {
        var entity = new Entity(this, name) { LocalPosition = position };
        roots.Add(entity);
        return entity;
    }

    /// <summary>
    /// Builds a copy of a template at a place in the world and runs its creation hooks.
    /// <paramref name="prepare"/> sees the finished copy just before them.
    /// </summary>
    public Entity Spawn(
        Template template,
        Vector3 position = default,
        Quaternion? rotation = null,
        Action<Entity>? prepare = null
    )
    {
        using var building = Building();
        var entity = Create(template.Name, position);
        entity.LocalRotation = rotation ?? Quaternion.Identity;
        template.BuildOn(entity);
        prepare?.Invoke(entity);
        return entity;
    }

    /// <summary>Holds back the creation hooks of what is added until the result is disposed.</summary>
    public BuildScope Building() => new(this);

    /// <summary>The oldest component of a type, active or not. Cheap enough for every frame.</summary>
    public T? Find<T>()
        where T : Component
    {
        if (firstOfType.TryGetValue(typeof(T), out var cached) && cached is null or { Exists: true })
            return (T?)cached;

        return (T?)(firstOfType[typeof(T)] = All<T>().FirstOrDefault());
    }

    /// <summary>As <see cref="Find{T}"/>, for a component that the scene must have.</summary>
    public T Get<T>()
        where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"Scene {Name} has no {typeof(T).Name}.");

    /// <summary>Every component of a type, active or not, oldest first. It walks the whole scene.</summary>
    public IEnumerable<T> All<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].Exists)
                yield return match;
        }
    }

    /// <summary>Every object, parents before their children. It walks the whole scene.</summary>
    public IEnumerable<Entity> Entities() => roots.SelectMany(root => root.Family());

    /// <summary>The first active object of that name. It walks the whole scene.</summary>
    public Entity? Named(string name) => Entities().FirstOrDefault(entity => entity.IsLive && entity.Name == name);

    internal void Open(SceneRecipe recipe)
    {
        Clear(keepSurvivors: true);
        Name = recipe.Name;
        Atmosphere = new Atmosphere();
        try
        {
            using (Building())
                recipe.Build(this);
            Opened?.Invoke();
        }
        catch (Exception exception)
        {
            Host.Log.Fault(recipe, exception);
        }
    }

    internal void AddRoot(Entity entity) => roots.Add(entity);

    internal void RemoveRoot(Entity entity) => roots.RemoveAt(roots.LastIndexOf(entity));

    internal void Register(Component component)
    {
        components.Add(component);
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (firstOfType.TryGetValue(type, out var cached) && cached is null)
                firstOfType.Remove(type);
        }

        if (buildDepth > 0)
            unborn.Add(component);
        else
            component.Release();
    }

    private void EndBuild()
    {
        if (--buildDepth > 0)
            return;

        // A creation hook may build more, so this batch is taken off the list before any of it runs.
        var batch = unborn.ToArray();
        unborn.Clear();
        foreach (var component in batch)
            component.Release();
    }

    /// <summary>The time during which creation hooks are held back.</summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly Scene scene;

        internal BuildScope(Scene scene) => (this.scene = scene).buildDepth++;

        public void Dispose() => scene.EndBuild();
    }
}
