namespace Orvek.Engine;

/// <summary>
/// A host's keys, mouse and fingers. Devices <see cref="Send"/> events between frames. A press is never lost,
/// however short: it shows in the next frame, and in the next fixed step too.
/// </summary>
public sealed partial class Input
{
    /// <summary>At sensitivity 5 a mouse count turns the view by 0.1 degrees.</summary>
    public const float AxisPerMouseCount = 0.02f;

    private readonly Clock clock;
    private readonly KeyState[] keys = new KeyState[Enum.GetValues<Key>().Length];
    private readonly List<InputEvent> queued = [];
    private readonly List<InputEvent> events = [];
    private Vector2 mouseTravel;
    private float wheel;

    internal Input(Clock clock, bool touch) => (this.clock, IsTouchScheme) = (clock, touch);

    [Flags]
    private enum KeyState : byte
    {
        Held = 1,
        Pressed = 2,
        Released = 4,
        PressedSinceStep = 8,
        ReleasedSinceStep = 16,
    }

    /// <summary>This frame's events in order. In the touch scheme the mouse shows here as a finger.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>Where the free pointer is, in window pixels from the lower left.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>The game wants the pointer hidden and held, so that the mouse only looks. Never so with touch.</summary>
    public bool CapturesPointer
    {
        get => field && !IsTouchScheme;
        set
        {
            // The way to the button that resumed the game is not a look.
            if (value && !field)
                mouseTravel = Vector2.Zero;
            field = value;
        }
    }

    /// <summary>The free pointer is dragging something, and should look so.</summary>
    public bool IsPointerGripping { get; set; }

    /// <summary>Whether the player is doing anything at all: holding a key, touching the screen, moving the mouse.</summary>
    public bool IsInUse =>
        events.Count > 0 || fingers.Count > 0 || Array.Exists(keys, static key => (key & KeyState.Held) != 0);

    /// <summary>Whether the window lost the focus in this frame; every key and finger was then released.</summary>
    public bool LostFocus { get; private set; }

    public void Send(InputEvent input) => queued.Add(input);

    public bool IsHeld(Key key) => Has(key, KeyState.Held) || WasPressed(key);

    /// <summary>Whether the key went down in this frame; inside a fixed step, since the step before.</summary>
    public bool WasPressed(Key key) => Has(key, clock.InFixedStep ? KeyState.PressedSinceStep : KeyState.Pressed);

    /// <summary>Whether the key came up in this frame; inside a fixed step, since the step before.</summary>
    public bool WasReleased(Key key) => Has(key, clock.InFixedStep ? KeyState.ReleasedSinceStep : KeyState.Released);

    /// <summary>Uses up this frame's press of a key, so that nothing after the caller acts on it too.</summary>
    public void Consume(Key key) => keys[(int)key] &= ~(KeyState.Pressed | KeyState.PressedSinceStep);

    public float Read(Axis axis) =>
        axis switch
        {
            Axis.Horizontal => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
            Axis.Vertical => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
            Axis.MouseX => mouseTravel.X * AxisPerMouseCount,
            Axis.MouseY => mouseTravel.Y * AxisPerMouseCount,
            _ => wheel,
        };

    internal void BeginFrame()
    {
        ClearAll(KeyState.Pressed | KeyState.Released);
        (mouseTravel, wheel, LostFocus) = (Vector2.Zero, 0, false);
        events.Clear();
        AgeFingers();

        var taken = 0;
        while (taken < queued.Count && Take(queued[taken]))
            taken++;
        queued.RemoveRange(0, taken);
    }

    internal void EndFixedStep() => ClearAll(KeyState.PressedSinceStep | KeyState.ReleasedSinceStep);

    /// <summary>Applies an event; false when it, and all after it, must wait for the next frame.</summary>
    private bool Take(InputEvent input)
    {
        input = MouseAsFinger(input);
        switch (input.Kind)
        {
            case InputKind.KeyDown when Has(input.Key, KeyState.Held):
            case InputKind.KeyUp when !Has(input.Key, KeyState.Held):
                return true;
            case InputKind.KeyDown when Has(input.Key, KeyState.Pressed):
                return false;
            case InputKind.KeyDown:
                keys[(int)input.Key] |= KeyState.Held | KeyState.Pressed | KeyState.PressedSinceStep;
                break;
            case InputKind.KeyUp:
                keys[(int)input.Key] &= ~KeyState.Held;
                keys[(int)input.Key] |= KeyState.Released | KeyState.ReleasedSinceStep;
                break;
            case InputKind.PointerMoved:
                Pointer = input.Point;
                break;
            case InputKind.MouseMoved:
                mouseTravel += input.Point;
                break;
            case InputKind.Wheel:
                wheel += input.Point.Y;
                break;
            case InputKind.FingerDown or InputKind.FingerMoved or InputKind.FingerUp:
                return TakeFinger(input);
            case InputKind.FocusLost:
                events.Add(input);
                ReleaseEverything();
                return true;
        }
        events.Add(input);
        return true;
    }

    private void ReleaseEverything()
    {
        LostFocus = true;
        for (var key = 0; key < keys.Length; key++)
            Take(InputEvent.Release((Key)key));
        for (var i = 0; i < fingers.Count; i++)
            Lift(i);
    }

    private bool Has(Key key, KeyState state) => (keys[(int)key] & state) != 0;

    private int Either(Key key, Key other) => IsHeld(key) || IsHeld(other) ? 1 : 0;

    private void ClearAll(KeyState states)
    {
        foreach (ref var key in keys.AsSpan())
            key &= ~states;
    }
}
