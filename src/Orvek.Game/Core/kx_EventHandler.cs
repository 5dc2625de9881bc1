/*
 * Relays game events from the code that raises them to whoever has subscribed, without either side
 * knowing the other. Each event property returns a reference to a delegate field in the current
 * host's Subscribers object, so subscribing changes that field directly. The raising methods
 * invoke the delegate at once on the caller's stack, in order of subscription, and do nothing when
 * nobody listens. An exception from one handler therefore keeps the later ones from running and
 * reaches the raiser.
 */
namespace Orvek.Game;

/// <summary>
/// The events by which the parts of one player's game tell each other what happened. Subscribe with <c>+=</c> when
/// enabled and leave with <c>-=</c> when disabled: the hub outlives scenes.
/// </summary>
public static class kx_EventHandler
{
    /// <summary>
    /// The ref return is what lets += and -= work without a setter. It also allows a plain
    /// assignment, which would drop all other subscribers.
    /// </summary>
    public static ref Action? OnRoundEnd => ref Hub.OnRoundEnd;
    public static ref Action? OnLocalPlayerSpawn => ref Hub.OnLocalPlayerSpawn;
    public static ref Action? OnLocalPlayerDeath => ref Hub.OnLocalPlayerDeath;
    public static ref Action<float, float, float, bool>? OnLocalPlayerShake => ref Hub.OnLocalPlayerShake;
    public static ref Action<bool, bool, bool, bool, bool>? OnEffectChange => ref Hub.OnEffectChange;
    public static ref Action<string, string, string, string, int, int>? OnKillFeed => ref Hub.OnKillFeed;
    public static ref Action<LocalKillInfo>? OnKill => ref Hub.OnKill;
    public static ref Action<int>? OnPickUp => ref Hub.OnPickUp;
    public static ref Action<Vector3, int>? OnKitAir => ref Hub.OnKitAir;
    public static ref Action<int, int, int>? OnKitAmmo => ref Hub.OnKitAmmo;
    public static ref Action<int>? OnChangeWeapon => ref Hub.OnChangeWeapon;
    public static ref Action? OnSmallImpact => ref Hub.OnSmallImpact;
    public static ref Action<kx_OnPickUpInfo>? OnPickUpGun => ref Hub.OnPickUpGun;
    public static ref Action<float>? OnFall => ref Hub.OnFall;
    public static ref Action<DamageData>? OnDamage => ref Hub.OnDamage;
    public static ref Action<Entity, bool, bool>? RemoteActorsChange => ref Hub.RemoteActorsChange;

    /// <summary>
    /// Looked up at each access, so a handler joins the host that is current at that moment, and -=
    /// finds it only under that same host.
    /// </summary>
    private static Subscribers Hub => GameHost.Current.Get<Subscribers>();

    /// <summary>
    /// Delegates are immutable, so a handler may unsubscribe during the call without disturbing it;
    /// one removed meanwhile still receives this call.
    /// </summary>
    public static void OnRoundEndEvent() => OnRoundEnd?.Invoke();

    public static void PlayerLocalSpawnEvent() => OnLocalPlayerSpawn?.Invoke();

    public static void PlayerLocalDeathEvent() => OnLocalPlayerDeath?.Invoke();

    public static void PlayerLocalShakeEvent(float amount, float duration, float intense, bool aim) =>
        OnLocalPlayerShake?.Invoke(amount, duration, intense, aim);

    /// <summary>
    /// The delegate type carries no parameter names, so handlers must take the five flags in
    /// exactly this order; a mix-up would still compile.
    /// </summary>
    public static void SetEffectChange(bool chrab, bool anti, bool bloom, bool ssao, bool motionb) =>
        OnEffectChange?.Invoke(chrab, anti, bloom, ssao, motionb);

    /// <summary>
    /// Here headShot is an int, so handlers compare it with a value rather than test it as a flag.
    /// </summary>
    public static void KillEvent(string killer, string killed, string how, string team, int gunId, int headShot) =>
        OnKillFeed?.Invoke(killer, killed, how, team, gunId, headShot);

    /// <summary>
    /// Raises only OnKill; a caller that also wants a feed entry raises KillEvent as well.
    /// </summary>
    public static void OnKillEvent(LocalKillInfo localKill) => OnKill?.Invoke(localKill);

    public static void PickUpEvent(int health) => OnPickUp?.Invoke(health);

    public static void KitAirEvent(Vector3 position, int type) => OnKitAir?.Invoke(position, type);

    public static void OnAmmo(int bullets, int clips, int projectiles) =>
        OnKitAmmo?.Invoke(bullets, clips, projectiles);

    public static void ChangeWeaponEvent(int gunId) => OnChangeWeapon?.Invoke(gunId);

    public static void OnSmallImpactEvent() => OnSmallImpact?.Invoke();

    public static void ePickUpGun(kx_OnPickUpInfo pickUp) => OnPickUpGun?.Invoke(pickUp);

    public static void EventFall(float amount) => OnFall?.Invoke(amount);

    public static void eDamage(DamageData damage) => OnDamage?.Invoke(damage);

    public static void OnRemoteActorChange(Entity actor, bool spawning, bool isRealPlayer) =>
        RemoteActorsChange?.Invoke(actor, spawning, isRealPlayer);

    private sealed class Subscribers
    {
        /// <summary>
        /// These are fields because a ref property can only return a variable, not the result of
        /// another property.
        /// </summary>
        public Action? OnRoundEnd;
        public Action? OnLocalPlayerSpawn;
        public Action? OnLocalPlayerDeath;
        public Action<float, float, float, bool>? OnLocalPlayerShake;
        public Action<bool, bool, bool, bool, bool>? OnEffectChange;
        public Action<string, string, string, string, int, int>? OnKillFeed;
        public Action<LocalKillInfo>? OnKill;
        public Action<int>? OnPickUp;
        public Action<Vector3, int>? OnKitAir;
        public Action<int, int, int>? OnKitAmmo;
        public Action<int>? OnChangeWeapon;
        public Action? OnSmallImpact;
        public Action<kx_OnPickUpInfo>? OnPickUpGun;
        public Action<float>? OnFall;
        public Action<DamageData>? OnDamage;
        public Action<Entity, bool, bool>? RemoteActorsChange;
    }
}
