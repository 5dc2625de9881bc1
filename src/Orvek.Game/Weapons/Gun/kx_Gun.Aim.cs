namespace Orvek.Game;

// Raising the weapon to the eye, and the spread of its shots.
public sealed partial class kx_Gun
{
    private const float AimedSniperSpread = 0.01f;
    private const float AimedSpreadShare = 0.5f;
    private const float CrouchedSpreadShare = 0.5f;
    private const float AimedBob = 0.01f;

    /// <summary>How much faster than the weapon the field of view moves.</summary>
    private const float ZoomLead = 3;

    private Vector3 DefaultPos;
    private float DefaultSpreat;
    private float DefaultMaxSpread;
    private bool CanAim;

    /// <summary>The local position that puts its sight on the middle of the screen.</summary>
    public Vector3 AimPosition { get; set; }

    /// <summary>The field of view while aiming.</summary>
    public float AimFog { get; set; } = 50;

    public float AimSmooth { get; init; } = 12;

    /// <summary>It eases towards the eye; otherwise it moves at <see cref="AimSmooth"/> metres a second.</summary>
    public bool useSmooth { get; init; } = true;

    /// <summary>Aiming leaves the camera's field of view alone, because a lens scope does the zooming.</summary>
    public bool BlockAimFoV { get; set; }

    public float baseSpread { get; set; } = 1;
    public float maxSpread { get; set; } = 4;

    /// <summary>Spread gained in each frame of firing.</summary>
    public float spreadPerSecond { get; init; } = 0.2f;

    /// <summary>Spread lost in each other frame.</summary>
    public float decreaseSpreadPerSec { get; init; } = 0.5f;

    public float spread { get; private set; }

    public float BaseSpread => baseSpread * CrouchShare;

    /// <summary>Aimed, and not busy with a reload.</summary>
    public bool IsAtEye => isAimed && !isReloading;

    private static float CrouchShare => Crosshair is { isCrouch: true } ? CrouchedSpreadShare : 1;

    public void SetToAim() => Entity.LocalPosition = AimPosition;

    private void Aim()
    {
        (baseSpread, maxSpread) =
            !IsAtEye ? (DefaultSpreat, DefaultMaxSpread)
            : Info.Type == GunType.Sniper ? (AimedSniperSpread, AimedSniperSpread)
            : (DefaultSpreat * AimedSpreadShare, DefaultMaxSpread * AimedSpreadShare);
        GManager.GunBob.Intensitity = IsAtEye ? AimedBob : 1;

        var place = IsAtEye ? AimPosition : DefaultPos;
        Entity.LocalPosition = useSmooth
            ? Entity.LocalPosition.Blend(place, Clock.Easing(AimSmooth))
            : Entity.LocalPosition.Approach(place, Clock.Delta * AimSmooth);

        var fieldOfView = (IsAtEye && !BlockAimFoV ? AimFog : GManager.DefaultFog) + controller.RunFov;
        PlayerCamera.FieldOfView = Maths.Lerp(
            PlayerCamera.FieldOfView,
            fieldOfView,
            Clock.Easing(useSmooth ? AimSmooth * ZoomLead : AimSmooth)
        );
    }

    private void UpdateSpread() =>
        spread = Math.Clamp(
            spread + (isFiring ? spreadPerSecond * CrouchShare : -decreaseSpreadPerSec),
            BaseSpread,
            maxSpread
        );
}
