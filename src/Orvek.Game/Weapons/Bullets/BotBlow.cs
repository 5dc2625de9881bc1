namespace Orvek.Game;

/// <summary>Harm on its way to a bot, from a bullet or a blade.</summary>
public readonly record struct BotBlow(int Damage, string Weapon, Vector3 From, int ViewID, bool FromBot, Team Team)
{
    /// <summary>The view by which bots know the local player.</summary>
    public static int LocalViewID => kx_GameManager.m_view;

    public static Team LocalTeam => GameHost.Current.Network.Me.GetPlayerTeam();

    /// <summary>Hands it to the bot's body or to one of its hit boxes, whichever was struck.</summary>
    public void DealTo(Entity struck)
    {
        if (struck.Find<kx_AIShooterHealth>() is { } health)
            health.DoDamage(Damage, Weapon, From, ViewID, FromBot, Team, false);
        else
            struck.Find<kx_AIHitBox>()?.DoDamage(Damage, Weapon, From, ViewID, FromBot, Team);
    }
}
