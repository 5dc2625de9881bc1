/*
 * Plays friend lists and duos through whole games run against one test server. Each case gets its
 * own Playground, adds devices named after their players and drives them by clicks, waits and
 * screen texts; Read and the server's database show what no screen tells. Friends signs up two
 * players who add each other, and FormDuo takes them through an invitation, so most duo cases
 * start from these two. Waits are in seconds.
 */
namespace Orvek.Game.Tests;

public sealed class FriendTests : IDisposable
{
    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_guests_list_keeps_awkward_names_whole_and_follows_who_is_online()
    {
        var (ann, bob) = (ground.Add("ann").Guest(), ground.Add("bob").Guest());
        // The second "bob" and the player's own name are dropped, so four names are left, and they
        // outlast the restart.
        foreach (var name in new[] { "AC/DC", "Null", "bob", "bob", "ann", "50%2F" })
            ann.AddFriend(name);
        ann.Restart();
        ann.Guest().Until("1/4");
        Assert.Equal(["bob", "AC/DC", "Null", "50%2F"], Rows(ann));
        // At first whoever is online comes first; the sort button goes back to the order of
        // adding.
        ann.Click("friends.sort");
        Assert.Equal(["AC/DC", "Null", "bob", "50%2F"], Rows(ann));
        Assert.Empty(ann.Screen.Problems());

        var answers = new AnswerCount();
        ann.Host.Network.Listen(answers);
        bob.Quit();
        ann.Wait(10);
        // Ten seconds bring about ten answers, one a second.
        Assert.InRange(answers.Count, 9, 11);
        Assert.True(ann.Screen.Shows("0/4"));

        // Each click must take a row away, or this would not end.
        while (Rows(ann).Length > 0)
            ann.Click("friends.remove");
        // An empty list is stored as the word Null, yet a friend of that name was kept above.
        Assert.Equal("Null", ann.Host.Prefs.GetText("annLSFriendList"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whoever_cannot_form_a_duo_is_told_why_and_led_to_an_account(bool isOnTheWeb)
    {
        var ann = ground.Add("ann");
        if (isOnTheWeb)
            ann.SignInAsAdmin().Click("web.continue");
        else
            ann.BeginAsGuest("cem");
        ann.UntilInLobby();
        ann.Click("friends.duo");
        ann.Reads("Guests and web accounts cannot form a duo.");

        ann.GoTo("account.signIn", SceneNames.SignIn);
        // Joining the two strings lets one check show that both the role prefix and the web token
        // are gone.
        Assert.Empty(ann.Read(() => kx_GameData.Instance.RolePrefix + ann.Host.Web.Token));
        ann.SignUp().Until("Total Friends0");
        ann.Wait(11);

        Assert.Equal(("ann", SceneNames.MainMenu), (ann.Host.Network.NickName, ann.Host.Scene.Name));
    }

    [Fact]
    public void An_accounts_friend_is_added_once_by_either_list_and_every_refusal_is_told()
    {
        var (ann, bob, _) = (ground.Add("ann").SignUp(), ground.Add("bob").SignUp(), ground.Add("cem").SignUp());
        (string Name, string Answer)[] attempts =
        [
            ("nobody", "No player found"),
            ("Bob", "player name is wrong?"),
            ("ann", "You cannot add yourself."),
            ("bob", "Total Friends1"),
            ("bob", "already on your list"),
        ];
        // The order counts: "Bob" shows that the case of a name matters, and the second "bob" is
        // refused because the first was added.
        foreach (var (name, answer) in attempts)
        {
            ann.AddFriend(name);
            ann.Until(answer, seconds: 1);
            Assert.False(Panel(ann).loadingObject.Active);
        }
        // The invite button depends on the friend being online, so it goes once Bob is seen to
        // have left.
        Assert.NotNull(ann.Screen.Find("party.invite"));
        bob.Quit();
        ann.Until("Offline", seconds: 13);
        Assert.Null(ann.Screen.Find("party.invite"));

        ann.Click("friends.title");
        ann.AddFriend("cem");
        ann.Until("[Online]");
        ann.Wait(5);
        Assert.Contains(ann.Log, line => line.Text == "Friend online.");
        ann.Click("friends.duo");
        ann.Until("Total Friends2");
        ann.Click("friends.remove");
        ann.Until("Total Friends1");
        Assert.Equal(["bob"], Rows(ann));

        // A removal that fails must leave the row in place and take the loading sign away.
        ann.Web.IsDown = true;
        ann.Click("friends.remove");
        ann.Until("G-dtbase failed");
        Assert.Equal(["bob"], Rows(ann));
        Assert.False(Panel(ann).loadingObject.Active);
    }

    [Fact]
    public void An_account_with_49_friends_adds_a_50th_and_is_told_that_its_list_is_full_at_the_51st()
    {
        var ann = ground.Add("ann").SignUp();
        var database = ground.Server.Backend.Database;
        for (var n = 1; n <= AccountRules.MostFriends + 1; n++)
        {
            database.Run(
                """
                INSERT INTO users (username, username_key, password, email, email_key, age, ncoin, ocoin)
                VALUES (@name, @name, '', @name, @name, '30', 0, 0)
                """,
                new { name = $"friend{n}" }
            );
        }
        // Relies on ids that rise by one from Ann's, since the accounts were made right after
        // hers: with MostFriends 50, friend1 to friend49 are hers and the last two stay free to
        // add.
        database.Run(
            """
            INSERT INTO friends (id_user, id_friend, username, friendusername)
            SELECT me.id, friend.id, me.username, friend.username FROM users me, users friend
            WHERE me.username = 'ann' AND friend.username LIKE 'friend%' AND friend.id <= me.id + @count
            """,
            new { count = AccountRules.MostFriends - 1 }
        );
        ann.Click("friends.title");
        ann.Click("friends.duo");
        ann.Until($"Total Friends{AccountRules.MostFriends - 1}");

        ann.AddFriend($"friend{AccountRules.MostFriends}");
        ann.Until($"Total Friends{AccountRules.MostFriends}");
        ann.AddFriend($"friend{AccountRules.MostFriends + 1}");
        ann.Until("Your list is full.");
        Assert.Equal(AccountRules.MostFriends, Rows(ann).Length);
        Assert.Equal(
            AccountRules.MostFriends,
            database.First<int>("SELECT COUNT(*) FROM friends WHERE username = 'ann'")
        );
    }

    [Fact]
    public void Two_friends_form_a_duo_and_spawn_as_one_pair_in_the_inviters_room()
    {
        // Signing up first gives the stranger the lowest id, which puts "cem" first in the last
        // check.
        var stranger = ground.Add("cem").SignUp();
        var (ann, bob) = Friends();
        bob.Web.Delay = 0.2;
        FormDuo(ann, bob);
        Assert.Empty(ann.Screen.Problems().Concat(bob.Screen.Problems()));
        bob.Click("menu.ready");
        ann.Click("menu.ready");
        ann.Until(() => ann.Host.Network.InRoom);

        // A newer duo room is listed while the invitee waits.
        var rules = new RoomRules
        {
            Capacity = 20,
            Properties = new PropertyTable { [PropertiesKeys.SceneNameKey] = SceneNames.Duo },
            LobbyKeys = [PropertiesKeys.SceneNameKey],
        };
        // Joining just any duo room could now lead Bob here, so he must look for Ann's own.
        stranger.Do(() => stranger.Host.Network.CreateRoom("Another duo room", rules));
        ann.Spawned();
        bob.Spawned();

        Assert.Equal((SceneNames.Duo, ann.Host.Network.Room!.Name), (bob.Host.Scene.Name, bob.Host.Network.Room!.Name));
        // Both peers carry the same duo value, which makes them one pair.
        Assert.Equal([2, 2], bob.Host.Network.Room!.Peers.Select(peer => peer.Properties.Get("duo", 0)));
        Assert.Equal(("bob", "ann"), (Partner(ann), Partner(bob)));
        bob.Quit();
        ann.Wait(0.5f);
        Assert.Equal(
            ["cem", "ann"],
            ground.Server.Backend.Database.All<string>("SELECT username FROM users WHERE status = 1 ORDER BY id")
        );
    }

    [Fact]
    public void A_second_invitation_restarts_the_countdown_and_an_expired_one_says_so()
    {
        var (ann, bob) = Friends();
        ann.Click("party.invite");
        ann.Until("00:50", seconds: 11);
        // The first countdown has run 10 of its 60 seconds; 5.5 after this second invitation the
        // screen reads 00:55, not 00:45.
        ann.Click("party.invite");
        ann.Wait(5.5f);
        Assert.True(ann.Screen.Shows("00:55"));

        // 5.5 + 55 = 60.5 seconds, just past the minute an invitation lasts.
        ann.Wait(55);
        bob.Click("party.accept");

        bob.Until("That invitation has expired.");
        bob.Wait(6);
        Assert.All([ann, bob], player => Assert.Null(player.Screen.Find("menu.ready")));
        Assert.False(ann.Screen.Shows("00:00"));
    }

    [Fact]
    public void Accepting_makes_a_player_the_invitee_and_a_partner_who_leaves_is_missed()
    {
        var (ann, bob) = Friends();
        // Bob's own invitation goes unanswered, and by accepting Ann's he still becomes the
        // invitee.
        bob.Click("party.invite");
        FormDuo(ann, bob);
        Assert.Equal((true, false), (Panel(ann).isMe, Panel(bob).isMe));

        ann.Click("menu.ready");
        bob.Click("party.leave");

        ann.Until("Your partner has left the duo.");
        Assert.All([ann, bob], player => player.Queue(SceneNames.Target));
    }

    [Fact]
    public void An_invitee_who_cannot_find_the_inviters_room_is_told()
    {
        var (ann, bob) = Friends();
        FormDuo(ann, bob);
        ann.Click("menu.ready");
        // Ann drops out so soon after Ready that Bob has no room of hers to find.
        ann.Wait(0.1f);
        ann.Drop();

        bob.Click("menu.ready");

        bob.Until("Your partner's room was not found.", seconds: 20);
        Assert.Equal(0, bob.Read(() => kx_GameData.Instance.dataTeamIndex));
        bob.Queue(SceneNames.Target);
    }

    [Fact]
    public void An_invitee_shut_out_of_the_inviters_room_waits_in_no_room_of_their_own_and_the_duo_ends()
    {
        var (ann, bob) = Friends();
        FormDuo(ann, bob);
        // The half second of delay keeps Bob's join on its way long enough for Ann to cancel.
        bob.Route.Conditions = new LinkConditions(Delay: 0.5);
        ann.Click("menu.ready");
        bob.Click("menu.ready");
        ann.Until(() => ann.Host.Network.InRoom, seconds: 20);

        // The inviter gives up while the invitee's join is on its way.
        bob.Until(() => !bob.Lobby.CanAskForRoom, seconds: 20);
        ann.Click("kit.cancel");

        bob.Wait(3);
        Assert.False(bob.Host.Network.InRoom);
        Assert.True(bob.Sees("The duo has ended."));
        // The duo must be cleared both in the game's own state and in the database.
        Assert.Equal((0, ""), bob.Read(() => (kx_GameData.Instance.dataTeamIndex, kx_GameData.Instance.friendName)));
        Assert.Equal(
            [0],
            ground.Server.Backend.Database.All<long>("SELECT accept FROM friends WHERE username = 'ann'")
        );
        bob.Queue(SceneNames.Target);
    }

    private static kx_FriendListUI Panel(Device device) => device.Host.Scene.Get<kx_FriendListUI>();

    private static string Partner(Device device) => device.Read(() => kx_GameData.Instance.friendName);

    /// <summary>
    /// The rows come in child order, so the tests can check sorting as well.
    /// </summary>
    private static string[] Rows(Device device) => [.. Panel(device).PanelList.Entity.Children.Select(row => row.Name)];

    /// <summary>
    /// Needs two friends who are both online. Each side waits for the other's step to show on its
    /// own screen before going on.
    /// </summary>
    private static void FormDuo(Device inviter, Device invitee)
    {
        inviter.Click("party.invite");
        invitee.Until($"{inviter.Name} invites you to a duo");
        invitee.Click("party.accept");
        inviter.Until($"{invitee.Name} isteği kabul etti");
        invitee.Until("Press Ready");
    }

    /// <summary>
    /// Both accounts must exist before either name can be added. "Invite" on Ann's screen means
    /// that she sees Bob online; Bob's side is not waited for.
    /// </summary>
    private (Device Ann, Device Bob) Friends()
    {
        var (ann, bob) = (ground.Add("ann").SignUp(), ground.Add("bob").SignUp());
        ann.AddFriend("bob");
        bob.AddFriend("ann");
        ann.Until("Invite", seconds: 15);
        return (ann, bob);
    }

    private sealed class AnswerCount : INetworkListener
    {
        public int Count { get; private set; }

        public void OnFriendListUpdate(IReadOnlyList<FriendPresence> friends) => Count++;
    }
}
