namespace Orvek.Game;

/// <summary>A place where soldiers of a team appear.</summary>
public sealed class kx_SpawnPoint : kx_NetworkHelper
{
    public Team m_Team { get; init; } = Team.All;

    /// <summary>The radius of the scatter round the point.</summary>
    public float SpawnSpace { get; init; } = 3;

    protected override void OnEnabled() => kx_GameManager.Instance.RegisterSpawnPoint(this);
}
