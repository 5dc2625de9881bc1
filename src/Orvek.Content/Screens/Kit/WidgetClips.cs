namespace Orvek.Content;

/// <summary>The dials by which clips drive widgets, and clips that any widget can play on itself.</summary>
public static class WidgetClips
{
    public static readonly Dial Opacity = Dial.Number<Widget>(it => it.Opacity, (it, value) => it.Opacity = value);
    public static readonly Dial Scale = Dial.Number<Widget>(it => it.Scale, (it, value) => it.Scale = value);

    public static readonly Dial OffsetX = Dial.Number<Widget>(
        it => it.Offset.X,
        (it, value) => it.Offset = it.Offset with { X = value }
    );

    public static readonly Dial OffsetY = Dial.Number<Widget>(
        it => it.Offset.Y,
        (it, value) => it.Offset = it.Offset with { Y = value }
    );

    public static readonly Clip FadeIn = Appearing(nameof(FadeIn), 0.2f);
    public static readonly Clip FadeOut = new Clip(nameof(FadeOut), 0.3f).Vary(Clip.Self, Opacity, (0, 1), (0.3f, 0));

    /// <summary>Swells into place, as a window does.</summary>
    public static readonly Clip Pop = Appearing(nameof(Pop), 0.14f).Vary(Clip.Self, Scale, (0, 0.94f), (0.14f, 1));

    /// <summary>Lands from large, as a banner does.</summary>
    public static readonly Clip Punch = Appearing(nameof(Punch), 0.25f)
        .Vary(Clip.Self, Scale, (0, 1.6f), (0.15f, 0.95f), (0.25f, 1));

    public static readonly Clip SlideFromLeft = Sliding(nameof(SlideFromLeft), OffsetX, -24);
    public static readonly Clip SlideFromRight = Sliding(nameof(SlideFromRight), OffsetX, 24);
    public static readonly Clip SlideFromAbove = Sliding(nameof(SlideFromAbove), OffsetY, 16);
    public static readonly Clip SlideFromBelow = Sliding(nameof(SlideFromBelow), OffsetY, -16);

    /// <summary>Breathes without end.</summary>
    public static readonly Clip Pulse = new Clip(nameof(Pulse), 1, loops: true).Vary(
        Clip.Self,
        Opacity,
        (0, 1),
        (0.5f, 0.4f),
        (1, 1)
    );

    /// <summary>Has a widget play a clip each time it is activated. Its player knows the other clips by name too.</summary>
    public static T Entering<T>(this T widget, Clip clip, params Clip[] others)
        where T : Widget
    {
        var graph = others.Aggregate(new MotionGraphBuilder().State(clip), (states, other) => states.State(other));
        widget.Entity.Add(new ClipPlayer(graph.Build()));
        return widget;
    }

    // Never quite clear, so that a quick click in the first frame is not lost.
    private static Clip Appearing(string name, float seconds) =>
        new Clip(name, seconds).Vary(Clip.Self, Opacity, (0, 0.05f), (Math.Min(seconds, 0.15f), 1));

    private static Clip Sliding(string name, Dial axis, float from) =>
        Appearing(name, 0.2f).Vary(Clip.Self, axis, phase => from * (1 - phase) * (1 - phase));
}
