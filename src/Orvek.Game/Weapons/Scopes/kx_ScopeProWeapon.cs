namespace Orvek.Game;

/// <summary>
/// A telescope that magnifies only what is seen through its lens, and shades the screen round it. It sits on the sight,
/// and so works while that sight is fitted and its weapon drawn.
/// </summary>
public sealed class kx_ScopeProWeapon : Component
{
    private const float FadeSpeed = 8;

    private bool isAiming;
    private float Alpha;

    public required kx_Gun m_Gun { get; init; }
    public required kx_ScopeProSetup ScopeSetup { get; init; }

    /// <summary>The weapon leaves the eye after each shot, while its action is worked.</summary>
    public bool CyclesBolt { get; init; }

    protected override void OnCreated() => ScopeSetup.RenderCamera.FieldOfView = m_Gun.AimFog;

    protected override void OnFrame()
    {
        // In every frame, since the sight that this one replaces may be switched off after it is switched on.
        (m_Gun.BlockAimFoV, m_Gun.isScopePro) = (true, CyclesBolt);
        if (isAiming != m_Gun.IsAtEye)
            ScopeSetup.OnAim(isAiming = m_Gun.IsAtEye);
        Shade(Maths.Lerp(Alpha, isAiming ? 1 : 0, Clock.Easing(FadeSpeed)));
    }

    protected override void OnDisabled()
    {
        m_Gun.BlockAimFoV = m_Gun.isScopePro = false;
        ScopeSetup.OnAim(isAiming = false);
        Shade(0);
    }

    private void Shade(float alpha) =>
        Scene.Find<ScopeDisplay>()?.ShowVignette(ScopeSetup.VignetteTexture, Alpha = alpha);
}
