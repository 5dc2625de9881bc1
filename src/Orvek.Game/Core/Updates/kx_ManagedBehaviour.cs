namespace Orvek.Game;

/// <summary>
/// A component that the scene's <see cref="kx_UpdateManager"/> calls, for just the passes it overrides. A subclass
/// that overrides a creation, enable, disable or destroy hook calls the base one.
/// </summary>
public abstract class kx_ManagedBehaviour : kx_NetworkHelper
{
    private bool isRegister;

    public virtual void OnUpdate() { }

    public virtual void OnFixedStepUpdate() { }

    public virtual void OnLateFrameUpdate() { }

    /// <summary>Every <see cref="kx_UpdateManager.SlowUpdateTime"/> seconds, before that frame's <see cref="OnUpdate"/>.</summary>
    public virtual void OnSlowUpdate() { }

    protected override void OnCreated() => Register();

    protected override void OnEnabled() => Register();

    protected override void OnDisabled() => Unregister();

    protected override void OnDestroyed() => Unregister();

    private void Register()
    {
        if (!isRegister)
            kx_UpdateManager.AddItem(this);
        isRegister = true;
    }

    private void Unregister()
    {
        if (isRegister)
            kx_UpdateManager.RemoveSpecificItem(this);
        isRegister = false;
    }
}
