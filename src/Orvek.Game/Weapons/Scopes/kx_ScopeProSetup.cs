namespace Orvek.Game;

/// <summary>A lens and the camera that draws its picture, which runs only while the lens is at the eye.</summary>
public sealed class kx_ScopeProSetup : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 drift;

    /// <summary>How far from the middle of the picture its shadow is full, in picture heights.</summary>
    public float ScopeAperture { get; init; } = 1;

    /// <summary>The shadow in the lens lags behind the look, as when the eye is off the telescope's axis.</summary>
    public bool useDepthMovement { get; init; } = true;

    public float ScopeDepthMovementAmount { get; init; } = 0.9f;
    public float ScopeDepthMovementSmooth { get; init; } = 7;
    public ScopeCommandBuffer? ScopeEffect { get; init; }
    public required Camera RenderCamera { get; init; }
    public required Camera PlayerCamera { get; init; }

    /// <summary>The shade over the screen round the lens.</summary>
    public required Texture VignetteTexture { get; init; }

    /// <summary>The lens that shows the picture, in front of the telescope's plain glass.</summary>
    public required Entity RTScopeMesh { get; init; }

    public void OnAim(bool isAiming) => RenderCamera.Entity.Active = RTScopeMesh.Active = isAiming;

    /// <summary>Sets the shadow's width, and has the lens's camera look as the player's does.</summary>
    public void ApplyProps()
    {
        ScopeEffect?.VignetteOuterValueDistance = ScopeAperture;
        RenderCamera.Entity.Place(PlayerCamera.Position, PlayerCamera.Rotation);
    }

    protected override void OnCreated()
    {
        ApplyProps();
        OnAim(false);
    }

    protected override void OnFrame()
    {
        if (ScopeEffect is null || !useDepthMovement)
            return;

        drift = Vector2.Lerp(drift, -Look * ScopeDepthMovementAmount, Clock.Easing(ScopeDepthMovementSmooth));
        ScopeEffect.VignetteCenter = Middle + drift;
    }

    /// <summary>This frame's look, by the mouse or by the look pad, in the units of the mouse's axes.</summary>
    private Vector2 Look =>
        kx_UtilityHelper.isMobile
            ? Scene.Find<kx_TouchPad>()?.GetInput(sensitivity: 1) ?? default
            : new Vector2(Input.Read(Axis.MouseX), Input.Read(Axis.MouseY));
}
