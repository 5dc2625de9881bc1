namespace Orvek.Engine;

public abstract partial class Component
{
    private bool released;
    private bool created;
    private bool ending;

    internal bool AwaitsFirstFrame { get; set; }

    internal void AttachTo(Entity owner)
    {
        if (entity is not null)
            throw new InvalidOperationException($"{this} already belongs to an object.");
        entity = owner;
    }

    /// <summary>What the component was built with is whole: its hooks may run from now on.</summary>
    internal void Release()
    {
        released = true;
        Refresh();
    }

    /// <summary>Runs whichever of the creation, enable and disable hooks the switches now call for.</summary>
    internal void Refresh()
    {
        if (!released)
            return;

        if (!created && !ending && Entity.IsLive)
        {
            created = true;
            Scene.Enlist(this);
            // Held back meanwhile, so that a creation hook which flips a switch is not interrupted by the others.
            released = false;
            Guard(static component => component.OnCreated());
            released = true;
        }

        if (!Entity.IsLive)
            StopAll();

        var live = created && !ending && Enabled && Entity.IsLive;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live && AwaitsFirstFrame)
            Scene.QueueFirstFrame(this);
        Guard(live ? static component => component.OnEnabled() : static component => component.OnDisabled());
    }

    /// <summary>Runs <see cref="OnFirstFrame"/> now if it is still owed: for whoever calls a component ahead of the scene.</summary>
    public void RunFirstFrameIfDue()
    {
        if (!AwaitsFirstFrame || !IsLive)
            return;

        AwaitsFirstFrame = false;
        Guard(static component => component.OnFirstFrame());
    }

    internal void RunHook(Hook hook)
    {
        RunFirstFrameIfDue();
        if (!IsLive)
            return;

        Guard(
            hook switch
            {
                Hook.FixedStep => static component => component.OnFixedStep(),
                Hook.Frame => static component => component.OnFrame(),
                Hook.LateFrame => static component => component.OnLateFrame(),
                _ => static component => component.OnQuit(),
            }
        );
    }

    internal void RunDestroyHook()
    {
        if (ending)
            return;

        ending = true;
        Refresh();
        if (created)
            Guard(static component => component.OnDestroyed());
    }

    internal void DestroyNow()
    {
        RunDestroyHook();
        StopAll();
        CancelAll();
        Exists = false;
        Entity.Remove(this);
    }
}
