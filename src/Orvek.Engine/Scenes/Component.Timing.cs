namespace Orvek.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;
    private List<ScheduledCall>? calls;

    /// <summary>
    /// Runs a routine to its first wait at once, and on from there until it ends or the object is deactivated.
    /// On an object that is not live, nothing runs.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => Start(new Routine(this, steps, source: null));

    /// <summary>Runs a routine that <see cref="Stop"/> can later find by the same method.</summary>
    public Routine Run(Func<IEnumerator<Wait>> routine) => Start(new Routine(this, routine(), routine));

    /// <summary>Stops every run of a routine that was started by its method.</summary>
    public void Stop(Func<IEnumerator<Wait>> routine)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routine.Equals(routines[i].Source))
                routines[i].Stop();
        }
    }

    /// <summary>Stops all this component's routines.</summary>
    public void StopAll()
    {
        for (var i = 0; i < routines?.Count; i++)
            routines[i].Stop();
    }

    /// <summary>Calls a method once after a delay, even if the object is inactive by then.</summary>
    public void Schedule(Action method, float delay) =>
        Add(new ScheduledCall(this, method, Clock.Elapsed + delay, interval: null));

    /// <summary>Calls a method after a delay and then at every interval, until cancelled or destroyed.</summary>
    public void Repeat(Action method, float delay, float interval) =>
        Add(new ScheduledCall(this, method, Clock.Elapsed + delay, interval));

    /// <summary>Cancels every scheduled or repeated call of a method.</summary>
    public void Cancel(Action method)
    {
        for (var i = 0; i < calls?.Count; i++)
            calls[i].IsPending &= !method.Equals(calls[i].Method);
    }

    /// <summary>Cancels all this component's scheduled and repeated calls.</summary>
    public void CancelAll()
    {
        for (var i = 0; i < calls?.Count; i++)
            calls[i].IsPending = false;
    }

    public bool IsScheduled(Action method)
    {
        for (var i = 0; i < calls?.Count; i++)
        {
            if (calls[i].IsPending && method.Equals(calls[i].Method))
                return true;
        }
        return false;
    }

    private Routine Start(Routine routine)
    {
        if (!Exists || !Entity.IsLive)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        routine.Resume();
        Scene.Timeline.Add(routine);
        return routine;
    }

    private void Add(ScheduledCall call)
    {
        if (!Exists)
            return;

        (calls ??= []).RemoveAll(static old => !old.IsPending);
        calls.Add(call);
        Scene.Timeline.Add(call);
    }
}
