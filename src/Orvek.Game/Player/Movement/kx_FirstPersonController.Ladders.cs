namespace Orvek.Game;

public sealed partial class kx_FirstPersonController
{
    /// <summary>The speed with which a jump pushes off the rungs, for one step.</summary>
    private const float LadderPush = 30;

    // A glide closes on its point by a share that would reach 1 in so many seconds; it is over well before.
    private const float GlideSeconds = 1.5f;
    private const float GlideJolt = 0.6f;
    private const float GlideEnd = 0.7f;

    /// <summary>The ladder being climbed, and the trigger by which the soldier got on it.</summary>
    private (kx_Ladder Ladder, Entity Trigger)? climbed;

    private bool isGliding;

    public float m_ClimbSpeed { get; init; } = 1;

    public bool isClimbing => climbed is not null;

    protected override void OnTouched(Collider other)
    {
        if (isGliding || other.Entity.Parent?.Find<kx_Ladder>() is not { CanUse: true } ladder)
            return;

        var atTop = other.Name == kx_Ladder.TopColName;
        if (!isClimbing)
        {
            SetClimbing((ladder, other.Entity));
            Run(Glide(atTop ? ladder.Points.Middle : ladder.Points.Bottom, jolts: false));
            return;
        }

        SetClimbing(null);
        if (!atTop)
            return;

        ladder.Leave();
        Run(Glide(ladder.Points.Exit, jolts: true));
    }

    private void SetClimbing((kx_Ladder, Entity)? ladder)
    {
        if (Crounching)
            ToggleCrouch();
        (climbed, m_Jump, verticalSpeed) = (ladder, false, 0);
        State = isClimbing ? PlayerState.Climbing : PlayerState.Idle;
        StartFall();
    }

    private void Climb(kx_Ladder ladder, Entity trigger, float input)
    {
        var move = ladder.Entity.Forward * input * m_ClimbSpeed;
        if (m_Jump)
        {
            SetClimbing(null);
            ladder.Leave();
            (verticalSpeed, lastJumpTime) = (m_JumpSpeed, Clock.Now);
            move = Vector3.Up * m_JumpSpeed - trigger.Forward * LadderPush;
        }
        Mover.Move(move * Clock.Delta);
    }

    private IEnumerator<Wait> Glide(Vector3 point, bool jolts)
    {
        // The mover goes on reporting its last move, which would have the others see a climb on the spot.
        Mover.Move(Vector3.Zero);
        isGliding = true;
        for (var t = 0f; t < GlideEnd; )
        {
            yield return Wait.NextFixedStep;
            t += Clock.FixedStep / GlideSeconds;
            Position = Position.Blend(point, t);
            if (jolts && t >= GlideJolt)
            {
                jolts = false;
                kx_EventHandler.OnSmallImpactEvent();
            }
        }
        isGliding = false;
        StartFall();
    }
}
