/*
 * Drives screens through the host the way a player does: Open builds a screen from widgets, Click
 * sends pointer events to a widget found by its name or text, and Step runs frames so that the
 * events take effect. Changes that a test makes directly to a live widget are wrapped in
 * host.Enter. One host serves a whole test, and its log callback rejects entries of severity
 * Fault.
 */
namespace Orvek.Content.Tests;

/// <summary>Screens made of the kit, as a player meets them.</summary>
public sealed class KitTests : IDisposable
{
    private const int Turkish = 1;

    private readonly GameHost host = new(
        new HostOptions { Content = OrvekContent.All, Log = entry => Assert.NotEqual(Severity.Fault, entry.Severity) }
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void Choosing_a_language_translates_what_shows_and_later_what_was_hidden()
    {
        var (window, list) = (default(Widget)!, default(DropDown)!);
        Open(root =>
        {
            root.Card(card =>
            {
                card.LanguageRow();
                list = card.DropDown(null, "yes", "no");
                list.Index = 1;
            });
            window = root.Window("kit.language", 400, inside => inside.Button("kit.cancel")).Hidden();
        });

        // The window is still hidden while the language changes, so its button can only be
        // translated later, when it is shown. The drop-down is visible and must change its chosen
        // entry at once.
        Click("kit.language");
        Click("Türkçe");
        Assert.Equal(Turkish, host.Prefs.GetInt(kx_Localization.LANGUAGEKEY));
        Assert.Equal("Hayır", list.Caption!.Text);

        using (host.Enter())
            window.Active = true;
        Step();
        // The dotted capital İ is the Turkish upper case of i; casing by invariant rules would
        // give a plain I.
        Assert.Equal("İPTAL", new ScreenReader(host).Find("kit.cancel")!.Text);
        Assert.Empty(new ScreenReader(host).Problems());
    }

    /// <summary>
    /// The extra text ": OK" tells the order: as it comes out as ": ok" under Lower and FirstUpper,
    /// the case is applied to the joined text and not to the stored word.
    /// </summary>
    [Theory]
    [InlineData(kx_LocalizationUI.Case.AsStored, "Players: OK")]
    [InlineData(kx_LocalizationUI.Case.Upper, "PLAYERS: OK")]
    [InlineData(kx_LocalizationUI.Case.Lower, "players: ok")]
    [InlineData(kx_LocalizationUI.Case.FirstUpper, "Players: ok")]
    public void A_label_gets_its_plural_and_extra_text_before_its_case(kx_LocalizationUI.Case stringCase, string shown)
    {
        var translator = new kx_LocalizationUI
        {
            StringID = "player",
            Plural = true,
            Extra = true,
            ExtraString = ": OK",
            StringCase = stringCase,
        };
        Open(root => root.Text().Entity.Add(translator));
        Assert.Equal(shown, translator.m_Text!.Text);

        using var scope = host.Enter();
        // Switching the translator off and on without a change of language must leave a text alone
        // that code has set since.
        translator.m_Text.Text = "set by code";
        translator.Enabled = false;
        translator.Enabled = true;
        Assert.Equal("set by code", translator.m_Text.Text);
    }

    [Fact]
    public void A_window_pops_in_each_time_it_opens_and_its_button_sounds()
    {
        Widget window = null!;
        Open(root =>
        {
            root.Button("kit.ok", () => window.Active = true).At(Anchor.TopLeft);
            window = root.Window("kit.back", 400, _ => { }, close: () => window.Active = false).Hidden();
        });
        var card = window.Entity.Children[0].Get<Widget>();
        var sounds = 0;
        host.Audio.Played += _ => sounds++;

        // The second round shows that the card starts small again and does not stay at full size
        // from the first. Two clicks a round, one to open and one to close, make the four sounds.
        for (var round = 0; round < 2; round++)
        {
            Click("kit.ok");
            Assert.InRange(card.Scale, 0.9f, 0.99f);
            Step(10);
            Assert.Equal((1, 1), (card.Scale, card.Opacity));
            Click("Close");
        }
        Assert.Equal((4, false), (sounds, window.Active));
    }

    [Fact]
    public void Every_icon_draws_something_within_its_square()
    {
        foreach (var field in typeof(Icons).GetFields())
        {
            // The top byte of a pixel is its opacity. Between 3 and 70 per cent of the pixels must
            // be more than half opaque, which rules out both an empty icon and a filled square.
            var pixels = ((VectorIcon)field.GetValue(null)!).Pixels;
            Assert.True(
                pixels.Count(pixel => pixel >> 24 > 128) / (float)pixels.Length is > 0.03f and < 0.7f,
                field.Name
            );
        }
    }

    private void Open(Action<Widget> build)
    {
        host.LoadScene(new SceneRecipe("Kit", scene => scene.Screen("Screen", build: build)));
        Step();
    }

    /// <summary>
    /// Move, press and release are sent together and handled in the one step that follows. If the
    /// reader finds no point to click, reading Value throws and the test fails there.
    /// </summary>
    private void Click(string name)
    {
        var screen = new ScreenReader(host);
        host.Input.Send(InputEvent.PointAt(screen.PointToClick(screen.Find(name)!)!.Value));
        host.Input.Send(InputEvent.Press(Key.MouseLeft));
        host.Input.Send(InputEvent.Release(Key.MouseLeft));
        Step();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            host.Step(Clock.FixedStep);
    }
}
