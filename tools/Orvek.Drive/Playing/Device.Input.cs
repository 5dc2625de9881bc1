namespace Orvek.Drive;

// Everything here goes in as the events that a real keyboard, mouse or screen would send, and lets the frames pass
// in which the game sees them. Points are window pixels from the lower left.
public sealed partial class Device
{
    /// <summary>How many seconds a drag takes unless told otherwise.</summary>
    public const float UsualDrag = 0.2f;

    private const int PointingFinger = Input.MouseFinger - 1;

    private int fingers;

    private bool IsTouch => host is { Input.IsTouchScheme: true };

    /// <summary>Clicks, or in the touch scheme taps, the visible control of that name or text.</summary>
    public void Click(string nameOrText) => Click(PointOn(nameOrText));

    public void Click(Vector2 point)
    {
        PressAt(point);
        ReleaseAt(point);
    }

    /// <summary>Where a pointer would reach a control; fails if it is absent, covered or disabled.</summary>
    public Vector2 PointOn(string nameOrText)
    {
        var screen = Screen;
        var control = screen.Find(nameOrText) ?? throw Failure($"there is no control \"{nameOrText}\"");
        var point = screen.PointToClick(control) ?? throw Failure($"\"{nameOrText}\" is covered");
        return control.IsEnabled ? point : throw Failure($"\"{nameOrText}\" is disabled");
    }

    /// <summary>Moves the free pointer onto a control.</summary>
    public void Hover(string nameOrText) => Send(InputEvent.PointAt(PointOn(nameOrText)));

    public void Type(string text) => Send([.. text.EnumerateRunes().Select(rune => InputEvent.Type(rune.ToString()))]);

    /// <summary>Presses a key or mouse button, holds it, and lets it go.</summary>
    public void Key(Key key, float seconds = 0) => Keys([key], seconds);

    /// <summary>As <see cref="Key"/>, for keys held together; they go down in order.</summary>
    public void Keys(Key[] keys, float seconds = 0)
    {
        foreach (var key in keys)
            Host.Input.Send(InputEvent.Press(key));
        Wait(seconds);
        Send([.. keys.Reverse().Select(InputEvent.Release)]);
    }

    /// <summary>Presses the left mouse button, or the right, wherever the pointer is.</summary>
    public void Mouse(bool right = false, float seconds = 0) =>
        Key(right ? Engine.Key.MouseRight : Engine.Key.MouseLeft, seconds);

    /// <summary>Presses a key or mouse button and keeps it down until <see cref="Release"/>.</summary>
    public void Hold(Key key) => Send(InputEvent.Press(key));

    public void Release(Key key) => Send(InputEvent.Release(key));

    /// <summary>Moves the mouse by so many counts to the right and away from the player.</summary>
    public void Look(float right, float up) => Send(InputEvent.MoveMouse(new Vector2(right, up)));

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => Send(InputEvent.Scroll(notches));

    /// <summary>Drags the mouse, or in the touch scheme a finger, in a straight line.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = UsualDrag)
    {
        PressAt(from);
        var frames = Playground.FramesIn(seconds);
        for (var frame = 1; frame <= frames; frame++)
        {
            var point = from.Blend(to, (float)frame / frames);
            Send(IsTouch ? InputEvent.Slide(PointingFinger, point) : InputEvent.PointAt(point));
        }
        ReleaseAt(to);
    }

    /// <summary>Puts a finger down and leaves it there, while other fingers do other things.</summary>
    public Fingertip Touch(Vector2 point) => new(this, ++fingers % PointingFinger, point);

    /// <inheritdoc cref="Touch(Vector2)"/>
    public Fingertip Touch(string nameOrText) => Touch(PointOn(nameOrText));

    /// <summary>Sends events and runs a frame. What is sent to a game that has just quit goes nowhere.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            host?.Input.Send(input);
        Playground.Step();
    }

    private void PressAt(Vector2 point)
    {
        if (Host.Input.IsTouchScheme)
            Send(InputEvent.Touch(PointingFinger, point));
        else
            Send(InputEvent.PointAt(point), InputEvent.Press(Engine.Key.MouseLeft));
    }

    private void ReleaseAt(Vector2 point) =>
        Send(IsTouch ? InputEvent.Lift(PointingFinger, point) : InputEvent.Release(Engine.Key.MouseLeft));
}
