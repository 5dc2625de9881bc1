namespace Orvek.Game;

/// <summary>A place on the ground where a bot can take cover.</summary>
public sealed class kx_AICoverPoint : Component
{
    /// <summary>The cover is low, so a bot crouches here.</summary>
    public bool Crouch { get; init; }

    /// <summary>The bot that last made for it.</summary>
    public kx_AIShooterAgent? Holder { get; set; }

    /// <summary>There is room for one bot only.</summary>
    public bool IsFreeFor(kx_AIShooterAgent? bot) =>
        Holder == bot || Holder is not { IsLive: true, AgentState: AIAgentState.Covering } || Holder.CoverPoint != this;

    protected override void OnCreated() => kx_AICovertPointManager.Register(this);
}
