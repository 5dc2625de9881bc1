namespace Orvek.Game;

/// <summary>One of the boxes on a bot's bones.</summary>
public sealed class kx_AIHitBox : Component
{
    public void DoDamage(int damage, string weapon, Vector3 direction, int viewID, bool fromBot, Team team) { }
}
