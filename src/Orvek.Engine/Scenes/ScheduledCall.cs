namespace Orvek.Engine;

/// <summary>A method to be called at a moment of game time, once or at an interval.</summary>
internal sealed class ScheduledCall(Component owner, Action method, double due, float? interval)
{
    public Action Method => method;
    public bool IsPending { get; set; } = true;

    public void Poll(Clock clock)
    {
        if (!IsPending || !clock.HasReached(due))
            return;

        // Counted from when it was due, so that a call repeated every second does not drift.
        due += interval ?? 0;
        IsPending = interval is not null;
        owner.Guard(method, static (_, method) => method());
    }
}
