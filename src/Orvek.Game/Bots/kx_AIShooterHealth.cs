/*
 * Takes a hit on a bot with the arguments of kx_AIHitBox.DoDamage, plus whether the head was hit.
 */
namespace Orvek.Game;

/// <summary>A bot's health.</summary>
public sealed class kx_AIShooterHealth : kx_NetworkHelper
{
    public void DoDamage(
        int damage,
        string weapon,
        Vector3 direction,
        int viewID,
        bool fromBot,
        Team team,
        bool isHead
    ) { }
}
