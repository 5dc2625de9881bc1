namespace Orvek.Game;

// These travel as their numbers in remote calls and as their names in properties: change neither.

/// <summary>A room's rules: team deathmatch, free-for-all, capture the flag or demolition.</summary>
public enum GameMode
{
    TDM = 0,
    FFA = 1,
    CTF = 2,
    DM = 3,
}

/// <summary>A player's side; <see cref="All"/> is everyone's in free-for-all.</summary>
public enum Team
{
    None = 0,
    Delta = 1,
    Recon = 2,
    All = 3,
}

/// <summary>The class whose loadout a player spawns with.</summary>
public enum PlayerClass
{
    Assault = 0,
    Recon = 1,
    Support = 2,
    Engineer = 3,
}

/// <summary>How a weapon fires.</summary>
public enum GunType
{
    Shotgun = 0,
    Machinegun = 1,
    Sniper = 2,
    Pistol = 3,
    Burst = 4,
    Grenade = 5,
    Knife = 6,
}

/// <summary>Whether reserve ammunition is counted in magazines or in loose rounds.</summary>
public enum AmmunitionType
{
    Clips = 0,
    Bullets = 1,
}

/// <summary>Whether a joined room passes through the waiting room.</summary>
public enum LobbyJoinMethod
{
    DirectToMap = 1,
    WaitingRoom = 2,
}

/// <summary>Whether a room plays round after round or a single match.</summary>
public enum RoundStyle
{
    Rounds = 0,
    OneMacht = 1,
}
