namespace Orvek.Game;

/// <summary>What an attachment changes of its weapon, whenever it is fitted or drawn. What is not set is left alone.</summary>
public sealed class kx_AttachmentGunModifier : Component
{
    public required kx_Gun m_Gun { get; init; }
    public Vector3? AimPosition { get; init; }
    public Sound? FireSound { get; init; }

    /// <summary>The rounds that this magazine holds beyond the standard one's.</summary>
    public int? ExtraBullets { get; init; }

    /// <summary>The field of view of <see cref="aimCamera"/>, or without one the player's own while aiming.</summary>
    public float? aimZoom { get; init; }

    public Camera? aimCamera { get; init; }

    /// <summary>The preference that holds the aim sensitivity for this scope's power.</summary>
    public string? SensitivityKey { get; init; }

    public void AttUygula()
    {
        m_Gun.AimPosition = AimPosition ?? m_Gun.AimPosition;
        m_Gun.FireSound = FireSound ?? m_Gun.FireSound;
        if (ExtraBullets is { } extra)
            m_Gun.FitMagazine(extra);
        if (aimCamera is not null)
            aimCamera.FieldOfView = aimZoom ?? aimCamera.FieldOfView;
        else
            m_Gun.AimFog = aimZoom ?? m_Gun.AimFog;
        if (SensitivityKey is not null)
            kx_RoomMenu.Instance.ScopeSensitivityKey = SensitivityKey;
    }

    protected override void OnEnabled() => AttUygula();

    // The next weapon is not to be aimed as slowly as this scope.
    protected override void OnDisabled()
    {
        if (Scene.Find<kx_RoomMenu>() is { } menu && menu.ScopeSensitivityKey == SensitivityKey)
            menu.ScopeSensitivityKey = null;
    }
}
