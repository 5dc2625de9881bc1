namespace Orvek.Game;

/// <summary>What a bot is about.</summary>
public enum AIAgentState
{
    Idle = 0,
    Patroling = 1,
    Following = 2,
    Covering = 3,
    Looking = 4,
    Searching = 5,
}

/// <summary>The turns of a bot's reasoning that its trace records.</summary>
public enum AIDecision
{
    LeftCoverForTarget = 1,
    FiredBlind = 6,
    PatrolledNearLostTarget = 7,
    GaveUpTarget = 8,
    FollowedTargetInSight = 11,
    SearchedFarFromTarget = 16,
    ChosePatrolPoint = 17,
    CaughtUp = 20,
    PatrolledFreely = 22,
    LookedNearTarget = 23,
}
