/*
 * Keeps an ordered list of components and calls one hook on each, while hooks may add or remove
 * items mid-run. Run and Remove share the cursor next, so a removal shifts the walk. An exception
 * is logged against its item and the walk goes on.
 */
namespace Orvek.Game;

/// <summary>One of the <see cref="kx_UpdateManager"/>'s lists. Components may join and leave it while it runs.</summary>
internal sealed class UpdatePass(string hook, Action<kx_ManagedBehaviour> call, bool onlyEnabled)
{
    private readonly List<kx_ManagedBehaviour> items = [];
    private readonly Dictionary<Type, bool> overriders = [];
    private int next;

    public bool IsEmpty => items.Count == 0;

    /// <summary>Adds a component if its class overrides this pass's hook.</summary>
    public void Offer(kx_ManagedBehaviour item)
    {
        var type = item.GetType();
        // Reflection runs once per concrete class and the answer is cached. The declaring type is
        // the base class only when nothing in between overrides the hook.
        if (!overriders.TryGetValue(type, out var overrides))
            overriders[type] = overrides =
                type.GetMethod(hook, Type.EmptyTypes)!.DeclaringType != typeof(kx_ManagedBehaviour);
        if (overrides)
            items.Add(item);
    }

    public void Remove(kx_ManagedBehaviour item)
    {
        var index = items.IndexOf(item);
        if (index < 0)
            return;

        items.RemoveAt(index);
        // With next at 3, removing index 1 slides item 3 down to 2; next becomes 2, so that item
        // still gets its turn.
        if (index < next)
            next--;
    }

    public void Run(Log log)
    {
        for (next = 0; next < items.Count; )
        {
            var item = items[next++];
            try
            {
                item.RunFirstFrameIfDue();
                if (item.IsLive || !onlyEnabled)
                    call(item);
            }
            catch (Exception exception)
            {
                log.Fault(item, exception);
            }
        }
    }
}
