using System.Collections.Immutable;

namespace Orvek.Engine;

/// <summary>
/// A movement of named objects, shared and immutable: each method returns a longer copy. Poses are relative to how
/// the object was built. Keys are in seconds; functions take the phase, 0..1. A target that is absent is skipped.
/// </summary>
public sealed class Clip(string name, float length, bool loops = false) : Motion
{
    /// <summary>The target name of the object that carries the player.</summary>
    public const string Self = "";

    public string Name => name;
    public float Length => length;
    public bool Loops => loops;

    internal ImmutableArray<Track> Tracks { get; private init; } = [];
    internal ImmutableArray<(float Time, Action<Entity> Raise)> Cues { get; private init; } = [];

    internal override IEnumerable<Clip> Clips => [this];

    /// <summary>Shifts an object, in its parent's frame.</summary>
    public Clip Move(string target, params (float Time, Vector3 Offset)[] keys) =>
        With(new Track(new(target, Aspect.Shift), time => new Vector4(Track.Between(keys, time), 0)));

    public Clip Move(string target, Func<float, Vector3> offsetAt) =>
        With(Track.Sampled(new(target, Aspect.Shift), length, phase => new Vector4(offsetAt(phase), 0)));

    /// <summary>Turns an object about its own axes, in degrees.</summary>
    public Clip Turn(string target, params (float Time, Vector3 Angles)[] keys) =>
        With(new Track(new(target, Aspect.Turn), time => Quaternion.FromAngles(Track.Between(keys, time)).AsVector4()));

    public Clip Turn(string target, Func<float, Vector3> anglesAt) =>
        Turn(target, phase => Quaternion.FromAngles(anglesAt(phase)));

    public Clip Turn(string target, Func<float, Quaternion> turnAt) =>
        With(Track.Sampled(new(target, Aspect.Turn), length, phase => turnAt(phase).AsVector4()));

    /// <summary>Makes an object larger or smaller by a factor.</summary>
    public Clip Resize(string target, params (float Time, float Factor)[] keys)
    {
        var curve = Curve.Eased(keys);
        return With(new Track(new(target, Aspect.Size), time => new Vector4(curve.At(time))));
    }

    /// <summary>Gives a component's number these values.</summary>
    public Clip Vary(string target, Dial dial, params (float Time, float Value)[] keys)
    {
        var curve = Curve.Eased(keys);
        return With(new Track(new(target, Aspect.Dial, dial), time => new Vector4(curve.At(time))));
    }

    public Clip Vary(string target, Dial dial, Func<float, float> valueAt) =>
        With(Track.Sampled(new(target, Aspect.Dial, dial), length, phase => new Vector4(valueAt(phase))));

    /// <summary>Flips a switch at each key.</summary>
    public Clip Switch(string target, Dial dial, params (float Time, bool On)[] keys) =>
        With(
            new Track(
                new(target, Aspect.Dial, dial),
                time =>
                {
                    var last = keys.Length - 1;
                    while (last > 0 && keys[last].Time > time)
                        last--;
                    return keys[last].On ? Vector4.One : Vector4.Zero;
                }
            )
        );

    /// <summary>At that moment, calls the nearest <typeparamref name="T"/> on or above the player, if there is one.</summary>
    public Clip Call<T>(float time, Action<T> call)
        where T : class
    {
        return new(name, length, loops) { Tracks = Tracks, Cues = Cues.Add((time, Raise)) };

        void Raise(Entity entity)
        {
            if (entity.FindAbove<T>() is { } listener)
                call(listener);
        }
    }

    public override string ToString() => $"clip {name}";

    internal override float Weigh(MotionInputs inputs, float weight, List<(Clip, float)> mix)
    {
        mix.Add((this, weight));
        return length;
    }

    private Clip With(Track track) =>
        new(name, length, loops)
        {
            Tracks = Tracks.RemoveAll(other => other.Channel == track.Channel).Add(track),
            Cues = Cues,
        };
}
