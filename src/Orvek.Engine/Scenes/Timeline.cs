/*
 * Both passes poll the same routines, and each routine ignores the pass that its wait does not
 * name. Only RunFrame polls the calls and drops what has ended.
 */
namespace Orvek.Engine;

/// <summary>The routines and scheduled calls of a scene, resumed in the order they were started.</summary>
internal sealed class Timeline(GameHost host)
{
    private readonly List<Routine> routines = [];
    private readonly List<ScheduledCall> calls = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Add(ScheduledCall call) => calls.Add(call);

    public void RunFixedStep() => PollRoutines();

    public void RunFrame()
    {
        PollRoutines();
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].Poll(host.Clock);

        routines.RemoveAll(static routine => !routine.IsRunning);
        calls.RemoveAll(static call => !call.IsPending);
    }

    private void PollRoutines()
    {
        // The count is taken first, so a routine started by another is not polled until the next
        // pass.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Poll(host.Clock);
    }
}
