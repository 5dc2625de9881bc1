/*
 * Plays the flag and bomb objectives with two or three simulated devices in one arena and compares
 * what the devices report. Flag, Site and Scores look things up on the device they are given, so a
 * test can act on one player's copy and check another's. Visit places a player on a spot and lets
 * half a second pass, and the flag tests depend on that pause for a flag to be taken, returned or
 * captured before the next step.
 */
using Orvek.Content;
using Orvek.Drive;
using Orvek.Online;

namespace Orvek.Game.Tests;

public sealed class ObjectiveTests
{
    [Theory]
    [InlineData(SceneNames.TeamMap)]
    [InlineData(SceneNames.FreeForAll)]
    public void A_flag_is_dropped_returned_and_captured_only_while_the_own_one_is_at_home(string scene)
    {
        using var arena = new Arena(scene) { Mode = GameMode.CTF, Link = new(Delay: 0.05) };
        var (ann, bob) = (arena.Join("ann", Team.Delta), arena.Join("bob", Team.Recon));
        arena.Wait(4);
        // Both bases are read while the flags are still at home; later these positions would be
        // wherever a carrier had taken them.
        var (deltaBase, reconBase) = (Flag(ann, Team.Delta).Position, Flag(ann, Team.Recon).Position);
        var field = Maps.ByName(scene).Marks.MedicalKits[0];

        Visit(ann, deltaBase);
        Assert.True(Flag(bob, Team.Delta).IsHome);

        Visit(bob, deltaBase);
        Visit(bob, field);
        // Ann now carries the Recon flag to her own base, but bob has hers out in the field, so
        // the visit must not score.
        Visit(ann, reconBase);
        Visit(ann, deltaBase);
        Assert.Equal((0, 0), Scores(bob));

        bob.Key(Key.Escape);
        // The suicide makes bob drop the flag where he stands, which is the field and not his
        // base.
        bob.Click("Suicide");
        arena.Wait(1);
        Assert.True(Vector3.Distance(field, Flag(ann, Team.Delta).Position) < 1);

        Visit(ann, field);
        Assert.True(Flag(bob, Team.Delta).IsHome);
        // Ann still holds the Recon flag from her earlier visit, so with her own flag back home
        // the same walk now scores.
        Visit(ann, deltaBase);

        Assert.All(
            [ann, bob],
            player => Assert.Equal(((1, 0), reconBase), (Scores(player), Flag(player, Team.Recon).Position))
        );
        Assert.InRange(ann.Host.Network.Me.GetPlayerScore(), 150, 199);
    }

    [Fact]
    public void A_carrier_who_leaves_drops_the_flag_and_it_goes_home_in_time()
    {
        using var arena = new Arena(SceneNames.TeamMap) { Mode = GameMode.CTF };
        var (ann, bob) = (arena.Join("ann", Team.Delta), arena.Join("bob", Team.Recon));
        arena.Wait(4);
        // The flag is taken from bob's device, since ann's is gone after she quits.
        var flag = Flag(bob, Team.Recon);
        var (home, field) = (flag.Position, Maps.ByName(SceneNames.TeamMap).Marks.MedicalKits[0]);
        Visit(ann, home);
        Visit(ann, field);

        ann.Quit();
        // The flag must still lie in the field one second before its return time; the two seconds
        // after that carry the clock past it.
        bob.Wait(flag.ReturnTime - 1);
        Assert.True(Vector3.Distance(field, flag.Position) < 1);

        bob.Wait(2);
        Assert.Equal(home, flag.Position);
    }

    [Fact]
    public void A_bomb_held_long_enough_explodes_and_a_late_joiner_has_the_same_fuse()
    {
        using var arena = new Arena(SceneNames.TeamMap) { Mode = GameMode.DM };
        var (ann, bob) = (arena.Join("ann", Team.Delta), arena.Join("bob", Team.Recon));
        var site = Site(bob, Team.Delta);
        Visit(ann, site.Position);
        // Ann belongs to the team whose site this is, so planting is not offered to her.
        Assert.False(ann.Screen.Shows("Press [E] to plant bomb!."));
        Visit(ann, site.Position + Vector3.Back * 1.5f);

        Visit(bob, site.Position + Vector3.Right * 1.5f);
        bob.Until("Press [E] to plant bomb!.");
        // Two holds of 4 seconds make 8, more than the 7.5 that plant the bomb below, yet the
        // release between them starts the count again.
        bob.Key(Key.E, 4);
        bob.Wait(0.1f);
        bob.Key(Key.E, 4);
        Assert.False(site.Active);
        bob.Wait(0.1f);
        bob.Key(Key.E, 7.5f);
        // With the bomb at the Delta site planted, the other site is closed too, and ann's device
        // has to know it.
        Assert.False(Site(ann, Team.Recon).CanUseThis);

        arena.Wait(5);
        var cat = arena.Join("cat", Team.Delta);
        ann.Until(() => Site(ann, Team.Delta).BombDone, seconds: 15);
        // Cat joined five seconds into the fuse; a fuse started afresh on her device would run
        // about that much longer than ann's, far over the 0.1 seconds allowed.
        cat.Until(() => Site(cat, Team.Delta).BombDone, seconds: 0.1f);

        cat.Until("TEAM RECON WON THIS ROUND");
        arena.Wait(0.5f);
        Assert.All([ann, bob, cat], player => Assert.Equal((0, 1), Scores(player)));
        Assert.Equal(200, bob.Host.Network.Me.GetPlayerScore());
    }

    [Fact]
    public void A_finger_defuses_a_bomb_and_walking_away_starts_the_count_again()
    {
        using var arena = new Arena(SceneNames.FreeForAll) { Mode = GameMode.DM };
        var (ann, bob) = (arena.Join("ann", Team.Delta, touch: true), arena.Join("bob", Team.Recon));
        var site = Site(ann, Team.Delta);
        Visit(bob, site.Position + Vector3.Right);
        bob.Key(Key.E, 7.5f);

        Visit(ann, site.Position + Vector3.Left);
        var finger = ann.Touch("Bomb");
        ann.Wait(5);
        // The finger stays down while ann is moved away, so it is held for more than 8 seconds in
        // all, but just 5 of them count at the bomb.
        Visit(ann, Maps.ByName(SceneNames.FreeForAll).Marks.MedicalKits[0]);
        ann.Wait(3);
        finger.Lift();
        Assert.True(site.Active);

        Visit(ann, site.Position + Vector3.Left);
        ann.Touch("Bomb");
        bob.Until("TEAM DELTA WON THIS ROUND", seconds: 8);
        // Twenty more seconds would reveal a defused bomb that still explodes, or a round that is
        // scored twice.
        arena.Wait(20);

        Assert.All([ann, bob], player => Assert.Equal((1, 0), Scores(player)));
        Assert.Equal((200, 0), (ann.Host.Network.Me.GetPlayerScore(), bob.Host.Network.Me.GetPlayerScore()));
    }

    /// <summary>
    /// Single throws unless the device's scene holds exactly one flag of the team, so a missing or
    /// doubled flag fails the test here.
    /// </summary>
    private static kx_FlagInfo Flag(Device player, Team team) =>
        player.Host.Scene.All<kx_FlagInfo>().Single(flag => flag.Team == team);

    private static kx_BombDefuse Site(Device player, Team team) =>
        player.Host.Scene.All<kx_BombDefuse>().Single(site => site.BombTeam == team);

    private static (int Delta, int Recon) Scores(Device player) =>
        player.Read(() => (kx_RoomSettings.Instance.Team_1_Score, kx_RoomSettings.Instance.Team_2_Score));

    private static void Visit(Device player, Vector3 floor)
    {
        player.StandAt(floor);
        player.Wait(0.5f);
    }
}
