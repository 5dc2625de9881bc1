namespace Orvek.Engine;

/// <summary>A piece of behaviour on an <see cref="Entity"/>. An exception in a hook is logged and ends only that hook.</summary>
public abstract partial class Component
{
    private Entity? entity;

    public Entity Entity =>
        entity ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object.");

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The component's own switch. It takes effect only while its object is live.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsLive { get; private set; }

    public string Name => Entity.Name;
    public string Tag => Entity.Tag;

    public Vector3 Position
    {
        get => Entity.Position;
        set => Entity.Position = value;
    }

    public Quaternion Rotation
    {
        get => Entity.Rotation;
        set => Entity.Rotation = value;
    }

    protected internal Scene Scene => Entity.Scene;
    protected internal GameHost Host => Scene.Host;
    protected Clock Clock => Host.Clock;
    protected Dice Dice => Host.Dice;
    protected Input Input => Host.Input;
    protected Preferences Prefs => Host.Prefs;
    protected Log Log => Host.Log;

    /// <inheritdoc cref="Entity.Find{T}"/>
    public T? Find<T>()
        where T : class => Entity.Find<T>();

    /// <inheritdoc cref="Entity.Get{T}"/>
    public T Get<T>()
        where T : class => Entity.Get<T>();

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void Remove() => Scene.Doom(this);

    public override string ToString() => $"{GetType().Name} of {entity}";

    /// <summary>Once, when the object is first live and everything built with it is wired; also if not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first fixed-step, per-frame or late hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After routines and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, after the last <see cref="OnDisabled"/>, if <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The game is ending in good order; the scene is still whole.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Runs a call into this component from outside, logging any exception under its name.</summary>
    internal void Guard<TState>(TState state, Action<Component, TState> call)
    {
        try
        {
            call(this, state);
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
        }
    }

    private void Guard(Action<Component> call) => Guard(call, static (component, call) => call(component));
}
