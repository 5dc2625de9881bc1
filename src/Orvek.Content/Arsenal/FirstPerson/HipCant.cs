namespace Orvek.Content;

/// <summary>
/// Turns a firearm inward at the hip, where that shows its side, and straightens it as its parent moves under the eye.
/// </summary>
internal sealed class HipCant : Component
{
    /// <summary>How far to the right the parent rests at the hip.</summary>
    public required float HipSide { get; init; }
    public required Vector3 Angles { get; init; }

    protected override void OnEnabled() => Cant();

    protected override void OnLateFrame() => Cant();

    private void Cant() => Entity.LocalAngles = Angles * Maths.ClampToUnit(Entity.Parent!.LocalPosition.X / HipSide);
}
