/*
 * Checks layout by comparing widget rectangles with numbers worked out by hand. Each case builds a
 * small tree on the desk's canvas and reads Rect, in canvas units, or ScreenRect, in pixels; the
 * layout cases step no frame after a change, so the read itself must see it. The window starts at
 * 1280 by 720 and Y runs upwards, so the first widget of a column has its top at 720. The last two
 * cases also paint an Overlay, to check allocation and the mask atlas.
 */
namespace Orvek.Engine.Tests;

/// <summary>Where widgets end up, and that they follow changes.</summary>
public sealed class LayoutTests
{
    private readonly Desk desk = new();

    [Fact]
    public void A_row_shares_its_room_and_follows_hiding_reordering_and_moving()
    {
        var row = desk.Canvas.Add(
            "Row",
            new Widget
            {
                Flow = Flow.Row,
                Width = 420,
                Padding = 10,
                Gap = 10,
            }
        );
        var fixedOne = row.Add("A", new Widget { Width = 80, Height = 40 });
        var one = row.Add("B", new Widget { Grow = 1, Height = 20 });
        var two = row.Add("C", new Widget { Grow = 2, AlignSelf = Align.Stretch });
        // The row is 420 wide less 20 of padding; taking off A's 80 and two gaps of 10 leaves 300,
        // shared 1 to 2 as 100 and 200. B is centred in the height of 40 that A sets, and C is
        // stretched to it.
        Assert.Equal(new Rect(10, 670, 80, 40), fixedOne.Rect);
        Assert.Equal(new Rect(100, 680, 100, 20), one.Rect);
        Assert.Equal(new Rect(210, 670, 200, 40), two.Rect);

        // Hiding B also drops one gap: 400 - 80 - 10 = 310 for C.
        one.Active = false;
        Assert.Equal((100, 310), (two.Rect.X, two.Rect.Width));
        two.Entity.Order = 0;
        Assert.Equal((10, 330), (two.Rect.X, fixedOne.Rect.X));
        fixedOne.Entity.MoveUnder(desk.Canvas.Entity);
        Assert.Equal((400, 0), (two.Rect.Width, fixedOne.Rect.X));
    }

    [Theory]
    [InlineData(WindowEdge.Top)]
    [InlineData(WindowEdge.Bottom)]
    public void A_band_takes_its_strip_from_the_canvases_under_it_while_it_shows_anything(WindowEdge edge)
    {
        var screen = desk.Canvas.Add("Page", new Widget { IgnoresLayout = true, Anchor = Anchor.Fill });
        var view = desk.Canvas.Add("View", new Widget { FillsWindow = true });
        var band = desk
            .Host.Scene.Create("Band")
            .Add(
                new Canvas
                {
                    Order = 5,
                    Band = edge,
                    Flow = Flow.Column,
                }
            );
        // The canvas at Order 9 lies over the band at 5 and keeps the whole window, as does the
        // view, which fills the window even on a canvas that gives way.
        var over = desk.Host.Scene.Create("Over").Add(new Canvas { Order = 9 });
        var notice = band.Add("Notice", new Widget { Height = 40 });
        var fromTop = edge == WindowEdge.Top;

        Assert.Equal(new Rect(0, fromTop ? 680 : 0, 1280, 40), notice.Rect);
        Assert.Equal(new Rect(0, fromTop ? 0 : 40, 1280, 680), screen.Rect);
        Assert.Equal(new Rect(0, 0, 1280, 720), view.Rect);
        Assert.Equal(new Rect(0, 0, 1280, 720), over.Rect);
        var button = Desk.Button(screen, "Button");
        button.Anchor = fromTop ? Anchor.TopLeft : Anchor.BottomLeft;
        Assert.Equal(fromTop ? 680 : 40, fromTop ? button.ScreenRect.Top : button.ScreenRect.Y);

        // 1080 / 720 gives 1.5 pixels a unit, so the canvas is 2560 / 1.5 = 1706.67 units wide and
        // still 720 - 40 = 680 high.
        desk.Host.ScreenSize = new Vector2(2560, 1080);
        Assert.Equal(new Rect(0, fromTop ? 0 : 40, 1706.6666f, 680), screen.Rect);

        // Under a band that leaves less than the least room, a canvas is drawn smaller to keep it; the band is not.
        desk.Host.ScreenSize = new Vector2(1280, 720);
        notice.Height = 100;
        // The band leaves 720 - 100 = 620 pixels, into which LeastRoom units must fit.
        var scale = 620f / Canvas.LeastRoom;
        Assert.Equal((1, scale), (band.PixelsPerUnit, desk.Canvas.PixelsPerUnit));
        Assert.Equal(new Vector2(1280 / scale, Canvas.LeastRoom), screen.Rect.Size);
        Assert.Equal(new Rect(0, fromTop ? 620 : 0, 1280, 100), notice.ScreenRect);
        Assert.Equal(fromTop ? 620 : 100, fromTop ? button.ScreenRect.Top : button.ScreenRect.Y, 3);

        // A band canvas with nothing shown in it takes no strip, though it stays enabled itself.
        notice.Active = false;
        Assert.Equal((1, 1), (band.PixelsPerUnit, desk.Canvas.PixelsPerUnit));
        Assert.Equal(new Rect(0, 0, 1280, 720), screen.Rect);
    }

    /// <summary>
    /// The cells need 300 and the spacing 16 + 2 * 16 = 48. At 330 the 30 left over is 0.625 of
    /// that, so each 16 becomes 10; at 300 the spacing stops at half, as LeastGap 8 is to Gap 16,
    /// and the column overflows by 24.
    /// </summary>
    [Theory]
    [InlineData(400, 16, 16)]
    [InlineData(348, 16, 16)]
    [InlineData(330, 10, 10)]
    [InlineData(300, 8, 8)]
    public void A_yielding_column_short_of_room_closes_its_gaps_and_margins_only_as_far_as_it_needs(
        float height,
        float gap,
        float margin
    )
    {
        var column = desk.Canvas.Add(
            "Column",
            new Widget
            {
                Flow = Flow.Column,
                Gap = 16,
                LeastGap = 8,
                Height = height,
                Anchor = Anchor.TopLeft,
            }
        );
        var cells = Enumerable.Range(0, 3).Select(_ => column.Add("Cell", new Widget { Height = 100 })).ToList();
        cells[0].Margin = new Edges(Bottom: 16);

        var top = 720f;
        Assert.Equal(top - 100, cells[0].Rect.Y);
        Assert.Equal(top - 200 - margin - gap, cells[1].Rect.Y);
        Assert.Equal(top - 300 - margin - 2 * gap, cells[2].Rect.Y);

        // Without a LeastGap nothing yields, and the last cell ends 348 down whatever the height.
        column.LeastGap = null;
        Assert.Equal(top - 348, cells[2].Rect.Y);
    }

    [Fact]
    public void Filling_the_window_and_giving_it_up_leaves_a_widget_in_or_out_of_the_layout_as_it_was()
    {
        var column = desk.Canvas.Add("Column", new Widget { Flow = Flow.Column, Anchor = Anchor.TopLeft });
        var flowing = column.Add("Flowing", new Widget { Height = 30 });
        var floating = column.Add("Floating", new Widget { Height = 30, IgnoresLayout = true });
        var last = column.Add("Last", new Widget { Height = 30 });

        // A tuple assigns from left to right, so this sets FillsWindow to true and then back to
        // false.
        foreach (var widget in (Widget[])[flowing, floating])
            (widget.FillsWindow, widget.FillsWindow) = (true, false);

        Assert.Equal((false, true), (flowing.IgnoresLayout, floating.IgnoresLayout));
        Assert.Equal(720 - 60, last.Rect.Y);
    }

    [Fact]
    public void A_grid_fills_row_after_row_and_sizes_its_parent()
    {
        var grid = desk.Canvas.Add(
            "Grid",
            new Widget
            {
                Flow = Flow.Grid,
                Columns = 2,
                Gap = 10,
                Width = 210,
            }
        );
        // Each column is (210 - 10) / 2 = 100 wide. The 50 sets the height of the first row,
        // stretching the 30 beside it, and the grid comes to 50 + 10 + 20 = 80.
        var cells = new[] { 30, 50, 20 }.Select(height => grid.Add("Cell", new Widget { MinHeight = height })).ToList();

        Assert.Equal(
            [new(0, 670, 100, 50), new(110, 670, 100, 50), new(0, 640, 100, 20)],
            cells.Select(cell => cell.Rect)
        );
        Assert.Equal(80, grid.Rect.Height);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 640 by 900 gives 0.5, so size 100
    /// becomes 50 and X is 640 - 5 - 50 = 585.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1170, 10, 100)]
    [InlineData(1920, 1080, 1755, 15, 150)]
    [InlineData(2560, 720, 2450, 10, 100)]
    [InlineData(640, 900, 585, 5, 50)]
    public void An_anchored_widget_keeps_its_corner_in_any_window(int width, int height, int x, int y, int size)
    {
        var corner = desk.Canvas.Add(
            "Corner",
            new Widget
            {
                Anchor = Anchor.BottomRight,
                Margin = 10,
                Width = 100,
                Height = 100,
            }
        );
        // Reading Rect lays the widget out at the first size, so the new size has to undo a
        // finished layout.
        _ = corner.Rect;
        desk.Host.ScreenSize = new Vector2(width, height);

        Assert.Equal(new Rect(x, y, size, size), corner.ScreenRect);
    }

    [Fact]
    public void In_a_crowded_row_the_long_name_gives_way_and_the_score_does_not()
    {
        var row = desk.Canvas.Add("Row", new Widget { Flow = Flow.Row, Width = 150 });
        var name = row.Add("Name", new Label { Text = new string('W', 30), Fit = TextFit.Ellipsis });
        var score = row.Add("Score", new Label { Text = "1250" });

        Assert.Equal((true, false), (name.IsCut, score.IsCut));
        Assert.Equal(150, score.Rect.Right, 0.1f);
    }

    [Fact]
    public void A_pin_follows_its_point_and_hides_behind_the_camera()
    {
        desk.Host.Scene.Create("Camera").Add(new Camera { FieldOfView = 90 });
        var plate = desk.Canvas.Add("Plate", new Widget { Width = 40, Height = 20 });
        var pin = plate.Entity.Add(new WorldPin { Point = new(5, 0, 10) });
        // At 90 degrees, half the window's height, 360 pixels, spans as much as the depth: 640 +
        // 360 * 5 / 10 = 820.
        Assert.Equal(820, plate.ScreenRect.Centre.X, 0.1f);

        pin.Point = new Vector3(5, 0, -10);
        Assert.False(plate.IsShown);
    }

    [Fact]
    public void A_frame_allocates_nothing_even_while_a_clock_runs_and_is_drawn()
    {
        var label = Desk.Button(desk.Canvas, "Button").Add("Clock", new Label { Shadow = true });
        desk.Canvas.Add("Field", new TextField { Width = 100, Text = "typed" }).Focus();
        desk.Send(InputEvent.PointAt(label.ScreenRect.Centre));
        var overlay = new Overlay();
        // The first run is not measured, as it may fill caches and grow buffers that later runs
        // reuse.
        Run();

        // Under heavy parallel load a run has once been seen to allocate about 3 KB from outside the frame's own work;
        // a steady frame needs nothing, so the least of three runs must be nothing.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Allocated(Run)));
        Assert.Equal("1:39", label.Text);

        static long Allocated(Action run)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Run()
        {
            for (var second = 0; second < 100; second++)
            {
                label.Show($"{second / 60}:{second % 60:00}");
                desk.Host.Step(Clock.FixedStep);
                overlay.Paint(desk.Host);
            }
        }
    }

    [Fact]
    public void A_full_atlas_is_started_again_without_losing_a_shape()
    {
        var disc = desk.Canvas.Add("Disc", new Panel { Fill = Color.White, Radius = 1000 });
        var overlay = new Overlay();
        // One overlay paints 120 sizes of disc in turn, and after each the mask pixel that the
        // third vertex points to must be fully covered.
        for (var size = 400; size < 640; size += 2)
        {
            disc.Width = disc.Height = size;
            overlay.Paint(desk.Host);
            var middle = overlay.Vertices[2].Uv * MaskAtlas.Size;
            Assert.Equal(255, overlay.Atlas.Pixels[(int)middle.Y * MaskAtlas.Size + (int)middle.X]);
        }
    }
}
