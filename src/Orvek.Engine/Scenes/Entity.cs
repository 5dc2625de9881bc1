namespace Orvek.Engine;

/// <summary>An object of a scene: a name, a place in a tree of objects, and the components that give it behaviour.</summary>
public sealed partial class Entity
{
    private readonly List<Entity> children = [];
    private bool active = true;
    private bool dying;

    internal Entity(Scene scene, string name) => (Scene, Name) = (scene, name);

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0..31; cameras and physics queries choose objects by it. A new child starts on its parent's layer.</summary>
    public int Layer { get; set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The object's own switch. It takes effect only while all its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshLiveness();
        }
    }

    /// <summary>It exists, and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; } = true;

    /// <summary>A root object with this set stays, with its children, when another scene is loaded.</summary>
    public bool OutlivesScenes { get; set; }

    public Entity? Parent { get; private set; }
    public Entity Root => Parent?.Root ?? this;
    public IReadOnlyList<Entity> Children => children;

    /// <summary>The object's place among its parent's children.</summary>
    public int Order
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            AnnounceRearrangement();
        }
    }

    /// <summary>Adds an empty child at a position in this object's frame.</summary>
    public Entity Create(string name, Vector3 localPosition = default)
    {
        var child = new Entity(Scene, name)
        {
            Parent = this,
            Layer = Layer,
            IsLive = IsLive,
            LocalPosition = localPosition,
        };
        children.Add(child);
        return child;
    }

    /// <summary>
    /// Builds a copy of a template as a child and runs its creation hooks.
    /// <paramref name="prepare"/> sees the finished copy just before them.
    /// </summary>
    public Entity Spawn(Template template, Action<Entity>? prepare = null)
    {
        using var building = Scene.Building();
        var child = Create(template.Name);
        template.BuildOn(child);
        prepare?.Invoke(child);
        return child;
    }

    /// <summary>Moves the object under another, or to the top of the scene, keeping either its world or its local pose.</summary>
    public void MoveUnder(Entity? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || dying)
            return;
        if (parent is not null && (parent.dying || parent.IsWithin(this)))
            throw new InvalidOperationException($"{this} cannot be moved under {parent}.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        AnnounceRearrangement();
        Detach();
        Parent = parent;
        if (parent is null)
            Scene.AddRoot(this);
        else
            parent.children.Add(this);

        AnnounceRearrangement();
        MarkMoved();
        if (keepWorldPose)
        {
            Place(position, rotation);
            LocalScale = scale / (parent?.Scale ?? Vector3.One);
        }
        RefreshLiveness();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(Entity ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<Entity> Family() => children.SelectMany(child => child.Family()).Prepend(this);

    /// <summary>The first object of that name below this one, at any depth.</summary>
    public Entity? Named(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Named(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Puts this object and everything below it on a layer.</summary>
    public void SetFamilyLayer(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetFamilyLayer(layer);
    }

    /// <summary>Destroys the object and its children at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => Scene.Doom(this, delay);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (dying)
            return;

        // Everything is disabled before anything is gone, so a disable hook still finds its neighbours.
        dying = true;
        RefreshLiveness();
        for (var i = 0; i < components.Count; i++)
            components[i].RunDestroyHook();
        while (children.Count > 0)
            children[^1].DestroyNow();
        while (components.Count > 0)
            components[^1].DestroyNow();

        Interpolated = false;
        Exists = false;
        Detach();
    }

    private void AnnounceRearrangement() => Parent?.FindAbove<IArranger>()?.OnRearranged();

    private void Detach()
    {
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent.children.RemoveAt(Parent.children.LastIndexOf(this));
    }

    private void RefreshLiveness()
    {
        if (SpreadLiveness())
            RefreshComponents();
    }

    private bool SpreadLiveness()
    {
        var live = active && !dying && (Parent?.IsLive ?? true);
        if (live == IsLive)
            return false;

        IsLive = live;
        foreach (var child in children)
            child.SpreadLiveness();
        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshComponents();
            // A hook may have moved the child away; the next one has then taken its place.
            if (child.Parent != this)
                i--;
        }
    }
}
