/*
 * Checks the text a label shows and the room it takes. Each case puts labels on the desk's canvas
 * through Add and reads ShownText, Rect, TextBox or IsCut straight away, without stepping a frame,
 * so those members must be up to date on reading.
 */
namespace Orvek.Engine.Tests;

/// <summary>What a label shows, and how it makes a long text fit.</summary>
public sealed class LabelTests
{
    private readonly Desk desk = new();

    /// <summary>
    /// An unknown tag, a bad value or an unfinished tag stays in the text as typed, while a stray
    /// closing tag vanishes and \r\n becomes \n.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b</i><size=25>c</size><color=#70ABFF>d</color><COLOR=red>e</COLOR>", "abcde")]
    [InlineData("1 < 2 > 0 <u>x</u> <color=nope>y <size=big>z <b", "1 < 2 > 0 <u>x</u> <color=nope>y <size=big>z <b")]
    [InlineData("</b></size></color>a\r\nb", "a\nb")]
    public void Tags_are_read_and_anything_else_is_shown(string markup, string shown) =>
        Assert.Equal(shown, Add(new Label { Text = markup }).ShownText);

    [Fact]
    public void What_a_player_wrote_is_never_markup()
    {
        const string Written = "</b><size=200>x";

        // Escaping twice must show the same as escaping once.
        Assert.Equal(
            $"Ann: {Written}",
            Add(new Label { Text = $"<b>Ann: {Markup.Escape(Markup.Escape(Written))}</b>" }).ShownText
        );
        Assert.Equal(Written, Add(new Label { Text = Written, Literal = true }).ShownText);
    }

    [Fact]
    public void Capitals_follow_the_language()
    {
        var label = Add(new Label { Text = "<i>giriş ılık</i>", UpperCase = true });
        Assert.Equal("GIRIŞ ILIK", label.ShownText);

        desk.Host.Widgets.Language = "tr";
        Assert.Equal("GİRİŞ ILIK", label.ShownText);
    }

    [Fact]
    public void Letters_are_kerned_and_never_under_thirteen_pixels()
    {
        // Both words hold three As and three Vs, so only kerning can part their widths: five A-V
        // pairs against one.
        Assert.True(Width("AVAVAV") < Width("AAAVVV") - 3);
        Assert.Equal(Width("<size=13>small</size>"), Width("<size=8>small</size>"));

        float Width(string text) => Add(new Label { Text = text }).Rect.Width;
    }

    /// <summary>
    /// At 80 wide, a height of 40 leaves room for two shrunken lines, but 25 for only one, so the
    /// text is cut.
    /// </summary>
    [Theory]
    [InlineData(TextFit.Shrink, 150, 25, false, 1)]
    [InlineData(TextFit.Shrink, 80, 40, false, 2)]
    [InlineData(TextFit.Shrink, 80, 25, true, 1)]
    [InlineData(TextFit.Ellipsis, 150, 60, true, 1)]
    [InlineData(TextFit.Wrap, 80, null, false, 3)]
    public void A_long_text_shrinks_then_wraps_and_is_cut_last(TextFit fit, int width, int? height, bool cut, int lines)
    {
        var label = Add(
            new Label
            {
                Text = "Team Death Match",
                FontSize = 20,
                Fit = fit,
                Width = width,
                Height = height,
            }
        );

        Assert.Equal(cut, label.IsCut);
        Assert.InRange(label.TextBox.Width, 1, width);
        Assert.InRange(label.TextBox.Height, lines * 16, lines * 27);
        Assert.Equal("Team Death Match", label.ShownText);
    }

    private Label Add(Label label) => desk.Canvas.Add("Label", label);
}
