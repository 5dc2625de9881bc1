/*
 * Builds the motion graph that FirstPersonWeapons plays on the head entity above the camera. Still
 * is the resting state. The single nods lead back to it by themselves, while the two reload states
 * follow the HeadMotion.Reload input.
 */
namespace Orvek.Content;

/// <summary>The small nods and tilts of the player's head that go with handling a weapon.</summary>
internal static class HeadClips
{
    private const string Still = "Still";
    private const string ReloadStart = "Reload Start";
    private const string ReloadEnd = "Reload End";
    private const float Fade = 0.15f;

    /// <summary>
    /// Built once, on first use of the class, and then handed out as the same graph.
    /// </summary>
    public static MotionGraph Graph { get; } = Build();

    private static MotionGraph Build()
    {
        // An empty clip of no length, so at rest the head is not turned. Each other state finds
        // its way back here.
        var graph = new MotionGraphBuilder().State(new Clip(Still, 0));
        Clip[] nods =
        [
            Nod(HeadMotion.Switch, 0.7f, peak: 0.3f, new(0.5f, 0, -0.5f)),
            Nod(HeadMotion.TakeGun, 1, peak: 0.45f, new(2.5f, 0, 1)),
            Nod(HeadMotion.Sniper, 0.5f, peak: 0.05f, new(-1.2f, 0, 0.8f)),
            Nod(HeadMotion.Insert, 0.4f, peak: 0.25f, new(0.4f, 0, 0.3f)),
            Nod(HeadMotion.Throw, 0.6f, peak: 0.22f, new(1.6f, -1, 1.2f)),
        ];
        // Only the way out is laid down here. No transition leads into these states, so a nod has
        // to be started by its name.
        foreach (var nod in nods)
            graph.State(nod).Then(nod.Name, Still);

        // A full reload runs Still, Reload Start, Reload End, Still. The direct way from Reload
        // Start to Still serves an input that goes back to Still without passing through
        // ReloadEnding.
        return graph
            .State(Nod(ReloadStart, 1.2f, peak: 0.5f, new(0.8f, 0, 0.8f)))
            .State(Nod(ReloadEnd, 0.5f, peak: 0.12f, new(-0.5f, 0, -0.6f)))
            .When(Still, ReloadStart, inputs => inputs[HeadMotion.Reload] == HeadMotion.ReloadStarted, Fade)
            .When(ReloadStart, ReloadEnd, inputs => inputs[HeadMotion.Reload] == HeadMotion.ReloadEnding, Fade)
            .When(ReloadStart, Still, inputs => inputs[HeadMotion.Reload] == HeadMotion.Still, Fade)
            .When(ReloadEnd, Still, inputs => inputs[HeadMotion.Reload] == HeadMotion.Still, Fade)
            .Build();
    }

    /// <summary>
    /// Three keys: level at 0, the full angles at peak, level again at the end, so no tilt is left
    /// over. Peak is in seconds, not a fraction, and must lie between 0 and the length: Switch
    /// rises for 0.3 and sinks for 0.4.
    /// </summary>
    private static Clip Nod(string name, float seconds, float peak, Vector3 angles) =>
        new Clip(name, seconds).Turn(Clip.Self, (0, default), (peak, angles), (seconds, default));
}
