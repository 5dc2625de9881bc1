/*
 * Drives one device with random input, as a player without any plan would. Act picks a single kind
 * of action by the state of the host: typing, pressing a visible control, tapping any key, or
 * playing by keys and mouse or by touch. Everything ends in Send, which hands events to the host's
 * input, so the caller has to let time pass before they show an effect. All choices come from the
 * dice passed in, which lets a seed repeat a run.
 */
using Orvek.Drive;

namespace Orvek.Game.Tests;

/// <summary>Presses whatever it sees, types nonsense, and mashes keys, mouse and fingers.</summary>
internal sealed class Monkey(Device device, Dice dice)
{
    /// <summary>
    /// Mixes ordinary entries with awkward ones: numbers that are negative or too big for an int, a
    /// blank, markup with a format placeholder, path separators, letters outside ASCII, chat
    /// commands and a text of 300 characters.
    /// </summary>
    private static readonly string[] Words =
    [
        "ann",
        "bob",
        "hunter two",
        "a@example.org",
        "7",
        "-1",
        "99999999999",
        " ",
        "<b>{0}</b>",
        "[x]",
        "a|b/c\\d:e",
        "İı你好😀",
        @"\msg bob hi",
        @"\j x",
        @"\clear",
        new('W', 300),
    ];

    /// <summary>
    /// Keys listed twice come up twice as often: walking forward and firing each have 2 chances in
    /// 21.
    /// </summary>
    private static readonly Key[] Moves =
    [
        Key.W,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Space,
        Key.C,
        Key.LeftShift,
        Key.MouseLeft,
        Key.MouseLeft,
        Key.MouseRight,
        Key.R,
        Key.E,
        Key.G,
        Key.V,
        Key.J,
        Key.B,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
    ];

    /// <summary>Controls with these in their names are seldom pressed, or little else would ever be reached.</summary>
    private static readonly string[] WaysOut = ["leave", "quit", "kick", "suicide", "mainMenu", "signOut"];

    private static readonly Key[] AnyKey = Enum.GetValues<Key>();

    public Device Device => device;

    private GameHost Host => device.Host;

    /// <summary>Does one thing. No time passes.</summary>
    public void Act()
    {
        // With the pointer captured no control is pressed, so 15% of acts tap any key and the rest
        // play. In menus 85% press a control and about 2% (0.15 × 0.15) tap any key. A focused
        // text field takes 70% of the acts before all that.
        if (Host.Widgets.IsTyping && dice.Chance(0.7f))
            Type();
        else if (
            dice.Chance(
                Host.Input.CapturesPointer ? 0
                : IsPlayingByTouch() ? 0.25f
                : 0.85f
            )
        )
            PressControl();
        else if (dice.Chance(0.15f))
            Tap(dice.Pick(AnyKey));
        else if (Host.Input.IsTouchScheme)
            UseFinger();
        else
            Play();
    }

    /// <summary>
    /// Play leaves keys held from one act to the next, so losing focus is used to release them all
    /// at once.
    /// </summary>
    public void LetGo() => Send(new InputEvent(InputKind.FocusLost));

    private bool IsPlayingByTouch() =>
        Host.Input.IsTouchScheme && Host.Scene.Find<kx_UIReferences>() is { isMenuActive: false };

    private void Type()
    {
        Send(InputEvent.Type(dice.Pick(Words)));
        Tap(dice.Pick([Key.Enter, Key.Tab, Key.Backspace]));
    }

    private void PressControl()
    {
        var screen = device.Screen;
        // The dice are rolled for each control before its name is looked at, so swapping the two
        // conditions would change what a given seed does. Controls that offer no point to click
        // are dropped by OfType.
        var controls = screen
            .Items.Where(item =>
                item.IsControl
                && (
                    dice.Chance(0.03f)
                    || !WaysOut.Any(word => item.Name.Contains(word, StringComparison.OrdinalIgnoreCase))
                )
            )
            .Select(screen.PointToClick)
            .OfType<Vector2>()
            .ToList();
        if (controls.Count == 0)
            return;

        Send(InputEvent.PointAt(dice.Pick(controls)));
        Tap(Key.MouseLeft);
    }

    private void Play()
    {
        var key = dice.Pick(Moves);
        // Each pick flips the key: one that is up goes down and stays down until it is picked
        // again, which gives stretches of walking or firing instead of single taps.
        Send(Host.Input.IsHeld(key) ? InputEvent.Release(key) : InputEvent.Press(key));
        Send(InputEvent.MoveMouse(dice.InCircle() * new Vector2(400, 60)));
        if (dice.Chance(0.05f))
            Send(InputEvent.Scroll(dice.Whole(-2, 3)));
    }

    private void UseFinger()
    {
        // The kind of event is drawn without regard to what the finger did before, so the game
        // also gets slides and lifts from fingers that never touched.
        var (finger, point) = (dice.Whole(3), new Vector2(dice.Fraction(), dice.Fraction()) * Host.ScreenSize);
        Send(
            dice.Pick([
                InputEvent.Touch(finger, point),
                InputEvent.Slide(finger, point),
                InputEvent.Lift(finger, point),
            ])
        );
    }

    private void Tap(Key key)
    {
        Send(InputEvent.Press(key));
        Send(InputEvent.Release(key));
    }

    private void Send(InputEvent input) => Host.Input.Send(input);
}
