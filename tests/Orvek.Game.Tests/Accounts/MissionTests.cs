/*
 * Checks how play time is displayed, which scenes feed the five-minute mission counter, and how
 * the lobby announces completed missions. The formatting is called directly, without a client. The
 * other tests act on a joined player and go through the shared `kx_GameData.Instance` inside `Do`
 * and `Read`.
 */
namespace Orvek.Game.Tests;

public sealed class MissionTests
{
    /// <summary>
    /// Fractions are cut off, not rounded, and hours run past a day: 90000 / 3600 = 25.
    /// </summary>
    [Theory]
    [InlineData(59.6f, "00:00:59")]
    [InlineData(3725.5f, "01:02:05")]
    [InlineData(90000f, "25:00:00")]
    public void Time_is_shown_in_whole_hours_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, kx_Lobby.FormatTime(seconds));

    [Theory]
    [InlineData(SceneNames.FreeForAll, false)]
    [InlineData(SceneNames.TeamMap, false)]
    [InlineData(SceneNames.Target, true)]
    public void Only_a_target_room_counts_toward_five_minutes_in_target_mode_but_every_match_is_play_time(
        string scene,
        bool counts
    )
    {
        using var arena = new Arena(scene);
        var ann = arena.Join("ann");
        ann.Wait(12);

        var (mission, played) = ann.Read(() =>
        {
            var data = kx_GameData.Instance;
            return (data.gorevler.hMod5dakSet.Load(), data.userStats.toplamOynamaSuresiSet.Load());
        });
        // The mission counter is compared with the play time just measured, within 1, because the
        // exact number of seconds varies.
        Assert.InRange(played, 11, 20);
        Assert.Equal(counts ? played : 0, mission, 1f);
    }

    [Fact]
    public void Each_join_of_the_lobby_shows_one_completed_mission_once()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann");
        ann.Do(() =>
        {
            // 12 and 5 reach the goals of 10 kills and 5 AWM kills; 9 completes nothing, and 3000
            // seconds is the 00:50:00 looked for below.
            var data = kx_GameData.Instance;
            data.SetOnkisi(12);
            data.SetAwmBes(5);
            data.SetScarLon(9);
            data.SetToplamOynamaSuresi(3000);
        });
        ann.Guest();
        string NextShown()
        {
            ann.Wait(3.5f);
            var shown = ann.Read(() => kx_Lobby.Instance.Statistics!.tamamlananGorevText.Text);
            Assert.Equal(
                shown != "",
                new[] { "Mission completed", "00:50:00", "Get 10 head shots" }.All(ann.Screen.Shows)
            );
            Assert.Empty(ann.Screen.Problems());
            if (shown != "")
                ann.Click("kit.ok");
            // Queueing and cancelling brings the player into the lobby anew, which triggers the
            // next announcement.
            ann.Queue(SceneNames.FreeForAll);
            ann.Click("kit.cancel");
            ann.UntilInLobby();
            return shown;
        }

        // The elements are evaluated left to right, so these are three successive joins, and the
        // third has nothing left to announce.
        Assert.Equal(["Get 5 kills with the AWM", "Get 10 kills", ""], [NextShown(), NextShown(), NextShown()]);
        var listed = ann.Read(() => ann.Host.Get<GameServices>().ListAchievements());
        ann.Until(() => listed.IsDone);
        Assert.Equal(["10_Players_Kill", "Awm_5_players_kill"], listed.Json<string[]>()!.Order());
    }
}
