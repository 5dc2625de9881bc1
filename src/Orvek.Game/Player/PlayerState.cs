namespace Orvek.Game;

/// <summary>How a player is moving. The numbers travel in the state stream.</summary>
public enum PlayerState
{
    Idle = 0,
    Walking = 1,
    Running = 2,
    Crouching = 3,
    Jumping = 4,
    Climbing = 5,
}

/// <summary>What a player is doing with the weapon. The numbers travel in the state stream.</summary>
public enum PlayerFPState
{
    Idle = 0,
    Firing = 1,
    Reloading = 2,
    Aiming = 3,
    Running = 4,
    FireAiming = 9,
}
