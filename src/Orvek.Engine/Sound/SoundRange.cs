namespace Orvek.Engine;

/// <summary>A sound is at full volume up to <paramref name="Near"/> metres, and silent from <paramref name="Far"/> on.</summary>
public readonly record struct SoundRange(float Near, float Far)
{
    /// <summary>The share of the range after which the sound fades away altogether.</summary>
    private const float FadeStart = 0.6f;

    public static SoundRange Ordinary => new(3, 40);

    /// <summary>The share of its volume that is left at a distance.</summary>
    public float VolumeAt(float distance) =>
        distance >= Far ? 0
        : distance <= Near ? 1
        : Near / distance * (1 - Maths.Ease(Maths.Fraction(Maths.Lerp(Near, Far, FadeStart), Far, distance)));
}
