namespace Orvek.Game;

/// <summary>The crosshair, which widens with each shot and fades while aiming, and the marker of a hit.</summary>
public sealed class kx_UCrosshair : kx_ManagedBehaviour
{
    public const int UsualStyle = 0;
    public const int KnifeStyle = 1;
    public const int ShotgunStyle = 2;
    public const int GrenadeStyle = 3;

    private const float FadeSpeed = 8;

    /// <summary>The hit marker moves in steps of this length, however long the frames are.</summary>
    private const float MarkerStep = 1 / 60f;

    /// <summary>A size this near its goal takes it, so that a resting crosshair needs no new layout.</summary>
    private const float Settled = 0.05f;

    private float InitSizeDelta;
    private float defaultHitSize;
    private float hitDuration = 1;
    private double lastTimeFire;
    private bool wanted = true;

    public static kx_UCrosshair? Instance => GameHost.Current.Scene.Find<kx_UCrosshair>();

    /// <summary>The square that the styles fill.</summary>
    public required Widget RootContent { get; init; }

    public required IReadOnlyList<kx_UCrosshairInfo> Crosshairs { get; init; }
    public required Widget HitMarkerRoot { get; init; }

    /// <summary>The arrow that <see cref="kx_DamageIndicator"/> turns about the middle of the screen.</summary>
    public required Widget DamageArrow { get; init; }

    public Sound? HitSound { get; init; }
    public float ScaleLerp { get; init; } = 5;

    /// <summary>The fewest seconds between two kicks.</summary>
    public float OnFireScaleRate { get; init; } = 0.1f;

    public float OnCrouchReduce { get; init; } = 8;

    /// <summary>The seconds that the hit marker's animation takes.</summary>
    public float Duration { get; init; } = 1;

    /// <summary>The size that the hit marker grows to.</summary>
    public float IncreaseAmount { get; init; } = 25;

    /// <summary>While set, <see cref="Show"/> does nothing.</summary>
    public bool Block { get; set; }

    /// <summary>While the weapon in hand has no crosshair none shows, whoever calls <see cref="Show"/>.</summary>
    public bool WeaponHasOne
    {
        get;
        set
        {
            field = value;
            RootContent.Active = wanted && value;
        }
    }

    public bool isAim { get; private set; }
    public bool isCrouch { get; private set; }
    public int currentCross { get; private set; }

    public float Size
    {
        get => RootContent.Width ?? 0;
        private set => RootContent.Width = RootContent.Height = value;
    }

    private kx_UCrosshairInfo Style => Crosshairs[currentCross];

    private float CrouchReduction => isCrouch ? OnCrouchReduce : 0;

    public void Change(int id)
    {
        if (id < 0 || id >= Crosshairs.Count)
        {
            Log.Warning("the id is more bigger that cross hair list length!");
            return;
        }

        currentCross = id;
        for (var i = 0; i < Crosshairs.Count; i++)
            Crosshairs[i].Entity.Active = i == id;
        if (Style.isStatic)
            Reset();
    }

    public void Reset() => (Size, RootContent.Opacity) = (Style.NormalScaleAmount, 1);

    public void Show(bool show)
    {
        if (Block)
            return;

        wanted = show;
        RootContent.Active = show && WeaponHasOne;
    }

    public void OnAim(bool aim) => isAim = Style.isStatic ? isAim : aim;

    // Kept under a static style too: the next weapon's spread goes by it.
    public void OnCrouch(bool crouch) => isCrouch = crouch;

    public void OnFire()
    {
        if (Style.isStatic || !Clock.HasReached(lastTimeFire))
            return;

        Size = Style.OnFireScaleAmount - CrouchReduction;
        lastTimeFire = Clock.Elapsed + OnFireScaleRate;
    }

    /// <summary>The local player's shot has harmed someone.</summary>
    public void OnHit()
    {
        // The pellets of one shot tick once.
        if (hitDuration > 0)
            HitSound?.Play();
        hitDuration = 0;
        HitMarkerRoot.Width = HitMarkerRoot.Height = defaultHitSize;
        HitMarkerRoot.Opacity = 1;
    }

    public override void OnUpdate()
    {
        if (hitDuration < 1)
            FadeHitMarker();
        if (Style.isStatic)
            return;

        var goal = (isAim ? Style.OnAimScaleAmount : InitSizeDelta) - CrouchReduction;
        Size = Maths.Approach(Maths.Lerp(Size, goal, Clock.Easing(ScaleLerp)), goal, Settled);
        RootContent.Opacity = Maths.Lerp(RootContent.Opacity, isAim ? 0 : 1, Clock.Easing(FadeSpeed));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (InitSizeDelta, defaultHitSize) = (Size, HitMarkerRoot.Width ?? 0);
        WeaponHasOne = false;
        Change(UsualStyle);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        HitMarkerRoot.Opacity = 0;
        kx_EventHandler.OnLocalPlayerDeath += OnLocalPlayerDeath;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnLocalPlayerDeath -= OnLocalPlayerDeath;
    }

    private void FadeHitMarker()
    {
        var factor = 1 - MathF.Pow(1 - hitDuration, Clock.Delta / MarkerStep);
        HitMarkerRoot.Width = HitMarkerRoot.Height = Maths.Lerp(HitMarkerRoot.Width ?? 0, IncreaseAmount, factor);
        hitDuration += Clock.Delta / Duration;
        HitMarkerRoot.Opacity = hitDuration < 1 ? Maths.Lerp(HitMarkerRoot.Opacity, 0, factor) : 0;
    }

    private void OnLocalPlayerDeath() => isAim = isCrouch = WeaponHasOne = false;
}
