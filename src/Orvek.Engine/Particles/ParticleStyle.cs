namespace Orvek.Engine;

/// <summary>A number drawn anew for each particle. A plain number stands for one that never varies.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Least, float Most) range) => new(range.Least, range.Most);

    internal float At(float fraction) => Least + (Most - Least) * fraction;
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>To the camera, with the top of the picture pointing the way it flies.</summary>
    Motion,

    /// <summary>Flat across the emitter's forward axis: ripples and shock rings.</summary>
    Emitter,
}

/// <summary>A kind of particle. Shared and immutable: make variants with <c>with</c>. Particles leave along the emitter's +Z.</summary>
public sealed record ParticleStyle
{
    public required Stamp Stamp { get; init; }

    /// <summary>How many leave at once on each <see cref="Emitter.Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>How many leave per second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>For how long <see cref="Rate"/> goes on.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds before a particle appears.</summary>
    public Spread Delay { get; init; }

    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>How far from the forward axis a particle may head, in degrees: 90 is half a ball, 180 every way.</summary>
    public Spread Cone { get; init; }

    /// <summary>Particles start anywhere on a disc of this radius across the forward axis.</summary>
    public float Radius { get; init; }

    /// <summary>The share of gravity that pulls on it; below 0 it rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast it loses its speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The width of its picture, in metres.</summary>
    public Spread Size { get; init; } = 0.1f;

    /// <summary>Multiplies <see cref="Size"/> over its life, 0..1.</summary>
    public Curve? Growth { get; init; }

    /// <summary>Its colour over its life, 0..1.</summary>
    public Gradient? Colors { get; init; }

    /// <summary>Multiplies its colour, so that neighbours stand apart.</summary>
    public Spread Shade { get; init; } = 1;

    /// <summary>How far its picture may be turned at birth, either way, in degrees.</summary>
    public float Tilt { get; init; } = 180;

    /// <summary>Degrees per second, either way round.</summary>
    public Spread Spin { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>The height of its picture over its width.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>
    /// Draws it this share of its size nearer to the camera, looking no larger: a big puff then acts as a ball, which
    /// the ground does not cut and which hides whoever is inside.
    /// </summary>
    public float Bulge { get; init; }

    /// <summary>Particles move with the emitter instead of staying behind in the world.</summary>
    public bool Local { get; init; }
}
