/*
 * Keeps a bot walking between points when OnSlowUpdate finds it no target. Patrol sets the state
 * and keeps the current point until the path ends, the time runs out or the bot's posture or state
 * calls for a new one. ChoosePatrolPoint then gives the path follower its destination and pace,
 * and restarts the timer.
 */
namespace Orvek.Game;

// Where a bot goes while it has nobody to fight.
public sealed partial class kx_AIShooterAgent
{
    private const float PreciseRadius = 8;
    private const float PatrolCoverRadius = 20;
    private const float CoverShare = 0.1f;
    private const float StrollShare = 0.2f;
    private const float StrollSpeed = 4;
    private const float PatrolSpeed = 6;

    /// <summary>It gives up a patrol point after this many seconds and up to <see cref="PatrolSlack"/> more.</summary>
    private const float PatrolSeconds = 7;
    private const int PatrolSlack = 5;

    private float nextPathTime;

    public float PatrolRadius { get; init; } = 20;

    private Vector3 Feet => Position + Vector3.Down * Agent.OriginHeight;
    private Vector3 TargetFeet => TargetPosition + Vector3.Down * Agent.OriginHeight;

    /// <summary>Roams: precisely round the target or the nearest enemy, or else freely round where it is.</summary>
    private void Patrol(bool precise)
    {
        // Read before AgentState is overwritten below, so that a bot coming from Following or
        // Covering drops its old destination at once.
        var wasPatrolling = AgentState is not (AIAgentState.Following or AIAgentState.Covering);
        if (!precise)
        {
            Trace(AIDecision.PatrolledFreely);
            (AgentState, ForceCoverFire) = (AIAgentState.Patroling, false);
        }
        else if (TargetDistance < LookRange)
        {
            Trace(AIDecision.LookedNearTarget);
            SetTarget(Target ?? NearestEnemy(LookRange, inSight: false));
            AgentState = AIAgentState.Looking;
        }
        else
        {
            Trace(AIDecision.SearchedFarFromTarget);
            AgentState = AIAgentState.Searching;
        }

        lookToDirection = false;
        if (!wasPatrolling || Crouch || !Agent.HasPath || Clock.Now > nextPathTime)
            ChoosePatrolPoint(precise ? PreciseRadius : PatrolRadius);
    }

    private void ChoosePatrolPoint(float radius)
    {
        Trace(AIDecision.ChosePatrolPoint);
        // Nine times in ten, or when no cover is found, this is null and a random point is used.
        var cover = Dice.Chance(CoverShare) ? CoverManager.GetCoverOnRadius(Entity, PatrolCoverRadius) : null;
        // Without a target, TargetFeet lies under the nearest enemy in a team mode, or else 3
        // ahead of the bot.
        var point = cover?.Position ?? TargetFeet + Dice.InSphere().Flat * radius;
        (Agent.StopDistance, Agent.Destination) = (0, Host.Navigation.Surface?.Nearest(point, radius) ?? point);
        nextPathTime = Clock.Now + PatrolSeconds + Dice.Whole(PatrolSlack);
        // Comes before the pace is set, because SetCrouch resets Speed to the default and the
        // Speed setter forces 2 while crouched.
        SetCrouch(false);
        Speed = Dice.Chance(StrollShare) ? StrollSpeed : PatrolSpeed;
    }
}
