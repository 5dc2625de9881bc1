namespace Orvek.Game;

/// <summary>
/// Fills a room with bots and sees to their deaths. Only the master acts, but every client keeps the same lists, so
/// that a new master carries on with the same bots.
/// </summary>
public sealed partial class kx_AIMananger : kx_NetworkHelper, INetworkListener
{
    /// <summary>In the target scenes, the seconds from a bot's death to its removal.</summary>
    private const float RemovalDelay = 2;

    /// <summary>Dead bots that wait for their respawn or removal, oldest first.</summary>
    private readonly List<(kx_AIShooterAgent Bot, double Due)> SpawningBots = [];

    public static kx_AIMananger Instance => GameHost.Current.Scene.Get<kx_AIMananger>();

    /// <summary>Bots are wanted in this room.</summary>
    public bool BotsActive { get; private set; }

    /// <summary>The living bots.</summary>
    public List<kx_AIShooterAgent> AllBots { get; } = [];

    private static kx_GameManager GameManager => kx_GameManager.Instance;
    private bool InTargetMode => SceneNames.IsTargetMode(Scene.Name);

    /// <summary>The living bot with that view id.</summary>
    public kx_AIShooterAgent? GetBot(int viewID)
    {
        foreach (var bot in AllBots)
        {
            if (bot.View.Id == viewID)
                return bot;
        }

        return null;
    }

    /// <summary>Adds the aim points of the living bots that a bot of that team may attack to a list.</summary>
    public void GetOtherBots(Entity bot, Team team, List<Entity> found)
    {
        foreach (var other in AllBots)
        {
            if (other.Entity != bot && (isOneTeamMode || other.AITeam != team && other.AITeam != Team.None))
                found.Add(other.AimTarget);
        }
    }

    public void OnBotDeath(kx_AIShooterAgent agent)
    {
        AllBots.Remove(agent);
        var wait = InTargetMode ? RemovalDelay : kx_GameData.Instance.PlayerRespawnTime;
        SpawningBots.Add((agent, Clock.Elapsed + wait));
        Schedule(SpawnPendingBot, wait);
        if (!Network.IsMaster)
            return;

        foreach (var bot in AllBots)
            bot.CheckTargets();
        if (Scene.Name == SceneNames.Duo)
            View.Call(To.AllInServerOrder.Buffered, MinimapDuzelt, agent.Marker.dataTeamIndex);
    }

    public void OnPlayerEnteredRoom(Peer player)
    {
        SendStatistics(To.Peer(player));
        CloseIfBotsFill();
    }

    public void OnPlayerLeftRoom(Peer player) => BotIstatistikGonder();

    public void OnMasterClientSwitched(Peer master)
    {
        if (!master.IsLocal)
            return;

        // The old master may have gone between spawning a bot and publishing its row.
        foreach (var bot in AllBots.FindAll(bot => bot.AIName == ""))
            Enrol(bot, bot.AITeam);
        SpawnPendingBot();
        BotIstatistikGonder();
    }

    /// <summary>A bot's object has appeared here.</summary>
    internal void Register(kx_AIShooterAgent bot)
    {
        AllBots.Add(bot);
        (repeatIndex, lastPair) = (repeatIndex + 1, bot.Marker.dataTeamIndex);
    }

    /// <summary>A bot's object has gone.</summary>
    internal void Unregister(kx_AIShooterAgent bot)
    {
        AllBots.Remove(bot);
        SpawningBots.RemoveAll(waiting => waiting.Bot == bot);
    }

    protected override void OnCreated()
    {
        BotsActive =
            Scene.Name != SceneNames.TeamMap && Network.Room?.Properties.Get(PropertiesKeys.WithBotsKey, false) == true;
        if (BotsActive)
            ScheduleFilling();
    }

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);

    /// <summary>On the master, respawns or removes every dead bot whose time has come.</summary>
    private void SpawnPendingBot()
    {
        while (
            Network is { IsMaster: true, InRoom: true } && SpawningBots is [var (bot, due), ..] && Clock.HasReached(due)
        )
        {
            SpawningBots.RemoveAt(0);
            if (InTargetMode)
                Retire(bot);
            else if (bot.AIName != "")
                SpawnBot(bot, bot.AITeam);
            Network.Despawn(bot.Entity);
        }
    }

    private void Retire(kx_AIShooterAgent bot)
    {
        DeleteBot(bot.AIName);
        View.Call(To.AllInServerOrder.Buffered, Kazanan);
        if (bot.aiHedef)
            View.Call(To.AllInServerOrder.Buffered, SonDurum);
    }

    [Remote(From.Master)]
    private void Kazanan() => Get<kx_GameManager>().KazananKisi();

    [Remote(From.Master)]
    private void SonDurum() => Get<kx_GameManager>().PlayerSonDurum();

    [Remote(From.Master)]
    private void MinimapDuzelt(int teamID) => Get<kx_GameManager>().SecondTargetBot(teamID);
}
