namespace Orvek.Engine;

/// <summary>The kinds of thing that a device reports.</summary>
public enum InputKind
{
    KeyDown,

    /// <summary>A held key repeats, as it does in a text field.</summary>
    KeyRepeat,
    KeyUp,
    Text,

    /// <summary>An input method's unfinished text.</summary>
    Composition,

    /// <summary>The free pointer is at a new point.</summary>
    PointerMoved,

    /// <summary>The mouse moved by so many counts, captured or not.</summary>
    MouseMoved,
    Wheel,
    FingerDown,
    FingerMoved,
    FingerUp,
    FocusLost,
}

/// <summary>One thing that a device reported. Points are window pixels from the lower left.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Key Key = Key.None,
    Vector2 Point = default,
    int Finger = 0,
    string Text = ""
)
{
    public static InputEvent Press(Key key) => new(InputKind.KeyDown, key);

    public static InputEvent Release(Key key) => new(InputKind.KeyUp, key);

    public static InputEvent Type(string text) => new(InputKind.Text, Text: text);

    public static InputEvent PointAt(Vector2 point) => new(InputKind.PointerMoved, Point: point);

    /// <summary>Mouse travel in counts; positive y is away from the player.</summary>
    public static InputEvent MoveMouse(Vector2 counts) => new(InputKind.MouseMoved, Point: counts);

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public static InputEvent Scroll(float notches) => new(InputKind.Wheel, Point: new Vector2(0, notches));

    public static InputEvent Touch(int finger, Vector2 point) =>
        new(InputKind.FingerDown, Point: point, Finger: finger);

    public static InputEvent Slide(int finger, Vector2 point) =>
        new(InputKind.FingerMoved, Point: point, Finger: finger);

    public static InputEvent Lift(int finger, Vector2 point) => new(InputKind.FingerUp, Point: point, Finger: finger);
}
