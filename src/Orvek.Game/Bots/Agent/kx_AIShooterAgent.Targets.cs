namespace Orvek.Game;

// Whom a bot fights, and whether it can see them.
public sealed partial class kx_AIShooterAgent
{
    private const float FrontWidth = 2;
    private const float NoTargetAhead = 3;

    /// <summary>An enemy in view, within this angle and this much nearer than the target, becomes the target.</summary>
    private const float NoticeAngle = 55;
    private const float NoticeMargin = 5;
    private const float NoticePause = 3;

    /// <summary>An attacker this much nearer than the target becomes the target.</summary>
    private const float RevengeMargin = 7;

    /// <summary>Of the enemies out of sight a player counts as this much nearer, so that the fight comes to them.</summary>
    private const float PlayersPull = 2;

    /// <summary>The aim points of its enemies.</summary>
    private readonly List<Entity> PlayersInRoom = [];

    private float nextEnemiesUpdate;
    private float nextEnemysCheck;
    private float lastSeenTime;
    private bool randomOnStartTake;

    /// <summary>It engages and searches within this distance.</summary>
    public float LookRange { get; init; } = 25;

    /// <summary>Beyond this distance a target is lost.</summary>
    public float LosseRange { get; init; } = 750;
    public float UpdatePlayerEach { get; init; } = 5;

    /// <summary>What blocks its line of fire.</summary>
    public required LayerSet ObstaclesLayer { get; init; }

    /// <summary>A player, or another bot's aim point.</summary>
    public Entity? Target
    {
        get => field is { Exists: true } ? field : null;
        private set;
    }

    /// <summary>Where the target is; without one, in a team mode the nearest enemy, or else a point just ahead.</summary>
    public Vector3 TargetPosition =>
        (Target ?? (isOneTeamMode ? null : NearestEnemy(float.MaxValue, inSight: false)))?.Position
        ?? Position + Entity.Forward * NoTargetAhead;

    public float TargetDistance => Vector3.Distance(Position, TargetPosition);

    /// <summary>It faces its target closely enough for an aimed shot.</summary>
    public bool playerInFront { get; private set; }
    public bool ObstacleBetweenTarget { get; private set; }

    /// <summary>It has been hit by its target, or found no cover from them, and does not give them up.</summary>
    public bool personal { get; set; }

    private bool IsHunter => GameManager.AreBotsLoose && !aiHedef;

    /// <summary>Drops a target who has died.</summary>
    public void CheckTargets()
    {
        if (Target is { } target && !IsEnemy(target))
            SetTarget(null);
    }

    /// <summary>It has killed someone, and looks afresh for a target.</summary>
    public void KillTheTarget() => SetTarget(null);

    /// <summary>Turns on an attacker, unless it has a target about as near.</summary>
    internal void ConsiderAttacker(Entity attacker)
    {
        if (IsHunter || !IsEnemy(attacker))
            return;

        var isMuchNearer = TargetDistance - Vector3.Distance(Position, attacker.Position) > RevengeMargin;
        if (Target is null || isMuchNearer || ObstacleBetweenTarget)
        {
            SetTarget(attacker.Find<kx_AIShooterAgent>()?.AimTarget ?? attacker);
            personal = true;
        }
    }

    private bool IsEnemy(Entity other) =>
        other.Root != Entity
        && other.Root.Find<PlayerTeam>() is { IsAlive: true } character
        && character.Find<kx_PlayerDamageManager>() is not { isProtectionEnable: true }
        && GameManager.MayHarm(Marker, character);

    private void SetTarget(Entity? target)
    {
        if (target?.Root == Target?.Root)
            return;

        // It holds its fire until the next look along the line of fire, which is its time to react.
        (Target, playerInFront, ObstacleBetweenTarget, lastSeenTime) = (target, false, true, Clock.Now);
        blindCover = null;
        if (target?.Root.Find<NetworkView>() is { } view)
            View.Call(To.Others, SyncTargetAI, view.Id);
        else
            View.Call(To.Others, ResetTarget);
    }

    private void UpdateEnemies()
    {
        if (Clock.Now < nextEnemiesUpdate)
            return;

        nextEnemiesUpdate = Clock.Now + UpdatePlayerEach;
        PlayersInRoom.Clear();
        foreach (var character in GameManager.Characters)
        {
            if (character.realPlayer && (isOneTeamMode || IsOpposed(character.View.Owner.GetPlayerTeam())))
                PlayersInRoom.Add(character.Entity);
        }

        AIManager.GetOtherBots(Entity, AITeam, PlayersInRoom);

        bool IsOpposed(Team team) => team != Team.None && team != AITeam;
    }

    /// <summary>Takes the nearest enemy in range, preferring one in sight. A round's target starts with any enemy.</summary>
    private void SearchEnemies()
    {
        SetTarget(NearestEnemy(LookRange, inSight: true) ?? NearestEnemy(LookRange, inSight: false));
        if (Target is not null || !aiHedef || randomOnStartTake || PlayersInRoom.Count == 0)
            return;

        randomOnStartTake = true;
        if (Dice.Pick(PlayersInRoom) is var enemy && IsEnemy(enemy))
            SetTarget(enemy);
    }

    private void CheckCloserEnemies()
    {
        if (IsHunter || Clock.Now < nextEnemysCheck || NearestEnemy(LookRange, inSight: true) is not { } enemy)
            return;

        var way = enemy.Position - Position;
        var isNoticed = TargetDistance - way.Length() > NoticeMargin && Entity.Forward.AngleTo(way) < NoticeAngle;
        if (enemy.Root == Target?.Root || !isNoticed && !ObstacleBetweenTarget)
            return;

        SetTarget(enemy);
        nextEnemysCheck = Clock.Now + NoticePause;
    }

    private Entity? NearestEnemy(float within, bool inSight)
    {
        Entity? nearest = null;
        foreach (var enemy in PlayersInRoom)
        {
            var distance = enemy.Exists ? Vector3.Distance(Position, enemy.Position) : within;
            if (!inSight && enemy.Exists && enemy.Find<PlayerTeam>() is { realPlayer: true })
                distance /= PlayersPull;
            if (distance < within && IsEnemy(enemy) && (!inSight || HasLineTo(enemy.Position)))
                (nearest, within) = (enemy, distance);
        }

        return nearest;
    }

    private void CheckLineOfFire()
    {
        playerInFront = Entity.ToLocal(TargetPosition) is { X: > -FrontWidth and < FrontWidth, Z: > 0 };
        ObstacleBetweenTarget = !HasLineTo(TargetPosition);
        if (!ObstacleBetweenTarget)
            lastSeenTime = Clock.Now;
    }

    private bool HasLineTo(Vector3 point) => Host.Physics.Line(AIWeapon.FireOrigin, point, ObstaclesLayer) is null;

    [Remote(From.Owner)]
    private void SyncTargetAI(int viewID) => Target = death ? null : FindPlayerRoot(viewID) ?? Target;

    [Remote(From.Owner)]
    private void ResetTarget() => Target = null;
}
