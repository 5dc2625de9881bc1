namespace Orvek.Engine;

public sealed partial class Entity
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component. Unless something is being built, its creation hook runs at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (!Exists)
            throw new InvalidOperationException($"{this} has been destroyed.");

        component.AttachTo(this);
        components.Add(component);
        Scene.Register(component);
        return component;
    }

    /// <summary>This object's first <typeparamref name="T"/>, if it has one.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, active or not.</summary>
    public T? FindBelow<T>()
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindBelow<T>();
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or one of its ancestors.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>As <see cref="Find{T}"/>, for a component that must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw Missing<T>("on");

    /// <summary>As <see cref="FindBelow{T}"/>, for a component that must be there.</summary>
    public T GetBelow<T>()
        where T : class => FindBelow<T>() ?? throw Missing<T>("on or below");

    /// <summary>As <see cref="FindAbove{T}"/>, for a component that must be there.</summary>
    public T GetAbove<T>()
        where T : class => FindAbove<T>() ?? throw Missing<T>("on or above");

    /// <summary>Every <typeparamref name="T"/> on this object or below it, active or not.</summary>
    public List<T> AllBelow<T>()
        where T : class => Gather<T>([]);

    internal void Remove(Component component) => components.Remove(component);

    private List<T> Gather<T>(List<T> found)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
            child.Gather(found);
        return found;
    }

    private InvalidOperationException Missing<T>(string where) => new($"There is no {typeof(T).Name} {where} {this}.");
}
