namespace Orvek.Engine;

/// <summary>How and where a sound is played. <paramref name="Blend"/> runs from 0 (in the head) to 1 (in the world).</summary>
internal readonly record struct Playback(float Volume, float Pitch, float Blend, Vector3 Position, SoundRange Range)
{
    public const float LowestPitch = 0.05f;
    public const float HighestPitch = 8;

    // Never fully to one side: a sound in one ear alone is tiring.
    private const float WidestPan = 0.9f;

    // A sound nearer than this, in metres, has less and less of a direction.
    private const float HeadRoom = 0.7f;

    private const float DullnessFarOff = 0.85f;
    private const float DullnessBehind = 0.45f;

    /// <summary>What an ear at that pose gets of it.</summary>
    public Hearing HeardFrom(Vector3 ear, Quaternion facing)
    {
        if (!float.IsFinite(Volume + Pitch + Blend + Vector3.Distance(Position, ear) + facing.Length()))
            return new Hearing(0, 0, Pitch: 1, Dullness: 0);

        var offset = facing.Reversed.Turn(Position - ear);
        var distance = offset.Length();
        var direction = offset / MathF.Max(distance, HeadRoom) * Maths.ClampToUnit(Blend);
        var volume = Maths.ClampToUnit(Volume) * Maths.Lerp(1, Range.VolumeAt(distance), Blend);
        var pan = direction.X * WidestPan;
        var far = MathF.Sqrt(Maths.Fraction(Range.Near, Range.Far, distance)) * Maths.ClampToUnit(Blend);
        return new Hearing(
            volume * MathF.Sqrt(1 - pan),
            volume * MathF.Sqrt(1 + pan),
            Math.Clamp(Pitch, LowestPitch, HighestPitch),
            1 - (1 - far * DullnessFarOff) * (1 - MathF.Max(-direction.Z, 0) * DullnessBehind)
        );
    }
}

/// <summary>What reaches each ear. <paramref name="Dullness"/>, 0..1, is how much of the treble is lost on the way.</summary>
internal readonly record struct Hearing(float Left, float Right, float Pitch, float Dullness)
{
    public float Loudness => MathF.Max(Left, Right);
}
