namespace Orvek.Game;

// Taking cover, fighting from it, and leaving it.
public sealed partial class kx_AIShooterAgent
{
    private const float CoverGap = 0.1f;
    private const float ToCoverSpeed = 6;
    private const float NoCoverSpeed = 7;
    private const float StartledSpeed = 8;

    /// <summary>The least time in cover, or a bot would leave and take it in alternate frames.</summary>
    private const float ShortestCover = 2.5f;
    private const float SearchAfter = 7;
    private const float SwitchAfter = 10;
    private const float SwitchDistance = 7;
    private const int SwitchesBeforeCharge = 4;

    /// <summary>Whatever its reasons, a bot that has kept within this distance of a place for so long moves on.</summary>
    private const float SamePlace = 2;
    private const float LongestStay = 11;

    private (Vector3 Place, float Since) stay;

    /// <summary>The cover that it last left because it could not see its target from there.</summary>
    private kx_AICoverPoint? blindCover;
    private float CoverTime;
    private int SwitchCoverTimes;
    private bool ForceCoverFire;

    /// <summary>It turns towards where it was last hit from, instead of towards its target.</summary>
    private bool lookToDirection;
    private Vector3 LastHitDirection;

    public kx_AICoverPoint? CoverPoint { get; private set; }

    private float TimeInCover => Clock.Now - CoverTime;

    /// <summary>Reacts to a hit that came from a place.</summary>
    public void OnGetHit(Vector3 from)
    {
        LastHitDirection = from;
        if (AgentState == AIAgentState.Following && TargetDistance <= LookRange)
        {
            lookToDirection = true;
        }
        else if (AgentState != AIAgentState.Covering)
        {
            Cover(change: false, nearTarget: false);
        }
        else
        {
            (ForceCoverFire, lookToDirection) = (ForceCoverFire || playerInFront, !playerInFront);
            if (!playerInFront || IsWounded)
                Cover(change: true, nearTarget: false);
        }
    }

    /// <summary>Makes for cover, and says whether there is any. It changes cover only once it has reached the last.</summary>
    private bool Cover(bool change, bool nearTarget)
    {
        var near = nearTarget ? Target ?? Entity : Entity;
        if (!change || AgentState != AIAgentState.Covering || !Agent.HasPath)
            CoverPoint = CoverManager.GetCloseCover(near, excluded: change ? CoverPoint : null, this);

        if (CoverPoint is not null)
        {
            MakeFor(CoverPoint);
            AIWeapon.Fire(FireReason.OnMove);
            return true;
        }

        SetCrouch(false);
        if (Target is not null)
        {
            (Agent.Destination, AgentState, personal) = (TargetFeet, AIAgentState.Searching, true);
            Speed = playerInFront ? defaultSpeed : NoCoverSpeed;
        }
        else if ((CoverPoint = CoverManager.GetCloseCoverForced(Entity)) is not null)
        {
            Agent.Destination = CoverPoint.Position;
        }

        return false;
    }

    private void MakeFor(kx_AICoverPoint point)
    {
        (CoverPoint, point.Holder, AgentState) = (point, this, AIAgentState.Covering);
        (Agent.StopDistance, Agent.Destination) = (CoverGap, point.Position);
        (CoverTime, lastSeenTime, strafeEnd, strafingTime) = (Clock.Now, Clock.Now, 0, 0);
        SetCrouch(false);
        Speed = playerInFront ? defaultSpeed : ToCoverSpeed;
    }

    private void HoldCover()
    {
        var distance = TargetDistance;
        if (MustCloseIn && TimeInCover >= ShortestCover)
        {
            // It counts as a switch, or a bot would step out of a blind cover and back into it for ever.
            AllOrNothing |= HasLostSight && !IsStalking && SwitchCoverTimes++ >= SwitchesBeforeCharge;
            blindCover = HasLostSight ? CoverPoint : null;
            AgentState = AIAgentState.Following;
        }
        else if (distance <= LookRange && playerInFront)
        {
            FightFromCover(distance);
        }
        else if (distance > LosseRange && TimeInCover >= SearchAfter)
        {
            AgentState = AIAgentState.Searching;
            SetCrouch(false);
            AIWeapon.Fire(FireReason.OnMove);
        }
        else if (ForceCoverFire && !ObstacleBetweenTarget)
        {
            AIWeapon.Fire(FireReason.Forced);
            if (TimeInCover >= SwitchAfter)
                SwitchCover();
        }
        else if (distance >= SwitchDistance && TimeInCover >= SwitchAfter)
        {
            SwitchCover();
            AIWeapon.Fire(FireReason.OnMove);
        }
        else if (playerInFront)
        {
            AIWeapon.Fire(FireReason.Normal);
        }
        else
        {
            Trace(AIDecision.FiredBlind);
            AIWeapon.Fire(FireReason.Forced);
            Look();
        }

        if (AgentState == AIAgentState.Covering && !strafing && !Agent.HasPath && CoverPoint is { Crouch: true })
            SetCrouch(true);
        if (lookToDirection)
            Speed = playerInFront ? defaultSpeed : StartledSpeed;
        Face(lookToDirection ? LastHitDirection : TargetPosition);
    }

    private void FightFromCover(float distance)
    {
        var isRestless = (distance <= FollowRange || AllOrNothing) && TimeInCover >= ShortestCover && !strafing;
        if (!isRestless && TimeInCover < LongestEngagement)
        {
            Engage();
            return;
        }

        Trace(AIDecision.LeftCoverForTarget);
        AllOrNothing |= TimeInCover >= LongestEngagement;
        Follow();
    }

    private void KeepMoving()
    {
        if (Vector3.Distance(stay.Place, Position) > SamePlace)
            stay = (Position, Clock.Now);
        if (Clock.Now - stay.Since < LongestStay || AgentState == AIAgentState.Covering && Agent.HasPath && !strafing)
            return;

        // Not the nearest other cover, which may be a step away.
        if (CoverManager.GetCoverOnRadius(Entity, PatrolCoverRadius) is { } point && point.IsFreeFor(this))
            MakeFor(point);
    }

    private void SwitchCover()
    {
        if (Agent.HasPath)
            return;

        if (SwitchCoverTimes++ < SwitchesBeforeCharge)
            Cover(change: true, nearTarget: false);
        else
            (AgentState, Agent.Destination, SwitchCoverTimes, AllOrNothing) = (
                AIAgentState.Following,
                TargetFeet,
                0,
                true
            );
    }
}
