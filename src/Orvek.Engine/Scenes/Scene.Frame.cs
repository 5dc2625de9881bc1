/*
 * Enlist sorts components into one list per overridden hook, and Run walks such a list. Doom
 * queues destruction, which FinishFrame carries out. Destroyed components stay listed until Sweep
 * drops them, and hasRemains spares that walk when nothing was destroyed.
 */
namespace Orvek.Engine;

public sealed partial class Scene
{
    private readonly HookTable hookTable = new();
    /// <summary>
    /// Indexed by the hook's numeric value, so the enum must count up from 0 without gaps; the
    /// FirstFrame list stays empty.
    /// </summary>
    private readonly List<Component>[] callers = [.. Enum.GetValues<Hook>().Select(_ => new List<Component>())];
    private readonly List<Component> starting = [];
    private readonly List<Entity> interpolated = [];
    private readonly List<(Entity Entity, double When)> doomedEntities = [];
    private readonly List<Component> doomedComponents = [];
    private bool hasRemains;

    /// <summary>Enters a newly created component into the passes whose hooks it overrides.</summary>
    internal void Enlist(Component component)
    {
        foreach (var hook in hookTable.Of(component))
        {
            if (hook == Hook.FirstFrame)
                component.AwaitsFirstFrame = true;
            else
                callers[(int)hook].Add(component);
        }
    }

    internal void QueueFirstFrame(Component component) => starting.Add(component);

    internal void RunFirstFrames()
    {
        // Count is read afresh, so a component queued by another's first frame still runs in this
        // call.
        for (var i = 0; i < starting.Count; i++)
            starting[i].RunFirstFrameIfDue();
        starting.Clear();
    }

    internal void Run(Hook hook)
    {
        var list = callers[(int)hook];
        // The count is taken first, so a component enlisted by a hook waits for the next pass.
        for (int i = 0, count = list.Count; i < count; i++)
            list[i].RunHook(hook);
    }

    internal void SetInterpolated(Entity entity, bool on)
    {
        if (on)
            interpolated.Add(entity);
        else
            interpolated.Remove(entity);
    }

    internal void BeginFixedStep()
    {
        foreach (var entity in interpolated)
            entity.BeginFixedStep();
    }

    internal void EndFixedStep()
    {
        foreach (var entity in interpolated)
            entity.EndFixedStep();
    }

    internal void Doom(Entity entity, float delay) => doomedEntities.Add((entity, Host.Clock.Elapsed + delay));

    internal void Doom(Component component) => doomedComponents.Add(component);

    /// <summary>Carries out the destruction that has fallen due.</summary>
    internal void FinishFrame()
    {
        // The hooks of what is destroyed may doom more, which goes in the same frame.
        while (DestroyDue())
            hasRemains = true;
        Sweep();
    }

    internal void Clear(bool keepSurvivors)
    {
        // Searches from the start each time, since destroying one root may change the list; it
        // ends once DestroyNow has taken each unwanted root off it.
        while (roots.Find(root => !(keepSurvivors && root.OutlivesScenes)) is { } root)
            root.DestroyNow();
        // These roots did not pass through DestroyDue, so the sweep is requested here.
        hasRemains = true;
        FinishFrame();
    }

    private bool DestroyDue()
    {
        var any = doomedComponents.Count > 0;
        for (var i = 0; i < doomedComponents.Count; i++)
            doomedComponents[i].DestroyNow();
        doomedComponents.Clear();

        for (var i = 0; i < doomedEntities.Count; i++)
        {
            var (entity, when) = doomedEntities[i];
            if (entity.Exists && !Host.Clock.HasReached(when))
                continue;

            // Taken off before its hooks can queue more. Stepping back revisits the slot: removing
            // index 2 moves entry 3 there.
            doomedEntities.RemoveAt(i--);
            entity.DestroyNow();
            any = true;
        }
        return any;
    }

    private void Sweep()
    {
        if (!hasRemains)
            return;

        hasRemains = false;
        components.RemoveAll(static component => !component.Exists);
        foreach (var list in callers)
            list.RemoveAll(static component => !component.Exists);
        // Dictionary allows removal during enumeration. Null entries stay, as they record that
        // Find met no such component.
        foreach (var (type, component) in firstOfType)
        {
            if (component is { Exists: false })
                firstOfType.Remove(type);
        }
    }
}
