namespace Orvek.Game;

/// <summary>The corner of the main menu from which the player connects and queues. One of its buttons shows at a time.</summary>
public sealed record PlayControls
{
    public required Button playButton { get; init; }

    /// <summary>Takes the Play button's place in a duo party.</summary>
    public required Button readyButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Button ConnectButton { get; init; }
    public required Widget Connecting { get; init; }

    /// <summary>The waiting counter, or why the last try at a room failed.</summary>
    public required Label sayacText { get; init; }

    /// <summary>Holds <see cref="sayacText"/>.</summary>
    public required Widget Status { get; init; }
    public required DropDown serverDropdown { get; init; }
    public required Widget NetworkStatisticsUI { get; init; }
}
