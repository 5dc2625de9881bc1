namespace Orvek.Game;

/// <summary>Moves its object up and down again, for as long as it is active.</summary>
public sealed class kx_ItemFloater : Component
{
    private Vector3 lowest;
    private float phase;

    /// <summary>How far it rises, in metres.</summary>
    public float amount { get; init; } = 1;

    /// <summary>The seconds that each way takes.</summary>
    public float speed { get; init; } = 4;

    // Taken once: an item that is hidden in mid-air would otherwise come back higher each time.
    protected override void OnCreated() => lowest = Entity.LocalPosition;

    protected override void OnFrame()
    {
        phase = (phase + Clock.Delta / speed) % 2;
        Entity.LocalPosition = lowest + Vector3.Up * amount * (1 - MathF.Abs(phase - 1));
    }
}
