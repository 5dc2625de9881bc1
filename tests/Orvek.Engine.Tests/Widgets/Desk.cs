namespace Orvek.Engine.Tests;

/// <summary>A host with one canvas, and a player's hands on its mouse and keys. Any logged fault fails the test.</summary>
internal sealed class Desk : IClipboard
{
    public Desk(HostOptions? options = null)
    {
        Host = new GameHost((options ?? new HostOptions()) with { Log = Log.Add });
        Host.Provide<IClipboard>(this);
        Canvas = Host.Scene.Create("Canvas").Add(new Canvas { Flow = Flow.Column, AlignChildren = Align.Start });
    }

    public GameHost Host { get; }
    public Canvas Canvas { get; }
    public List<LogEntry> Log { get; } = [];
    public string Text { get; set; } = "";
    public ScreenReader Screen => new(Host);

    public static Button Button(Widget parent, string name, Action? click = null)
    {
        var button = parent.Add(name, new Button { Width = 100, Height = 40 });
        button.Clicked += click;
        return button;
    }

    /// <summary>Sends each event in a frame of its own.</summary>
    public void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            Host.Input.Send(input);
            Step();
        }
    }

    public void Step()
    {
        Host.Step(Clock.FixedStep);
        Assert.DoesNotContain(Log, entry => entry.Severity == Severity.Fault);
    }

    public void Click(Widget widget) => Drag(widget.ScreenRect.Centre, widget.ScreenRect.Centre);

    public void Drag(Vector2 from, Vector2 to) =>
        Send(
            InputEvent.PointAt(from),
            InputEvent.Press(Key.MouseLeft),
            InputEvent.PointAt(to),
            InputEvent.Release(Key.MouseLeft)
        );

    /// <summary>Presses the keys together, then lets them go.</summary>
    public void Keys(params Key[] keys) => Send([.. keys.Select(InputEvent.Press), .. keys.Select(InputEvent.Release)]);

    public void Type(string text) => Send(InputEvent.Type(text));
}
