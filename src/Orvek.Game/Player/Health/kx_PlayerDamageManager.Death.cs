/*
 * Ends a soldier's life on each copy of it, once SyncDamage has brought health to zero. Die does
 * what the copies share, then splits by whose game it runs on. The owner's game goes on to
 * DieLocally, which reports deaths by a bot or by the player's own doing; the game that sent a
 * player's blow goes on to CreditKill, so a kill between players is reported and scored there
 * alone.
 */
namespace Orvek.Game;

public sealed partial class kx_PlayerDamageManager
{
    private const float DespawnDelay = 0.15f;
    private const string OwnBodyName = "YOU";

    /// <summary>Marks where a team mate fell, for <see cref="DeathIconShowTime"/> seconds.</summary>
    public Texture? DeathIcon { get; init; }

    public float DeathIconShowTime { get; init; } = Casualties.DeathIconSeconds;
    public required Template KillCamTemplate { get; init; }

    private static kx_GameData GameData => kx_GameData.Instance;
    private static kx_Localization Texts => kx_Localization.Instance;
    private Team LocalTeam => Network.Me.GetPlayerTeam();

    /// <summary>
    /// Only these causes look the ID up in the catalogue; a fall carries NoWeapon, which is not in
    /// it, and so yields "FallDamage".
    /// </summary>
    private static string WeaponText(DamageData blow) =>
        blow.Cause is DamageCause.Player or DamageCause.Bot or DamageCause.Explosion
            ? GameData.GetWeapon(blow.GunID).Name
            : blow.Cause.ToString();

    private void Die(DamageData blow, Peer sender)
    {
        // Set first, because GetDamage and SyncDamage drop blows on the dead, which keeps a death
        // from running twice.
        dead = kx_GameManager.Instance.orvekIsDead = true;
        CancelAll();
        var mover = Get<CharacterMover>();
        mover.Enabled = false;
        Get<kx_PlayerSync>().OnDeath();
        // Both calls detach the body from this entity, so they must precede the loop that switches
        // off the children, or the body would vanish with them.
        if (isMine)
            BodyManager.SetLocalRagdoll(mover.Velocity, blow.Direction);
        else
            BodyManager.Ragdolled(blow.Direction);
        foreach (var child in Entity.Children.ToArray())
            child.Active = false;

        if (isMine)
        {
            DieLocally(blow, sender);
            return;
        }

        if (IsLocalPlayers(blow, sender))
            CreditKill(blow);
        if (!isOneTeamMode && View.Owner.GetPlayerTeam() == LocalTeam)
            Casualties.MarkFallen(Entity, DeathIcon, DeathIconShowTime);
    }

    private void DieLocally(DamageData blow, Peer sender)
    {
        Network.Me.PostDeaths(1);
        BodyManager.Entity.Name = OwnBodyName;
        // Set after the countdown has begun, which works because the countdown asks for the camera
        // only when its wait is over.
        BodyManager.KillCameraCache = Scene.Spawn(KillCamTemplate, Position, Rotation);
        BodyManager.KillCameraCache.Get<kx_KillCam>().SetTarget(sender, blow.Cause, blow.From, BodyManager.PelvisBone);
        // Suicide leaves the cause at its default, Player, and the weapon ID at 0, so NoWeapon is
        // put in here.
        var isSuicide = sender.IsLocal && blow.Cause == DamageCause.Player;
        kx_UIReferences.Instance.OnKillCam(true, blow.From, isSuicide ? NoWeapon : blow.GunID);
        kx_PlayerUIBank.instance.DamageAlpha.Opacity = damageAlphaValue = 0;

        // Tested before the sender, since a bot's blow may be sent by the victim's own game and
        // would then pass for a suicide.
        if (blow.Cause == DamageCause.Bot)
        {
            var side = kx_AIMananger.Instance.FindRow(blow.From)?.Team;
            kx_EventHandler.KillEvent(blow.From, Name, WeaponText(blow), $"{side}", blow.GunID, KillFeed.PlainMark);
            kx_AIMananger.Instance.SetBotKill(blow.From);
        }
        else if (sender.IsLocal)
        {
            var how = Texts.GetText(
                blow.Cause == DamageCause.FallDamage ? TextNumbers.FeedFall : TextNumbers.FeedSuicide
            );
            kx_EventHandler.KillEvent(
                Network.NickName,
                "",
                how,
                $"{LocalTeam}",
                KillFeed.SuicideIcon,
                KillFeed.PlainMark
            );
        }

        Schedule(() => Network.Despawn(Entity), DespawnDelay);

        kx_GameManager.isAlive = false;
        kx_EventHandler.PlayerLocalDeathEvent();
        if (SceneNames.IsTargetMode(Scene.Name))
            LeaveTargetMatch();
    }

    private void CreditKill(DamageData blow)
    {
        var (weapon, headShot) = (WeaponText(blow), blow.isHeadShot);
        var how = $"{Texts.GetText(headShot ? TextNumbers.FeedHeadShot : TextNumbers.FeedKilled)} [{weapon}]";
        var icon = headShot ? KillFeed.HeadIcon : blow.GunID;
        kx_EventHandler.KillEvent(Network.NickName, Name, how, $"{LocalTeam}", icon, KillFeed.OwnDeedMark);
        Casualties.Credit(Name, weapon, headShot);
        if (GetGameMode == GameMode.TDM)
            Network.Room?.PostRoomScore(LocalTeam, 1);
    }
}
