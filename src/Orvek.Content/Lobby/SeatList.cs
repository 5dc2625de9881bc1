namespace Orvek.Content;

/// <summary>A list of waiting players that outlines the places still free.</summary>
public sealed class SeatList : Component
{
    public const float RowHeight = 44;
    public const float RowGap = 4;

    private const int MostSeats = 20;

    private readonly Widget[] seats = new Widget[MostSeats];

    public required Widget Rows { get; init; }

    /// <summary>How many places there are now, taken or not.</summary>
    public required Func<int> Capacity { get; init; }

    /// <summary>Returns what the players' rows go under.</summary>
    /// <param name="empty">What the list says while it has neither players nor free places.</param>
    public static Widget Add(Widget parent, int columns, Func<int> capacity, Words empty = default)
    {
        var stack = parent.Stack().Growing();
        var outlines = stack.Grid(columns, RowGap).At(Anchor.TopEdge);
        var scroll = stack.List(gap: RowGap, columns: columns);
        if (!empty.IsBlank)
            scroll.WhenEmpty(empty, Icons.Check).EmptyNote!.ShownWhile(() => capacity() == 0);
        var rows = scroll.Content;
        var list = stack.Entity.Add(new SeatList { Rows = rows, Capacity = capacity });
        for (var i = 0; i < MostSeats; i++)
        {
            var seat = outlines.Box(Color.Clear).Tall(RowHeight).Padded((26, 0)).Hidden();
            seat.Border = Theme.Line with { A = 0.6f };
            seat.Text("waiting.freePlace").Font(14).Tinted(Theme.Quiet with { A = 0.6f });
            list.seats[i] = seat;
        }
        return rows;
    }

    protected override void OnLateFrame()
    {
        var (taken, capacity) = (Rows.Entity.Children.Count, Capacity());
        for (var i = 0; i < seats.Length; i++)
            (seats[i].Active, seats[i].Opacity) = (i < capacity, i < taken ? 0 : 1);
    }
}
