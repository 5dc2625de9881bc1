namespace Orvek.Engine;

/// <summary>
/// A box on a <see cref="Canvas"/> that lays out the widgets below it; an object has at most one. Lengths are canvas
/// units, which are pixels at 1280×720. A widget that is inactive or not enabled is hidden with all it holds and takes
/// no room.
/// </summary>
public partial class Widget : Component, IArranger
{
    public Flow Flow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How many columns a <see cref="Flow.Grid"/> has.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 1;

    public Edges Padding
    {
        get;
        set => Change(ref field, value);
    }
    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// How far a column short of room may close its gaps; its children's margins along it close in the same
    /// proportion, and no further than it needs. Unset, they keep their lengths.
    /// </summary>
    public float? LeastGap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children sit across the flow. Unless set, a row centres them and a column stretches them.</summary>
    public Align? AlignChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Overrides the parent's <see cref="AlignChildren"/> for this widget.</summary>
    public Align? AlignSelf
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children sit along the flow when they leave room.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed width; without one the widget is as wide as its contents, or as it is stretched.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Its share of the room that its fixed neighbours leave in a row or a column.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes the widget out of the flow and puts it at that place inside its parent's padding.</summary>
    public Anchor? Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Out of the flow and anchored to the parent's very edges, beyond which it may reach.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Out of the flow, and on a canvas anchored to the whole window, bands and all: for what must stay in step with
    /// the 3D view behind, such as a crosshair or a scope.
    /// </summary>
    public bool FillsWindow
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;
            if (value && !IgnoresLayout)
                (IgnoresLayout, outForWindow) = (true, true);
            else if (!value && outForWindow)
                (IgnoresLayout, outForWindow) = (false, false);
        }
    }

    /// <summary>Whether <see cref="FillsWindow"/>, and nothing else, took it out of the layout.</summary>
    private bool outForWindow;

    /// <summary>Moves what is drawn and clicked, y up. Like scale, angle and opacity it causes no layout.</summary>
    public Vector2 Offset { get; set; }
    public float Scale { get; set; } = 1;

    /// <summary>Degrees anticlockwise.</summary>
    public float Angle { get; set; }

    /// <summary>What it is scaled and turned about: (0, 0) is its lower-left corner, (1, 1) its upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Fades the widget and all it holds. At zero they take no input either.</summary>
    public float Opacity
    {
        get;
        set => field = Maths.ClampToUnit(value);
    } = 1;

    /// <summary>The radius of its corners; half the shorter side or more makes it round.</summary>
    public float Radius { get; set; }

    /// <summary>Hides whatever its children draw outside its rounded rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Hides each child of a column that does not fit in it whole.</summary>
    public bool HidesOverflow { get; set; }

    /// <summary>Off, every control on or below it is dimmed and deaf.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keeps pointers from what lies under it. So does any widget with an <see cref="IPointerListener"/>.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets pointers through the widget and all it holds.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Shorthand for its object's <see cref="Entity.Active"/>.</summary>
    public bool Active
    {
        get => Entity.Active;
        set => Entity.Active = value;
    }

    public Widget? Parent => this is Canvas ? null : Entity.Parent?.FindAbove<Widget>();
    public Canvas? Canvas => Entity.FindAbove<Canvas>();

    /// <summary>Whether it is on a canvas and nothing hides it or its ancestors. It may still be covered.</summary>
    public bool IsShown => IsLive && IsDrawn && (this is Canvas || Parent?.IsShown == true);

    /// <summary>Where layout put it, in canvas units from the canvas's lower left.</summary>
    public Rect Rect
    {
        get
        {
            Canvas?.LayOut();
            var corner = Vector2.Zero;
            for (var widget = this; widget is not null; widget = widget.Parent)
                corner += widget.Slot.Corner;
            return new Rect(corner, Slot.Size);
        }
    }

    /// <summary>The upright box round where it is drawn, in window pixels.</summary>
    public Rect ScreenRect => Bounds(ToPixels, Box);

    /// <summary>Hidden by the engine itself, without giving up its room.</summary>
    internal bool Concealed { get; set; }
    internal WorldPin? Pin { get; set; }
    internal bool IsDrawn => Opacity > 0 && Scale != 0 && !Concealed && Pin?.IsShown != false;
    internal bool IsUsable => Interactable && Parent?.IsUsable != false;

    /// <summary>Its own rectangle in its own frame, whose origin is its lower-left corner.</summary>
    internal Rect Box => new(Vector2.Zero, Slot.Size);

    internal Matrix3x2 ToPixels
    {
        get
        {
            Canvas?.LayOut();
            var matrix = Matrix3x2.Identity;
            for (var widget = this; widget is not null; widget = widget.Parent)
                matrix *= widget.ToParent;
            return matrix;
        }
    }

    internal virtual Matrix3x2 ToParent
    {
        get
        {
            var corner = Offset + (Pin?.Corner ?? Slot.Corner);
            if (Scale == 1 && Angle == 0)
                return Matrix3x2.CreateTranslation(corner);

            var pivot = Pivot * Slot.Size;
            return Matrix3x2.CreateScale(Scale, pivot)
                * Matrix3x2.CreateRotation(Maths.Radians(Angle), pivot)
                * Matrix3x2.CreateTranslation(corner);
        }
    }

    /// <summary>Puts a widget on a new child object.</summary>
    public T Add<T>(string name, T child)
        where T : Widget => Entity.Create(name).Add(child);

    /// <summary>Destroys its children, as before a list is filled again. They give up their room at once.</summary>
    public void Clear()
    {
        for (var i = 0; i < Entity.Children.Count; i++)
        {
            Entity.Children[i].Active = false;
            Entity.Children[i].Destroy();
        }
    }

    /// <summary>A point of the window in this widget's units, measured from its centre.</summary>
    public Vector2 ToLocal(Vector2 pixel) => Unproject(pixel) - Slot.Size / 2;

    void IArranger.OnRearranged() => Invalidate();

    internal Vector2 Unproject(Vector2 pixel) =>
        Matrix3x2.Invert(ToPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    internal static Rect Bounds(in Matrix3x2 matrix, Rect box)
    {
        var reach =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * box.Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * box.Height;
        return new Rect(Vector2.Transform(box.Centre, matrix) - reach / 2, reach);
    }

    /// <summary>Whether a point of its own frame lies inside its rounded rectangle.</summary>
    internal bool Covers(Vector2 point)
    {
        var radius = Math.Min(Radius, Math.Min(Slot.Width, Slot.Height) / 2);
        var beyond = Vector2.Abs(point - Slot.Size / 2) - Slot.Size / 2 + new Vector2(radius);
        return Box.Contains(point) && Vector2.Max(beyond, Vector2.Zero).Length() <= radius;
    }

    /// <summary>Draws what lies under its children.</summary>
    internal virtual void Paint(Painter painter) { }

    /// <summary>Draws what lies over its children.</summary>
    internal virtual void PaintOver(Painter painter) { }

    protected override void OnCreated()
    {
        if (Entity.Find<Widget>() != this)
            throw new InvalidOperationException($"{Entity} has more than one widget.");
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled() => Parent?.Invalidate();

    private protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        Invalidate();
        return true;
    }
}
