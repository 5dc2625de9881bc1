namespace Orvek.Engine;

/// <summary>A window onto a longer <see cref="Content"/>, moved by the wheel, by dragging or by its bar.</summary>
public sealed class ScrollList : Panel, IPointerListener
{
    /// <summary>The room that the bar needs beside the rows. It lies in the padding, if that is as wide.</summary>
    public const float Gutter = 12;

    private const float BarWidth = 4;
    private const float BarInset = 2;
    private const float ShortestBar = 32;
    private const float UnitsPerNotch = 64;
    private const float Friction = 5;
    private const float RestingSpeed = 10;

    private Rect view;
    private float length;
    private float scrolled;
    private float speed;
    private float dragged;
    private int? heldBy;
    private bool holdsBar;
    private bool hovered;

    public ScrollList() => Clips = true;

    /// <summary>The parent of the rows: a column, or a row if the list runs sideways. Any flow may be set on it.</summary>
    public Widget Content => field ??= Add("Content", new Widget { Flow = Sideways ? Flow.Row : Flow.Column });

    public bool Sideways { get; init; }

    /// <summary>Stays at its end as rows are added, unless the player has scrolled away; for chat.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>An anchored child that shows only while there are no rows.</summary>
    public Widget? EmptyNote
    {
        get;
        set => Change(ref field, value);
    }

    public Color BarColor { get; set; } = Color.White;

    /// <summary>How many units it is scrolled from its start.</summary>
    public float Scrolled
    {
        get => scrolled;
        set
        {
            Canvas?.LayOut();
            MoveTo(value);
        }
    }

    internal bool CanScroll => Range > 0;

    private float BarRoom => CanScroll ? Math.Max(0, Gutter - (Sideways ? Padding.Bottom : Padding.Right)) : 0;
    private float BarEdge => Sideways ? view.Y + BarRoom - Gutter : view.Right - BarRoom + Gutter;
    private float ViewLength => Sideways ? view.Width : view.Height;
    private float Range => length > ViewLength + 0.5f ? length - ViewLength : 0;
    private float BarLength => Math.Min(ViewLength, Math.Max(ShortestBar, ViewLength * ViewLength / length));

    public void ScrollToStart() => (speed, Scrolled) = (0, 0);

    /// <summary>Scrolls just far enough to show a widget of the content.</summary>
    public void Reveal(Widget widget)
    {
        var (box, all) = (widget.Rect, Content.Rect);
        var (start, size) = Sideways ? (box.X - all.X, box.Width) : (all.Top - box.Top, box.Height);
        MoveTo(Math.Min(start, Math.Max(scrolled, start + size - ViewLength)));
    }

    void IPointerListener.OnEnteredBy() => hovered = true;

    void IPointerListener.OnLeftBy() => hovered = false;

    void IPointerListener.OnPressedBy(PointerEvent pointer)
    {
        var point = Unproject(pointer.Position);
        (heldBy, speed, dragged) = (pointer.Id, 0, 0);
        holdsBar = CanScroll && (Sideways ? point.Y < BarEdge + Gutter : point.X > BarEdge - Gutter);
    }

    void IPointerListener.OnDraggedBy(PointerEvent pointer)
    {
        if (heldBy != pointer.Id)
            return;

        var travel = Along(Unproject(pointer.Position) - Unproject(pointer.Position - pointer.Travel));
        dragged -= travel;
        MoveTo(scrolled + (holdsBar ? travel * Range / Math.Max(1, ViewLength - BarLength) : -travel));
    }

    void IPointerListener.OnReleasedBy(PointerEvent pointer)
    {
        if (heldBy == pointer.Id)
            (heldBy, speed) = (null, holdsBar ? 0 : speed);
    }

    /// <summary>The part of a movement that goes towards the list's end.</summary>
    internal float Along(Vector2 travel) => Sideways ? travel.X : -travel.Y;

    internal void Roll(float notches) => (speed, Scrolled) = (0, scrolled - notches * UnitsPerNotch);

    internal override void PaintOver(Painter painter)
    {
        if (!CanScroll)
            return;

        var start = (ViewLength - BarLength) * scrolled / Range;
        var bar = Sideways
            ? new Rect(view.X + start, BarEdge + BarInset, BarLength, BarWidth)
            : new Rect(BarEdge - BarInset - BarWidth, view.Top - start - BarLength, BarWidth, BarLength);
        painter.Fill(bar, BarWidth, BarColor.Blend(Color.White, hovered ? 0.25f : 0));
    }

    // A list that is let go while moving glides on.
    protected override void OnFrame()
    {
        if (heldBy is not null && Clock.Delta > 0)
            (speed, dragged) = ((speed + dragged / Clock.Delta) / 2, 0);
        else if (MathF.Abs(speed) > RestingSpeed)
        {
            Scrolled += speed * Clock.Delta;
            speed *= MathF.Exp(-Friction * Clock.Delta);
        }
    }

    private protected override void ArrangeContent(Rect inner)
    {
        var wasAtEnd = scrolled >= Range - 1;
        view = inner;
        length = Sideways ? Content.WantedWidth : Content.WantedHeight(inner.Width);
        if (CanScroll && !Sideways)
            length = Content.WantedHeight(inner.Width - BarRoom);
        EmptyNote?.Concealed = Content.Children.Count > 0;
        MoveTo(FollowsEnd && wasAtEnd ? Range : scrolled);
    }

    private void MoveTo(float distance)
    {
        scrolled = Math.Clamp(distance, 0, Range);
        var (span, gutter) = (Math.Max(length, ViewLength), BarRoom);
        Content.Arrange(
            Sideways
                ? new Rect(view.X - scrolled, view.Y + gutter, span, view.Height - gutter)
                : new Rect(view.X, view.Top + scrolled - span, view.Width - gutter, span)
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _ = Content;
    }
}
