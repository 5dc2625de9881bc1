/*
 * Turns the engine's frame, fixed-step and late-frame callbacks into hook calls through four
 * UpdatePass lists. Components join and leave through the static methods, which find the scene's
 * manager and pass the component to all four lists; each list keeps it only if its class overrides
 * that hook. Within a frame the slow pass, when due, runs before the regular one.
 */
namespace Orvek.Game;

/// <summary>The scene's one caller of every <see cref="kx_ManagedBehaviour"/>, in the order they registered.</summary>
public sealed class kx_UpdateManager : Component
{
    private readonly UpdatePass regular = new(
        nameof(kx_ManagedBehaviour.OnUpdate),
        static item => item.OnUpdate(),
        onlyEnabled: true
    );
    private readonly UpdatePass slow = new(
        nameof(kx_ManagedBehaviour.OnSlowUpdate),
        static item => item.OnSlowUpdate(),
        onlyEnabled: true
    );
    /// <summary>
    /// Items in this pass and the late one are called even while IsLive is false, unlike in the
    /// other two.
    /// </summary>
    private readonly UpdatePass fixedStep = new(
        nameof(kx_ManagedBehaviour.OnFixedStepUpdate),
        static item => item.OnFixedStepUpdate(),
        onlyEnabled: false
    );
    private readonly UpdatePass late = new(
        nameof(kx_ManagedBehaviour.OnLateFrameUpdate),
        static item => item.OnLateFrameUpdate(),
        onlyEnabled: false
    );
    private float lastSlowCall;

    public static kx_UpdateManager? instance => GameHost.Current.Scene.Find<kx_UpdateManager>();

    public float SlowUpdateTime { get; init; } = 0.5f;

    public static void AddItem(kx_ManagedBehaviour item)
    {
        if (instance is not { } manager)
            return;

        foreach (var pass in (ReadOnlySpan<UpdatePass>)[manager.regular, manager.fixedStep, manager.slow, manager.late])
            pass.Offer(item);
    }

    public static void RemoveSpecificItem(kx_ManagedBehaviour item)
    {
        if (instance is not { } manager)
            return;

        foreach (var pass in (ReadOnlySpan<UpdatePass>)[manager.regular, manager.fixedStep, manager.slow, manager.late])
            pass.Remove(item);
    }

    protected override void OnFrame()
    {
        // The interval counts from the last actual call: at 0.5 seconds, a call at 10.02 makes the
        // next due at 10.52. An empty list leaves the time untouched, so after a long empty spell
        // the first component to join is called on the next frame.
        if (!slow.IsEmpty && Clock.Now - lastSlowCall >= SlowUpdateTime)
        {
            lastSlowCall = Clock.Now;
            slow.Run(Log);
        }
        regular.Run(Log);
    }

    protected override void OnFixedStep() => fixedStep.Run(Log);

    protected override void OnLateFrame() => late.Run(Log);
}
