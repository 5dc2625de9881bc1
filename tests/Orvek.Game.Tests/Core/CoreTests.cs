/*
 * Checks the game's core services on bare hosts, with no network: staff names, saved counters,
 * languages, events, managed updates and object pools. Start makes a host, and entering it makes
 * static members such as kx_GameData.Instance and the events of kx_EventHandler refer to that host
 * until the scope is disposed. Hosts of one test share a preference store and a log, which is how
 * a second host can stand for a restart. xUnit creates the class anew for each test, so nothing
 * carries over between tests.
 */
using Orvek.Content;
using Orvek.Protocol;

namespace Orvek.Game.Tests;

public sealed class CoreTests
{
    /// <summary>
    /// Outlives the hosts that use it, so what one host saves the next one finds.
    /// </summary>
    private readonly MemoryPreferenceStore device = new();
    private readonly List<LogEntry> log = [];

    [Fact]
    public void A_staff_name_needs_its_password_and_a_plain_name_signs_staff_out()
    {
        var salt = StaffPassword.NewSalt();
        var data = new kx_GameData
        {
            GameTeam =
            [
                new()
                {
                    UserName = "[Ada]",
                    PasswordSalt = salt,
                    PasswordHash = StaffPassword.Hash("open", salt),
                    m_Color = new Color(1, 0, 0),
                },
            ],
        };

        // The result is 1 for a listed staff name, 2 for a name that has a staff bracket but is
        // not listed, even with just the opening one, and 0 for a plain name.
        Assert.Equal([1, 2, 2], new[] { "[Ada]", "[Bob]", "{Bob" }.Select(data.CheckPlayerName));
        // The wrong password differs in one capital letter. The role prefix appears after the
        // right one, with the member's colour written as hex: (1, 0, 0) at full opacity gives
        // FF0000FF.
        Assert.False(data.CheckPasswordUse("[Ada]", "Open"));
        Assert.True(data.CheckPasswordUse("[Ada]", "open"));
        Assert.Equal(" <color=#FF0000FF>[Moderator]</color>", data.RolePrefix);

        Assert.Equal(0, data.CheckPlayerName("Bob"));
        Assert.Equal("", data.RolePrefix);
    }

    /// <summary>
    /// Three calls leave Value at 2, yet the next host loads 3, so Value and Load are not
    /// interchangeable here. The second SetHModeBes replaces the first instead of adding to it.
    /// </summary>
    [Fact]
    public void Counters_and_balances_outlive_a_restart_and_a_balance_never_wraps_round()
    {
        var host = Start();
        using (host.Enter())
        {
            var data = kx_GameData.Instance;
            for (var i = 0; i < 3; i++)
                data.SetOnkisi(1);
            Assert.Equal(2, data.gorevler.onKisiOdulSet.Value);
            data.SetHModeBes(300);
            data.SetHModeBes(120.5f);
            data.VirtualCoins.SetNcoinLocal(int.MaxValue);
            // Adding 5 to int.MaxValue would wrap to -2147483644; the balance must stay at the
            // maximum, also after the restart.
            data.VirtualCoins.SetNcoinLocal(5);
        }
        host.Quit();

        using var again = Start().Enter();
        var missions = kx_GameData.Instance.gorevler;
        Assert.Equal((3, 120.5f), (missions.onKisiOdulSet.Load(), missions.hMod5dakSet.Load()));
        Assert.Equal(int.MaxValue, kx_GameData.Instance.VirtualCoins.UserCoins);
    }

    /// <summary>
    /// A stored id wins over the system: with an Italian system, 1 gives the Turkish word and 8
    /// gives the English one. With nothing stored, Italian is used and German ends in English.
    /// </summary>
    [Theory]
    [InlineData("it", null, "Sì")]
    [InlineData("de", null, "Yes")]
    [InlineData("it", 1, "Evet")]
    [InlineData("it", 8, "Yes")]
    public void The_game_starts_in_the_stored_language_or_else_the_systems_or_else_English(
        string system,
        int? stored,
        string yes
    )
    {
        var host = Start(system);
        using var scope = host.Enter();
        // Must be written before ApplyStartUpLanguage reads it; null leaves the key out
        // altogether, as on a first start.
        if (stored is { } id)
            host.Prefs.SetInt(kx_Localization.LANGUAGEKEY, id);

        var texts = kx_Localization.Instance;
        texts.ApplyStartUpLanguage();

        Assert.Equal((yes, yes), (texts.GetText(TextNumbers.Yes), texts.GetText("yes")));
        // An unknown number or key gives a readable message in place of a text, not an exception.
        Assert.Equal(("No defined ID: 0", "No Defined: nothing"), (texts.GetText(0), texts.GetText("nothing")));
    }

    /// <summary>
    /// The events look static, but the entered host decides whose subscribers are called. A leak
    /// between hosts would make the sum 26 instead of 25.
    /// </summary>
    [Fact]
    public void Events_reach_only_their_own_hosts_subscribers()
    {
        var (one, other) = (Start(), Start());
        var heard = 0;
        using (one.Enter())
            kx_EventHandler.OnPickUp += amount => heard += amount;

        using (other.Enter())
            kx_EventHandler.PickUpEvent(1);
        using (one.Enter())
            kx_EventHandler.PickUpEvent(25);

        Assert.Equal(25, heard);
    }

    /// <summary>
    /// In the first pass "a" runs, disables itself and adds "c", which still gets its turn after
    /// "b", giving "abc". Later passes lack "a". Steps of 0.3 bring the slow update at 0.6 and 1.2
    /// seconds, ahead of the ordinary ones, hence an "S" in the second and fourth passes.
    /// </summary>
    [Fact]
    public void Managed_components_may_join_and_leave_in_the_middle_of_a_pass()
    {
        var host = Start();
        using var scope = host.Enter();
        var holder = host.Scene.Create("holder");
        var calls = "";
        holder.Add(new kx_UpdateManager());
        holder.Add(
            new Managed(self =>
            {
                calls += "a";
                self.Enabled = false;
                holder.Add(new Managed(_ => calls += "c"));
            })
        );
        holder.Add(new Managed(_ => calls += "b"));
        holder.Add(new Slow(() => calls += "S"));

        for (var i = 0; i < 4; i++)
            host.Step(0.3f);

        Assert.Equal("abc" + "Sbc" + "bc" + "Sbc", calls);
    }

    [Fact]
    public void A_pool_hands_out_its_ring_in_turn_and_replaces_what_was_destroyed()
    {
        var host = Start();
        var pools = host
            .Scene.Create("pools")
            .Add(new kx_ObjectPooling { RegistreOnStart = [new("shell", new Template("shell", _ => { }), 2)] });
        var (first, second) = (Take("shell")!, Take("shell")!);
        second.Destroy();
        host.Step(Clock.FixedStep);

        // With a ring of two, the third request comes round to the first shell again. The fourth
        // meets the destroyed one and must get a live replacement, so the pool still has two
        // children.
        Assert.Same(first, Take("shell"));
        Assert.True(Take("shell") is { IsLive: true, Position.Y: 1 });
        Assert.Equal(2, pools.Entity.Children.Count);
        // A name that was not registered yields null and one log line, with no exception.
        Assert.Null(Take("spark"));
        Assert.Equal("Object spark has not been register for pooling.", Assert.Single(log).Text);

        Entity? Take(string name) => pools.Instantiate(name, Vector3.Up, Quaternion.Identity);
    }

    private GameHost Start(string language = "en") =>
        new(
            new HostOptions
            {
                Content = OrvekContent.All,
                PreferenceStore = device,
                Language = language,
                Log = log.Add,
            }
        );

    /// <summary>
    /// Hands itself to the callback, so that a test can disable the component from inside its own
    /// update.
    /// </summary>
    private sealed class Managed(Action<Managed> update) : kx_ManagedBehaviour
    {
        public override void OnUpdate() => update(this);
    }

    private sealed class Slow(Action update) : kx_ManagedBehaviour
    {
        public override void OnSlowUpdate() => update();
    }
}
