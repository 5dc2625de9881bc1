/*
 * Decides what a bullet's one hit does, once Travel has found it. OnHit pushes loose bodies, then
 * picks a handler by the struck tag. SetUp fills the shared fields on each reuse and clears the
 * bot's identity, so AISetUp has to follow it. A replayed shot (isNetwork) may still leave blood
 * or a mark, but pushes nothing and deals no damage.
 */
namespace Orvek.Game;

// What a bullet does to what it strikes. Only the shooter's own client deals damage.
public sealed partial class kx_Bullet
{
    private float damage;
    private float impactForce;
    private string GunName = "";
    private int OwnGunID;
    private Vector3 DirectionFrom;
    private bool isNetwork;
    private Team AITeam;

    /// <summary>The name of the bot that fired; empty for a player's bullet.</summary>
    public string AIFrom { get; private set; } = "";

    /// <summary>The view by which a struck bot knows its attacker.</summary>
    public int AIViewID { get; private set; }

    private bool IsFromBot => AIFrom != "";

    private bool InTargetMode => SceneNames.IsTargetMode(Scene.Name);

    /// <summary>Marks a bullet as a bot's, right after <see cref="SetUp"/>.</summary>
    public void AISetUp(string AIFrom, int AIViewID, Team AITeam) =>
        (this.AIFrom, this.AIViewID, this.AITeam) = (AIFrom, AIViewID, AITeam);

    /// <summary>
    /// Travel has already moved the bullet to the hit point and may have disabled it, so nothing
    /// here can count on an active entity.
    /// </summary>
    private void OnHit(Hit hit)
    {
        if (!isNetwork && hit.Collider.Body is { Kinematic: false } body)
            body.Push(Entity.Forward * impactForce, hit.Point);

        switch (hit.Tag)
        {
            case Tags.Projectile:
                break;
            case Tags.LocalPlayer:
                HitPlayer(hit.Entity);
                break;
            case Tags.Bot:
                HitBot(hit);
                break;
            case Tags.BodyPart:
                HitBodyPart(hit);
                break;
            default:
                Impacts.Mark(hit);
                break;
        }
    }

    private void HitPlayer(Entity player)
    {
        // Teams are compared only outside one-team mode, where everyone may share a team and a
        // match would otherwise block all damage.
        if (isNetwork || !IsFromBot || !isOneTeamMode && player.Find<kx_PlayerSettings>()?.m_Team == AITeam)
            return;

        player
            .Find<kx_PlayerDamageManager>()
            ?.GetDamage(
                new DamageData
                {
                    Damage = damage,
                    Direction = DirectionFrom,
                    From = AIFrom,
                    Cause = DamageCause.Bot,
                    GunID = OwnGunID,
                }
            );
    }

    private void HitBot(Hit hit)
    {
        // A refused hit returns before the blood. The second test stops a bot's bullet from
        // harming that same bot, matched by its root's name.
        if (InTargetMode && !MayHarmBot(hit.Entity) || IsFromBot && AIFrom == hit.Entity.Root.Name)
            return;

        Impacts.Bleed(hit);
        if (isNetwork)
            return;

        var team = IsFromBot ? AITeam : BotBlow.LocalTeam;
        // The cast drops the fraction, so 24.9 damage arrives as 24.
        new BotBlow((int)damage, GunName, DirectionFrom, AIViewID, IsFromBot, team).DealTo(hit.Entity);
    }

    /// <summary>
    /// A bot's shot needs a PlayerTeam above the struck entity and the game manager's consent. For
    /// a player the role decides: a Hunter harms only bots with aiHedef set, None harms no bot, and
    /// other roles harm any.
    /// </summary>
    private bool MayHarmBot(Entity struck) =>
        IsFromBot
            ? struck.FindAbove<PlayerTeam>() is { } victim && kx_GameManager.Instance.MayHarm(AIViewID, victim)
            : Network.Me.GetTeam() switch
            {
                HuntRoles.Hunter => struck.FindAbove<kx_AIShooterAgent>() is { aiHedef: true },
                HuntRoles.None => false,
                _ => true,
            };

    private void HitBodyPart(Hit hit)
    {
        if (IsFromBot)
        {
            if (kx_GameData.Instance.ShowBlood)
                Impacts.Bleed(hit);
            HitPlayer(hit.Entity.Root);
            return;
        }

        // A null part marks a hit that only shows: it skips the friendly-fire test and deals
        // nothing, but can still bleed.
        var part = isNetwork ? null : hit.Entity.Find<kx_BodyPart>();
        if (part is not null && InTargetMode && IsFriendlyFire(hit.Entity))
            return;

        if (kx_GameData.Instance.ShowBlood)
            Impacts.Bleed(hit);
        part?.GetDamage(damage, LocalName, DamageCause.Player, DirectionFrom, OwnGunID);
    }

    /// <summary>
    /// Also true when no kx_PlayerSync is found above the struck part, or when it sits on the
    /// struck entity itself; such hits are dropped.
    /// </summary>
    private bool IsFriendlyFire(Entity struck) =>
        struck.FindAbove<kx_PlayerSync>() is not { } victim
        || victim.Entity == struck
        || !kx_GameManager.Instance.friendlyFire && victim.View.GetTeam() == Network.Me.GetTeam();
}
