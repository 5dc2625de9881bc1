namespace Orvek.Game;

/// <summary>A telescope whose picture covers the screen while its weapon is at the eye, with a range finder.</summary>
public sealed class kx_SniperScope : kx_ManagedBehaviour
{
    /// <summary>The opacity of the fading picture below which the weapon is seen again.</summary>
    private const float WeaponReturnsAt = 0.1f;

    private const float FurthestMeasured = 1000;

    private float m_alpha;
    private bool returnedAim = true;

    public required Texture Scope { get; init; }

    /// <summary>The models that are hidden while the picture shows.</summary>
    public required IReadOnlyList<Model> OnScopeDisable { get; init; }

    public bool ShowDistance { get; init; } = true;
    public float FadeSpeed { get; init; } = 12;

    private kx_Gun m_gun => field ??= Get<kx_Gun>();
    private ScopeDisplay? Display => Scene.Find<ScopeDisplay>();

    public override void OnUpdate()
    {
        if (Display is not { } display)
            return;

        m_alpha = Maths.Lerp(m_alpha, m_gun.IsAtEye ? 1 : 0, Clock.Easing(FadeSpeed));
        display.ShowScope(Scope, m_alpha);
        display.DistanceText.Active = ShowDistance;
        if (m_gun.IsAtEye)
        {
            ShowWeapon(false);
            if (ShowDistance)
                display.DistanceText.Show($"{MeasureDistance():00}<size=10>m</size>");
        }
        else if (m_alpha < WeaponReturnsAt && !returnedAim)
        {
            m_gun.SetToAim();
            ShowWeapon(true);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Display?.ShowScope(Scope, m_alpha = 0);
        ShowWeapon(true);
    }

    private void ShowWeapon(bool shown)
    {
        if (shown == returnedAim)
            return;

        returnedAim = shown;
        foreach (var model in OnScopeDisable)
            model.Enabled = shown;
    }

    private int MeasureDistance()
    {
        var eye = kx_GameManager.Instance.CameraRendered.Entity;
        var hit = Host.Physics.Ray(eye.Position, eye.Forward, FurthestMeasured, Layers.Shootable, except: Root);
        return (int)MathF.Round(hit?.Distance ?? 0);
    }
}
