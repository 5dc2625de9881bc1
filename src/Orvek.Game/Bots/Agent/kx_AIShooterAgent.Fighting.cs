namespace Orvek.Game;

// What a bot does about its target: look, follow, or engage from cover.
public sealed partial class kx_AIShooterAgent
{
    private const int Wounded = 50;
    private const float FollowGap = 3;
    private const float LongestLook = 5;
    private const float LookingSpeed = 5.5f;

    /// <summary>After this long in one cover, a bot whose target is in range goes for them.</summary>
    private const float LongestEngagement = 17;

    private const float StrafeAfter = 5;
    private const float StrafeFor = 4;
    private const float StrafeReach = 3;

    private float lookTime;
    private bool isInPack;
    private float strafingTime;
    private float strafeEnd;
    private Vector3 strafingPosition;

    /// <summary>It has changed cover often enough, and from now on charges instead.</summary>
    private bool AllOrNothing;

    /// <summary>It follows a target nearer than this.</summary>
    public float FollowRange { get; init; } = 10;
    public float RotationLerp { get; init; } = 6;

    /// <summary>Degrees a second at which it turns along its way while it has nothing to face.</summary>
    public float TurnSpeed { get; init; } = 360;

    /// <summary>Seconds for which it waits for a hidden target to show, before it goes to find them.</summary>
    public float Patience { get; init; } = 3;

    /// <summary>
    /// So many hunters, the nearest, press a round's target. The others follow to <see cref="StalkRange"/> and fight
    /// from cover, or no target would ever live through a round.
    /// </summary>
    public int PackSize { get; init; } = 3;
    public float StalkRange { get; init; } = 40;

    /// <summary>It hunts from outside the pack, and so fires as slowly as on the move.</summary>
    public bool IsStalking => IsHunter && !isInPack;

    /// <summary>
    /// Up to so many hunters do a hunted player full harm; more of them share that much between them. Nearly every
    /// player is the target at some time, and no newcomer could outlast nineteen rifles for a minute.
    /// </summary>
    public float HuntersAtFullForce { get; init; } = 4;

    /// <summary>The share of its weapons' damage that it deals to its present target.</summary>
    public float Force =>
        IsHunter && Target?.Find<PlayerTeam>() is { realPlayer: true }
            ? Math.Min(1, HuntersAtFullForce / AIManager.AllBots.Count)
            : 1;

    private bool strafing => Clock.Now < strafeEnd;
    private bool IsWounded => AIHealth.Health <= Wounded;
    private bool HasLostSight => ObstacleBetweenTarget && Clock.Now - lastSeenTime >= Patience;

    private bool MustCloseIn =>
        !IsHunter ? HasLostSight
        : isInPack ? HasLostSight || TargetDistance >= LookRange
        : TargetDistance >= StalkRange;

    private void Think()
    {
        CheckTargets();
        if (IsHunter && GameManager.bootHedef is { } quarry && IsEnemy(quarry))
            SetTarget(quarry.Find<kx_AIShooterAgent>()?.AimTarget ?? quarry);

        Agent.TurnSpeed = TurnSpeed;
        if (Target is null)
            return;

        if (AgentState == AIAgentState.Covering)
            HoldCover();
        else
            Decide();
    }

    private int HuntersNearer()
    {
        var (quarry, distance, count) = (TargetPosition, TargetDistance, 0);
        foreach (var bot in AIManager.AllBots)
            count += !bot.aiHedef && Vector3.Distance(bot.Position, quarry) < distance ? 1 : 0;
        return count;
    }

    private void Decide()
    {
        var distance = TargetDistance;
        if (distance >= LosseRange)
            LoseTarget();
        else if (distance <= FollowRange || MustCloseIn)
            Follow();
        else
            OnTargetInSight(isFar: distance >= LookRange);
    }

    private void LoseTarget()
    {
        var persists = AgentState is AIAgentState.Following or AIAgentState.Searching || personal;
        Trace(persists ? AIDecision.PatrolledNearLostTarget : AIDecision.GaveUpTarget);
        if (!persists)
            SetTarget(null);
        Patrol(precise: persists);
        Speed = defaultSpeed;
    }

    private void OnTargetInSight(bool isFar)
    {
        if (AgentState != AIAgentState.Following && !IsWounded)
        {
            Look();
        }
        else if (blindCover is not null && !ObstacleBetweenTarget && !IsWounded)
        {
            Peek();
        }
        else if (!AllOrNothing && Cover(change: isFar, nearTarget: false))
        {
            Engage();
        }
        else if (AllOrNothing || AgentState != AIAgentState.Searching)
        {
            Trace(AIDecision.FollowedTargetInSight);
            Follow();
        }
    }

    /// <summary>Fires from where it is, and every few seconds steps aside.</summary>
    private void Engage()
    {
        AIWeapon.Fire(Agent.HasPath ? FireReason.OnMove : FireReason.Normal);
        if (strafing)
        {
            Agent.Destination = strafingPosition;
            SetCrouch(false);
            return;
        }

        SetCrouch(!Agent.HasPath && !ObstacleBetweenTarget);
        strafingTime += Clock.Delta;
        if (strafingTime < StrafeAfter)
            return;

        (strafingTime, strafeEnd) = (0, Clock.Now + StrafeFor);
        var side = Dice.Chance(0.5f) ? Entity.Right : -Entity.Right;
        strafingPosition = Feet + side * Dice.Between(StrafeReach / 2, StrafeReach);
    }

    /// <summary>
    /// Out of a cover that hid its target, it stops where it sees them and fights from there for a while, instead of
    /// going straight back with a single shot.
    /// </summary>
    private void Peek()
    {
        (blindCover, Agent.Destination, lookTime) = (null, null, 0);
        Look();
    }

    private void Follow()
    {
        lookToDirection = false;
        SetCrouch(false);
        (Agent.StopDistance, Agent.Destination) = (ObstacleBetweenTarget ? 0 : FollowGap, TargetFeet);
        if (!ObstacleBetweenTarget)
            Face(TargetPosition);
        if (Agent.HasPath)
        {
            AgentState = AIAgentState.Following;
            AIWeapon.Fire(FireReason.Normal);
            return;
        }

        Trace(AIDecision.CaughtUp);
        if (!Cover(change: ObstacleBetweenTarget, nearTarget: true))
            Look();
        AIWeapon.Fire(FireReason.Forced);
    }

    private void Look()
    {
        if (AgentState != AIAgentState.Covering)
        {
            lookTime += Clock.Delta;
            AgentState = lookTime < LongestLook ? AIAgentState.Looking : AIAgentState.Following;
            if (AgentState == AIAgentState.Following)
                lookTime = 0;
        }

        Face(TargetPosition);
        AIWeapon.Fire(FireReason.Normal);
        SetCrouch(playerInFront && !ObstacleBetweenTarget);
        Speed = playerInFront ? defaultSpeed : LookingSpeed;
        lookToDirection = false;
    }

    private void Face(Vector3 point)
    {
        Agent.TurnSpeed = 0;
        if ((point - Position).Flat.Unit is var way && way != Vector3.Zero)
            Rotation = Rotation.Blend(Quaternion.Facing(way), Clock.Delta * RotationLerp);
    }
}
