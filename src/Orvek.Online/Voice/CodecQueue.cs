namespace Orvek.Online;

/// <summary>
/// Runs the codec's work in order. It is slow and makes much garbage, so a game in a window does it on another thread;
/// a simulated one does it at once, to give the same run every time.
/// </summary>
internal sealed class CodecQueue(bool inBackground)
{
    /// <summary>Speech that would wait behind this much work is dropped.</summary>
    private const int MostWaiting = 100;

    private Task last = Task.CompletedTask;
    private int waiting;

    public void Run(Action work)
    {
        if (!inBackground)
        {
            work();
        }
        else if (Volatile.Read(ref waiting) < MostWaiting)
        {
            Interlocked.Increment(ref waiting);
            last = last.ContinueWith(
                _ =>
                {
                    Interlocked.Decrement(ref waiting);
                    work();
                },
                TaskScheduler.Default
            );
        }
    }
}
