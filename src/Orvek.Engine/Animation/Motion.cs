namespace Orvek.Engine;

/// <summary>What a state plays: a <see cref="Clip"/>, or a blend of motions that run in step with each other.</summary>
public abstract class Motion
{
    private protected Motion() { }

    internal abstract IEnumerable<Clip> Clips { get; }

    /// <summary>Blends the two motions whose values lie either side of a parameter's.</summary>
    public static Motion Along(string parameter, params IEnumerable<(float Value, Motion Motion)> points) =>
        new LineBlend(parameter, [.. points.OrderBy(point => point.Value)]);

    /// <summary>
    /// Blends by a velocity. Each motion is given with the velocity it shows, in rings of equal speed, and the
    /// blend plays just fast enough to cover the ground that the two parameters say is passing.
    /// </summary>
    public static Motion Travel(
        string sideways,
        string forward,
        params IEnumerable<(Vector2 Velocity, Motion Motion)> points
    ) => new TravelBlend(sideways, forward, points);

    /// <summary>Adds the clips that show now to <paramref name="mix"/>, and returns the seconds of one cycle.</summary>
    internal abstract float Weigh(MotionInputs inputs, float weight, List<(Clip, float)> mix);
}
