using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>Carries a window's events to a host, and the host's wishes for the pointer and the keyboard back.</summary>
internal sealed unsafe class WindowInput(SDL_Window* window, GameHost host)
{
    // A finger's number in the game is its place here.
    private readonly List<SDL_FingerID?> fingers = [];

    // What each key that is down went to the game as, so that it comes up as the same key.
    private readonly Dictionary<SDL_Scancode, Key> keysDown = [];
    private readonly SDL_Cursor* grip = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE);
    private Rect caret;
    private bool grips;

    /// <summary>Call before the window is made.</summary>
    public static void Configure()
    {
        // The engine decides when a finger is a mouse, and draws an input method's unfinished text.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public void Receive()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Take(next);
    }

    public void Obey()
    {
        if (SDL_GetWindowRelativeMouseMode(window) != host.Input.CapturesPointer)
            Capture(host.Input.CapturesPointer);
        if (grips != host.Input.IsPointerGripping)
            SDL_SetCursor((grips = host.Input.IsPointerGripping) ? grip : SDL_GetDefaultCursor());

        var typing = host.Widgets.IsTyping;
        if (typing && caret != host.Widgets.CaretRect)
            PlaceInputMethod(caret = host.Widgets.CaretRect);
        if (typing != SDL_TextInputActive(window))
            _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    private void Capture(bool captured)
    {
        // A pointer that is let go appears in the middle, not at whatever edge the looking had pushed it to.
        var middle = host.ScreenSize / SDL_GetWindowPixelDensity(window) / 2;
        if (!captured && SDL_GetKeyboardFocus() == window)
            SDL_WarpMouseInWindow(window, middle.X, middle.Y);
        SDL_SetWindowRelativeMouseMode(window, captured);
    }

    private void Take(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                fingers.Clear();
                keysDown.Clear();
                Send(new InputEvent(InputKind.FocusLost));
                break;
            case SDL_EVENT_KEY_DOWN:
                SendKey(next.key.repeat ? InputKind.KeyRepeat : InputKind.KeyDown, Press(next.key));
                break;
            case SDL_EVENT_KEY_UP:
                var key = keysDown.Remove(next.key.scancode, out var pressed) ? pressed : KeyMap.Of(next.key.scancode);
                SendKey(InputKind.KeyUp, key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Send(InputEvent.Type(next.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                Send(new InputEvent(InputKind.Composition, Text: next.edit.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Send(InputEvent.MoveMouse(new Vector2(next.motion.xrel, -next.motion.yrel)));
                PointAt(next.motion.x, next.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                PointAt(next.button.x, next.button.y);
                SendKey(next.button.down ? InputKind.KeyDown : InputKind.KeyUp, KeyMap.Of(next.button.Button));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Send(InputEvent.Scroll(next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                SendFinger(InputKind.FingerDown, next.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                SendFinger(InputKind.FingerMoved, next.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                SendFinger(InputKind.FingerUp, next.tfinger);
                break;
        }
    }

    private void Send(InputEvent input) => host.Input.Send(input);

    // The game's keys are where they sit, as W A S D must be on every layout. A typist's shortcut, such as Ctrl+A, is
    // what its key says, unless that is no Latin letter: then it is where the key sits, as on a Cyrillic layout.
    private Key Press(in SDL_KeyboardEvent key)
    {
        var isShortcut = host.Widgets.IsTyping && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return keysDown[key.scancode] =
            isShortcut && KeyMap.Letter(key.key) is { } letter ? letter : KeyMap.Of(key.scancode);
    }

    private void SendKey(InputKind kind, Key key)
    {
        if (key != Key.None)
            Send(new InputEvent(kind, key));
    }

    private void PointAt(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        if (!SDL_GetWindowRelativeMouseMode(window))
            Send(InputEvent.PointAt(new Vector2(x * density, host.ScreenSize.Y - y * density)));
    }

    private void SendFinger(InputKind kind, in SDL_TouchFingerEvent touch)
    {
        // A laptop's touch pad reports fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var number = fingers.IndexOf(touch.fingerID);
        if (number < 0 && kind == InputKind.FingerDown)
        {
            if (!fingers.Contains(null))
                fingers.Add(null);
            number = fingers.IndexOf(null);
        }
        if (number < 0)
            return;

        fingers[number] = kind == InputKind.FingerUp ? null : touch.fingerID;
        Send(new InputEvent(kind, Point: new Vector2(touch.x, 1 - touch.y) * host.ScreenSize, Finger: number));
    }

    private void PlaceInputMethod(Rect pixels)
    {
        var density = SDL_GetWindowPixelDensity(window);
        var area = new SDL_Rect
        {
            x = (int)(pixels.X / density),
            y = (int)((host.ScreenSize.Y - pixels.Top) / density),
            w = (int)MathF.Ceiling(pixels.Width / density),
            h = (int)(pixels.Height / density),
        };
        SDL_SetTextInputArea(window, &area, 0);
    }
}
