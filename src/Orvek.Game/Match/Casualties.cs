namespace Orvek.Game;

/// <summary>What a death brings about alike, whether a player has fallen or a bot.</summary>
internal static class Casualties
{
    /// <summary>How long the place where a team mate fell is usually marked.</summary>
    public const float DeathIconSeconds = 5;

    private const int DeathIconSize = 20;

    /// <summary>Counts a kill for the local player, scores it, and has the banner show it.</summary>
    public static void Credit(string victim, string weapon, bool headShot)
    {
        var (me, rewards) = (GameHost.Current.Network.Me, kx_GameData.Instance.ScoreReward);
        var score = rewards.ScorePerKill + (headShot ? rewards.ScorePerHeadShot : 0);
        if (headShot)
            kx_GameManager.Instance.Headshots++;

        me.PostKill(1);
        kx_EventHandler.OnKillEvent(new LocalKillInfo(victim, weapon, headShot, score));
        me.PostScore(score);
    }

    /// <summary>Marks the place where a team mate fell.</summary>
    public static void MarkFallen(Entity mate, Texture? icon, float seconds = DeathIconSeconds) =>
        kx_ObjectPooling
            .Instance?.Instantiate(PoolNames.DeathIcon, mate.Position, mate.Rotation)
            ?.Get<kx_ClampIcon>()
            .SetTempIcon(icon, seconds, DeathIconSize);
}
