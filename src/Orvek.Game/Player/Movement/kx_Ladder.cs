namespace Orvek.Game;

/// <summary>A ladder. Its object's forward axis runs up the rungs; its two triggers, which are its children, face them.</summary>
public sealed class kx_Ladder : Component
{
    public const string TopColName = "TopTrigger";
    public const string BottomColName = "BottomTrigger";

    /// <summary>Seconds after a climber has left it for which it takes hold of nobody.</summary>
    private const float ReuseGap = 1.5f;

    private float LastTime = float.NegativeInfinity;

    /// <summary>Where a climber's middle goes on getting on from below, on getting on from above, and on stepping off the top.</summary>
    public required (Vector3 Bottom, Vector3 Middle, Vector3 Exit) Points { get; init; }

    public bool CanUse => Clock.Now - LastTime > ReuseGap;

    public void Leave() => LastTime = Clock.Now;
}
