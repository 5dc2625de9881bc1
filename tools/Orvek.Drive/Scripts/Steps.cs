/*
 * Holds the table that gives the script its vocabulary and the help text its lines. ScriptRunner
 * looks a line's first word up among the step names, each being the first word of its usage, and
 * calls that step's action with the remaining arguments. The action takes words off the line in
 * the order it needs them and passes them to the current device, the playground or the output. A
 * FormatException from a bad argument is reported together with the step's usage, so the usage
 * text must match what the action reads.
 */
namespace Orvek.Drive;

/// <summary>Every step that a script can take.</summary>
public static class Steps
{
    /// <summary>
    /// Arguments are consumed as they are read, so evaluation order matters. In until, the seconds
    /// come first because Text takes all that is left: "until Level 5" waits 5 seconds for Level,
    /// while the same words with Level 5 in quotation marks wait the usual 10 seconds for Level 5.
    /// Seconds(0) makes a duration optional; wait passes no default, so leaving it out fails. In
    /// client, Choice either returns touch or throws, so any other second word stops the step
    /// before a device is added. Surplus words are noticed only after an action has run.
    /// </summary>
    public static IReadOnlyList<Step> All { get; } =
    [
        new(
            "client NAME [touch]",
            "start a player on a fresh device and make it current",
            (run, line) => run.Current = run.Playground.Add(line.Word(), !line.IsEmpty && line.Choice("touch") != "")
        ),
        new("use NAME", "make that player current", (run, line) => run.Use(line.Word())),
        new("restart", "quit and start again on the same device", (run, _) => run.Current.Restart()),
        new(
            "disk full|free",
            "fill the device's disk, so that its preferences cannot be written, or free it",
            (run, line) => run.Current.FillDisk(line.Choice("full", "free") == "full")
        ),
        new("drop", "vanish without a goodbye", (run, _) => run.Current.Drop()),
        new(
            "click TEXT",
            "click the visible control of that name or text; fails if absent or covered",
            (run, line) => run.Current.Click(line.Text())
        ),
        new("type TEXT", "type into the field that has the keyboard", (run, line) => run.Current.Type(line.Text())),
        new(
            "key NAME [SECONDS]",
            "press and hold a key, or several, as in Shift+W",
            (run, line) => run.Current.Keys(line.Chord(), line.Seconds(0))
        ),
        new(
            "hold NAME",
            "press a key and keep it down, while other steps are taken, until it is released",
            (run, line) => Array.ForEach(line.Chord(), run.Current.Hold)
        ),
        new("release NAME", "let go of a held key", (run, line) => Array.ForEach(line.Chord(), run.Current.Release)),
        new(
            "mouse left|right [SECONDS]",
            "press and hold a mouse button",
            (run, line) => run.Current.Mouse(line.Choice("left", "right") == "right", line.Seconds(0))
        ),
        new(
            "look DX DY",
            "move the mouse by so many counts, to the right and up",
            (run, line) => run.Current.Look(line.Number(), line.Number())
        ),
        new(
            "drag X1 Y1 X2 Y2 [SECONDS]",
            "drag the mouse or a finger, in pixels from the lower left",
            (run, line) => run.Current.Drag(line.Point(), line.Point(), line.Seconds(Device.UsualDrag))
        ),
        new(
            "face NAME|nearest",
            "turn towards a character, by look input",
            (run, line) => run.Current.Face(line.Text())
        ),
        new("wait SECONDS", "let time pass", (run, line) => run.Playground.Wait(line.Seconds())),
        new(
            "until TEXT [SECONDS]",
            "wait until that text shows; quote a text that ends in a number",
            (run, line) => run.Current.Until(seconds: line.LastSeconds() ?? Playground.Patience, words: line.Text())
        ),
        new(
            "guest",
            "sign in as a guest named after the client, up to the connected main menu",
            (run, _) => run.Current.Guest()
        ),
        new("queue SCENE", "choose that scene's mode and press Play", (run, line) => run.Current.Queue(line.Word())),
        new(
            "spawned [SECONDS]",
            "wait until this player's soldier stands in the match",
            (run, line) => run.Current.Spawned(line.Seconds(Device.LongestQueue))
        ),
        new(
            "state",
            "print the player's scene, soldier, score and coins and the other characters, as a line of JSON",
            (run, _) => run.Output.WriteLine(run.Current.State.ToJson())
        ),
        new(
            "screen",
            "print the visible texts and controls with their rectangles",
            (run, _) => run.Output.WriteLine(run.Current.Screen)
        ),
        new(
            "window WIDTH HEIGHT",
            "resize the current player's window, in pixels",
            (run, line) => run.Current.Do(() => run.Current.Host.ScreenSize = line.Point())
        ),
        new("shot FILE", "save the current player's view as PNG", (run, line) => run.Current.Shot(line.Text())),
    ];
}
