namespace Orvek.Game;

/// <summary>On the local soldier: turns an arrow about the middle of the screen towards the last attacker.</summary>
public sealed class kx_DamageIndicator : kx_ManagedBehaviour
{
    /// <summary>The arrow fades during the last of these seconds.</summary>
    private const float ShownSeconds = 3;

    private Vector3 attackDirection;
    private float alpha;

    private static Widget? Arrow => kx_UCrosshair.Instance?.DamageArrow;

    /// <summary>Points at a place in the world; zero stands for none.</summary>
    public void AttackFrom(Vector3 dir)
    {
        if (dir != Vector3.Zero)
            (attackDirection, alpha) = (dir, ShownSeconds);
    }

    public override void OnUpdate()
    {
        if (alpha <= 0 || Arrow is not { } arrow)
            return;

        alpha -= Clock.Delta;
        var toAttacker = (attackDirection - Position).Flat.Unit;
        var ahead = kx_GameManager.Instance.CameraRendered.Entity.Forward.Flat.Unit;
        var toTheRight = Vector3.Cross(ahead, toAttacker).Y > 0;
        arrow.Angle = (1 - Vector3.Dot(ahead, toAttacker)) * (toTheRight ? -90 : 90);
        arrow.Opacity = Maths.ClampToUnit(alpha);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (alpha > 0)
            Arrow?.Opacity = alpha = 0;
    }
}
