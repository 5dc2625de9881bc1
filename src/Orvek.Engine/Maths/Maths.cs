namespace Orvek.Engine;

/// <summary>Arithmetic on single numbers. Angles are degrees and interpolation factors clamp to 0..1.</summary>
public static class Maths
{
    public static float ClampToUnit(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float factor) => from + (to - from) * ClampToUnit(factor);

    /// <summary>How far <paramref name="value"/> lies from one end to the other, as 0..1.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : ClampToUnit((value - from) / (to - from));

    /// <summary>Turns 0..1 into a ramp that starts and ends gently.</summary>
    public static float Ease(float factor)
    {
        factor = ClampToUnit(factor);
        return factor * factor * (3 - 2 * factor);
    }

    /// <summary>Moves towards a goal by at most <paramref name="step"/>, never past it.</summary>
    public static float Approach(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>Brings a value into 0 (included) .. <paramref name="length"/> (excluded).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? wrapped : 0;
    }

    /// <summary>The shortest signed turn between two headings, -180..180.</summary>
    public static float TurnBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;

    public static float Radians(float degrees) => float.DegreesToRadians(degrees);

    public static float Degrees(float radians) => float.RadiansToDegrees(radians);
}
