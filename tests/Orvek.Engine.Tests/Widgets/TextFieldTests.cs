/*
 * Checks text fields through the events a player would cause. Each case adds fields to the desk's
 * canvas, mostly through Focused, sends keys, typing or an input method's draft through the desk,
 * one frame an event, and then reads the field's Text or what the screen shows. The desk is also
 * the clipboard, so its Text is both what gets pasted and what was copied.
 */
namespace Orvek.Engine.Tests;

/// <summary>Typing, selecting and pasting, and where Tab, Enter and Escape go.</summary>
public sealed class TextFieldTests
{
    private readonly Desk desk = new();

    [Fact]
    public void Text_is_edited_with_caret_selection_and_clipboard()
    {
        var field = Focused(new TextField());
        // The Backspace takes the whole emoji, two chars in UTF-16. Then "two" is selected back by
        // a word, cut and pasted in front, giving "twoone ", and Delete takes the "o" after the
        // caret.
        desk.Type("one two😀");
        desk.Keys(Key.Backspace);
        desk.Keys(Key.LeftControl, Key.LeftShift, Key.Left);
        desk.Keys(Key.LeftControl, Key.X);
        desk.Keys(Key.Home);
        desk.Keys(Key.LeftControl, Key.V);
        desk.Keys(Key.Delete);
        Assert.Equal("twone ", field.Text);

        // The short text ends left of the centre, so the drag selects all of it.
        desk.Drag(field.ScreenRect.Centre, field.ScreenRect.Centre with { X = 0 });
        desk.Type("!");
        Assert.Equal("!", field.Text);
    }

    /// <summary>
    /// A line break becomes a space in a single-line field, \0 is dropped, and an emoji that would
    /// pass MaxLength 5 is left out whole, not split.
    /// </summary>
    [Theory]
    [InlineData(false, false, "a\r\nb\0cdefg", "a bcd")]
    [InlineData(false, true, "a\r\nb", "a\nb")]
    [InlineData(true, false, "1a-2", "12")]
    [InlineData(false, false, "abcd😀", "abcd")]
    public void A_paste_is_held_to_what_the_field_takes(bool digits, bool lines, string pasted, string kept)
    {
        var field = Focused(
            new TextField
            {
                MaxLength = 5,
                DigitsOnly = digits,
                IsMultiLine = lines,
            }
        );
        desk.Text = pasted;
        desk.Keys(Key.LeftControl, Key.V);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        Focused(new TextField { IsPassword = true });
        desk.Type("secret");
        desk.Keys(Key.LeftControl, Key.A);
        desk.Keys(Key.LeftControl, Key.C);

        Assert.Equal(("", "••••••"), (desk.Text, desk.Screen.Items.Single().Text));
    }

    [Fact]
    public void An_input_method_shows_its_draft_and_keeps_the_keys_until_it_commits()
    {
        var field = Focused(new TextField { Text = "a" });
        desk.Send(new InputEvent(InputKind.Composition, Text: "ni"));
        // The Backspace does not reach the field while a draft is open, so its own "a" stays.
        desk.Keys(Key.Backspace);
        Assert.Equal(("a", "ani"), (field.Text, desk.Screen.Items.Single().Text));

        desk.Type("你");
        Assert.Equal("a你", desk.Screen.Items.Single().Text);
    }

    [Fact]
    public void A_form_is_filled_and_sent_from_the_keyboard_and_not_through_a_window()
    {
        var sent = 0;
        var name = desk.Canvas.Add("Name", new TextField { Width = 200 });
        var password = desk.Canvas.Add("Password", new TextField { Width = 200 });
        var window = desk.Host.Scene.Create("Window").Add(new Canvas { BlocksPointer = true, Enabled = false });
        Desk.Button(window, "Close", () => window.Enabled = false).Shortcut = Key.Escape;
        Desk.Button(desk.Canvas, "Send", () => (sent, window.Enabled) = (sent + 1, true)).Shortcut = Key.Enter;

        foreach (var text in new[] { "ann", "pw" })
        {
            desk.Keys(Key.Tab);
            desk.Type(text);
        }
        // Enter presses Send, which opens the window; from then on the typing and the second Enter
        // reach nothing behind it, so sent stays 1 and the password stays "pw".
        desk.Keys(Key.Enter);
        desk.Type("lost");
        desk.Keys(Key.Enter);
        desk.Keys(Key.Escape);

        Assert.Equal(("ann", "pw", 1, false), (name.Text, password.Text, sent, window.Enabled));
    }

    [Fact]
    public void In_play_a_field_keeps_its_keys_from_the_game_until_Escape()
    {
        var input = desk.Host.Input;
        Focused(new TextField());
        input.CapturesPointer = true;

        desk.Send(InputEvent.Press(Key.R));
        Assert.Equal((true, false), (desk.Host.Widgets.IsTyping, input.WasPressed(Key.R)));
        // The Escape that leaves the field is itself kept from the game; the next key gets
        // through.
        desk.Send(InputEvent.Press(Key.Escape));
        Assert.Equal((false, false), (desk.Host.Widgets.IsTyping, input.WasPressed(Key.Escape)));
        desk.Send(InputEvent.Press(Key.Tab));
        Assert.True(input.WasPressed(Key.Tab));
    }

    private TextField Focused(TextField field)
    {
        field.Width = 300;
        desk.Canvas.Add("Field", field).Focus();
        return field;
    }
}
