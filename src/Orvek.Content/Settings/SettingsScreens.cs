/*
 * Builds the controls through which a player reads and changes preferences, and binds each one to
 * a settings panel component. The two entry points differ in the panel they create, a
 * LobbySettings or a MatchSettings, and in what stands around the cards. Both then hand that panel
 * to the shared card builders, which bind rows either to values in the panel's State or to a
 * preference key of their own. The panel must exist before the cards, since every bind call and
 * the Save button go through it.
 */
namespace Orvek.Content;

/// <summary>The settings tab of the main menu and the options of a match, which show the same three cards.</summary>
public static class SettingsScreens
{
    private const float SaveWidth = 240;

    /// <summary>
    /// Drop-downs and sliders take this same width, so the controls line up down the right of a
    /// card.
    /// </summary>
    private const float ControlWidth = 184;

    /// <summary>Left of the Save button, the only control at the foot of the match's settings.</summary>
    public static void BuildTab(MenuParts menu, Widget page)
    {
        var panel = menu.Lobby.Entity.Add(new LobbySettings { Lobby = menu.Lobby });
        // Nothing is erased by opening the question: the erase button only sets the window active,
        // and DeletePrefs runs when the answer comes back as true.
        var erase = LobbyWindows.Confirm(
            menu.Frame.Windows,
            "settings.eraseQuestion",
            "settings.eraseNow",
            confirmed =>
            {
                if (confirmed)
                    panel.DeletePrefs();
            },
            note: "settings.eraseNote"
        );

        var column = page.Column(Theme.Padding).Growing().Justified(Align.Centre);
        Cards(column, panel);
        var foot = column.Row(Theme.Gap);
        foot.Button("settings.erase", () => erase.Active = true, Icons.Bin).Ghost();
        foot.Spacer();
        // The label and the undo button read the same flag, so the warning is on show exactly
        // while undo can be used.
        foot.Text("settings.unsaved")
            .Tinted(Theme.Accent)
            .Padded((Theme.Gap, 0))
            .ShownWhile(() => panel.HasUnsavedChanges);
        foot.Button("settings.undo", panel.ResetSettings, Icons.Refresh)
            .Tall(Theme.MainButtonHeight)
            .UsableWhile(() => panel.HasUnsavedChanges);
        SaveButton(foot, panel);
    }

    public static void AddTo(MatchParts match)
    {
        // The counter comes first because two components need it: kx_FrameRate gets it as its
        // text, and the panel gets it as FrameRateUI.
        var counter = match.Frame.Common.Text().Called("Frame rate").Font(Theme.SmallText, Weight.Bold).Shadowed();
        counter.At(Anchor.BottomLeft, Theme.Margin, 4).Entity.Add(new kx_FrameRate { TextUI = counter });
        var panel = match.Scene.Create("Settings").Add(new MatchSettings { FrameRateUI = counter });

        var scrim = match.Frame.Options.Scrim();
        var column = scrim.Column(Theme.Padding).Wide(1232).At(Anchor.Centre).Entering(WidgetClips.Pop);
        column.Title("match.settings");
        Cards(column, panel);
        // Escape is tied to the Save button, so pressing the key runs panel.Save just as a click
        // does.
        SaveButton(column.Row(Theme.Gap).Justified(Align.End), panel).OnKey(Key.Escape);
    }

    private static Button SaveButton(Widget row, SettingsPanel panel) =>
        row.MainButton("settings.save", panel.Save, Icons.Check).Wide(SaveWidth);

    private static void Cards(Widget parent, SettingsPanel panel)
    {
        var cards = parent.Grid(3, Theme.Padding);
        Graphics(Card("settings.graphics"), panel);
        Controls(Card("settings.controls"), panel);
        General(Card("settings.general"), panel);

        // The card is made with an empty body, and the builders above add their rows to the widget
        // that comes back. The order of those three calls is the order of the cards from left to
        // right.
        Panel Card(string heading) => cards.Card(heading, static _ => { });
    }

    private static void Graphics(Widget card, SettingsPanel panel)
    {
        var state = panel.State;
        Level("quality", state.Quality, "veryLow", "low", "medium", "high", "veryHigh", "ultra");
        Level("filtering", state.Filtering, "disable", "enable", "forceEnable");
        Level("shadows", state.Shadows, "disable", "hardOnly", "all");
        // A step of 1 with the format "0" replaces the defaults of 0.1 and "0.0", so this slider
        // moves and reads in whole numbers.
        Number(card, panel, "settings.weaponFov", state.WeaponFov, step: 1, "0");
        panel.Bind(card.ToggleRow("settings.frameRate"), state.FrameRate);
        OwnKey(card, panel, "settings.antialiasing", kx_CameraShaker.AntialiasingKey);
        OwnKey(card, panel, "settings.occlusion", kx_CameraShaker.AmbientOcclusionKey);
        OwnKey(card, panel, "settings.bloom", kx_CameraShaker.BloomKey);
        OwnKey(card, panel, "settings.aberration", kx_CameraShaker.ChromaticAberrationKey);
        // This toggle is bound twice: OwnKey ties it to its preference key and returns it, and the
        // outer call ties the same toggle to the panel's state. Dropping either call leaves one of
        // the two without the player's choice.
        panel.Bind(OwnKey(card, panel, "settings.motionBlur", kx_CameraShaker.MotionBlurKey), state.MotionBlur);

        // Option names turn into text keys by a prefix, so "veryLow" is shown as the text of
        // settings.veryLow. The order of the arguments is the order in the drop-down.
        void Level(string name, LevelSetting setting, params string[] options) =>
            panel.Bind(
                card.DropDownRow($"settings.{name}", null, [.. options.Select(option => $"settings.{option}")])
                    .Wide(ControlWidth),
                setting
            );
    }

    private static void Controls(Widget card, SettingsPanel panel)
    {
        var state = panel.State;
        Number(card, panel, "settings.sensitivity", state.Sensitivity);
        Number(card, panel, "settings.aim", state.AimSensitivity);
        Number(card, panel, "settings.scope2", state.AimSensitive2x);
        Number(card, panel, "settings.scope4", state.AimSensitive4x);
        Number(card, panel, "settings.scope6", state.AimSensitive6x);
        Number(card, panel, "settings.scope8", state.AimSensitive8x);
        panel.Bind(card.ToggleRow("settings.invertVertical"), state.InvertVertical);
        panel.Bind(card.ToggleRow("settings.invertHorizontal"), state.InvertHorizontal);
        panel.BindAutoFire(card.ToggleRow("settings.autoFire"));
        OwnKey(card, panel, "settings.rotateMap", kx_MiniMap.RotationKey);
    }

    private static void General(Widget card, SettingsPanel panel)
    {
        var state = panel.State;
        card.LanguageRow().m_Dropdown.Wide(ControlWidth);
        Share("settings.volume", state.Volume);
        // Only the lobby's panel gets a music slider; with a MatchSettings the row is not built at
        // all.
        if (panel is LobbySettings)
            Share("settings.music", state.BackgroundVolume);
        panel.Bind(Voice("settings.muteVoice"), state.MuteVoice);
        panel.Bind(Voice("settings.pushToTalk"), state.PushToTalk);

        // The slider runs from 0 to 1 whatever the setting's own range, and Max goes along as the
        // unit that relates the two. The format shows a position of 0.35 as 35%.
        void Share(string label, NumberSetting setting) =>
            panel.Bind(Narrow(card.SliderRow(label, 0, 1, step: 0.05f, format: "0%")), setting, unit: setting.Max);

        // The row is built and bound even without voice chat, and only its visibility follows the
        // game data, so a later change of that flag shows or hides it.
        Toggle Voice(string label) => card.ToggleRow(label).ShownWhile(static () => kx_GameData.Instance.UseVoiceChat);
    }

    /// <summary>
    /// The ends of the slider come from the setting itself, so a range is changed there and not in
    /// the card.
    /// </summary>
    private static void Number(
        Widget card,
        SettingsPanel panel,
        string label,
        NumberSetting setting,
        float step = 0.1f,
        string format = "0.0"
    ) => panel.Bind(Narrow(card.SliderRow(label, setting.Min, setting.Max, step: step, format: format)), setting);

    /// <summary>
    /// The width goes to the slider's parent rather than to the slider; a slider with no parent is
    /// left as it is.
    /// </summary>
    private static Slider Narrow(Slider slider) => slider.With(it => it.Parent?.Wide(ControlWidth));

    /// <summary>
    /// Ties a toggle to a preference under its own key, outside panel.State, and on by default when
    /// nothing else is given. The toggle is returned so that a caller can bind it further.
    /// </summary>
    private static Toggle OwnKey(Widget card, SettingsPanel panel, string label, string key) =>
        card.ToggleRow(label).With(it => panel.Bind(it, new kx_PrefsLoader { PrefsKey = key, DefaultBool = true }));
}
