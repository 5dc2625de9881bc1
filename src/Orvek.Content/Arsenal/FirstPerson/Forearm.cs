namespace Orvek.Content;

/// <summary>Keeps a forearm, which starts at its wrist, running to the elbow wherever the clips take the hand.</summary>
internal sealed class Forearm : Component
{
    public required Entity Elbow { get; init; }

    protected override void OnEnabled() => Reach();

    protected override void OnLateFrame() => Reach();

    private void Reach() => Entity.Rotation = Quaternion.Facing(Elbow.Position - Entity.Position, Elbow.Up);
}
