namespace Orvek.Game;

public sealed partial class kx_AIMananger
{
    private const float CountDelay = 6;
    private const int BotsInPairs = 10;
    private const int FirstPair = 10111;
    private const int PairLimit = 12555;

    /// <summary>A spawn point with anyone nearer than this is drawn again, so that nobody appears in another's face.</summary>
    private const float ElbowRoom = 12;
    private const int SpawnDraws = 20;

    /// <summary>A player is given so many times the room of a bot.</summary>
    private const float PlayersBerth = 2;

    /// <summary>The names that no bot has had yet.</summary>
    private readonly List<string> BotsNames = [.. kx_GameTexts.RandomNames];

    /// <summary>How many bots have appeared here, whoever spawned them, and the pair of the last.</summary>
    private int repeatIndex;
    private int lastPair;
    private bool botsCounted;

    /// <summary>The bots wanted from each <see cref="BotSpawn"/>; known from six seconds in.</summary>
    public int NumberOfBots { get; private set; }

    /// <summary>Bots are still to come.</summary>
    public bool IsFilling =>
        IsScheduled(CountBots)
        || NumberOfBots > 0
            && (repeatIndex == 0 || InPairs && repeatIndex < BotsInPairs && GameManager.Phase == HuntPhase.Opening);

    private bool InPairs => Scene.Name == SceneNames.Duo;

    /// <summary>On the master, spawns <see cref="NumberOfBots"/> bots; in a team mode half of them for each side.</summary>
    public void BotSpawn()
    {
        if (Network is not { IsMaster: true, InRoom: true })
            return;

        if (isOneTeamMode)
        {
            Spawn(NumberOfBots, Team.None);
        }
        else
        {
            Spawn(NumberOfBots / 2, Team.Delta);
            Spawn(NumberOfBots / 2, Team.Recon);
        }

        BotIstatistikGonder();

        void Spawn(int count, Team team)
        {
            for (var i = 0; i < count; i++)
                SpawnBot(null, team);
        }
    }

    /// <summary>
    /// On the master, spawns a dead bot's successor, or a new bot. The caller of the latter publishes its row with
    /// <see cref="BotIstatistikGonder"/>. Null if the dead bot has lost its place in the team.
    /// </summary>
    public kx_AIShooterAgent? SpawnBot(kx_AIShooterAgent? agent, Team team)
    {
        if (agent is not null && !isOneTeamMode && team == Team.None)
            Log.Warning("This bot has not team");
        if (agent is not null && !CheckPlayerSlot(agent, team))
        {
            DeleteBot(agent.AIName);
            return null;
        }

        var data = kx_GameData.Instance;
        var template =
            (team == Team.Recon ? data.BotTeam2 : data.BotTeam1)
            ?? throw new InvalidOperationException($"The bot template of team {team} is not assigned.");
        var point = isOneTeamMode ? QuietSpawnPoint() : GameManager.GetAnTeamSpawnPoint(team, sequencial: true);
        var position = point.Position + Vector3.Up * kx_GameManager.SpawnHeight;
        var bot = Network.SpawnForRoom(template, position, point.Rotation, NextPair()).Get<kx_AIShooterAgent>();
        if (agent is null)
        {
            Enrol(bot, team);
        }
        else
        {
            bot.Init(agent.AIName, team);
            Send(agent.AIName, BotCommand.Respawned, bot.View.Id);
        }

        return bot;
    }

    private void ScheduleFilling()
    {
        Schedule(CountBots, CountDelay);
        float? firstSpawn = Scene.Name switch
        {
            SceneNames.Duo => 8,
            SceneNames.FreeForAll => 9,
            SceneNames.Target => 10,
            _ => null,
        };
        if (firstSpawn is { } delay)
            Repeat(Fill, delay, 1);
    }

    private void CountBots()
    {
        if (Network.Room is not { } room)
            return;

        NumberOfBots = InPairs ? 1 : room.Capacity - room.PlayerCount;
        botsCounted = true;
        CloseIfBotsFill();
        if (!isOneTeamMode)
            AddSlots(NumberOfBots / 2);
    }

    /// <summary>
    /// Once the bots are counted, a room that they fill with its players is closed. The master looks again at each
    /// arrival, since the player who completes the count cannot close the room.
    /// </summary>
    private void CloseIfBotsFill()
    {
        if (botsCounted && Network.Room is { } room && room.Capacity == NumberOfBots + room.PlayerCount)
            GameManager.RoomFilled();
    }

    /// <summary>Every client goes on trying until the bots are there, in case the master goes before spawning them.</summary>
    private void Fill()
    {
        if (IsFilling)
            BotSpawn();
        else
            Cancel(Fill);
    }

    /// <summary>Gives a new bot a name that nobody has, a row and a place in its team.</summary>
    private void Enrol(kx_AIShooterAgent bot, Team team)
    {
        BotsNames.RemoveAll(name =>
            Network.Room!.Peers.Any(player => name.Equals(player.NickName, StringComparison.OrdinalIgnoreCase))
        );
        var name = Dice.Pick(BotsNames);
        BotsNames.Remove(name);
        BotsStatistics.Add(
            new BotsStats
            {
                Name = name,
                Team = team,
                ViewID = bot.View.Id,
            }
        );
        bot.Init(name, team);
        CheckPlayerSlot(bot, team);
    }

    /// <summary>In pairs, every other bot opens a new pair and the next one joins it.</summary>
    private int NextPair()
    {
        if (!InPairs || repeatIndex % 2 == 1)
            return lastPair;

        int pair;
        do pair = Dice.Whole(FirstPair, PairLimit);
        while (GameManager.Characters.Exists(other => other.dataTeamIndex == pair));
        return pair;
    }

    private Entity QuietSpawnPoint()
    {
        var (best, mostRoom) = (GameManager.GetAnSpawnPoint, -1f);
        for (var draw = 0; draw < SpawnDraws && mostRoom < ElbowRoom; draw++)
        {
            var point = GameManager.GetAnSpawnPoint;
            var room = float.MaxValue;
            foreach (var character in GameManager.Characters)
            {
                var distance = Vector3.Distance(character.Position, point.Position);
                if (character.IsAlive)
                    room = Math.Min(room, character.realPlayer ? distance / PlayersBerth : distance);
            }

            if (room > mostRoom)
                (best, mostRoom) = (point, room);
        }

        return best;
    }
}
