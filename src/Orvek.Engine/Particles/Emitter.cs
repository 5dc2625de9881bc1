namespace Orvek.Engine;

/// <summary>
/// Sends out particles along its object's forward axis. It only notes when and where they were born: each one's
/// flight follows from its age, and is worked out when a camera draws it.
/// </summary>
public sealed partial class Emitter : Effect
{
    private readonly Queue<Birth> births = new();
    private double emitsUntil;
    private double lastDeath;
    private float owed;
    private int born;

    public required ParticleStyle Style
    {
        get;
        init => (field, Rate) = (value, value.Rate);
    }

    /// <summary>Plays each time it is enabled.</summary>
    public bool PlayAtStart { get; init; }

    /// <summary>Particles per second while playing; at first the style's.</summary>
    public float Rate { get; set; }

    /// <summary>Multiplies the style's sizes and distances. The object's own scale is ignored.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The longest that one of its particles lives, in seconds.</summary>
    public float Lifetime => Style.Delay.Most + Style.Lifetime.Most;

    /// <summary>It is sending out particles, or some may still be alive.</summary>
    public bool IsPlaying => Rate > 0 && !Clock.HasReached(emitsUntil) || !Clock.HasReached(lastDeath);

    /// <summary>Sends out the style's burst and starts its stream. Particles already flying stay.</summary>
    public void Play()
    {
        if (!Enabled || !Entity.IsLive)
            return;

        emitsUntil = Clock.Elapsed + Style.Duration;
        Emit(Style.Burst, spacing: 0);
    }

    /// <summary>Ends the stream; particles already flying live out their time.</summary>
    public void Stop() => (emitsUntil, owed) = (0, 0);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayAtStart)
            Play();
    }

    protected override void OnLateFrame()
    {
        if (Rate <= 0 || Clock.HasReached(emitsUntil))
            return;

        owed += Rate * Clock.Delta;
        var count = (int)owed;
        owed -= count;
        Emit(count, spacing: 1 / Rate);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        births.Clear();
        lastDeath = 0;
    }

    private void Emit(int count, float spacing)
    {
        if (count == 0)
            return;

        while (births.TryPeek(out var oldest) && Clock.HasReached(oldest.Time + Lifetime))
            births.Dequeue();

        births.Enqueue(new Birth(Clock.Elapsed, Position, Rotation, born, count, spacing));
        born += count;
        lastDeath = Clock.Elapsed + Lifetime;
    }

    /// <summary>Particles born in one frame, numbered from <paramref name="First"/>, each <paramref name="Spacing"/> seconds older than the last.</summary>
    private readonly record struct Birth(
        double Time,
        Vector3 Position,
        Quaternion Rotation,
        int First,
        int Count,
        float Spacing
    );
}
