namespace Orvek.Game;

/// <summary>One entry of the kill feed: a kill, or a notice about the player named as the killer.</summary>
public sealed record KillFeed(string Killer, string Killed, string HowKill, int GunID, bool HeatShot = false)
{
    /// <summary>The values of <see cref="GunID"/> that stand for no weapon of the catalogue.</summary>
    public const int NoIcon = 777,
        HeadIcon = 6,
        GrenadeIcon = -1;

    /// <summary>Stands for a fall or a suicide in an entry without a victim, and for a catalogue weapon in any other.</summary>
    public const int SuicideIcon = 5;

    /// <summary>The values of a sent entry's last argument. Only the first shows as a mark; the rest tell kinds apart.</summary>
    public const int HeadShotMark = 1,
        FlagMark = 15,
        PlainMark = 20,
        OwnDeedMark = 30;

    public Color KillerColor { get; init; } = Color.White;
    public Color KilledColor { get; init; } = Color.White;
}
