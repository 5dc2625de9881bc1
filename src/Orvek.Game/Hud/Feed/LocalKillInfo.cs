namespace Orvek.Game;

/// <summary>One kill by the local player, for the kill banner.</summary>
public sealed record LocalKillInfo(string Killed, string Weapon, bool HeadShot, int Score);
