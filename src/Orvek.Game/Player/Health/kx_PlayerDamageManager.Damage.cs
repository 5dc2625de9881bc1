namespace Orvek.Game;

public sealed partial class kx_PlayerDamageManager
{
    /// <summary>The weapon ID of a fall or a map zone, which is none of the catalogue's.</summary>
    public const int NoWeapon = 103;

    private const float SuicideDamage = 500;
    private const float ShakeIntensity = 0.25f;
    private const float FlashPerDamage = 0.2f;

    /// <summary>A blow from the world is shown as coming from below and behind.</summary>
    private static readonly Vector3 Underfoot = new(0, -5, -1);

    private DamageData RepetingDamageInfo = new();

    public float ShakeTime { get; init; } = 0.07f;
    public float ShakeAmount { get; init; } = 2.5f;
    public IReadOnlyList<Sound> HitsSound { get; init; } = [];

    /// <summary>For a fall or a burn.</summary>
    public IReadOnlyList<Sound> InjuredSounds { get; init; } = [];

    private bool CanBeHurt => !isProtectionEnable && !kx_GameManager.Instance.IsWaiting;

    /// <summary>Deals a blow. The game on which this is called gets the kill, unless a bot caused it.</summary>
    public void GetDamage(DamageData blow)
    {
        if (dead || blow.Cause == DamageCause.Bot && !IsFairGameFor(blow.From))
            return;

        if (DamageEnabled && CanBeHurt)
            Send(blow);
        else if (!isMine)
            BodyManager.PlayerAnimation.OnGetHit();
    }

    public void GetFallDamage(float damage) => HurtByWorld(damage, DamageCause.FallDamage);

    public void KillZoneDamage(float damage) => HurtByWorld(damage, DamageCause.Self);

    public void Suicide()
    {
        if (isMine && kx_GameManager.isAlive)
            GetDamage(
                new DamageData
                {
                    Damage = SuicideDamage,
                    From = Network.NickName,
                    Direction = Position,
                }
            );
    }

    /// <summary>Deals a blow at once and then again every so many seconds, in place of any that was repeating.</summary>
    public void DoRepetingDamage(int damage, int each, DamageData? info = null)
    {
        RepetingDamageInfo = (info ?? new DamageData { Cause = DamageCause.Map }) with { Damage = damage };
        CancelRepetingDamage();
        Repeat(MakeDamageRepeting, 0, each);
    }

    public void CancelRepetingDamage() => Cancel(MakeDamageRepeting);

    private void MakeDamageRepeting() => GetDamage(RepetingDamageInfo);

    private void HurtByWorld(float damage, DamageCause cause)
    {
        if (CanBeHurt && !dead)
            Send(
                new DamageData
                {
                    Damage = damage,
                    From = Network.NickName,
                    Cause = cause,
                    Direction = Entity.ToWorld(Underfoot),
                    GunID = NoWeapon,
                }
            );
    }

    private void Send(DamageData blow) =>
        View.Call(
            To.All.Buffered,
            SyncDamage,
            blow.Damage,
            blow.From,
            blow.Cause,
            blow.Direction,
            blow.isHeadShot,
            blow.GunID,
            Network.Me
        );

    [Remote(From.Anyone)]
    private void SyncDamage(
        float damage,
        string killer,
        DamageCause cause,
        Vector3 direction,
        bool isHeadShot,
        int weaponId,
        Peer sender
    )
    {
        // The sender's game checks the state too, but the call may come from one that does not.
        if (
            sender != Network.Caller.Sender
            || damage < 0
            || dead
            || isProtectionEnable
            || kx_GameManager.Instance.IsWaiting
        )
            return;

        var blow = new DamageData
        {
            Damage = damage,
            From = killer,
            Cause = cause,
            Direction = direction,
            isHeadShot = isHeadShot,
            GunID = weaponId,
        };
        if (DamageEnabled)
            Feel(blow, sender);

        health = Math.Max(health - damage, 0);
        if (isMine)
            UpdateUI();
        else
            BodyManager.PlayerAnimation.OnGetHit();
        if (health <= 0)
            Die(blow, sender);
    }

    private void Feel(DamageData blow, Peer sender)
    {
        if (isMine)
        {
            damageAlphaValue += ((maxHealth - health) * Clock.FixedStep * MathF.PI + blow.Damage) * FlashPerDamage;
            kx_EventHandler.PlayerLocalShakeEvent(ShakeAmount, ShakeTime, ShakeIntensity, aim: false);
            Entity.GetBelow<kx_DamageIndicator>().AttackFrom(blow.Direction);
            kx_MiniMap.Instance?.DoHitEffect();
        }
        else if (IsLocalPlayers(blow, sender))
        {
            kx_UCrosshair.Instance?.OnHit();
        }

        var sounds = blow.Cause is DamageCause.FallDamage or DamageCause.Fire ? InjuredSounds : HitsSound;
        if (sounds.Count > 0)
            Dice.Pick(sounds).PlayAt(Position);
    }

    /// <summary>By who sent it rather than by the name in it, which two players may share.</summary>
    private static bool IsLocalPlayers(DamageData blow, Peer sender) => sender.IsLocal && blow.Cause != DamageCause.Bot;
}
