namespace Orvek.Engine;

/// <summary>A host's game time, in seconds. It moves only when the host is stepped.</summary>
public sealed class Clock
{
    /// <summary>The length of a fixed step.</summary>
    public const float FixedStep = 0.02f;

    // Keeps rounding from making a frame of exactly one step run none, and the next two.
    private const double Slack = 1e-6;

    private float frameLength;
    private double unstepped;

    /// <summary>Time since the host started.</summary>
    public float Now => (float)Elapsed;

    /// <summary><see cref="Now"/> at full precision.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The length of this frame; inside a fixed step, of that step.</summary>
    public float Delta => InFixedStep ? FixedStep : frameLength;

    /// <summary>The number of this frame, from 1.</summary>
    public long Frame { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How far this frame lies between the last fixed step and the next, 0..1.</summary>
    public float StepFraction => Maths.ClampToUnit((float)(unstepped / FixedStep));

    /// <summary>Whether a moment on <see cref="Elapsed"/> has come.</summary>
    public bool HasReached(double moment) => Elapsed + Slack >= moment;

    internal void BeginFrame(float seconds)
    {
        frameLength = seconds;
        Elapsed += seconds;
        unstepped += seconds;
        Frame++;
    }

    internal bool TakeFixedStep()
    {
        if (unstepped + Slack < FixedStep)
            return false;

        unstepped -= FixedStep;
        return true;
    }
}
