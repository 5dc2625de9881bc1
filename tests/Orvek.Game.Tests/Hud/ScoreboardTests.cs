/*
 * Checks the scoreboard through the widgets that players see, with several simulated devices
 * sharing one arena. Each test joins its players, opens the board by holding N or through
 * OpenScoreboard, acts on one device and reads the result there or on another. Names turns a panel
 * into the shown names of its live rows and keeps their order, so a test that cares only about who
 * is listed sorts the result first. Scores, teams and roles are read after a wait of just over a
 * second, not straight after the change.
 */
namespace Orvek.Game.Tests;

/// <summary>The scoreboard's rows and controls.</summary>
public sealed class ScoreboardTests
{
    [Fact]
    public void A_scoreboard_of_twenty_and_the_notice_of_a_full_disk_hide_nothing_of_each_other()
    {
        using var arena = new Arena { Bots = true };
        var ann = arena.Join("ann");
        ann.UntilBots();
        ann.FillDisk(true);
        // The disk is filled before the board opens, so the notice and all twenty rows are on
        // screen together when Misprints is read.
        ann.Hold(Key.N);
        ann.Wait(1.5f);

        Assert.Equal(20, Names(ann.Hub.Scoreboard.TeamFFAPanel).Length);
        Assert.True(ann.Screen.Shows("Your progress cannot be saved"));
        Assert.Empty(ann.Misprints());
    }

    [Fact]
    public void There_is_one_row_for_every_player_and_bot_also_late_ones_and_after_a_master_switch()
    {
        using var arena = new Arena { Bots = true, Capacity = 6 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var panel = bob.Hub.Scoreboard.TeamFFAPanel;
        bob.Hold(Key.N);
        Assert.Equal(["ann", "bob"], Names(panel).Order());

        // Six places less two players leave four bots. They arrive while bob already has the board
        // open, which makes them the late ones.
        bob.Until(() => kx_AIMananger.Instance.BotsStatistics.Count == 4, seconds: 20);
        string[] bots = [.. bob.The<kx_AIMananger>().BotsStatistics.Select(bot => bot.Name)];
        Assert.Equal(bots.Concat(["ann", "bob"]).Order(), Reopened().Order());

        ann.Quit();
        bob.Until(() => bob.Host.Network.IsMaster);
        // The bot names were taken before ann quit, so this also requires the same four bots to
        // outlive the change of master, with ann's row gone.
        Assert.Equal(bots.Append("bob").Order(), Reopened().Order());
        Assert.Contains("We have a new masterclient: bob", bob.The<kx_ChatRoom>().messages);

        string[] Reopened()
        {
            bob.Release(Key.N);
            bob.Hold(Key.N);
            return Names(panel);
        }
    }

    [Fact]
    public void Rows_follow_scores_and_teams_while_it_is_open()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, bob) = (arena.Join("ann"), arena.Join("<i>bob"));
        // This device never picks a side here, and its name is in none of the expected lists, so a
        // row for it would fail the test.
        arena.Enter(arena.Ground.Add("undecided"));
        var board = ann.Hub.Scoreboard;
        ann.Hold(Key.N);
        // The names are not sorted, because row order is under test. The tag in bob's name must
        // come back as plain characters and not act as markup.
        Assert.Equal(["<i>bob", "ann"], Names(board.Team1Panel));

        ann.Do(() => ann.Host.Network.Me.PostScore(600));
        arena.Wait(1.1f);
        Assert.Equal(["ann", "<i>bob"], Names(board.Team1Panel));
        Assert.True(ann.Screen.Shows("600"));

        bob.Do(() => bob.Hub.JoinTeam((int)Team.Recon));
        arena.Wait(1.2f);
        Assert.Equal(["ann"], Names(board.Team1Panel));
        Assert.Equal(["<i>bob"], Names(board.Team2Panel));
    }

    /// <summary>
    /// A role counts only as a whole, colour included. An unknown title, a known title in another
    /// colour, or a known tag with more markup behind it leaves the bare name; nothing is trimmed
    /// to fit.
    /// </summary>
    [Theory]
    [InlineData(" <color=#0000FFFF>[Moderator]</color>", " [Moderator] ann")]
    [InlineData(" <color=#FF0000FF>[Admin]</color>", " [Admin] ann")]
    [InlineData("", "ann")]
    [InlineData(" <color=#FF0000FF>[Owner]</color>", "ann")]
    [InlineData(" <color=#FFD700FF>[Admin]</color>", "ann")]
    [InlineData("<size=40>[Admin]</size>", "ann")]
    [InlineData(" <color=#FF0000FF>[Admin]</color><size=60>", "ann")]
    public void Only_a_staff_tag_that_the_game_knows_is_shown_beside_a_name(string role, string shown)
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        ann.Do(() => ann.Host.Network.Me.Properties.Set(PropertiesKeys.UserRole, role));
        bob.Hold(Key.N);
        arena.Wait(1.1f);

        var row = bob
            .Hub.Scoreboard.TeamFFAPanel.Entity.AllBelow<kx_PlayerScoreboardUI>()
            .Single(row => row.cachePlayer?.NickName == "ann");
        Assert.Equal(shown, row.NameText.ShownText);
        // Text still holds the markup that ShownText leaves out, so a size tag that slipped
        // through would be found only here.
        Assert.DoesNotContain("size", row.NameText.Text);
    }

    [Fact]
    public void Anyone_can_ask_for_a_vote_and_only_the_master_can_kick()
    {
        using var arena = new Arena();
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("bob"), arena.Join("cy"));
        ann.OpenScoreboard();
        bob.OpenScoreboard();

        Assert.Null(bob.Screen.Find("Kick"));
        bob.ClickOnRow("cy", "Vote");
        // Bob asks for the vote, but its target is read on ann's device, so the request must have
        // crossed the network.
        ann.Until(() => kx_KickVotation.Instance.TargetPlayer?.NickName == "cy");
        ann.ClickOnRow("cy", "Kick");
        cy.Until(() => cy.Host.Scene.Name == SceneNames.MainMenu);
    }

    private static string[] Names(Widget panel) =>
        [
            .. panel
                .Entity.AllBelow<kx_PlayerScoreboardUI>()
                .Where(row => row.IsLive)
                .Select(row => row.NameText.ShownText),
        ];
}
