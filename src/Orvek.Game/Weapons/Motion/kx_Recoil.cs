namespace Orvek.Game;

/// <summary>The pivot above the player's camera: it pitches up while the weapon fires, and settles afterwards.</summary>
public sealed class kx_Recoil : kx_ManagedBehaviour
{
    /// <summary>Every shot lifts for at least this long, so that a tap kicks alike at every frame rate.</summary>
    private const float KickSeconds = 0.08f;

    private float RecoilSpeed = 2;
    private float kickLeft;

    /// <summary>The degrees that it is rising towards.</summary>
    private float Recoil;

    public float MaxRecoil { get; init; } = 5;

    /// <summary>The degrees by which the view is lifted now.</summary>
    public float Lift { get; private set; }

    private kx_GunManager GunManager => field ??= Entity.GetBelow<kx_GunManager>();

    public void SetRecoil(float amount, float speed) =>
        (Recoil, RecoilSpeed, kickLeft) = (Math.Clamp(Recoil + amount, 0, MaxRecoil), speed, KickSeconds);

    public override void OnUpdate()
    {
        var held = GunManager.CurrentGun is { isFiring: true };
        var rising = held ? Clock.Delta : Math.Min(kickLeft, Clock.Delta);
        kickLeft = Math.Max(kickLeft - Clock.Delta, 0);

        Lift = Maths.Lerp(Recoil, Lift, MathF.Exp(-RecoilSpeed * rising));
        if (rising < Clock.Delta)
            Recoil = Lift *= MathF.Exp(-RecoilSpeed * (Clock.Delta - rising));
        Entity.LocalAngles = new(-Lift, 0, 0);
    }
}
