/*
 * Runs the room helpers and the player and room properties on several simulated devices joined to
 * one room. Join connects a device and puts it in the room: the first device creates it and so
 * becomes master, and later ones enter it, which also fixes their order in Peers. The tests then
 * change properties or kick through one device, let the Playground's clock run, and read the
 * outcome on another. Static instances and events belong to a host, so they are reached through
 * Device.Read.
 */
using Orvek.Drive;

namespace Orvek.Game.Tests;

public sealed class NetworkHelperTests : IDisposable
{
    /// <summary>
    /// "Room" holds the helper and the callbacks, while "Empty" has neither, so a device there must
    /// handle a kick without any object of the room's scene.
    /// </summary>
    private static readonly GameContent Content = new()
    {
        Scenes =
        [
            new SceneRecipe(
                "Room",
                scene =>
                {
                    scene.Create("Game").Add(new kx_NetworkGame());
                    scene.Create("Callbacks").Add(new kx_NetworkCallbacks());
                }
            ),
            new SceneRecipe("Empty", _ => { }),
        ],
    };

    private readonly Playground ground = new(Content);

    public void Dispose() => ground.Dispose();

    [Fact]
    public void Only_the_masters_kick_removes_a_player_also_after_a_change_of_scene()
    {
        var (ann, bob, cy) = (Join("Ann"), Join("Bob"), Join("Cy"));
        cy.Host.LoadScene("Empty");

        // Bob is not the master, so his request must leave Cy in the room and the "Kick"
        // preference unset.
        Helper(bob).KickPlayer(RoomOf(bob).Peers[2]);
        ground.Wait(1);
        Assert.True(cy.Host.Network.InRoom);
        Assert.False(cy.Host.Prefs.Has("Kick"));

        List<string> left = [];
        bob.Read(() => kx_NetworkCallbacks.PlayerLeftRoom += player => left.Add(player.NickName));
        Helper(ann).KickPlayer(RoomOf(ann).Peers[2]);
        ground.Wait(1);
        // A kicked player leaves the room but keeps the connection, and the stored 1 records that
        // it was a kick.
        Assert.Equal(
            (false, true, 1),
            (cy.Host.Network.InRoom, cy.Host.Network.IsConnected, cy.Host.Prefs.GetInt("Kick"))
        );
        Assert.Equal(["Cy"], left);
    }

    /// <summary>
    /// "XYZ" gives FFA but isn't remembered, so the next mode can still take hold. Once TDM is
    /// remembered, GetGameMode stays with it while GetGameModeUpdated follows the room to CTF. The
    /// tuple reads the remembering getter first, and that order is part of the check.
    /// </summary>
    [Fact]
    public void The_mode_is_remembered_once_the_room_has_named_a_real_one()
    {
        var ann = Join("Ann");
        (GameMode, GameMode) After(string mode)
        {
            RoomOf(ann).Properties.Set("GameMode", mode);
            return (Helper(ann).GetGameMode, Helper(ann).GetGameModeUpdated);
        }

        Assert.Equal((GameMode.FFA, GameMode.FFA), After("XYZ"));
        Assert.Equal((GameMode.TDM, GameMode.TDM), After("TDM"));
        Assert.Equal((GameMode.TDM, GameMode.CTF), After("CTF"));
        Assert.Equal((GameMode.TDM, GameMode.TDM), After("2"));
    }

    /// <summary>
    /// Names must match exactly, so "delta" in lower case is unknown, and so is a number in place
    /// of a text. For those the strict reading says None and the lenient one All; "None" itself is
    /// also turned into All by the helper.
    /// </summary>
    [Theory]
    [InlineData("Recon", Team.Recon, Team.Recon)]
    [InlineData("All", Team.All, Team.All)]
    [InlineData("None", Team.None, Team.All)]
    [InlineData("delta", Team.None, Team.All)]
    [InlineData(1, Team.None, Team.All)]
    public void An_unknown_team_is_none_to_the_properties_and_all_to_the_helper(object value, Team strict, Team lenient)
    {
        var ann = Join("Ann");
        var me = ann.Host.Network.Me;

        me.Properties.Set("Team", value);

        Assert.Equal((strict, lenient), (me.GetPlayerTeam(), Helper(ann).GetTeamEnum(me)));
    }

    /// <summary>
    /// Each post is made one step after the last, far inside the 0.15 second delay, so nobody has
    /// seen the others' changes yet. If each player sent a total worked out from its own copy,
    /// points would overwrite one another; as increments they add up to 2 and 1 kills and 3 team
    /// points.
    /// </summary>
    [Fact]
    public void Kills_within_one_round_trip_and_team_points_from_two_players_at_once_all_count()
    {
        var (ann, bob) = (Join("Ann"), Join("Bob"));
        ann.Route.Conditions = bob.Route.Conditions = new LinkConditions(Delay: 0.15);

        foreach (var killer in new[] { ann, bob, ann })
        {
            killer.Host.Network.Me.PostKill(1);
            RoomOf(killer).PostRoomScore(Team.Recon, 1);
            ground.Step();
        }
        ground.Wait(1);

        Assert.All(
            [RoomOf(ann), RoomOf(bob)],
            room => Assert.Equal([2, 1], room.Peers.Select(player => player.GetKills()))
        );
        Assert.All([RoomOf(ann), RoomOf(bob)], room => Assert.Equal(3, room.Properties.Get("Team2Score", 0)));
        Assert.Equal((3, 0), (RoomOf(bob).GetRoomScore(Team.Recon), RoomOf(bob).GetRoomScore(Team.All)));
    }

    [Fact]
    public void Odd_stored_values_and_names_are_read_safely()
    {
        var ann = Join("<b>Ann");
        var me = ann.Host.Network.Me;

        // 258 reads back as 2, which is 258 - 256, the result of keeping just the lowest byte.
        me.SetTeam(258);
        me.Properties.Set("UserRole", "");
        ann.Host.Prefs.SetInt("Orvek.playerclass", 4);

        Assert.Equal(2, me.GetTeam());
        // An empty role still leaves its pair of bold tags, and the player's own markup is escaped
        // so that it shows as plain text.
        Assert.Equal($"<b></b> {Markup.Escape("<b>Ann")}", me.NickNameAndRole());
        Assert.Equal(PlayerClass.Assault, ann.Read(PlayerProperties.GetSavePlayerClass));
    }

    /// <summary>
    /// Looked up afresh at each call, in the device's own scope. The device must be in a scene that
    /// has a kx_NetworkGame, as otherwise the result is null.
    /// </summary>
    private static kx_NetworkGame Helper(Device device) => device.Read(() => kx_NetworkGame.Instance!);

    private static Room RoomOf(Device device) => device.Host.Network.Room!;

    private Device Join(string name)
    {
        var device = ground.Add(name);
        var network = device.Host.Network;
        network.NickName = name;
        network.ConnectToNearestRegion();
        device.Until(() => network.IsConnected);
        // The device has already been added by now, so a count of 1 means that it is the first and
        // has to create the room.
        if (ground.Devices.Count == 1)
            network.CreateRoom("arena", new RoomRules());
        else
            network.JoinRoom("arena");
        // Gives the others time to learn of the newcomer, so that Peers is complete when a test
        // indexes it.
        ground.Wait(0.5f);
        return device;
    }
}
