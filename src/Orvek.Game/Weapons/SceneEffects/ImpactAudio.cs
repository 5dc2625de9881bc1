namespace Orvek.Game;

/// <summary>Sounds the knocks of a loose object on its speaker, never the same clip twice running.</summary>
public sealed class ImpactAudio : Component
{
    private const float LeastSpeed = 2;
    private const float LowestPitch = 0.9f;

    private Speaker myaudio = null!;
    private Sound[] clips = [];

    public required IReadOnlyList<Sound> impactSounds { get; init; }

    protected override void OnCreated() => (myaudio, clips) = (Get<Speaker>(), [.. impactSounds]);

    protected override void OnCollided(Contact contact)
    {
        if (contact.Speed <= LeastSpeed || myaudio.IsPlaying || clips.Length == 0)
            return;

        // The clip played last waits in slot 0, which is drawn only when there is no other.
        var drawn = Math.Min(Dice.Whole(1, clips.Length), clips.Length - 1);
        myaudio.Pitch = Dice.Between(LowestPitch, 1);
        myaudio.Play(clips[drawn]);
        (clips[0], clips[drawn]) = (clips[drawn], clips[0]);
    }
}
