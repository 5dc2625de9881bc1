namespace Orvek.Game;

/// <summary>
/// A bot's health. Every blow goes round by the server, so all clients apply the same blows in the same order and agree
/// on whose was fatal.
/// </summary>
public sealed partial class kx_AIShooterHealth : kx_NetworkHelper, INetworkListener
{
    private const string BurnName = "[Burn]";

    private int LastActorEnemy = -1;
    private int m_RepetingDamage;
    private Vector3 burnsFrom;

    public int Health { get; set; } = 100;
    public required kx_AIAnimation AIAnim { get; init; }

    private kx_AIShooterAgent Agent => field ??= Get<kx_AIShooterAgent>();
    private static kx_GameManager GameManager => kx_GameManager.Instance;

    /// <summary>Deals a blow with the weapon named <paramref name="wn"/>, from the character of view <paramref name="vi"/>.</summary>
    public void DoDamage(int damage, string wn, Vector3 direction, int vi, bool fromBot, Team team, bool ishead)
    {
        if (!Exists || Agent.death || GameManager.IsWaiting || GetGameMode == GameMode.TDM && team == Agent.AITeam)
            return;
        if (fromBot && !GameManager.MayHarm(vi, Agent.Marker))
            return;

        // The shooter's marker does not wait for the way to the server and back.
        if (!fromBot)
            kx_UCrosshair.Instance?.OnHit();
        View.Call(To.AllInServerOrder, RpcDoDamage, damage, wn, direction, vi, fromBot, ishead);
    }

    /// <summary>Burns the bot, in the local player's name, at once and then every so many seconds.</summary>
    public void DoRepetingDamage(int damage, int each, DamageData? info = null)
    {
        (m_RepetingDamage, burnsFrom) = (damage, info?.Direction ?? Vector3.Zero);
        CancelRepetingDamage();
        Repeat(MakeDamageRepeting, 0, each);
    }

    public void CancelRepetingDamage() => Cancel(MakeDamageRepeting);

    public void OnPlayerEnteredRoom(Peer player)
    {
        if (!isMine)
            return;

        View.Call(To.Peer(player), RpcSync, Health);
        Agent.AIWeapon.ShowTo(player);
    }

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);

    private void MakeDamageRepeting() =>
        DoDamage(m_RepetingDamage, BurnName, burnsFrom, BotBlow.LocalViewID, false, BotBlow.LocalTeam, false);

    [Remote(From.Anyone)]
    private void RpcDoDamage(int damage, string wn, Vector3 direction, int viewID, bool fromBot, bool ishead)
    {
        // A view's id names the player who spawned it, also after a grenade has outlived its thrower.
        var caller = Network.Caller;
        var isGenuine = fromBot ? caller.WasMaster : viewID / Wire.ViewsPerPlayer == caller.Sender.Number;
        if (Agent.death || !isGenuine || damage < 0 || GameManager.IsWaiting)
            return;

        Health -= damage;
        if (Health <= 0)
        {
            Die(new Blow(wn, direction, viewID, fromBot, ishead), isLocalPlayers: !fromBot && caller.Sender.IsLocal);
            return;
        }

        AIAnim.OnGetHit();
        Agent.personal &= viewID == LastActorEnemy;
        LastActorEnemy = viewID;
        if (!isMine)
            return;

        if (FindPlayerRoot(viewID) is { } attacker)
            Agent.ConsiderAttacker(attacker);
        Agent.OnGetHit(direction);
    }

    [Remote(From.Owner)]
    private void RpcSync(int health)
    {
        Health = health;
        if (health <= 0)
            Fall(Position, isSeen: false);
    }

    private readonly record struct Blow(string Weapon, Vector3 From, int ViewID, bool FromBot, bool IsHeadShot);
}
