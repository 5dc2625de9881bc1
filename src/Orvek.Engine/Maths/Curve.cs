namespace Orvek.Engine;

/// <summary>A number that changes with time, through keys in rising order. Beyond the ends it holds its value.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool eased;

    private Curve((float, float)[] keys, bool eased) => (this.keys, this.eased) = (keys, eased);

    /// <summary>Straight lines between the keys.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>Level at every key, and smooth between them.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            var factor = Maths.Fraction(keys[i - 1].Time, keys[i].Time, time);
            return Maths.Lerp(keys[i - 1].Value, keys[i].Value, eased ? Maths.Ease(factor) : factor);
        }
        return keys[^1].Value;
    }
}
