namespace Orvek.Content;

/// <summary>The pieces that screens are described with. Each adds a child to a widget and returns it.</summary>
public static partial class Kit
{
    /// <summary>A canvas at the top of a scene.</summary>
    public static Canvas Screen(this Scene scene, string name, int order = 0, Action<Widget>? build = null) =>
        scene.Create(name).Add(new Canvas { Order = order, Ink = Theme.Text }).Holding(build);

    /// <summary>A canvas that belongs to an object, and comes and goes with it.</summary>
    public static Canvas Screen(this Entity owner, string name, int order = 0, Action<Widget>? build = null) =>
        owner.Create(name).Add(new Canvas { Order = order, Ink = Theme.Text }).Holding(build);

    /// <summary>A template for rows and the like. Its root is a bare stack, whose object takes the row's component.</summary>
    public static Template Piece(string name, Action<Widget> build) => new(name, root => build(root.Add(new Widget())));

    public static Widget Row(this Widget parent, float gap, Action<Widget>? build = null) =>
        parent.Add("Row", new Widget { Flow = Flow.Row, Gap = gap }).Holding(build);

    public static Widget Column(this Widget parent, float gap, Action<Widget>? build = null) =>
        parent.Add("Column", new Widget { Flow = Flow.Column, Gap = gap }).Holding(build);

    public static Widget Grid(this Widget parent, int columns, float gap, Action<Widget>? build = null) =>
        parent.Add("Grid", new Widget()).AsGrid(columns, gap).Holding(build);

    /// <summary>Children one over another: the pages of a screen, or a box to anchor things in.</summary>
    public static Widget Stack(this Widget parent, Action<Widget>? build = null) =>
        parent.Add("Stack", new Widget()).Holding(build);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static Widget Spacer(this Widget parent) => parent.Add("Spacer", new Widget { Grow = 1 });

    /// <summary>A thin line across a row or a column.</summary>
    public static Panel Divider(this Widget parent)
    {
        var line = parent.Add("Divider", new Panel { Fill = Theme.Line, AlignSelf = Align.Stretch });
        return parent.Flow == Flow.Row ? line.Wide(1) : line.Tall(1);
    }
}
