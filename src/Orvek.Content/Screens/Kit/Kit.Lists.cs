namespace Orvek.Content;

/// <summary>A named figure over a bar.</summary>
public readonly record struct StatBar(Widget Root, FillBar Bar, Label Value);

/// <summary>A column of a table. With no width it takes the spare room.</summary>
public readonly record struct TableColumn(Words Title, float Width = 0, Align Align = Align.Start);

/// <summary>A row of a table, with a label for each column.</summary>
public readonly record struct TableRow(Panel Root, Label[] Cells);

public static partial class Kit
{
    private const float CellGap = 12;

    /// <summary>A thin bar, in the accent colour unless told otherwise.</summary>
    public static FillBar Bar(this Widget parent, Color? color = null, float height = 6) =>
        parent
            .Add(
                "Bar",
                new FillBar
                {
                    Color = color ?? Theme.Accent,
                    Fill = Theme.Track,
                    Radius = height,
                }
            )
            .Tall(height);

    /// <summary>A bar bent into a circle.</summary>
    public static FillBar RingBar(this Widget parent, float size, float thickness = 4, Color? color = null) =>
        parent.Bar(color).Sized(size, size).With(ring => (ring.Shape, ring.Thickness) = (FillShape.Arc, thickness));

    public static StatBar StatBar(this Widget parent, Words name)
    {
        var root = parent.Column(3).Called(name.NameOr("Stat"));
        var value = root.Row(Theme.Gap, row => row.Heading(name).Growing()).Text().Font(14, Weight.Bold);
        return new StatBar(root, root.Bar(), value);
    }

    /// <summary>A scrolling list that grows into the room it is given. Rows go under its content.</summary>
    public static ScrollList List(this Widget parent, float gap = Theme.Gap, int columns = 1)
    {
        var list = parent.Add("List", new ScrollList { BarColor = Theme.Line, Grow = 1 });
        // The bar hangs in the padding of whatever holds the list, so that the rows line up with their neighbours.
        list.Padded(new Edges(Right: ScrollList.Gutter)).Spaced(new Edges(Right: -ScrollList.Gutter));
        list.Content.Gap = gap;
        if (columns > 1)
            list.Content.AsGrid(columns, gap);
        return list;
    }

    /// <summary>What a list says while it has no rows, under an icon where there is room for one.</summary>
    public static ScrollList WhenEmpty(this ScrollList list, Words words, Texture? icon = null)
    {
        var note = list.Column(Theme.Padding).Justified(Align.Centre).At(Anchor.Fill, x: Theme.Gap);
        if (icon is not null)
            note.Dot(Theme.Raised, 80).Aligned(Align.Centre).Icon(icon, 40).Tinted(Theme.Quiet).At(Anchor.Centre);
        var label = note.Note(words).Centred();
        if (icon is not null)
            label.Font(Theme.BodyText, Weight.Medium).Tinted(Theme.Silver);
        list.EmptyNote = note;
        return list;
    }

    /// <summary>A list that scrolls sideways.</summary>
    public static ScrollList Shelf(this Widget parent, float gap = Theme.Gap) =>
        parent.Add("Shelf", new ScrollList { BarColor = Theme.Line, Sideways = true }).With(it => it.Content.Gap = gap);

    /// <summary>A row of a list, on a backing of its own.</summary>
    public static Panel ListRow(this Widget parent, Action<Widget>? build = null) =>
        parent
            .Box(Theme.Raised with { A = 0.55f })
            .Called("List row")
            .AsRow(CellGap)
            .Padded((CellGap, 4))
            .With(row => row.MinHeight = Theme.ControlHeight)
            .Holding(build);

    public static Widget TableHead(this Widget parent, params TableColumn[] columns)
    {
        var head = parent.Row(CellGap).Called("Table head").Padded((CellGap, 4));
        foreach (var column in columns)
            Cell(head.Heading(column.Title), column);
        return head;
    }

    /// <summary>A row whose cells line up under <see cref="TableHead"/>. A button may be anchored in a cell.</summary>
    public static TableRow TableRow(this Widget parent, params TableColumn[] columns)
    {
        var row = parent.ListRow();
        return new TableRow(
            row,
            [.. columns.Select(column => Cell(row.Text().With(it => it.Fit = TextFit.Ellipsis), column))]
        );
    }

    private static Label Cell(Label label, TableColumn column)
    {
        label.Aligned(Align.Stretch).TextAt = new Anchor(column.Align, Align.Centre);
        return column.Width > 0 ? label.Wide(column.Width) : label.Growing();
    }
}
