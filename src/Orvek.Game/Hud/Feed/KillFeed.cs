namespace Orvek.Game;

/// <summary>One entry of the kill feed: a kill, or a notice about the player named as the killer.</summary>
public sealed record KillFeed(string Killer, string Killed, string HowKill, int GunID, bool HeatShot = false)
{
    /// <summary>The values of <see cref="GunID"/> that stand for no weapon of the catalogue.</summary>
    public const int NoIcon = 777,
        HeadIcon = 6,
        GrenadeIcon = -1;

    public Color KillerColor { get; init; } = Color.White;
    public Color KilledColor { get; init; } = Color.White;
}
