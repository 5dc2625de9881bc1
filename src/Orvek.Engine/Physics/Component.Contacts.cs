namespace Orvek.Engine;

public abstract partial class Component
{
    internal static readonly Action<Component, Collider> TouchedHook = static (component, other) =>
        component.OnTouched(other);
    internal static readonly Action<Component, Collider> TouchingHook = static (component, other) =>
        component.OnTouching(other);
    internal static readonly Action<Component, Collider> UntouchedHook = static (component, other) =>
        component.OnUntouched(other);
    internal static readonly Action<Component, Contact> CollidedHook = static (component, contact) =>
        component.OnCollided(contact);

    /// <summary>A collider has entered this object's trigger, or this object's collider has entered a trigger.</summary>
    protected virtual void OnTouched(Collider other) { }

    /// <summary>In every later fixed step for which the touch lasts.</summary>
    protected virtual void OnTouching(Collider other) { }

    /// <summary>The two have moved apart. A touch that ends because one was disabled or destroyed raises nothing.</summary>
    protected virtual void OnUntouched(Collider other) { }

    /// <summary>This object's body has struck something, or a body has struck this object's collider.</summary>
    protected virtual void OnCollided(Contact contact) { }

    /// <summary>Runs a contact hook on every live component of this object.</summary>
    internal void Announce<T>(Action<Component, T> hook, T news)
    {
        var components = Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
                components[i].Guard(news, hook);
        }
    }
}
