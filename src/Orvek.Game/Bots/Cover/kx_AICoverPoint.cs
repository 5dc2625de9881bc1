namespace Orvek.Game;

/// <summary>A place on the ground where a bot can take cover.</summary>
public sealed class kx_AICoverPoint : Component
{
    /// <summary>The cover is low, so a bot crouches here.</summary>
    public bool Crouch { get; init; }

    protected override void OnCreated() => kx_AICovertPointManager.Register(this);
}
