/*
 * Carries out a bot's death on each client. A fatal blow in RpcDoDamage leads to Die, which
 * credits the local player if the blow was theirs, lets the master record the death, and ends in
 * Fall. DestroyRpc and RpcSync reach Fall directly, for clients that did not apply the blow.
 * Whichever comes first takes effect, since Fall returns once Agent.death is set.
 */
namespace Orvek.Game;

public sealed partial class kx_AIShooterHealth
{
    private const float BodySeconds = 5;

    /// <summary>A death that happened longer ago than this, before the player came, is not shown.</summary>
    private const float OldNews = 2.2f;

    /// <summary>Marks where a bot of the local player's team fell.</summary>
    public Texture? DeathIcon { get; init; }

    private static kx_GameData GameData => kx_GameData.Instance;

    private void Die(Blow blow, bool isLocalPlayers)
    {
        if (isLocalPlayers)
            CreditLocalPlayer(blow);
        if (isMine)
            Record(blow);
        if (GetGameMode == GameMode.TDM && Agent.AITeam == BotBlow.LocalTeam)
            Casualties.MarkFallen(Entity, DeathIcon);
        Fall(blow.From, isSeen: true);
    }

    /// <summary>
    /// Runs only on the shooter's client, while the master reports the kills made by bots, so one
    /// client announces each death.
    /// </summary>
    private void CreditLocalPlayer(Blow blow)
    {
        Report(Network.NickName, BotBlow.LocalTeam, blow);
        Casualties.Credit(Agent.AIName, blow.Weapon, blow.IsHeadShot);
    }

    /// <summary>The master's share: statistics, the team score, and word for those who join later.</summary>
    private void Record(Blow blow)
    {
        var bots = kx_AIMananger.Instance;
        if (blow.FromBot)
        {
            var killer = FindPlayerRoot(blow.ViewID)?.Find<kx_AIShooterAgent>();
            Report(killer?.AIName ?? "Unknown", Agent.AITeam, blow);
            // A bot that kills itself gets a death but no kill.
            if (killer is not null && killer != Agent)
            {
                bots.SetBotKill(killer.AIName);
                killer.KillTheTarget();
            }
        }

        bots.SetBotDeath(Agent.AIName);
        if (GetGameMode == GameMode.TDM)
            Network.Room?.PostRoomScore(Agent.AITeam == Team.Recon ? Team.Delta : Team.Recon, 1);
        // Clients that have already applied the blow ignore this in Fall.
        View.Call(To.Others.Buffered, DestroyRpc, blow.From);
    }

    private void Report(string killer, Team team, Blow blow) =>
        kx_EventHandler.KillEvent(
            killer,
            Agent.AIName,
            blow.Weapon,
            team.ToString(),
            GameData.GetWeaponID(blow.Weapon),
            KillFeed.PlainMark
        );

    private void Fall(Vector3 from, bool isSeen)
    {
        if (Agent.death)
            return;

        CancelRepetingDamage();
        Agent.AIWeapon.StopAll();
        // Comes before Agent.Die, which zeroes the velocity that the ragdoll starts with and
        // deactivates the children, the body among them until it is parted.
        if (isSeen)
            AIAnim.Ragdolled(from);
        AIAnim.Entity.Destroy(isSeen ? BodySeconds : 0);
        Agent.Die();
    }

    /// <summary>
    /// A call 1.5 seconds old still shows the fall; one 10 seconds old removes the body at once.
    /// </summary>
    [Remote(From.Master)]
    private void DestroyRpc(Vector3 position) =>
        Fall(position, isSeen: Network.ServerTime - Network.Caller.SentAt <= OldNews);
}
