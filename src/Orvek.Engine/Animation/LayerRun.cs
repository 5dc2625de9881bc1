/*
 * Plays one layer for one player as a list of voices, oldest first, the last being the current
 * state. Advance follows at most one passage, shifts weight towards the current voice, then moves
 * the phases on and collects the current voice's due cues; Pose hands the weighted clips to the
 * mixer. Phase counts cycles, not seconds, so clips of different lengths stay in step. Voice
 * weights add up to 1, and the mix list is scratch space that each Weigh refills.
 */
using System.Runtime.InteropServices;

namespace Orvek.Engine;

/// <summary>Where one player stands in one layer: its state, and the states it is still fading out of.</summary>
internal sealed class LayerRun
{
    private const int MostVoices = 8;
    /// <summary>
    /// Just under 0, so that a cue at time 0 still lies ahead of the first step; readers clamp it
    /// to 0.
    /// </summary>
    private const float Unstarted = -1e-6f;

    private readonly MotionLayer layer;
    private readonly MotionInputs inputs;
    private readonly List<Voice> voices = new(MostVoices);
    private readonly List<(Clip Clip, float Weight)> mix = [];
    private float fadeLeft;

    public LayerRun(MotionLayer layer, MotionInputs inputs)
    {
        (this.layer, this.inputs) = (layer, inputs);
        Reset();
    }

    public MotionState State => Current.State;
    public float Phase => Math.Max(0, Current.Phase);
    public float Length => Weigh(State, 1);
    public bool IsFading => voices.Count > 1;

    /// <summary>
    /// A reference into the list's own storage, so don't hold it across an add or a removal.
    /// </summary>
    private ref Voice Current => ref CollectionsMarshal.AsSpan(voices)[^1];

    public void Reset() => Enter(layer.Start ?? throw new InvalidOperationException("A layer has no state."), 0);

    public void Enter(MotionState state, float fade)
    {
        if (fade <= 0)
            voices.Clear();
        if (voices.Count == MostVoices)
        {
            // Hands the oldest voice's weight to the next, so that the total stays 1 when it goes.
            CollectionsMarshal.AsSpan(voices)[1].Weight += voices[0].Weight;
            voices.RemoveAt(0);
        }

        voices.Add(new Voice(state, Unstarted, fade > 0 ? 0 : 1));
        fadeLeft = fade;
    }

    /// <summary>Follows the rules and moves time on. Returns whether the pose may have changed.</summary>
    public bool Advance(float seconds, List<Action<Entity>> cues)
    {
        FollowPassage();
        var changed = IsFading;
        Fade(seconds);
        var all = CollectionsMarshal.AsSpan(voices);
        for (var i = 0; i < all.Length; i++)
            changed |= Advance(ref all[i], seconds, i == all.Length - 1 ? cues : null);
        return changed;
    }

    public void Pose(PoseMixer mixer)
    {
        foreach (var voice in voices)
        {
            Weigh(voice.State, voice.Weight);
            var phase = Math.Max(0, voice.Phase);
            foreach (var (clip, weight) in mix)
                mixer.Add(
                    clip,
                    layer.Channels[clip],
                    (clip.Loops ? phase % 1 : Math.Min(phase, 1)) * clip.Length,
                    weight
                );
        }
        mixer.EndLayer(layer.Additive);
    }

    private void FollowPassage()
    {
        foreach (var passage in layer.Passages)
        {
            // Without a trigger, a rule from any state must skip its own goal, or it would restart
            // that state on every step.
            var applies = passage.From is null
                ? passage.Trigger is not null || !ReferenceEquals(passage.To, State)
                : ReferenceEquals(passage.From, State);
            if (!applies || passage.AtEnd && Current.Phase < 1)
                continue;
            if (passage.Trigger is { } unset && !inputs.IsOn(unset) || passage.Condition?.Invoke(inputs) == false)
                continue;

            // Used up only once the rule has passed its checks; until then the trigger stays set.
            if (passage.Trigger is { } trigger)
                inputs[trigger] = 0;
            Enter(passage.To, passage.Fade);
            return;
        }
    }

    private void Fade(float seconds)
    {
        if (!IsFading)
            return;

        // Scaling by the time left makes the fade linear: with 0.4 s left and steps of 0.1 s, an
        // old weight goes 1, 0.75, 0.5.
        var kept = Maths.ClampToUnit(1 - seconds / fadeLeft);
        fadeLeft -= seconds;
        foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            voice.Weight *= kept;
        Current.Weight += 1 - kept;
        if (kept == 0)
            voices.RemoveRange(0, voices.Count - 1);
    }

    private bool Advance(ref Voice voice, float seconds, List<Action<Entity>>? cues)
    {
        var (length, before) = (Weigh(voice.State, 1), voice.Phase);
        // Reads the mix that Weigh has just filled, so it must come second. This one clip decides
        // looping and cues for a whole blend.
        var clip = Heaviest();
        var loops = clip?.Loops == true;
        // A finished motion holds its end, but a blend's pose can still change with the inputs.
        if (!loops && before >= 1)
            return voice.State.Motion is not (null or Clip);

        var speed = voice.State.Speed * (voice.State.SpeedParameter is { } name ? inputs[name] : 1);
        // Only the first lap is counted, which is all that rules ask; more would cost precision in a long match.
        if (before >= 2)
            before = 1 + before % 1;
        // With no length the state ends at once, which lets its end rules apply.
        voice.Phase = length > 0 ? Math.Max(0, before) + Math.Max(0, seconds * speed) / length : 1;

        if (clip is null || cues is null)
            return true;

        foreach (var (time, raise) in clip.Cues)
        {
            var due = clip.Length > 0 ? time / clip.Length : 0;
            // Moves the cue to its next lap: from phase 0.9, a cue at 0.1 is due at 1.1.
            if (loops && before >= due)
                due += MathF.Floor(before - due) + 1;
            if (before < due && due <= voice.Phase)
                cues.Add(raise);
        }
        return true;
    }

    private float Weigh(MotionState state, float weight)
    {
        mix.Clear();
        return state.Motion?.Weigh(inputs, weight, mix) ?? 0;
    }

    private Clip? Heaviest()
    {
        (Clip? Clip, float Weight) best = (null, 0);
        foreach (var entry in mix)
        {
            if (entry.Weight > best.Weight)
                best = entry;
        }
        return best.Clip;
    }

    private record struct Voice(MotionState State, float Phase, float Weight);
}
