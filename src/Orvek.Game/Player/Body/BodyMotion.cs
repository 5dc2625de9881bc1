/*
 * Holds the names and layer numbers with which kx_PlayerAnimations sets parameters and plays
 * states on its ClipPlayer.
 */
namespace Orvek.Game;

/// <summary>The parameters, layers and states of a soldier's motion graph that game code addresses.</summary>
public static class BodyMotion
{
    public const string Vertical = "Vertical";
    public const string Horizontal = "Horizontal";
    public const string Speed = "Speed";
    public const string Turn = "Turn";
    public const string IsGround = "isGround";
    public const string Crouch = "Crouch";
    public const string IsClimbing = "isClimbing";
    /// <summary>
    /// Receives a PlayerFPState as its number, except that FireAiming is sent as Firing.
    /// </summary>
    public const string UpperState = "UpperState";
    /// <summary>
    /// Receives a GunType as its number, or Unarmed while weapons are blocked, so renumbering that
    /// enum changes what the graph is told.
    /// </summary>
    public const string GunType = "GunType";
    public const string HitType = "HitType";
    public const string Hit = "Hit";
    public const string Grenade = "Grenade";

    /// <summary>The <see cref="GunType"/> of empty hands.</summary>
    public const int Unarmed = -1;

    /// <summary>
    /// The layer on which the firing states are played.
    /// </summary>
    public const int UpperLayer = 1;
    public const string RifleFire = "RifleFire";
    public const string PistolFire = "PistolFire";
    public const string FireKnife = "FireKnife";
    public const string Throw = "Throw";

    public const int HitLayer = 2;
    public const string RightHit = "Right Hit";
    public const string LeftHit = "Left Hit";
}
