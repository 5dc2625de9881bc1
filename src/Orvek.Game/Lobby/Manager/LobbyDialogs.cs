namespace Orvek.Game;

/// <summary>The windows that the lobby opens over the main menu.</summary>
public sealed record LobbyDialogs
{
    public required Prompt NamePrompt { get; init; }
    public required Prompt StaffPasswordPrompt { get; init; }
    public required Prompt EnterPasswordUI { get; init; }
    public required Notice DisconnectCauseUI { get; init; }
    public required Widget MaxPingMessageUI { get; init; }
    public required Widget PingKickMessageUI { get; init; }

    /// <summary>Why the player was removed from a room, if not for their ping.</summary>
    public required Notice RemovedMessageUI { get; init; }
}
