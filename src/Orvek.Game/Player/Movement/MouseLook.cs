namespace Orvek.Game;

/// <summary>Turns the body and tilts the head, by the mouse or by the look pad.</summary>
public sealed class MouseLook
{
    private const float LadderTurnRate = 5;

    private float pitch;

    /// <summary>Degrees that the mouse has asked for and the view has yet to turn.</summary>
    private Vector2 owed;

    /// <summary>Has the view trail the mouse, at the rate <see cref="smoothTime"/>, rather than follow it at once.</summary>
    public bool smooth { get; init; }

    public float smoothTime { get; init; } = 5;

    /// <summary>The limits of the pitch in degrees; negative is up.</summary>
    public float MinimumX { get; init; } = -90;
    public float MaximumX { get; init; } = 90;

    /// <summary>Applies this frame's look. With the mouse, a climber's body turns to face as <paramref name="ladder"/> does.</summary>
    public void LookRotation(Entity character, Entity head, bool aiming, Entity? ladder)
    {
        var host = character.Scene.Host;
        var menu = kx_RoomMenu.Instance;
        var sensitivity = aiming ? menu.SensitivityAim : menu.m_sensitive;
        var turn = kx_UtilityHelper.isMobile ? kx_TouchPad.Instance.GetInput(sensitivity) : ByMouse(host, sensitivity);

        if (ladder is not null && !kx_UtilityHelper.isMobile)
            character.Rotation = character.Rotation.Blend(ladder.Rotation, host.Clock.Delta * LadderTurnRate);
        else if (turn.X != 0)
            character.Rotation *= Quaternion.FromAngles(0, menu.SetIMH ? -turn.X : turn.X, 0);

        pitch = Math.Clamp(pitch + (menu.SetIMV ? turn.Y : -turn.Y), MinimumX, MaximumX);
        head.LocalAngles = new Vector3(pitch, 0, 0);
    }

    private Vector2 ByMouse(GameHost host, float sensitivity)
    {
        if (host.Input.CapturesPointer)
            owed += new Vector2(host.Input.Read(Axis.MouseX), host.Input.Read(Axis.MouseY)) * sensitivity;

        var turn = smooth ? owed * Maths.ClampToUnit(smoothTime * host.Clock.Delta) : owed;
        owed -= turn;
        return turn;
    }
}
