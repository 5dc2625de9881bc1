/*
 * Lets several monkeys loose on the game, first across the screens and then in full matches over a
 * bad link. Both tests work in turns: each monkey does one act, then the shared clock moves on by
 * Pause. The screens test looks for exceptions and negative balances, while the match test stops
 * the input every thirty seconds and waits for all players present to show the same score. One
 * seed feeds both the simulated world and the dice.
 */
using Orvek.Content;
using Orvek.Drive;
using Orvek.Online;
using Orvek.Protocol;

namespace Orvek.Game.Tests;

/// <summary>Any logged exception fails these. <c>ORVEK_TestSeeds=50</c> runs each on that many seeds.</summary>
public sealed class RandomPlayTests
{
    private const float Pause = 0.12f;

    private static readonly LinkConditions PoorLink = new(Delay: 0.08, Loss: 0.05);

    /// <summary>
    /// A missing or unreadable variable means the single seed 1, while 50 gives seeds 1 to 50. Zero
    /// leaves the theories without cases, and a negative number makes Enumerable.Range throw.
    /// </summary>
    private static IEnumerable<int> Seeds =>
        Enumerable.Range(
            1,
            int.TryParse(Environment.GetEnvironmentVariable("ORVEK_TestSeeds"), out var count) ? count : 1
        );

    public static TheoryData<int> MenuSeeds => [.. Seeds];

    /// <summary>
    /// Pairs each seed with each of the six rooms, so 50 seeds make 300 matches.
    /// </summary>
    public static IEnumerable<object[]> Matches =>
        from seed in Seeds
        from room in new (string Scene, GameMode Mode)[]
        {
            (SceneNames.FreeForAll, GameMode.FFA),
            (SceneNames.TeamMap, GameMode.TDM),
            (SceneNames.TeamMap, GameMode.CTF),
            (SceneNames.FreeForAll, GameMode.DM),
            (SceneNames.Target, GameMode.FFA),
            (SceneNames.Duo, GameMode.FFA),
        }
        select new object[] { room.Scene, room.Mode, seed };

    [Theory]
    [MemberData(nameof(MenuSeeds))]
    public void Random_input_on_every_screen_breaks_nothing(int seed)
    {
        using var ground = new Playground(seed: seed);
        var dice = new Dice(seed);
        // The last player gets neither an account nor a guest name, so that the sign-in screen is
        // exercised as well.
        Device[] players =
        [
            ground.Add("ann").SignUp(),
            ground.Add("bob").SignUp(),
            ground.Add("cat", touch: true).Guest(),
            ground.Add("dan"),
        ];
        // The monkeys share one set of dice, so the order in which they act is part of what a seed
        // repeats.
        var monkeys = Array.ConvertAll(players, player => new Monkey(player, dice));
        players[0].Do(() => kx_GameData.Instance.VirtualCoins.SetNcoinLocal(50_000));
        players[0].Do(() => kx_GameData.Instance.VirtualCoins.SetOcoinLocal(50_000));
        players[1].Route.Conditions = PoorLink;

        // 900 turns of 0.12 seconds come to about 108 seconds of play.
        for (var turn = 0; turn < 900; turn++)
        {
            foreach (var monkey in monkeys)
            {
                // A monkey may have quit the game, and a device that is not running has no use for
                // input, so this check has to come first. The next one brings back players who
                // signed out, except the last, who belongs on that screen.
                if (!monkey.Device.IsRunning)
                    monkey.Device.Restart();
                if (monkey.Device != players[^1] && monkey.Device.Host.Scene.Name == SceneNames.SignIn)
                    ReturnToMenu(monkey.Device);
                monkey.Act();
            }
            ground.Wait(Pause);
        }

        Assert.All(
            players.Where(player => player.IsRunning),
            player =>
                Assert.True(player.Read(() => kx_GameData.Instance.VirtualCoins is { UserCoins: >= 0, Ocoin: >= 0 }))
        );
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void Random_players_who_come_and_go_over_a_poor_link_end_with_one_score(
        string scene,
        GameMode mode,
        int seed
    )
    {
        using var arena = new Arena(scene, seed)
        {
            Mode = mode,
            Bots = mode == GameMode.FFA,
            Link = PoorLink,
            Seconds = 110,
            AutoTeam = true,
        };
        var dice = new Dice(seed);
        List<Monkey> monkeys = [];
        for (var i = 0; i < 4; i++)
            Arrive();
        // These two get no monkey, so they neither quit nor wander off and remain to compare
        // scores when the monkeys have left. The watcher's view of the room also decides whether
        // newcomers may enter.
        var watcher = arena.Enter(arena.Ground.Add("watcher"));
        arena.Enter(arena.Ground.Add("onlooker"));

        // Counts the spells that ended with at least two players present. With one or none the
        // scores agree trivially, so a run without a single real comparison must fail.
        var comparisons = 0;
        for (var spell = 1; spell <= 4; spell++)
        {
            // Measured from the start of the session, so the time spent on joining comes out of
            // the first spell.
            while (arena.Ground.Elapsed < spell * 30)
                PlayAMoment();

            // Bots fight on, so at any one moment a kill may be on its way.
            monkeys.FindAll(IsPlaying).ForEach(monkey => monkey.LetGo());
            arena.Ground.Until(() => Present().Select(ScoreOf).Distinct().Count() <= 1, seconds: 10);
            comparisons += Present().Count() > 1 ? 1 : 0;
        }
        Assert.NotEqual(0, comparisons);

        // IsRunning is tested first because the rest asks the host for its scene and network,
        // which has no meaning for a device that has quit.
        bool IsPresent(Device player) =>
            player.IsRunning && player.Host.Scene.Name == scene && player.Host.Network.InRoom;

        bool IsPlaying(Monkey monkey) => IsPresent(monkey.Device);

        IEnumerable<Device> Present() => arena.Ground.Devices.Where(IsPresent);

        void PlayAMoment()
        {
            // Monkeys that left the match are forgotten here, which makes room for new arrivals.
            monkeys = monkeys.FindAll(IsPlaying);
            monkeys.ForEach(monkey => monkey.Act());
            // At 0.006 a turn, someone leaves about once in 20 seconds (0.12 / 0.006). Either the
            // longest-standing monkey loses its connection or the newest quits properly, so both
            // ways out are covered.
            if (monkeys.Count > 0 && dice.Chance(0.006f))
                dice.Pick<Action>([monkeys[0].Device.Drop, monkeys[^1].Device.Quit])();
            else if (monkeys.Count > 0 && dice.Chance(0.05f))
                Ambush(dice.Pick(monkeys).Device, dice.Pick(monkeys).Device);
            else if (
                monkeys.Count < 4
                && watcher.Host.Network.Room is { IsOpen: true }
                && dice.Chance(0.05f)
                && arena.Ground.Elapsed is > 15 and < 70
            )
                Arrive();
            arena.Wait(Pause);
        }

        void Arrive()
        {
            // The number of devices so far is taken before the new one is added, which keeps names
            // unique. Numbers 1, 4, 7 and so on play by touch.
            var number = arena.Ground.Devices.Count;
            monkeys.Add(new Monkey(arena.Enter(arena.Ground.Add($"monkey {number}", touch: number % 3 == 1)), dice));
        }
    }

    /// <summary>
    /// Skips the sign-in form by setting the name directly. The restart has to come first, since
    /// the name and the scene must belong to the new run.
    /// </summary>
    private static void ReturnToMenu(Device player)
    {
        player.Restart();
        player.Do(() => kx_GameData.Instance.userName = player.Name);
        player.Host.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Puts one soldier in another's sights, since random wanderers seldom meet.</summary>
    private static void Ambush(Device hunter, Device prey)
    {
        // The same monkey may have been drawn twice, and either soldier may be dead or not yet
        // spawned; in those cases nothing happens.
        if (hunter == prey || SoldierOf(hunter) is not { } gun || SoldierOf(prey) is not { } target)
            return;

        // Moves the soldier on the prey's own device, so the hunter and the others learn of the
        // new place over the network.
        target.Position = gun.Position + gun.Forward * 1.5f;
        hunter.Mouse(seconds: 0.8f);

        static Entity? SoldierOf(Device player) =>
            player.Host.Scene.Find<kx_GameManager>()?.OurPlayer is { Exists: true } soldier ? soldier : null;
    }

    /// <summary>
    /// Puts all that must agree into one text: team points, then kills, deaths and score of players
    /// and bots. The entries are sorted because the order of peers or rows may differ between
    /// devices without the score being different. The player must be in a room, which IsPresent
    /// ensures.
    /// </summary>
    private static string ScoreOf(Device player)
    {
        var room = player.Host.Network.Room!;
        var players = room.Peers.Select(peer =>
            $"{peer.NickName} {peer.GetKills()} {peer.GetDeaths()} {peer.GetPlayerScore()}"
        );
        var bots = player
            .Host.Scene.Get<kx_AIMananger>()
            .BotsStatistics.Select(bot => $"{bot.Name} {bot.Kills} {bot.Deaths} {bot.Score}");
        return $"{room.GetRoomScore(Team.Delta)}:{room.GetRoomScore(Team.Recon)} {string.Join(", ", players.Concat(bots).Order())}";
    }
}
