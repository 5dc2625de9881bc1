/*
 * Checks that the relay, and not just the well-behaved client, decides who may change a room. Seat
 * puts Ann, Bob and Cy into one room with Ann as master; other tests let the maker leave, so that
 * mastership passes to Bob. The usual pattern is a write by someone without the right, a run of
 * the world, and a comparison on several players, because a refused write must leave no trace even
 * on its author's side. The name lists in the class are checked against RoomKeys and also supply
 * the rows of the theories.
 */
namespace Orvek.Online.Tests;

/// <summary>Who may open, close, show and hide a room, and write its properties and those of its players.</summary>
public sealed class RoomRightsTests
{
    /// <summary>
    /// This name is not among RoomKeys.MasterOnly, so it is protected only where a room's rules
    /// name it.
    /// </summary>
    private const string MasterKey = "clock";

    /// <summary>
    /// The test framework makes a new instance for each test and each theory row, so no state
    /// carries over.
    /// </summary>
    private readonly World world = new();

    /// <summary>Ann's room "arena", whose <see cref="MasterKey"/> only its master may write, and Bob and Cy in it.</summary>
    private (Player Ann, Player Bob, Player Cy) Seat()
    {
        var ann = world.Connect("Ann");
        ann.Network.CreateRoom("arena", new RoomRules { MasterKeys = [MasterKey] });
        // The room must exist before the others join. Joining in this order makes Ann master and
        // puts Bob at Peers[1], which the tests rely on.
        world.Until(() => ann.Network.InRoom);
        return (ann, world.Join("Bob"), world.Join("Cy"));
    }

    [Fact]
    public void A_player_who_is_not_the_master_cannot_close_or_hide_the_room_and_a_newcomer_still_finds_it()
    {
        var (ann, bob, _) = Seat();
        var dee = world.Connect("Dee");
        dee.Network.EnterLobby();

        // Bob's game keeps his switches at home; a game that sends them anyway is refused by the server.
        bob.Room.IsOpen = bob.Room.IsVisible = false;
        Assert.True(bob.Room is { IsOpen: true, IsVisible: true });
        // The first byte of a message is its type. The check stands before the forged messages,
        // which are of this very type.
        Assert.DoesNotContain(bob.Wire.Sent, message => message[0] == (byte)MessageType.SetSwitch);
        bob.Wire.Forge(new MessageWriter().Begin(MessageType.SetSwitch).Enum(RoomSwitch.Open).Bool(false).Written);
        bob.Wire.Forge(new MessageWriter().Begin(MessageType.SetSwitch).Enum(RoomSwitch.Visible).Bool(false).Written);
        world.Run();
        Assert.All([ann, bob], player => Assert.True(player.Room is { IsOpen: true, IsVisible: true }));
        Assert.True(dee.Rooms.ContainsKey("arena"));
        dee.Network.JoinAnyRoom();
        world.Run();
        Assert.Equal(("arena", 4), (dee.Room.Name, ann.Room.PlayerCount));

        ann.Room.IsVisible = false;
        ann.Room.IsOpen = false;
        var eve = world.Connect("Eve");
        eve.Network.EnterLobby();
        world.Run();
        // The same two switches take effect when the master sets them, so the refusal above was
        // about the sender.
        Assert.All([ann, bob], player => Assert.True(player.Room is { IsOpen: false, IsVisible: false }));
        Assert.Empty(eve.Rooms);
        eve.Network.JoinRoom("arena");
        world.Run();
        // Hiding only takes a room off the list: asked for by name, it still answers Closed and
        // not NotFound.
        Assert.Equal("refused Closed", eve.Heard[^1]);
    }

    [Fact]
    public void Only_the_master_of_the_moment_writes_a_master_key_and_anyone_writes_the_others()
    {
        var (ann, bob, cy) = Seat();
        var players = new[] { ann, bob, cy };
        // Holds what the room should contain. Only writes that should be accepted are entered, and
        // Settle compares it with the whole table of each player.
        var expected = new Dictionary<string, int>();

        Write(bob, new PropertyTable { [MasterKey] = 1 }, taken: false);
        Write(bob, new PropertyTable { ["score"] = 2 }, taken: true);
        // One forbidden key refuses the whole table: score stays 2, so Cy's addition of 5 below
        // gives 7 and not 8.
        Write(bob, new PropertyTable { [MasterKey] = 3, ["score"] = 3 }, taken: false);
        Add(cy, MasterKey, 4, taken: false);
        Add(cy, "score", 5, taken: true);
        Write(ann, new PropertyTable { [MasterKey] = 6, ["score"] = 6 }, taken: true);
        Add(ann, MasterKey, 7, taken: true);

        // The right moves with the role: Ann's next write is refused and Bob's is accepted.
        ann.Network.HandOverMaster(ann.Room.Peers[1]);
        world.Run();
        Write(ann, new PropertyTable { [MasterKey] = 8 }, taken: false);
        Write(bob, new PropertyTable { [MasterKey] = 9 }, taken: true);

        // Bob goes, and Ann, the first of those who stay, is master again.
        world.Quit(bob);
        // Settle reads this variable when it runs, so from here on the departed Bob is no longer
        // compared.
        players = [ann, cy];
        world.Run();
        Write(cy, new PropertyTable { [MasterKey] = 10 }, taken: false);
        Write(ann, new PropertyTable { [MasterKey] = 11 }, taken: true);

        void Write(Player author, PropertyTable changes, bool taken)
        {
            author.Room.Properties.Set(changes);
            // For a refused write the empty table leaves expected as it was, yet the run and the
            // comparison still take place.
            Settle(taken ? changes : new PropertyTable());
        }

        void Add(Player author, string key, int amount, bool taken)
        {
            author.Room.Properties.Add(key, amount);
            // A missing key counts as 0. Ann's 7 on top of the 6 she has just set gives 13.
            Settle(
                taken ? new PropertyTable { [key] = expected.GetValueOrDefault(key) + amount } : new PropertyTable()
            );
        }

        void Settle(PropertyTable taken)
        {
            foreach (var (key, value) in taken)
                expected[key] = (int)value!;
            world.Run(0.2);
            // Comparing whole dictionaries also catches a key that should not be there.
            Assert.All(
                players,
                player => Assert.Equal(expected, player.Room.Properties.Keys.ToDictionary(key => key, Value(player)))
            );
        }

        static Func<string, int> Value(Player player) => key => player.Room.Properties.Get(key, 0);
    }

    /// <summary>The room properties that only the master writes in every room, as the game names them.</summary>
    private static readonly string[] GamesMasterKeyNames =
    [
        "TimeRoom",
        "GameMode",
        "LevelName",
        "CustomSceneName",
        "GamePerRounds",
        "RoomMaxKills",
        "AutoTeam",
        "RoomFrienlyFire",
        "MaxPing",
        "RoomPassworld",
        "withbots",
        "WaitingState",
        "Countdown",
        "RoomTime",
        "Zaman",
    ];

    public static TheoryData<string> GamesMasterKeys => new(GamesMasterKeyNames);

    [Fact]
    public void Each_key_of_the_contract_is_named_once_and_is_either_the_masters_or_every_members()
    {
        // IsLiteral picks the constants. Concat keeps duplicates, so a key found in both lists, or
        // in neither, makes the sorted sequences differ.
        var named = typeof(RoomKeys)
            .GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);

        Assert.Equal(named.Order(), RoomKeys.MasterOnly.Concat(RoomKeys.EveryMember).Order());
        // The names are spelled out in this class too, so a key that is moved or renamed in
        // RoomKeys has to be changed here as well.
        Assert.Equal(GamesMasterKeyNames.Order(), RoomKeys.MasterOnly.Order());
        Assert.Equal(GamesEveryMemberKeyNames.Order(), RoomKeys.EveryMember.Order());
    }

    [Theory]
    [MemberData(nameof(GamesMasterKeys))]
    public void A_game_key_is_the_masters_in_a_room_whose_maker_named_none_and_left(string key)
    {
        var ann = world.Connect("Ann");
        ann.Network.CreateRoom("arena", new RoomRules { Properties = new PropertyTable { [key] = 1 } });
        world.Until(() => ann.Network.InRoom);
        var (bob, cy) = (world.Join("Bob"), world.Join("Cy"));
        world.Quit(ann);
        // Cy must know the new master too before writing; otherwise the test could catch the room
        // in the middle of the change.
        world.Until(() => bob.Network.IsMaster && cy.Room.Master == cy.Room.Peers[0]);

        cy.Room.Properties.Set(key, 2);
        cy.Room.Properties.Add(key, 3);
        world.Run();
        // Had Cy's two writes passed, the value would be 2 + 3 = 5. It stays 1, and Bob's addition
        // below makes it 4.
        Assert.All([bob, cy], player => Assert.Equal(1, player.Room.Properties.Get(key, 0)));

        bob.Room.Properties.Add(key, 3);
        world.Run();
        Assert.All([bob, cy], player => Assert.Equal(4, player.Room.Properties.Get(key, 0)));
    }

    /// <summary>The room properties that every player writes, as the game names them.</summary>
    private static readonly string[] GamesEveryMemberKeyNames = ["Team1Score", "Team2Score", "Baslama"];

    public static TheoryData<string> GamesEveryMemberKeys => new(GamesEveryMemberKeyNames);

    [Theory]
    [MemberData(nameof(GamesEveryMemberKeys))]
    public void A_maker_who_names_a_key_that_every_player_writes_as_the_masters_takes_it_from_nobody(string key)
    {
        var ann = world.Connect("Ann");
        // One of the two keys is open to every player by contract and the other is not, so the
        // same list must have an effect for MasterKey and none for the other.
        ann.Network.CreateRoom("arena", new RoomRules { MasterKeys = [key, MasterKey] });
        world.Until(() => ann.Network.InRoom);
        var (bob, cy) = (world.Join("Bob"), world.Join("Cy"));
        world.Quit(ann);
        world.Until(() => bob.Network.IsMaster && cy.Room.Master == cy.Room.Peers[0]);

        cy.Room.Properties.Add(key, 2);
        cy.Room.Properties.Set(MasterKey, 1);
        world.Run();
        bob.Room.Properties.Add(key, 3);
        world.Run();
        // Cy's write to MasterKey left nothing behind, while the additions of 2 by Cy and 3 by Bob
        // both count.
        Assert.All([bob, cy], player => Assert.Equal([key], player.Room.Properties.Keys));
        Assert.All([bob, cy], player => Assert.Equal(5, player.Room.Properties.Get(key, 0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void Other_players_cannot_fill_the_room_so_that_the_master_has_no_room_for_its_keys(int size)
    {
        var (ann, bob, cy) = Seat();
        for (var i = 0; i < PropertyTable.MostKeys; i++)
        {
            bob.Room.Properties.Set($"filler{i}", new string('x', size));
            // The world runs after every filler, so that they are sent and judged one by one and
            // not as a single burst.
            world.Run(0.05);
        }
        world.Run();
        var filled = ann.Room.Properties.Keys.Count;
        // With short values the number of keys is the limit: others may use MostKeys less the 15
        // that are kept for the master. With values of 100 characters no exact count is expected,
        // only more than 20, which shows that Bob really did write.
        if (size == 1)
            Assert.Equal(PropertyTable.MostKeys - RoomKeys.MasterOnly.Count, filled);
        Assert.True(filled > 20, $"Bob wrote only {filled} keys.");

        var masters = new PropertyTable();
        foreach (var key in RoomKeys.MasterOnly)
            masters[key] = 1;
        // The keys go in one table, and the sum below comes out only if all of them fitted beside
        // Bob's.
        ann.Room.Properties.Set(masters);
        world.Run();
        Assert.All([ann, bob, cy], player => Assert.Equal(filled + masters.Count, player.Room.Properties.Keys.Count));
    }

    [Fact]
    public void A_player_writes_only_their_own_properties_even_as_master()
    {
        var (ann, bob, cy) = Seat();

        bob.Room.Master.Properties.Set(new PropertyTable { ["Kills"] = 99, ["Team"] = "Recon" });
        bob.Room.Master.Properties.Add("Score", 50);
        // Being master gives Ann no right over Bob's properties, just as Bob has none over hers.
        ann.Room.Peers[1].Properties.Set("UserRole", "Admin");
        bob.Network.Me.Properties.Set("Kills", 1);
        world.Run();

        Assert.All(
            [ann, bob, cy],
            player =>
            {
                Assert.Empty(player.Room.Master.Properties.Keys);
                // Only Bob's write to his own table survives, with his value 1 and not the 99 he
                // tried to give Ann.
                Assert.Equal(["Kills"], player.Room.Peers[1].Properties.Keys);
                Assert.Equal(1, player.Room.Peers[1].Properties.Get("Kills", 0));
            }
        );
    }
}
