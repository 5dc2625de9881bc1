/*
 * Takes a host through a frame in a set order: the clock and input advance, a requested scene
 * opens, fixed steps use up the gathered time, then per-frame hooks, systems, late hooks and
 * cleanup follow.
 */
namespace Orvek.Engine;

public sealed partial class GameHost
{
    /// <summary>A longer frame counts as this long, so that a stall is not followed by a rush of fixed steps.</summary>
    public const float LongestFrame = 1 / 3f;

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        using var scope = Enter();
        Clock.BeginFrame(Math.Min(seconds, LongestFrame));
        Input.BeginFrame();
        OpenRequestedScene();
        RunSystems(static system => system.Receive());
        Scene.RunFirstFrames();

        // A 0.05 s frame with nothing left over runs two steps of 0.02 s and carries 0.01 s into
        // the next frame.
        while (Clock.TakeFixedStep())
            RunFixedStep();

        Scene.Run(Hook.Frame);
        Scene.Timeline.RunFrame();
        Scene.RunFirstFrames();
        RunSystems(static system => system.Move());
        RunSystems(static system => system.Animate());
        Scene.Run(Hook.LateFrame);
        Scene.FinishFrame();
        RunSystems(static system => system.Finish());
        Prefs.Commit(Clock.Delta);
    }

    private void RunFixedStep()
    {
        // Clock.Delta and the key queries switch to their per-step meaning while this is set.
        Clock.InFixedStep = true;
        Scene.BeginFixedStep();
        Scene.Run(Hook.FixedStep);
        RunSystems(static system => system.FixedStep());
        Scene.Timeline.RunFixedStep();
        Scene.EndFixedStep();
        Input.EndFixedStep();
        Clock.InFixedStep = false;
    }

    private void RunSystems(Action<FrameSystem> stage)
    {
        // Indexed, since a system may create another through Get, which grows the list mid-loop;
        // the newcomer then runs in this same pass.
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                stage(systems[i]);
            }
            catch (Exception exception)
            {
                Log.Fault(systems[i], exception);
            }
        }
    }
}
