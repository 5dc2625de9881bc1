/*
 * Works the settings tab of the menu and the options inside a match, two screens over the same
 * stored preferences. The tests move controls with Choose, Slide and Click, then read the effect
 * from graphics, audio, cameras and the turn of the view, and often restart the device to see what
 * was stored. OpenTab or OpenOptions must come first, since controls are looked up on the current
 * screen. Several tests change values on one screen and save on the other, to prove that neither
 * overwrites what the other stored.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>Both settings screens, worked through their controls.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void What_the_menu_saves_is_in_force_after_a_restart_and_survives_the_match_options()
    {
        using var arena = new Arena();
        var ann = arena.Ground.Add("ann").Guest();
        // The defaults are pinned first, so the values asserted further down can only come from
        // the controls.
        AssertDevice(ann, 3, TextureFiltering.Everything, Shadows.None, volume: 1);
        OpenTab(ann);
        Choose(ann, "settings.quality", "LOW");
        Choose(ann, "settings.shadows", "HARD ONLY");
        Choose(ann, "settings.filtering", "ENABLE");
        foreach (var slider in (string[])["volume", "music", "sensitivity", "scope4"])
            Slide(ann, $"settings.{slider}", 0.5f);
        Slide(ann, "settings.weaponFov", 1);
        foreach (var toggle in (string[])["invertVertical", "frameRate", "bloom", "motionBlur", "pushToTalk"])
            ann.Click($"settings.{toggle}");
        // This runs before the save button is clicked: graphics and sound follow the controls at
        // once, and saving matters for the restart.
        AssertDevice(ann, 1, TextureFiltering.Surfaces, Shadows.Hard, volume: 0.5f);
        Assert.Equal(0.15f, ann.The<kx_Lobby>().Music.Volume, 0.001f);
        Choose(ann, "kit.language", "Italiano");
        ann.Click("settings.save");

        ann.Restart();
        AssertDevice(ann, 1, TextureFiltering.Surfaces, Shadows.Hard, volume: 0.5f);
        arena.Join(ann);
        ann.Until("FPS: 0");
        // The slider was pushed to its right end, which gives 75. The left end gives 45 in the
        // next test.
        Assert.Equal(75, ann.Guns.WeaponCamera.FieldOfView);
        Assert.True(Effects(ann) is { Bloom: false, MotionBlur: false, Antialiasing: true });
        Assert.True(ann.The<kx_TouchHelper>().PushToTalkButton.Active);
        var turn = Turn(ann);
        // The same push turns an untouched device by 10 degrees, as the next test shows with its
        // sign flipped. Half the sensitivity slider makes it 20, and the inverted vertical axis
        // turns Y negative.
        Assert.Equal(20, turn.X, 0.3f);
        Assert.Equal(-20, turn.Y, 0.3f);

        OpenOptions(ann);
        // The button is found by its Italian label, so the language must have survived the restart
        // too. The options are saved untouched, and the values stored from the menu must come
        // through.
        ann.Click("Salva");
        var prefs = ann.Host.Prefs;
        Assert.Equal(0.15f, prefs.GetFloat(PropertiesKeys.BackgroundVolume), 0.001f);
        Assert.Equal(5, prefs.GetFloat(PropertiesKeys.SensitivityAimxxxx), 0.15f);
        Assert.True(ann.Hub.TopMenu.IsShown);
    }

    [Fact]
    public void The_match_options_act_at_once_and_survive_saving_the_menu()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        OpenOptions(ann);
        Choose(ann, "settings.quality", "ULTRA");
        Slide(ann, "settings.volume", 0);
        Slide(ann, "settings.aim", 1);
        Slide(ann, "settings.weaponFov", 0);
        foreach (
            var toggle in (string[])
                ["invertHorizontal", "autoFire", "antialiasing", "aberration", "occlusion", "muteVoice", "rotateMap"]
        )
            ann.Click($"settings.{toggle}");
        // No save button is clicked in the match, yet the preferences read after the restart must
        // hold these choices.
        ann.Key(Key.Escape);
        ann.Click("match.resume");

        AssertDevice(ann, 5, TextureFiltering.Everything, Shadows.None, volume: 0);
        Assert.Equal(45, ann.Guns.WeaponCamera.FieldOfView);
        Assert.True(Effects(ann) is { Antialiasing: false, ChromaticAberration: false, Bloom: true });
        // Ambient occlusion is read from the player camera, while Effects reads the weapon camera.
        Assert.False(
            ann.Guns.PlayerCamera.Get<ImageEffects>().AmbientOcclusion || ann.The<kx_MiniMap>().DynamicRotation
        );
        Assert.True(ann.The<kx_AutoWeaponFire>().Enabled);
        Assert.Equal(-10, Turn(ann).X, 0.1f);
        ann.Hold(Key.MouseRight);
        ann.Wait(0.5f);
        // Aiming uses its own slider. At its right end the same push turns the view 20 degrees
        // instead of 10, still inverted.
        Assert.Equal(-20, Turn(ann).X, 0.1f);

        ann.Restart();
        OpenTab(ann.Guest());
        ann.Click("settings.save");
        string[] kept = [PropertiesKeys.InvertMouseHorizontal, PropertiesKeys.MuteVoiceChat, PropertiesKeys.WeaponFov];
        Assert.Equal([1, 1, 45], kept.Select(key => ann.Host.Prefs.GetInt(key)));
        // Auto fire was on during the match, but unlike the three preferences above it reads as
        // off after the restart.
        Assert.False(ann.Read(() => kx_GameData.Instance.AutoWeaponFire));
    }

    [Fact]
    public void The_menu_music_rises_for_half_a_minute_and_only_its_own_slider_is_heard_at_once()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann");
        // The volume is stored before the lobby opens, because the music rises towards the stored
        // value from near silence.
        ann.Host.Prefs.SetFloat(PropertiesKeys.BackgroundVolume, 0.2f);
        OpenTab(ann.Guest());
        var music = ann.The<kx_Lobby>().Music;
        var early = music.Volume;
        Assert.InRange(early, 0, 0.05f);

        // Moving an unrelated slider must not make the music jump to its stored volume.
        Slide(ann, "settings.sensitivity", 0.5f);
        ann.Wait(10);
        // Ten seconds add 0.1, which is 0.01 a second. The stored 0.2 is therefore reached after
        // about twenty seconds, and the check at twenty-five shows that the rise stops there.
        Assert.Equal(early + 0.1f, music.Volume, 0.01f);

        ann.Wait(15);
        Assert.Equal(0.2f, music.Volume, 0.01f);
        Slide(ann, "settings.music", 0.5f);
        Assert.Equal(0.15f, music.Volume, 0.001f);
    }

    [Fact]
    public void Undo_drops_what_was_not_saved_and_erasing_asks_first()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann");
        // Both values lie outside what the controls offer: a frame rate toggle of 2 must read as
        // off, and a quality of 99 must end up as 5, the same level that ULTRA gives.
        ann.Host.Prefs.SetInt(PropertiesKeys.FrameRate, 2);
        ann.Host.Prefs.SetInt(PropertiesKeys.Quality, 99);
        ann.Host.Prefs.SetFloat(PropertiesKeys.Volume, 0.8f);
        OpenTab(ann.Guest());
        Assert.False(ann.The<LobbySettings>().State.FrameRate.IsOn);

        Slide(ann, "settings.volume", 0);
        ann.Until("Not saved yet");
        ann.Click("settings.undo");
        // Undo goes back to the stored volume of 0.8, not to the default of 1 that erasing brings
        // back below.
        AssertDevice(ann, 5, TextureFiltering.Everything, Shadows.None, volume: 0.8f);

        ann.Click("settings.erase");
        ann.Click("kit.cancel");
        Assert.True(ann.Host.Prefs.Has(PropertiesKeys.Volume));
        ann.Click("settings.erase");
        ann.Click("Confirm");
        AssertDevice(ann, 3, TextureFiltering.Everything, Shadows.None, volume: 1);
    }

    private static void OpenTab(Device player)
    {
        player.Click("tab menu.settings");
        player.Wait(0.3f);
    }

    private static void OpenOptions(Device player)
    {
        player.Key(Key.Escape);
        player.Click("match.settings");
        player.Wait(0.3f);
    }

    private static void Choose(Device player, string list, string option)
    {
        player.Click(list);
        player.Click(option);
    }

    private static void Slide(Device player, string slider, float share)
    {
        // The click stays one unit inside either end of the track, so it still hits the slider at
        // a share of 0 or 1. On a track 202 wide, shares of 0, 0.5 and 1 land 1, 101 and 201 from
        // its left edge. The slider must be on screen, or Find yields nothing to measure.
        var track = player.Screen.Find(slider)!.Rect;
        player.Click(new Vector2(track.X + 1 + (track.Width - 2) * share, track.Centre.Y));
    }

    private static ImageEffects Effects(Device player) => player.Guns.WeaponCamera.Get<ImageEffects>();

    /// <summary>The degrees, right and up, that a fixed push of the mouse to the right and up turns the view.</summary>
    private static Vector2 Turn(Device player)
    {
        var head = player.Legs.HeatRoot;
        var before = head.Angles;
        player.Look(100, 100);
        // Up counts as positive although the pitch angle falls when looking up, hence the swapped
        // arguments for it. The view stays turned, so each call measures from where the last one
        // ended.
        return new Vector2(Maths.TurnBetween(before.Y, head.Angles.Y), Maths.TurnBetween(head.Angles.X, before.X));
    }

    private static void AssertDevice(
        Device player,
        int quality,
        TextureFiltering filtering,
        Shadows shadows,
        float volume
    )
    {
        var graphics = player.Host.Graphics;
        Assert.Equal((quality, filtering, shadows), (graphics.Quality, graphics.Filtering, graphics.Shadows));
        Assert.Equal(volume, player.Host.Audio.Volume, 0.001f);
    }
}
