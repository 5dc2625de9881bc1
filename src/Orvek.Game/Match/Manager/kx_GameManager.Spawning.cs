namespace Orvek.Game;

public sealed partial class kx_GameManager
{
    /// <summary>How far above its spawn point a soldier's middle appears.</summary>
    public const float SpawnHeight = 0.55f;

    private const int FirstSoloPair = 4500;
    private const int LastSoloPair = 4904;

    private readonly List<kx_SpawnPoint> AllSpawnPoints = [];
    private readonly List<kx_SpawnPoint> DeltaSpawnPoint = [];
    private readonly List<kx_SpawnPoint> ReconSpawnPoint = [];
    private int currentDeltaSpawnPoint;
    private int currentReconSpawnPoint;

    /// <summary>The local player's soldier, while there is one.</summary>
    public Entity? OurPlayer => LocalActor.Actor is { Exists: true } soldier ? soldier : null;

    /// <summary>The team that the local player last spawned in.</summary>
    public Team LocalPlayerTeam { get; private set; }

    /// <summary>The local player has spawned at least once.</summary>
    public bool isEnterinGamePlay { get; private set; }

    public Entity GetAnSpawnPoint => Dice.Pick(AllSpawnPoints).Entity;

    public void RegisterSpawnPoint(kx_SpawnPoint point)
    {
        AllSpawnPoints.Add(point);
        if (point.m_Team is Team.Delta or Team.Recon)
            SpawnPointsOf(point.m_Team).Add(point);
    }

    /// <summary>One of a team's spawn points: the next in turn, or any.</summary>
    public Entity GetAnTeamSpawnPoint(Team team, bool sequencial)
    {
        var points = SpawnPointsOf(team);
        if (!sequencial)
            return Dice.Pick(points).Entity;

        ref var cursor = ref team == Team.Delta ? ref currentDeltaSpawnPoint : ref currentReconSpawnPoint;
        cursor = (cursor + 1) % points.Count;
        return points[cursor].Entity;
    }

    /// <summary>Gives the local player a new soldier in place of any old one, unless the match is over for them.</summary>
    public void SpawnPlayer(Team team)
    {
        if (kx_RoomMenu.Instance.SpectatorMode || !Network.InRoom)
            return;

        DestroyPlayer(ActiveCamera: GameFinish);
        if (GameFinish)
            return;

        if (!isEnterinGamePlay)
            StartPlayTime = Clock.Now;
        Network.Me.Properties.Set(PropertiesKeys.TeamKey, team.ToString());
        LocalPlayerTeam = team;
        SpawnPlayerModel(team);
        // A menu that is open keeps the pointer free; closing it captures the pointer.
        kx_UtilityHelper.LockCursor(!kx_RoomMenu.Instance.isMenuOpen);
    }

    /// <summary>As <see cref="SpawnPlayer"/>, in the team that the player is in.</summary>
    public void Respawn() => SpawnPlayer(Network.Me.GetPlayerTeam());

    public void SpawnPlayerIfAlreadyInstanced()
    {
        if (OurPlayer is not null)
            Respawn();
    }

    public void DestroyPlayer(bool ActiveCamera)
    {
        if (OurPlayer is { } soldier)
        {
            // It goes at the end of the frame; switched off now, it cannot act beside its successor.
            soldier.Active = isAlive = false;
            Network.Despawn(soldier);
        }

        m_RoomCamera.Entity.Active = ActiveCamera;
    }

    private List<kx_SpawnPoint> SpawnPointsOf(Team team) =>
        team switch
        {
            Team.Delta => DeltaSpawnPoint,
            Team.Recon => ReconSpawnPoint,
            _ => AllSpawnPoints,
        };

    private (Vector3 Position, Quaternion Rotation) GetSpawn(List<kx_SpawnPoint> points)
    {
        var point = Dice.Pick(points);
        return (point.Position + (Dice.InSphere() * point.SpawnSpace) with { Y = SpawnHeight }, point.Rotation);
    }

    private void SpawnPlayerModel(Team team)
    {
        var template =
            (team == Team.Delta ? GameData.Player2 : GameData.Player1)
            ?? throw new InvalidOperationException($"Team {team} has no player template.");
        if (SceneNames.IsTargetMode(Scene.Name))
            Network.Me.SetTeam(HuntRoles.None);
        if (Scene.Name == SceneNames.Duo)
            JoinPair();

        var (position, rotation) = GetSpawn(SpawnPointsOf(team));
        var soldier = Network.Spawn(template, position, rotation, Network.ServerTime);
        (LocalActor.Actor, LocalActor.ActorView) = (soldier, soldier.Get<NetworkView>());
        isEnterinGamePlay = true;
        TakeRole();
        kx_EventHandler.PlayerLocalSpawnEvent();
    }

    /// <summary>Publishes the player's pair number. One who came without a party is a pair of their own.</summary>
    private void JoinPair()
    {
        isAlive = true;
        if (GameData.dataTeamIndex == 0)
            GameData.dataTeamIndex = Dice.Whole(FirstSoloPair, LastSoloPair + 1);
        Network.Me.SetDuo(GameData.dataTeamIndex);
    }
}
