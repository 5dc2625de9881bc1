/*
 * Times a bot's shots, pauses and reloads, and keeps its weapon the same on all clients.
 * DrawWhenOwner has the owner pick a weapon, and SyncAIWeapon builds it everywhere; until then
 * Fire does nothing. Fire then decides each shot, plays it through Shoot and has RpcFire repeat it
 * elsewhere with no damage, while RpcReload runs the reload on all clients. Shots, grenades and
 * pauses share attackTime, the moment before which Fire refuses to act.
 */
namespace Orvek.Game;

/// <summary>A bot's weapon. It fires on the master, whose bullets alone do harm, and is replayed on the other clients.</summary>
public sealed partial class kx_AIShooterWeapon : kx_NetworkHelper
{
    private const float Spread = 2;
    private const float MaxSpread = 3;
    private const float BulletSpeed = 200;

    /// <summary>After this many shots in a row it may pause, or throw a grenade.</summary>
    private const int Burst = 6;
    private const float PauseChance = 2 / 15f;
    private const float LongestPause = 5;

    private const float ReloadDelay = 0.25f;
    private const float ReloadStep = 0.5f;

    private readonly BulletData m_BulletData = new() { Spread = Spread, MaxSpread = MaxSpread };
    /// <summary>
    /// An index into m_AIWeapons, or -1 until SyncAIWeapon sets it together with model.
    /// </summary>
    private int WeaponID = -1;
    private AIWeaponModel? model;
    private float attackTime;
    /// <summary>
    /// Shots since the last pause. Neither a reload nor a grenade resets it, so from the sixth shot
    /// on both a throw and a pause stay possible until a pause comes.
    /// </summary>
    private int FollowingShoots;

    public required IReadOnlyList<AIWeapon> m_AIWeapons { get; init; }
    public required kx_AIAnimation Anim { get; init; }
    public required Speaker FireSource { get; init; }

    /// <summary>Seconds from its spawn to its first shot, so that nobody is killed by a bot they could not have seen.</summary>
    public float DrawSeconds { get; init; }

    public AIWeapon? Weapon => WeaponID < 0 ? null : m_AIWeapons[WeaponID];

    /// <summary>The rounds left in the magazine.</summary>
    public int bullets { get; private set; }

    /// <summary>False during a reload.</summary>
    public bool canFire { get; private set; } = true;

    /// <summary>Shots leave from the bot's middle at the muzzle's height, because a barrel can poke through a wall.</summary>
    public Vector3 FireOrigin => Position with { Y = (model?.FirePoint ?? Entity).Position.Y };

    private kx_AIShooterAgent AI => field ??= Get<kx_AIShooterAgent>();

    public void Fire(FireReason reason)
    {
        if (!canFire || Weapon is not { } weapon || Clock.Now < attackTime)
            return;
        if (AI.Target is null || AI.atisSerbest || AI.ObstacleBetweenTarget)
            return;
        // TryGrenade comes last because it acts when it succeeds: it has then set attackTime
        // itself, and the throw replaces this shot.
        if (reason == FireReason.Normal && !AI.playerInFront || TryGrenade())
            return;

        // Moving or stalking stretches the interval two to five times: an AttackRate of 0.2
        // becomes 0.4 to 1 second.
        attackTime =
            Clock.Now + weapon.AttackRate * (reason == FireReason.OnMove || AI.IsStalking ? Dice.Between(2, 5) : 1);
        var (origin, aim) = (FireOrigin, AI.TargetPosition);
        Shoot(weapon, origin, aim, isReplay: false);
        if (Network.Room?.PlayerCount > 1)
            View.Call(To.Others, RpcFire, origin, aim);

        FollowingShoots++;
        // Only the firing client counts rounds down; a replay leaves its own magazine as it was.
        // The shot that empties the magazine starts a reload and draws no pause.
        if (--bullets <= 0)
        {
            View.Call(To.All, RpcReload);
        }
        else if (FollowingShoots >= Burst && Dice.Chance(PauseChance))
        {
            attackTime += Dice.Between(0.01f, LongestPause);
            FollowingShoots = 0;
        }
    }

    /// <summary>Tells a newcomer which weapon the bot carries.</summary>
    internal void ShowTo(Peer player)
    {
        if (Weapon is not null)
            View.Call(To.Peer(player), SyncAIWeapon, WeaponID);
    }

    protected override void OnCreated()
    {
        attackTime = Clock.Now + DrawSeconds;
        Run(DrawWhenOwner());
    }

    /// <summary>A master who goes at once leaves the choice to the next.</summary>
    private IEnumerator<Wait> DrawWhenOwner()
    {
        // Ends when a weapon has arrived from the master or when this client owns the bot, so a
        // client that becomes owner while waiting makes the choice itself.
        do yield return Wait.NextFrame;
        while (Weapon is null && !isMine);

        if (Weapon is null)
            View.Call(To.All, SyncAIWeapon, Dice.Whole(m_AIWeapons.Count));
    }

    private void Shoot(AIWeapon weapon, Vector3 origin, Vector3 aim, bool isReplay)
    {
        Anim.UpperState = PlayerFPState.Firing;
        var isPistol = weapon.Info.Type == GunType.Pistol;
        Anim.m_animator.Play(isPistol ? BodyMotion.PistolFire : BodyMotion.RifleFire, BodyMotion.UpperLayer);
        FireSource.Pitch = Dice.Between(0.85f, 1.1f);
        FireSource.PlayOnce(weapon.FireAudio);
        // The model is there because callers check Weapon first, and SyncAIWeapon sets both.
        for (var i = 0; i < model!.MuzzleFlash.Count; i++)
            model.MuzzleFlash[i].Play();

        var pool = kx_ObjectPooling.Instance;
        // Without a pool or a bullet the shot is still seen and heard, but nothing flies.
        if (
            pool?.Instantiate(weapon.BulletName, origin, Quaternion.Facing(aim - origin))?.Get<kx_Bullet>()
            is not { } bullet
        )
            return;

        bullet.SetUp(Describe(weapon.GunID, weapon.Damage, BulletSpeed, isReplay));
        bullet.AISetUp(AI.AIName, View.Id, AI.AITeam);
        // The bullet itself starts at origin, in the bot's middle; only the tracer starts at the
        // barrel.
        bullet.StartTracerAt(model.FirePoint.Position);
    }

    private BulletData Describe(int gunID, float damage, float speed, bool isReplay)
    {
        var shot = m_BulletData;
        (shot.WeaponID, shot.WeaponName) = (gunID, kx_GameData.Instance.GetWeapon(gunID).Name);
        (shot.Shooter, shot.Position) = (Entity, Position);
        (shot.Damage, shot.Speed, shot.isNetwork) = (isReplay ? 0 : MathF.Round(damage * AI.Force), speed, isReplay);
        return shot;
    }

    private IEnumerator<Wait> Reload(AIWeapon weapon)
    {
        // Blocks Fire until the last line, which also fills the magazine. The length follows the
        // number of sounds: three take 0.25 + 3 * 0.5 = 1.75 seconds.
        canFire = false;
        yield return Wait.Seconds(ReloadDelay);
        Anim.UpperState = PlayerFPState.Reloading;
        // Shoot leaves a random pitch on the shared speaker.
        FireSource.Pitch = 1;
        foreach (var sound in weapon.ReloadAudio)
        {
            FireSource.PlayOnce(sound);
            yield return Wait.Seconds(ReloadStep);
        }

        (Anim.UpperState, bullets, canFire) = (PlayerFPState.Idle, weapon.Bullets, true);
    }

    [Remote(From.Master)]
    private void SyncAIWeapon(int ID)
    {
        // Ignoring the weapon already held keeps a repeated call from rebuilding the model and
        // refilling the magazine.
        if (ID < 0 || ID >= m_AIWeapons.Count || ID == WeaponID || AI.death)
            return;

        var weapon = m_AIWeapons[WeaponID = ID];
        model?.WeaponObject.Destroy();
        model = weapon.Build(Anim.Bones.RightPalm);
        (bullets, Anim.ForeGrip) = (weapon.Bullets, model.ForeGrip);
        Anim.m_animator.Set(BodyMotion.GunType, (int)weapon.Info.Type);
    }

    [Remote(From.Master)]
    private void RpcFire(Vector3 pos, Vector3 look)
    {
        // A client that has not yet been told the weapon skips the shot, as Shoot needs a model.
        if (Weapon is { } weapon && !AI.death)
            Shoot(weapon, pos, look, isReplay: true);
    }

    [Remote(From.Master)]
    private void RpcReload()
    {
        if (Weapon is { } weapon && !AI.death)
            Run(Reload(weapon));
    }
}
