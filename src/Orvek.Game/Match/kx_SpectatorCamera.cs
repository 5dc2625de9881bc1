/*
 * Turns look and movement input into the camera's angles and position once an update. OnEnabled
 * takes over the angles the entity already has, and OnUpdate then adds ReadLook's degrees to them
 * and writes them back, so the view doesn't jump when flying begins.
 */
namespace Orvek.Game;

/// <summary>Lets the player fly the room camera. With touch, one finger looks and a second one flies ahead.</summary>
public sealed class kx_SpectatorCamera : kx_ManagedBehaviour
{
    private const float DegreesPerScreenHeight = 120;

    /// <summary>
    /// The heading, which may grow past 360; rotationY is the pitch, with looking up positive, the
    /// reverse of the entity's X angle.
    /// </summary>
    private float rotationX;
    private float rotationY;

    /// <summary>Degrees a second for each unit of mouse travel.</summary>
    public float cameraSensitivity { get; init; } = 90;
    public float climbSpeed { get; init; } = 4;
    public float normalMoveSpeed { get; init; } = 10;
    public float slowMoveFactor { get; init; } = 0.25f;
    public float fastMoveFactor { get; init; } = 3;

    /// <summary>
    /// Shift wins if Control is held too. Only level travel is scaled by this; climbing keeps
    /// climbSpeed.
    /// </summary>
    private float SpeedFactor =>
        Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift) ? fastMoveFactor
        : Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl) ? slowMoveFactor
        : 1;

    public override void OnUpdate()
    {
        if (!Enabled || kx_GameData.Instance.isChating)
            return;

        var look = ReadLook();
        rotationX += look.X;
        rotationY = Math.Clamp(rotationY + look.Y, -90, 90);
        Entity.LocalAngles = new Vector3(-rotationY, rotationX, 0);

        var ahead = Input.Fingers.Count > 1 ? 1 : Input.Read(Axis.Vertical);
        var travel = Entity.Forward * ahead + Entity.Right * Input.Read(Axis.Horizontal);
        var climb = (Input.IsHeld(Key.Q) ? 1 : 0) - (Input.IsHeld(Key.E) ? 1 : 0);
        Position += (travel * normalMoveSpeed * SpeedFactor + Entity.Up * climb * climbSpeed) * Clock.Delta;

        if (Input.WasPressed(Key.Space))
            kx_UtilityHelper.LockCursor(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (rotationX, rotationY) = (Entity.LocalAngles.Y, -Maths.TurnBetween(0, Entity.LocalAngles.X));
        kx_GameManager.Instance.CameraRendered = Get<Camera>();
    }

    private Vector2 ReadLook()
    {
        // A swipe is a distance, so it isn't multiplied by the frame time: half a screen height
        // turns 60 degrees on any screen. Touch also comes before the mouse.
        if (Input.Fingers.Count > 0)
            return Input.Fingers[0].Travel / Host.ScreenSize.Y * DegreesPerScreenHeight;
        return Input.CapturesPointer
            ? new Vector2(Input.Read(Axis.MouseX), Input.Read(Axis.MouseY)) * cameraSensitivity * Clock.Delta
            : Vector2.Zero;
    }
}
