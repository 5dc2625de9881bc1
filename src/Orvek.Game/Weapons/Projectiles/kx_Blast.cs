/*
 * Deals an explosion's harm once, in its first frame, and then only waits to be destroyed. SetUp
 * has to run before that frame, as the projectile does right after spawning it; otherwise the
 * blast counts as the local player's, with its preset damage. A replayed blast stops before any
 * harm or shake. For the rest, players and bots in the radius are harmed by separate paths that
 * share one falloff.
 */
namespace Orvek.Game;

/// <summary>Whether a blast harms, or only shakes the view.</summary>
public enum ExplosionType
{
    Normal,
    Shake,
}

/// <summary>An explosion that harms by distance, through any cover. Only the thrower's client deals the damage.</summary>
public sealed class kx_Blast : kx_NetworkHelper
{
    private const string BlastName = "[Explode]";
    private const float ShakeAmount = 0.3f;
    private const float ShakeSeconds = 1;
    private const float ShakeIntensity = 0.25f;

    private Thrower thrower = Thrower.LocalPlayer;

    public ExplosionType m_Type { get; init; }

    /// <summary>The damage at its centre.</summary>
    public float explosionDamage { get; set; } = 50;

    public float explosionRadius { get; init; } = 50;

    /// <summary>Twice the seconds for which its object stays.</summary>
    public float DisappearIn { get; init; } = 3;

    public int WeaponID { get; private set; }
    public bool isNetwork { get; private set; }

    public void SetUp(Thrower from, int weaponId, float damage, bool isReplay) =>
        (thrower, WeaponID, explosionDamage, isNetwork) = (from, weaponId, damage, isReplay);

    /// <summary>
    /// Falls in a straight line from the centre to nothing at the radius, and drops the fraction:
    /// 50 damage with a radius of 50 gives 30 at a distance of 20. The clamp keeps a distance
    /// beyond the radius from yielding negative damage.
    /// </summary>
    public int CalculatePlayerDamage(float distance) =>
        Math.Clamp((int)(explosionDamage * (explosionRadius - distance) / explosionRadius), 0, (int)explosionDamage);

    protected override void OnFirstFrame()
    {
        Entity.Destroy(DisappearIn / 2);
        if (isNetwork)
            return;

        if (m_Type == ExplosionType.Normal && kx_GameData.Instance.ArriveKitsCauseDamage)
        {
            HarmPlayers();
            HarmBots();
        }
        if (kx_GameManager.Instance.OurPlayer is { Exists: true } own && DistanceTo(own) <= explosionRadius)
            kx_EventHandler.PlayerLocalShakeEvent(ShakeAmount, ShakeSeconds, ShakeIntensity, aim: false);
    }

    private float DistanceTo(Entity target) => Vector3.Distance(Position, target.Position);

    private List<kx_PlayerDamageManager> GetPlayersInRange() =>
        [
            .. Scene
                .All<kx_PlayerDamageManager>()
                .Where(player => !player.dead && DistanceTo(player.Entity) <= explosionRadius && MayHarm(player)),
        ];

    /// <summary>
    /// The local player's own blast reaches them by the self-damage setting alone; a bot's blast
    /// judges them by team, like anybody else.
    /// </summary>
    private bool MayHarm(kx_PlayerDamageManager player) =>
        player.isMine && !thrower.IsBot
            ? kx_GameData.Instance.SelfGrenadeDamage
            : isOneTeamMode || player.View.Owner.GetPlayerTeam() != thrower.Team;

    private void HarmPlayers()
    {
        foreach (var player in GetPlayersInRange())
        {
            player.GetDamage(
                new DamageData
                {
                    Damage = CalculatePlayerDamage(DistanceTo(player.Entity)),
                    Direction = Position,
                    From = thrower.Name,
                    Cause = thrower.IsBot ? DamageCause.Bot : DamageCause.Explosion,
                    GunID = WeaponID,
                }
            );
        }
    }

    private void HarmBots()
    {
        // Walks a copy, so that a bot which leaves the list when struck cannot break the loop.
        // Teams are not compared here but travel with the blow.
        foreach (var bot in kx_AIMananger.Instance.AllBots.ToList())
        {
            if (DistanceTo(bot.Entity) > explosionRadius)
                continue;

            var damage = CalculatePlayerDamage(DistanceTo(bot.Entity));
            new BotBlow(damage, BlastName, Position, thrower.ViewID, thrower.IsBot, thrower.Team).DealTo(bot.Entity);
        }
    }
}
