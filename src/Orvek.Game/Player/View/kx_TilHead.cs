namespace Orvek.Game;

/// <summary>Rolls the view into a turn of the mouse, and nods it at a small impact.</summary>
public sealed class kx_TilHead : kx_ManagedBehaviour
{
    public float smooth { get; init; } = 4;
    public float tiltAngle { get; init; } = 6;

    /// <summary>The seconds and the degrees of a nod.</summary>
    public float m_time { get; init; } = 0.2f;
    public float DownAmount { get; init; } = 8;

    public override void OnUpdate()
    {
        if (Clock.Delta <= 0)
            return;

        // By the mouse's speed rather than its travel in this frame, which depends on the frame rate.
        var turn = Input.CapturesPointer ? Input.Read(Axis.MouseX) * Clock.FixedStep / Clock.Delta : 0;
        var roll = -Math.Clamp(turn, -1, 1) * tiltAngle * (Input.IsHeld(Key.MouseRight) ? 0.5f : 1);
        Entity.LocalRotation = Entity.LocalRotation.Blend(Quaternion.FromAngles(0, 0, roll), Clock.Delta * smooth);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_EventHandler.OnSmallImpact += OnSmallImpact;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnSmallImpact -= OnSmallImpact;
    }

    private void OnSmallImpact()
    {
        StopAll();
        Run(Nod);
    }

    private IEnumerator<Wait> Nod()
    {
        var start = Entity.LocalRotation;
        var end = start * Quaternion.FromAngles(DownAmount, 0, 0);
        for (var t = 0f; t < 1; )
        {
            yield return Wait.NextFrame;
            t += Clock.Delta / m_time;
            Entity.LocalRotation = start.Blend(end, t);
        }
    }
}
