namespace Orvek.Game;

/// <summary>Easing that takes the same time at every frame rate.</summary>
public static class ClockEasing
{
    /// <summary>The share of the way to its goal that something easing at a rate per second covers in this frame.</summary>
    public static float Easing(this Clock clock, float rate) => 1 - MathF.Exp(-rate * clock.Delta);
}
