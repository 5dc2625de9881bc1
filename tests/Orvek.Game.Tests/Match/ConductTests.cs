/*
 * Plays matches on simulated devices to pin down when conduct costs a player their place or their
 * life: a vote, idling, or standing out of bounds. Each test builds its own Arena, drives the
 * players by keys, clicks and touches, moves time on with Wait or Until, and then reads the room,
 * the scene or the screen. The idle tests switch detection on inside each player's own game before
 * that player enters, with a limit of 15 seconds.
 */
using Orvek.Content;
using Orvek.Drive;
using Orvek.Online;

namespace Orvek.Game.Tests;

public sealed class ConductTests
{
    /// <summary>
    /// The length of votes sets the room size: "yyn" makes four players, three of them voters. Two
    /// yes of three kicks, one of three does not, and "yn" shows that a tie of one to one does not
    /// either.
    /// </summary>
    [Theory]
    [InlineData("dan", "yyn", true)]
    [InlineData("ann", "nyy", true)]
    [InlineData("dan", "ynn", false)]
    [InlineData("cat", "yn", false)]
    public void A_vote_kicks_by_majority_and_counts_each_voter_once_and_the_target_never(
        string targetName,
        string votes,
        bool kicked
    )
    {
        using var arena = new Arena();
        var players = new[] { "ann", "bob", "cat", "dan" }[..(votes.Length + 1)]
            .Select(name => arena.Join(name, touch: name == "bob"))
            .ToList();
        var target = players.Single(player => player.Name == targetName);
        // FindAll keeps the order of names, so the letters of votes fall to the voters in that
        // order. With "ann" as the target, bob opens the vote and still votes no.
        var voters = players.FindAll(player => player != target);

        voters[0].OpenScoreboard();
        voters[0].ClickOnRow(targetName, "Vote");
        players.ForEach(player => player.Until($"Kick {targetName}?"));
        // The target's own no must not count. In "yyn" it would make two against two, and a tie
        // kicks nobody.
        target.Key(Key.F2);
        foreach (var (voter, vote) in voters.Zip(votes))
        {
            // The touch player answers by button first, so the key presses below are repeats for
            // them.
            if (voter.Host.Input.IsTouchScheme)
                voter.Click(vote == 'y' ? "Yes" : "No");
            voter.Key(vote == 'y' ? Key.F1 : Key.F2);
            // A second answer, always yes, must change nothing. Were it counted, "ynn" would
            // gather enough yes votes to kick.
            voter.Key(Key.F1);
        }

        voters[0].Until(kicked ? $"{targetName} has been kicked!" : $"{targetName} has not been kicked!", seconds: 1);
        arena.Wait(1);
        Assert.Equal(kicked, !target.Host.Network.InRoom);
    }

    [Fact]
    public void An_idle_player_is_warned_and_removed_while_a_resting_finger_counts_as_playing()
    {
        using var arena = new Arena();
        var (ann, bob) = (Join("ann", touch: true), Join("bob", touch: false));
        // This finger is never lifted, and it alone keeps ann in the room to the end.
        ann.Touch(new Vector2(700, 400));
        bob.Look(1, 0);

        arena.Wait(4);
        Assert.False(bob.Screen.Shows("You are idle"));
        bob.Until("You are idle", seconds: 2);
        bob.Key(Key.Z);
        Assert.False(bob.Screen.Shows("You are idle"));

        // Bob had been idle for over 4 seconds before the key, so surviving 14 more shows that the
        // count began again. Two more make 16, past the limit of 15.
        arena.Wait(14);
        Assert.True(bob.Host.Network.InRoom);
        arena.Wait(2);
        Assert.Equal((true, false), (ann.Host.Network.InRoom, bob.Host.Network.InRoom));

        Device Join(string name, bool touch)
        {
            var player = arena.Ground.Add(name, touch);
            player.Do(() => (kx_GameData.Instance.DetectAFK, kx_GameData.Instance.AFKTimeLimit) = (true, 15));
            return arena.Join(player);
        }
    }

    [Fact]
    public void Only_a_soldier_in_the_match_can_be_idle_not_a_player_still_choosing_a_side()
    {
        using var arena = new Arena(SceneNames.TeamMap) { AutoTeam = false };
        var ann = arena.Ground.Add("ann");
        ann.Do(() => (kx_GameData.Instance.DetectAFK, kx_GameData.Instance.AFKTimeLimit) = (true, 15));
        arena.Enter(ann);

        // Longer than the limit of 15, spent wholly on the choice of side.
        arena.Wait(20);
        Assert.True(ann.Host.Network.InRoom);
        Assert.False(ann.Screen.Shows("You are idle"));

        ann.Click("Team Delta");
        ann.Until(() => kx_GameManager.Instance.isEnterinGamePlay);
        ann.Until("You are idle", seconds: 15);
    }

    [Fact]
    public void An_idle_player_who_keeps_being_killed_is_still_taken_out_but_never_from_the_results()
    {
        using var arena = new Arena();
        var ann = Idler("ann");

        // Four seconds in each life, the respawn waits between them not counted.
        for (var life = 0; life < 8 && InMatch(); life++)
        {
            // Leaving the match also ends this wait, since no soldier may appear after that.
            ann.Until(() => !InMatch() || kx_GameManager.Instance.OurPlayer is not null, seconds: 15);
            ann.Wait(4);
            if (InMatch())
                ann.Do(() => kx_GameManager.Instance.OurPlayer?.Get<kx_PlayerDamageManager>().Suicide());
        }
        Assert.False(ann.Host.Network.InRoom);

        var bob = Idler("bob");
        bob.Do(() => PlayerFinish.instance.GameFinish());
        // Well over twice the idle limit, all of it after the match has finished.
        arena.Wait(40);
        Assert.True(bob.Host.Network.InRoom);

        bool InMatch() => ann.Host.Scene.Name == SceneNames.FreeForAll;

        Device Idler(string name)
        {
            var player = arena.Ground.Add(name);
            player.Do(() => (kx_GameData.Instance.DetectAFK, kx_GameData.Instance.AFKTimeLimit) = (true, 15));
            return arena.Join(player);
        }
    }

    [Fact]
    public void Five_seconds_out_of_bounds_kill_and_stepping_back_starts_the_count_again()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var ann = arena.Join("ann");
        ann.UntilVulnerable();
        var inside = ann.Body.Position;
        // Takes the first strip whose centre, at height 1.1, has nothing within the overlap test,
        // so that ann is not placed inside an obstacle. First throws if no strip qualifies.
        var outside = Maps.ByName(SceneNames.TeamMap)
            .Marks.OutOfBounds.Select(strip => strip.Centre with { Y = 1.1f })
            .First(place => ann.Host.Physics.Overlap(place, 0.9f, []).Count == 0);

        // Nine seconds outside in all, but never five in a row. Without the restart, the second
        // stay of 4.5 would kill.
        foreach (var (place, seconds) in new[] { (outside, 4.5f), (inside, 0.2f), (outside, 4.5f) })
        {
            ann.Body.Position = place;
            ann.Wait(seconds);
            Assert.Equal((place == outside, 0), (ann.Screen.Shows("zone prohibited"), ann.Host.Network.Me.GetDeaths()));
        }

        // Brings the second stay to 5.5 seconds, past the five allowed.
        ann.Wait(1);
        Assert.Equal((false, 1), (ann.Screen.Shows("zone prohibited"), ann.Host.Network.Me.GetDeaths()));
    }
}
