namespace Orvek.Engine.Tests;

/// <summary>Controls under a player's mouse, fingers and keys.</summary>
public sealed class ControlTests
{
    private readonly Desk desk = new();
    private readonly List<string> heard = [];

    public static TheoryData<string> Obstacles => ["covered", "group off", "faded", "canvas off", "captured", "masked"];

    [Fact]
    public void A_click_counts_only_when_it_ends_on_the_button()
    {
        var button = Button(desk.Canvas, "go");
        desk.Drag(button.ScreenRect.Centre, Vector2.Zero);
        desk.Send(
            InputEvent.PointAt(button.ScreenRect.Centre),
            InputEvent.Press(Key.MouseLeft),
            new(InputKind.FocusLost)
        );
        Assert.Empty(heard);

        button.Offset = new Vector2(300, -300);
        desk.Click(button);
        Assert.Equal(["go"], heard);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_button_out_of_reach_hears_neither_a_click_nor_its_key(string obstacle)
    {
        var group = desk.Canvas.Add("Group", new Widget());
        var button = Button(group, "go");
        button.Shortcut = Key.Enter;
        if (obstacle == "covered")
            desk.Host.Scene.Create("Over").Add(new Canvas { Order = 1, BlocksPointer = true });
        if (obstacle == "masked")
            (group.Clips, button.Offset) = (true, new Vector2(200, 0));
        (group.Interactable, group.Opacity) = (obstacle != "group off", obstacle == "faded" ? 0 : 1);
        (desk.Canvas.Enabled, desk.Host.Input.CapturesPointer) = (obstacle != "canvas off", obstacle == "captured");

        desk.Click(button);
        desk.Keys(Key.Enter);
        Assert.Empty(heard);
    }

    [Fact]
    public void Each_finger_keeps_its_widget_and_is_released_when_that_is_hidden()
    {
        var pad = desk.Canvas.Add("Pad", new Widget { Width = 100, Height = 100 });
        pad.Entity.Add(new Ears(heard));
        var fire = Button(desk.Canvas, "fire").ScreenRect.Centre;

        desk.Send(InputEvent.Touch(1, pad.ScreenRect.Centre), InputEvent.Touch(2, fire));
        desk.Send(InputEvent.Slide(1, new Vector2(600, 300)), InputEvent.Lift(2, fire));
        pad.Active = false;
        desk.Send(InputEvent.Slide(3, default), InputEvent.Lift(1, default));

        Assert.Equal(["down 1", "drag 1", "fire", "up 1"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_by_a_drag_that_clicks_no_row()
    {
        var list = desk.Canvas.Add("List", new ScrollList { Width = 200, Height = 100 });
        var rows = Enumerable.Range(0, 10).Select(i => Button(list.Content, $"row {i}")).ToList();
        var start = rows[1].ScreenRect.Centre;

        desk.Drag(start, start + new Vector2(0, 30));
        Assert.InRange(list.Scrolled, 30, 100);
        Assert.Empty(heard);

        desk.Send(InputEvent.Scroll(-100));
        Assert.Equal(300, list.Scrolled);
        Assert.Null(desk.Screen.Find("row 0"));
        desk.Click(rows[9]);
        Assert.Equal(["row 9"], heard);
    }

    [Fact]
    public void A_chat_list_says_when_it_is_empty_and_follows_new_rows_unless_scrolled_back()
    {
        var list = desk.Canvas.Add(
            "List",
            new ScrollList
            {
                Width = 200,
                Height = 100,
                FollowsEnd = true,
            }
        );
        list.EmptyNote = list.Add("Empty", new Label { Text = "Nothing yet", Anchor = Anchor.Centre });
        Assert.True(desk.Screen.Shows("nothing yet"));

        for (var i = 0; i < 5; i++)
            Button(list.Content, $"row {i}");
        Assert.False(desk.Screen.Shows("nothing yet"));
        Assert.Equal(100, list.Scrolled);

        list.ScrollToStart();
        Button(list.Content, "late");
        Assert.Null(desk.Screen.Find("late"));
    }

    [Fact]
    public void A_toggle_and_a_slider_report_the_player_and_not_the_code()
    {
        var toggle = desk.Canvas.Add("Toggle", new Toggle { Width = 100, Height = 40 });
        var slider = desk.Canvas.Add(
            "Slider",
            new Slider
            {
                Width = 200,
                Height = 40,
                Min = 1,
                Max = 11,
                Step = 1,
            }
        );
        toggle.Changed += on => heard.Add($"{on}");
        slider.Changed += value => heard.Add($"{value}");
        (toggle.IsOn, slider.Value) = (true, 3);

        desk.Click(toggle);
        desk.Drag(slider.ScreenRect.Centre, new Vector2(1000, 0));
        desk.Keys(Key.Left);

        Assert.Equal(["False", "6", "11", "10"], heard);
    }

    [Fact]
    public void A_drop_down_is_chosen_from_by_mouse_or_keys_and_dismissed_without_a_choice()
    {
        var list = desk.Canvas.Add(
            "List",
            new DropDown
            {
                Width = 200,
                Height = 40,
                Options = ["Low", "Mid", "High"],
            }
        );
        list.Changed += index => heard.Add($"{index}");
        Button(desk.Canvas, "back").Shortcut = Key.Escape;

        desk.Click(list);
        desk.Click(desk.Screen.Find("high")!.Widget);
        desk.Click(list);
        desk.Keys(Key.Escape);
        Assert.False(list.IsOpen);
        desk.Click(list);
        desk.Drag(new Vector2(900, 100), new Vector2(900, 100));
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Up, Key.Enter })
            desk.Keys(key);

        Assert.Equal(["2", "1"], heard);
        Assert.True(list is { HasFocus: true, IsOpen: false });
    }

    [Fact]
    public void The_checker_names_what_is_wrong_but_not_what_a_window_covers()
    {
        var card = desk.Canvas.Add(
            "Card",
            new Panel
            {
                Width = 200,
                Height = 50,
                Flow = Flow.Column,
            }
        );
        Button(card, "first");
        desk.Canvas.Add("Window", new Panel { Anchor = Anchor.Fill, BlocksPointer = true })
            .Add("Title", new Label { Text = "Over it", Anchor = Anchor.TopLeft });
        Assert.Empty(desk.Screen.Problems());
        Assert.Null(desk.Screen.PointToClick(desk.Screen.Find("first")!));

        desk.Canvas.Entity.Named("Window")!.Active = false;
        Button(card, "second");
        Button(desk.Canvas, "third");
        Button(desk.Canvas, "fourth").Offset = new Vector2(-50, 0);
        desk.Canvas.Add("Long", new Label { Text = "Much too long", Width = 30 });
        Assert.Collection(
            desk.Screen.Problems(),
            problem => Assert.Matches("second.* spills out of Canvas/Card", problem),
            problem => Assert.Matches("second.* overlaps .*third", problem),
            problem => Assert.Matches("fourth.* leaves the window", problem),
            problem => Assert.Matches("Long.* is cut short", problem)
        );
    }

    private Button Button(Widget parent, string name) => Desk.Button(parent, name, () => heard.Add(name));

    private sealed class Ears(List<string> heard) : Component, IPointerListener
    {
        public void OnPressedBy(PointerEvent pointer) => heard.Add($"down {pointer.Id}");

        public void OnDraggedBy(PointerEvent pointer) => heard.Add($"drag {pointer.Id}");

        public void OnReleasedBy(PointerEvent pointer) => heard.Add($"up {pointer.Id}");
    }
}
