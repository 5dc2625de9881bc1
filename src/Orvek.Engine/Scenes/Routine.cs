/*
 * Poll tests whether the current wait has ended, and Resume then asks its condition and runs the
 * iterator on to the next wait, recording its frame and wake time. Nested steps replace the
 * current iterator while their caller is kept on a stack.
 */
namespace Orvek.Engine;

/// <summary>A run of steps with waits between them, started by <see cref="Component.Run(IEnumerator{Wait})"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double wakeTime;
    private long waitFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps, Delegate? source) =>
        (this.owner, this.steps, Source) = (owner, steps, source);

    public bool IsRunning { get; private set; } = true;

    internal Delegate? Source { get; }

    public void Stop() => IsRunning = false;

    /// <summary>Goes on if the wait is over.</summary>
    internal void Poll(Clock clock)
    {
        if (!IsRunning || wait.ForFixedStep != clock.InFixedStep)
            return;
        // Waits outside the fixed step need a later frame too, because after a zero duration the
        // wake time is already the present.
        if (wait.ForFixedStep || clock.Frame > waitFrame && clock.HasReached(wakeTime))
            Resume();
    }

    internal void Resume()
    {
        try
        {
            // A false condition leaves the wait in place, so the next frame asks again; no
            // condition counts as true.
            if (wait.Condition?.Invoke() != false)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // Ends the whole routine, so callers of nested steps that throw are not resumed.
            Stop();
            owner.Host.Log.Fault(owner, exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                (callers ??= []).Push(steps);
                steps = inner;
            }
            else
            {
                var clock = owner.Host.Clock;
                (wait, waitFrame) = (steps.Current, clock.Frame);
                wakeTime = clock.Elapsed + wait.Duration;
                return;
            }
        }
    }
}
