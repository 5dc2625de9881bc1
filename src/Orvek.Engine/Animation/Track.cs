namespace Orvek.Engine;

/// <summary>What of an object a track drives.</summary>
internal enum Aspect
{
    Shift,
    Turn,
    Size,
    Dial,
}

/// <summary>One value of one named object.</summary>
internal readonly record struct Channel(string Target, Aspect Aspect, Dial? Dial = null);

/// <summary>How a channel's value changes with the seconds of a clip.</summary>
internal sealed record Track(Channel Channel, Func<float, Vector4> At)
{
    private const float SamplesPerSecond = 60;

    /// <summary>Goes gently from key to key, and holds the first and the last.</summary>
    public static Vector3 Between((float Time, Vector3 Value)[] keys, float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return keys[i - 1]
                    .Value.Blend(keys[i].Value, Maths.Ease(Maths.Fraction(keys[i - 1].Time, keys[i].Time, time)));
        }
        return keys[^1].Value;
    }

    /// <summary>Asks a function of the phase for its values once, so that playing never pays for it.</summary>
    public static Track Sampled(Channel channel, float length, Func<float, Vector4> valueAt)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(length * SamplesPerSecond));
        var samples = new Vector4[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var value = valueAt((float)i / steps);
            // A rotation has two opposite spellings; neighbours must use the nearer.
            var flipped = channel.Aspect == Aspect.Turn && i > 0 && Vector4.Dot(value, samples[i - 1]) < 0;
            samples[i] = flipped ? -value : value;
        }

        var rate = length > 0 ? steps / length : 0;
        return new Track(
            channel,
            time =>
            {
                var place = time * rate;
                var before = Math.Min((int)place, steps - 1);
                return Vector4.Lerp(samples[before], samples[before + 1], place - before);
            }
        );
    }
}
