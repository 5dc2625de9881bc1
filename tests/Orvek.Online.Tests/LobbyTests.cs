/*
 * Puts players and a relay into one World and checks what the lobby tells them: which rooms are
 * listed, why a request is refused, which region is entered and under what name a chat channel is
 * kept. The tests build their own World, make requests through a player's Network and then call
 * Run or Until, because the answers arrive only while the world advances. Outcomes are read from
 * client state, such as Rooms and Friends, or from Heard, where a player's events stand as text in
 * the order they came.
 */
using Orvek.Server;

namespace Orvek.Online.Tests;

/// <summary>The lobby: the room list, refusals, regions and chat channels.</summary>
public sealed class LobbyTests
{
    [Fact]
    public void The_list_follows_rooms_and_shows_only_their_lobby_keys()
    {
        var world = new World();
        var (ann, bob, cy) = (world.Connect("Ann"), world.Connect("Bob"), world.Connect("Cy"));
        var properties = new PropertyTable { ["map"] = "docks", ["secret"] = 1 };
        ann.Network.CreateRoom(
            "one",
            new RoomRules
            {
                Capacity = 2,
                Properties = properties,
                LobbyKeys = ["map"],
            }
        );
        cy.Network.EnterLobby();
        world.Run();
        Assert.Equal(["map"], cy.Rooms["one"].Properties.Keys);

        // Bob asks for docks, so his join has to be settled by the run below before Ann changes
        // the map to town.
        bob.Network.JoinAnyRoom(new PropertyTable { ["map"] = "docks" });
        world.Run();
        ann.Room.Properties.Set("map", "town");
        cy.Network.LookUpFriends(["Bob", "Cy", "Nobody"]);
        world.Run();
        // Ann and Bob fill the capacity of 2, and a full room stays in the list and goes on
        // receiving property changes.
        Assert.Equal((true, "town"), (cy.Rooms["one"].IsFull, cy.Rooms["one"].Properties.Get("map", "")));
        Assert.Equal(new LobbyCounts(Rooms: 1, Players: 3, PlayersInRooms: 2), cy.Network.Counts);
        // The answer keeps the order of the question and has an entry even for an unknown name. An
        // empty room name alone doesn't mean offline: Cy is online but in no room.
        Assert.Equal([new("Bob", true, "one"), new("Cy", true, ""), new("Nobody", false, "")], cy.Friends);

        ann.Room.IsVisible = false;
        world.Run();
        Assert.Empty(cy.Rooms);
        Assert.False(bob.Room.IsVisible);
    }

    [Fact]
    public void The_server_says_why_it_refuses_and_the_published_digest_opens_nothing()
    {
        var world = new World();
        world.Connect("Ann").Network.CreateRoom("locked", new RoomRules { Password = "sesame" });
        world.Connect("Bob").Network.CreateRoom("full", new RoomRules { Capacity = 1 });
        world.Connect("Cy").Network.CreateRoom("closed", new RoomRules { IsOpen = false });
        // The cases share Dee's connection, so their order matters: the one successful join stands
        // next to last, and the last case needs her to be in a room already.
        var dee = world.Connect("Dee");
        (Action<NetworkClient> Ask, string Answer)[] cases =
        [
            (network => network.JoinRoom("nowhere"), "refused NotFound"),
            (network => network.JoinRoom("full"), "refused Full"),
            (network => network.JoinRoom("closed"), "refused Closed"),
            (network => network.JoinRoom("locked"), "refused WrongPassword"),
            (network => network.JoinRoom("locked", RoomPassword.Digest("locked", "sesame")), "refused WrongPassword"),
            (network => network.JoinAnyRoom(), "refused NoMatch"),
            (network => network.CreateRoom("full", new RoomRules()), "refused NameTaken"),
            (network => network.CreateRoom("vast", new RoomRules { Capacity = 500 }), "refused BadRequest"),
            (network => network.JoinRoom("locked", "sesame"), "joined"),
            (network => network.JoinRoom("full"), "refused AlreadyInRoom"),
        ];

        foreach (var (ask, answer) in cases)
        {
            // With the earlier entries gone, comparing the whole list also proves that a request
            // gets exactly one answer.
            dee.Heard.Clear();
            ask(dee.Network);
            world.Run(0.2);
            Assert.Equal([answer], dee.Heard);
        }
    }

    [Fact]
    public void Other_regions_and_game_versions_do_not_see_a_room()
    {
        var world = new World();
        world.Join("Ann");
        var (abroad, newer) = (world.Add("Abroad"), world.Add("Newer"));
        abroad.Network.Connect(Region.Kr);
        // Add leaves the player unconnected, which allows the version to be set before Connect.
        newer.Network.GameVersion = "2";
        newer.Network.Connect(Region.Eu);
        world.Run();

        abroad.Network.JoinRoom("arena");
        newer.Network.JoinRoom("arena");
        world.Run();

        Assert.All([abroad, newer], player => Assert.Equal("refused NotFound", player.Heard[^1]));
    }

    /// <summary>
    /// A null region asks for the nearest. Relay near at 0.02 beats far at 0.1, and of its two
    /// regions Jp is listed before Kr. Sa is listed but no relay is added under its name down,
    /// while Ru is not listed at all, hence the two different reasons.
    /// </summary>
    [Theory]
    [InlineData(null, "ready", Region.Jp)]
    [InlineData(Region.Us, "ready", Region.Us)]
    [InlineData(Region.Sa, "disconnected ServerUnreachable", null)]
    [InlineData(Region.Ru, "disconnected RegionUnavailable", null)]
    public void Regions_on_other_machines_are_found_and_the_best_is_the_first_of_the_nearest(
        Region? wanted,
        string outcome,
        Region? entered
    )
    {
        RegionEntry[] known =
        [
            new(Region.Us, "far"),
            new(Region.Sa, "down"),
            new(Region.Jp, "near"),
            new(Region.Kr, "near"),
        ];
        var world = new World(options: new RelayOptions { Regions = known });
        world.Server.AddRelay("far", new RelayOptions(), distance: 0.1);
        world.Server.AddRelay("near", new RelayOptions(), distance: 0.02);
        var ann = world.Add("Ann");

        if (wanted is { } region)
            ann.Network.Connect(region);
        else
            ann.Network.ConnectToNearestRegion();
        world.Run(2);

        Assert.Equal([outcome], ann.Heard);
        Assert.Equal(entered, ann.Network.IsConnected ? ann.Network.Region : null);
        // Whether the player went on to another relay or failed, no connection may linger on the
        // first one.
        Assert.Equal(0, world.Server.Relay.Connections);
    }

    [Fact]
    public void A_channel_named_longer_than_a_name_is_joined_and_written_to_under_its_shortened_name()
    {
        var world = new World();
        var ann = world.Connect("Ann");
        var chat = ann.Host.Chat;
        // Publish gets the long name and Find the shortened one, so the line is found only if both
        // lead to the same channel.
        var name = new string('c', Wire.LongestName + 10);
        using (ann.Host.Enter())
            chat.Connect();
        world.Until(() => chat.State == ChatState.Connected);

        chat.Subscribe(name, history: 0);
        world.Until(() => chat.Channels.Count > 0);
        chat.Publish(name, "hello");
        world.Run();

        Assert.Equal([("Ann", "hello")], chat.Find(Wire.Shorten(name))!.Lines);
        // A lone ready shows that the overlong name did not cost Ann her game connection.
        Assert.Equal(["ready"], ann.Heard);
    }
}
