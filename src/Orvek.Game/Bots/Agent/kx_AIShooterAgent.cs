namespace Orvek.Game;

/// <summary>
/// A bot's mind. It thinks on the master alone; the other copies follow the state stream, and are told whom it aims at.
/// </summary>
public sealed partial class kx_AIShooterAgent : kx_ManagedBehaviour, IStreamed
{
    private const float VelocityStep = 1 / 16f;
    private const float CrouchSpeed = 2;
    private const float StandingAim = 0.15f;
    private const float CrouchedAim = -0.25f;
    private const int TraceLength = 24;

    private const float SlowestStep = 1;
    private const float RunningSpeed = 5;
    private const float RunningStride = 0.45f;
    private const float WalkingStride = 0.6f;

    private float defaultSpeed;
    private float stepTime;
    private Sound? lastStep;
    private bool isAnnounced;

    /// <summary>The path follower, which moves the object on the master and rests elsewhere.</summary>
    public required Walker Agent { get; init; }

    /// <summary>The point that other bots aim at.</summary>
    public required Entity AimTarget { get; init; }
    public required Wardrobe Wardrobe { get; init; }

    /// <summary>The bot's name picks one, so that it looks the same to everyone and in every life.</summary>
    public required IReadOnlyList<Outfit> Uniforms { get; init; }
    public required Speaker FootStepSource { get; init; }
    public required IReadOnlyList<Sound> FootSteps { get; init; }

    /// <summary>Empty on a copy until the bot's statistics row has arrived.</summary>
    public string AIName { get; private set; } = "";
    public Team AITeam { get; private set; }
    public AIAgentState AgentState { get; private set; }
    public bool death { get; private set; }

    /// <summary>It is a target of the running round of the target mode.</summary>
    public bool aiHedef => GameManager.IsTarget(Marker);

    /// <summary>It is in a target scene and no round runs, so it takes no target and holds its fire.</summary>
    public bool atisSerbest => InTargetMode && !GameManager.IsHunting;

    /// <summary>Its velocity over the ground.</summary>
    public Vector3 vel { get; private set; }

    public bool Crouch
    {
        get;
        private set
        {
            field = value;
            AimTarget.LocalPosition = Vector3.Up * (value ? CrouchedAim : StandingAim);
        }
    }

    public float Speed
    {
        get => Agent.Speed;
        set => Agent.Speed = Crouch ? CrouchSpeed : value;
    }

    /// <summary>Records the latest decisions in <see cref="DebugPath"/>.</summary>
    public bool DebugStates { get; set; }
    public List<AIDecision> DebugPath => field ??= [];

    public PlayerTeam Marker => field ??= Get<PlayerTeam>();
    public kx_AIShooterHealth AIHealth => field ??= Get<kx_AIShooterHealth>();
    public kx_AIShooterWeapon AIWeapon => field ??= Get<kx_AIShooterWeapon>();

    private kx_GameManager GameManager => field ??= kx_GameManager.Instance;
    private kx_AIMananger AIManager => field ??= kx_AIMananger.Instance;
    private kx_AICovertPointManager CoverManager => field ??= Scene.Get<kx_AICovertPointManager>();
    private kx_RoundTime TimeManager => field ??= kx_RoundTime.Instance;
    private bool InTargetMode => SceneNames.IsTargetMode(Scene.Name);

    /// <summary>Gives the bot its identity, and makes it known to the match.</summary>
    public void Init(string name, Team team)
    {
        if (AIName != "")
            return;

        (AIName, AITeam, AimTarget.Name) = (name, team, name);
        Entity.Name = death ? DeadName : name;
        if (death)
            return;

        Wardrobe.Team = team;
        Wardrobe.Outfit = Uniforms[name.Aggregate(0, (index, letter) => (index * 31 + letter) % 1009) % Uniforms.Count];
        Announce(true);
    }

    public override void OnUpdate()
    {
        if (!isMine)
        {
            Agent.Destination = null;
        }
        else
        {
            vel = Agent.Velocity;
            Agent.Halted = TimeManager.isFinish;
            if (!Agent.Halted)
                Think();
        }

        SoundSteps();
    }

    public override void OnSlowUpdate()
    {
        if (!isMine || TimeManager.isFinish)
            return;

        UpdateEnemies();
        isInPack = IsHunter && HuntersNearer() < PackSize;
        if (Target is null)
            SearchEnemies();
        else
            CheckCloserEnemies();

        if (Target is null)
            Patrol(precise: GetGameMode == GameMode.TDM);
        else
            CheckLineOfFire();
        KeepMoving();
    }

    public void Write(StateWriter writer)
    {
        writer.Write(vel, VelocityStep);
        writer.Write(Crouch);
    }

    public void Read(StateReader reader) => (vel, Crouch) = (reader.ReadVector(VelocityStep), reader.ReadBool());

    /// <summary>Stops the bot for good. Its object stays, without a body, until the master despawns it.</summary>
    internal void Die()
    {
        (death, Target, vel) = (true, null, Vector3.Zero);
        Enabled = Agent.Enabled = Get<PoseSync>().Enabled = false;
        Announce(false);
        Entity.Name = DeadName;
        foreach (var child in Entity.Children)
            child.Active = false;
        AIManager.OnBotDeath(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        defaultSpeed = Agent.Speed;
        Crouch = false;
        AIManager.Register(this);
        AIManager.OnMaterStatsReceived += OnMasterStats;
        AIManager.OnBotStatUpdate += OnBotStat;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        AIManager.OnMaterStatsReceived -= OnMasterStats;
        AIManager.OnBotStatUpdate -= OnBotStat;
        AIManager.Unregister(this);
        Announce(false);
    }

    private string DeadName => $"{AIName} (die)";

    private void Announce(bool present)
    {
        if (isAnnounced != present)
            kx_EventHandler.OnRemoteActorChange(Entity, isAnnounced = present, isRealPlayer: false);
    }

    private void OnMasterStats(List<BotsStats> rows) => rows.ForEach(OnBotStat);

    private void OnBotStat(BotsStats row)
    {
        if (row.ViewID == View.Id)
            Init(row.Name, row.Team);
    }

    private void SetCrouch(bool crouch)
    {
        Crouch = crouch;
        Speed = defaultSpeed;
    }

    private void SoundSteps()
    {
        var speed = vel.Length();
        if (speed < SlowestStep || Clock.Now - stepTime <= (speed > RunningSpeed ? RunningStride : WalkingStride))
            return;

        stepTime = Clock.Now;
        FootStepSource.PlayOnce(lastStep = kx_FootStepsLibrary.Draw(FootSteps, lastStep, Dice));
    }

    private void Trace(AIDecision decision)
    {
        if (!DebugStates || DebugPath is [.., var last] && last == decision)
            return;

        DebugPath.Add(decision);
        if (DebugPath.Count > TraceLength)
            DebugPath.RemoveAt(0);
    }
}
