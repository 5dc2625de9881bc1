/*
 * Drives clients through signing in, getting a region and recovering when the server cannot be
 * reached. A test first changes the shared Playground's server settings or the client's own Route
 * and Web, then signs in and waits for a message or for the lobby. Located prepares a client whose
 * country lookup is answered by the test, and ChooseRegion works the region menu. xUnit makes a
 * new instance of the class for each test case, so no server state carries over, and Dispose
 * closes the playground.
 */
namespace Orvek.Game.Tests;

/// <summary>From the sign-in screen to the service's lobby, and back there after trouble.</summary>
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// Goes into the server's settings and into the interceptor's comparison, which is how the
    /// country lookup is told from other requests.
    /// </summary>
    private const string GeolocationHost = "https://where.example";

    private readonly Playground ground = new();

    [Theory]
    [InlineData("", "You need a name")]
    [InlineData("   ", "You need a name")]
    [InlineData("a{b", "cannot hold")]
    public void A_name_that_will_not_do_is_explained_and_another_is_asked_for(string name, string why)
    {
        var ann = ground.Add("ann");
        ann.BeginAsGuest(name);
        ann.Until(why);
        // Connecting counts as well: the refusal has to come before a connection is even begun.
        Assert.False(ann.Host.Network.IsConnected || ann.Host.Network.IsConnecting);

        // Angle brackets are allowed in a name. They must be shown and stored as typed, not taken
        // for markup.
        ann.Fill("name.field", "<b>Ann</b>");
        ann.Key(Key.Enter);
        ann.UntilInLobby();

        Assert.True(ann.Sees("<b>Ann</b>"));
        Assert.Equal("<b>Ann</b>", ann.Host.Prefs.GetText(PropertiesKeys.PlayerName));
    }

    [Fact]
    public void A_staff_name_connects_only_with_its_password()
    {
        // The settings keep the hash and not the password, and the hash can be checked only with
        // the salt it was made from, so both entries use this one.
        var salt = StaffPassword.NewSalt();
        ground.Server.Backend.Settings.Staff.Add(
            new()
            {
                Name = "Boss",
                Salt = salt,
                Hash = StaffPassword.Hash("open", salt),
            }
        );
        var boss = ground.Add("Boss");
        boss.BeginAsGuest();
        boss.Until("This is a staff name");

        boss.Type("shut");
        boss.Key(Key.Enter);
        boss.Until("That password is wrong.");
        Assert.False(boss.Host.Network.IsConnected);

        // Typed straight after the refusal, so the prompt must still be open, hold the keyboard
        // and have dropped the wrong text; otherwise the second try would read as shutopen.
        boss.Type("open");
        boss.Key(Key.Enter);
        boss.UntilInLobby();
        Assert.Contains("Moderator", boss.Read(() => kx_GameData.Instance.RolePrefix));
        boss.Until(() => boss.Log.Any(line => line.Text == "Alert Saved game: orvekocoin is opened."));
    }

    /// <summary>
    /// The fourth answer hides Japan in an entity of its document type. Expanding it would give Jp,
    /// so the expected Eu shows that such an answer ends like a failed lookup. The null makes the
    /// request itself fail.
    /// </summary>
    [Theory]
    [InlineData("<query><status>ok</status><country>Puerto Rico</country></query>", Region.Sa)]
    [InlineData("<query><country><![CDATA[Uzbekistan]]></country></query>", Region.Asia)]
    [InlineData("<query><country>Canada</country></query>", Region.Cae)]
    [InlineData("<!DOCTYPE q [<!ENTITY c \"Japan\">]><query><country>&c;</country></query>", Region.Eu)]
    [InlineData(null, Region.Eu)]
    public void The_country_chooses_the_region_and_a_failed_lookup_takes_the_best(string? answer, Region expected) =>
        Assert.Equal(expected, Located(answer).Guest().Host.Network.Region);

    // csharpier-ignore
    public static TheoryData<Region, string[]> CountriesByRegion =>
        new()
        {
            { Region.Eu, [
                "Turkey", "Germany", "Netherlands", "United Kingdom", "France", "Spain", "Italy", "Poland",
                "Switzerland", "Sweden", "Austria", "Belgium", "Norway", "Denmark", "Portugal", "Finland", "Ireland",
                "Ukraine", "Romania", "Czech Republic", "Greece", "Hungary", "Luxembourg", "Slovakia", "Serbia",
                "Azerbaijan", "Bulgaria", "Croatia"] },
            { Region.Us, ["United States"] },
            { Region.Jp, ["Japan"] },
            { Region.Kr, ["South Korea"] },
            { Region.Cae, ["Canada"] },
            { Region.Sa, ["Brazil", "Argentina", "Mexico", "Venezuela", "Chile", "Peru", "Ecuador", "Puerto Rico"] },
            { Region.Ru, ["Russia", "Kazakhstan", "Belarus"] },
            { Region.Au, ["Australia", "New Zealand"] },
            { Region.Asia, [
                "Taiwan", "India", "Thailand", "Malaysia", "Singapore", "United Arab Emirates", "Hong Kong", "Egypt",
                "South Africa", "Qatar", "Kuwait", "Algeria", "Israel", "Pakistan", "Bangladesh", "Iraq",
                "Uzbekistan"] },
            // Reached only by the player's choice.
            { Region.Usw, [] },
            { Region.In, [] },
            { Region.Rue, [] },
        };

    /// <summary>
    /// Both sides are sorted because the table's order does not matter. Equality then catches a
    /// missing country as well as one too many, and the empty lists for Usw, In and Rue check that
    /// no country leads there.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountriesByRegion))]
    public void Each_country_of_the_table_goes_to_its_region_and_no_other_country_goes_there(
        Region region,
        string[] countries
    ) =>
        Assert.Equal(
            countries.Order(),
            Regions.CountryRegionTable.Where(row => row.Value == region).Select(row => row.Key).Order()
        );

    [Fact]
    public void A_country_without_a_region_waits_for_the_players_choice()
    {
        // Names are matched by case: Japan would give Jp, but japan finds no region. An answer
        // with an unknown country makes the client ask, unlike a failed lookup, after which it
        // picks a region itself.
        var ann = Located("<query><country>japan</country></query>");
        ann.BeginAsGuest();
        ann.Until("Choose a region");
        Assert.False(ann.Host.Network.IsConnected);

        ChooseRegion(ann, "AU - MELBOURNE", Region.Au);
        Assert.False(ann.Sees("Choose a region"));
    }

    [Fact]
    public void A_region_chosen_by_hand_has_its_own_rooms_and_outlasts_the_scene()
    {
        // Both start in the same region, so ann lists bob's room. That makes the empty list after
        // the move meaningful.
        var players = ground.Guests("ann", "bob");
        var ann = players[0];
        players[1].Queue(SceneNames.FreeForAll);
        Assert.Single(ann.Lobby.ListedRooms);

        ChooseRegion(ann, "AS - JAPAN", Region.Jp);
        Assert.Empty(ann.Lobby.ListedRooms);
        Assert.Equal("jp", ann.Host.Prefs.GetText(PropertiesKeys.PreferredRegion));

        // Loading the menu again replaces its scene, so the region found afterwards must have been
        // kept outside it.
        ann.Do(() => ann.Lobby.LoadLocalLevel(SceneNames.MainMenu));
        // Gives the reload time to begin; otherwise the lobby that is about to go could satisfy
        // the next wait.
        ann.Wait(0.1f);
        ann.UntilInLobby();
        Assert.Equal(Region.Jp, ann.Host.Network.Region);
    }

    [Fact]
    public void An_unreachable_server_is_explained_and_can_be_tried_again()
    {
        var ann = ground.Add("ann");
        ann.Route.IsDown = ann.Web.IsDown = true;
        ann.BeginAsGuest();
        ann.Until("No server answers");

        // Web stays down through the retry, so the route to the server must be enough to reach the
        // lobby and open a room.
        ann.Route.IsDown = false;
        ann.Click("disconnect.retry");
        ann.UntilInLobby();
        ann.Queue(SceneNames.FreeForAll);
    }

    [Fact]
    public void A_connection_lost_in_a_match_ends_in_the_menu_with_its_cause()
    {
        var ann = ground.Add("ann").Guest();
        ann.CreateRoom("den", GameMode.FFA);
        ann.Click("waiting.start");
        ann.Spawned();

        // Cuts the connection in mid-match. The cause has to survive the change of scene, since it
        // is still to be seen when the main menu is open.
        ground.Server.Relay.Stop();
        ann.Until("The server was stopped.");
        Assert.Equal(SceneNames.MainMenu, ann.Host.Scene.Name);

        ann.Click("disconnect.retry");
        ann.UntilInLobby();
        Assert.False(ann.Sees("Not connected"));
    }

    public void Dispose() => ground.Dispose();

    /// <summary>
    /// Waits for the region first and the lobby second. The other way round, the lobby of the old
    /// region could end the wait before the move had begun.
    /// </summary>
    private static void ChooseRegion(Device player, string label, Region region)
    {
        player.Click("region");
        player.Click(label);
        player.Until(() => player.Host.Network.Region == region);
        player.UntilInLobby();
    }

    /// <summary>
    /// Returns the client before it signs in, so the caller decides between Guest, which goes
    /// through to the lobby, and BeginAsGuest, which allows a stop on the way. A null answer stands
    /// for a failed lookup.
    /// </summary>
    private Device Located(string? answer)
    {
        ground.Server.Backend.Settings.GeolocationHost = GeolocationHost;
        var ann = ground.Add("ann");
        // Returning null leaves a request for another address alone; WebReply.None is a request
        // that fails, and a string becomes the body of the reply.
        ann.Web.Intercept = order =>
            order.Address != $"{GeolocationHost}/xml" ? null
            : answer is null ? WebReply.None("down")
            : (WebReply)answer;
        return ann;
    }
}
