namespace Orvek.Game;

/// <summary>The widgets of the room screen: the list of rooms, and the options of a new one.</summary>
public sealed record RoomControls
{
    /// <summary>The whole screen, which takes input only while a room can be asked for.</summary>
    public required Widget Page { get; init; }
    public required Widget ListPanel { get; init; }

    /// <summary>Makes a <see cref="kx_RoomInfo"/>.</summary>
    public required Template RowTemplate { get; init; }
    public required TextField RoomNameField { get; init; }
    public required TextField PassWordField { get; init; }
    public required Picture MapPreviewImage { get; init; }
    public required Label MapNameText { get; init; }
    public required Label GameModeText { get; init; }
    public required Label AboutModeText { get; init; }
    public required Label MaxPlayerText { get; init; }
    public required Label RoundTimeText { get; init; }
    public required Label MaxKillsText { get; init; }
    public required Label MaxPingText { get; init; }

    /// <summary>Why the last try at a room failed.</summary>
    public required Label StatusText { get; init; }
}
