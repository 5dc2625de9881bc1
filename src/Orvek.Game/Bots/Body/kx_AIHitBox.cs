namespace Orvek.Game;

/// <summary>One of the boxes on a bot's bones, which passes the blows that it takes on to the bot's health.</summary>
public sealed class kx_AIHitBox : Component
{
    private const int HeadDamage = 100;

    public required kx_AIShooterHealth AI { get; init; }
    public bool isHead { get; init; }

    public void DoDamage(int damage, string wn, Vector3 direction, int viewID, bool fromBot, Team team) =>
        AI.DoDamage(isHead ? HeadDamage : damage, wn, direction, viewID, fromBot, team, isHead);
}
