namespace Orvek.Game;

/// <summary>Keeps its object, and all below it, only in rooms of one game mode.</summary>
public sealed class kx_GameModeObject : kx_NetworkHelper
{
    public GameMode m_GameMode { get; init; } = GameMode.FFA;

    protected override void OnCreated() => Entity.Active = isRoomReady && GetGameMode == m_GameMode;
}
