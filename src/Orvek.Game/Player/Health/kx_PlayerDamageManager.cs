namespace Orvek.Game;

/// <summary>
/// A player's health, on every copy of their soldier. The attacker's game decides a blow and tells everyone, and each
/// copy applies it, so that all agree on health and death.
/// </summary>
public sealed partial class kx_PlayerDamageManager : kx_ManagedBehaviour
{
    private const float FlashRate = 3;

    private float usualMaxHealth;
    private int protecTime;
    private float damageAlphaValue;

    public bool DamageEnabled { get; set; } = true;
    public float health { get; set; }

    /// <summary>The cap for healing. The target mode raises it for the target.</summary>
    public required float maxHealth { get; set; }

    public int SpawnProtectedTime { get; init; } = 3;
    public required Gradient HealthColorGradient { get; init; }
    public required kx_BodyPartManager BodyManager { get; init; }

    /// <summary>The local player is the target mode's target.</summary>
    public bool setHedef { get; set; }

    public bool dead { get; private set; }
    public bool isProtectionEnable => protecTime > 0;

    /// <summary>Heals the owner's soldier, as a medical kit does.</summary>
    public void OnPickUp(int amount)
    {
        if (dead)
            return;

        View.Call(To.Others.Buffered, PickUpHealth, health + amount);
        PickUpHealth(health + amount);
        UpdateUI();
    }

    /// <summary>Tells the other copies the full health that a new role has given the owner.</summary>
    public void TestHealtSync() => View.Call(To.Others.Buffered, DenemeCan, health);

    /// <summary>Shows the owner's health.</summary>
    public void UpdateUI()
    {
        var bank = kx_PlayerUIBank.instance;
        bank.HealthText.Show($"{(int)Math.Max(health, 0)}<size=12>/{(int)maxHealth}</size>");
        bank.HealthText.Color = HealthColorGradient.At(1);
        bank.healtBar.Value = health / maxHealth;
    }

    public override void OnUpdate()
    {
        if (!isMine)
            return;

        var flash = kx_PlayerUIBank.instance.DamageAlpha;
        flash.Opacity = damageAlphaValue > 0 ? Maths.Lerp(flash.Opacity, damageAlphaValue, Clock.Delta * FlashRate) : 0;
        damageAlphaValue = Math.Max(damageAlphaValue - Clock.Delta, 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        health = usualMaxHealth = maxHealth;
        StartProtection();
        if (!isMine)
            return;

        kx_GameManager.isAlive = true;
        UpdateUI();
        kx_UIReferences.Instance.OnSpawnCount(protecTime);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!isMine)
            return;

        kx_GameManager.m_view = View.Id;
        kx_EventHandler.OnPickUp += OnPickUp;
        kx_EventHandler.OnRoundEnd += OnRoundEnd;
        kx_EventHandler.OnDamage += GetDamage;
        kx_NetworkCallbacks.PlayerEnteredRoom += OnPlayerEnteredRoom;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnPickUp -= OnPickUp;
        kx_EventHandler.OnRoundEnd -= OnRoundEnd;
        kx_EventHandler.OnDamage -= GetDamage;
        kx_NetworkCallbacks.PlayerEnteredRoom -= OnPlayerEnteredRoom;
    }

    /// <summary>
    /// Protection runs from the server time at which the soldier was spawned. A copy that is made late, for a newcomer
    /// or a slow loader, would otherwise miss blows that all the others count.
    /// </summary>
    private void StartProtection()
    {
        var age = Network.ServerTime - View.Arguments.Get(0, Network.ServerTime);
        var left = (float)(SpawnProtectedTime - Math.Clamp(double.IsNaN(age) ? 0 : age, 0, SpawnProtectedTime));
        protecTime = (int)MathF.Ceiling(left);
        if (isProtectionEnable)
            Repeat(CountProtection, left - (protecTime - 1), 1);
    }

    private void CountProtection()
    {
        protecTime--;
        if (isMine)
            kx_UIReferences.Instance.OnSpawnCount(protecTime);
        if (!isProtectionEnable)
            Cancel(CountProtection);
    }

    private void OnRoundEnd() => DamageEnabled = false;

    private void OnPlayerEnteredRoom(Peer newcomer) => View.Call(To.Peer(newcomer), RpcSyncHealth, health);

    [Remote(From.Owner)]
    private void PickUpHealth(float value) => health = Math.Min(value, maxHealth);

    [Remote(From.Owner)]
    private void DenemeCan(float value) => (health, maxHealth) = (value, Math.Max(value, usualMaxHealth));

    [Remote(From.Owner)]
    private void RpcSyncHealth(float value) => health = value;
}
