namespace Orvek.Game;

/// <summary>A bot's mind.</summary>
public sealed class kx_AIShooterAgent : kx_ManagedBehaviour
{
    public Team AITeam { get; set; }

    /// <summary>It is the round's target.</summary>
    public bool aiHedef { get; set; }
}
