namespace Orvek.Game;

// Bots have no player properties, so every client keeps their figures here. A change is a small command that each
// copy applies when the server brings it, the sender's too; the master's full text brings a copy up to date.
public sealed partial class kx_AIMananger
{
    /// <summary>This client's commands that the server has not brought back yet.</summary>
    private readonly Queue<(string Bot, int Value, BotCommand Command)> unconfirmed = [];

    /// <summary>The full text has arrived.</summary>
    public event Action<List<BotsStats>>? OnMaterStatsReceived;

    /// <summary>A bot has been respawned, and its row names the new view.</summary>
    public event Action<BotsStats>? OnBotStatUpdate;

    private enum BotCommand : byte
    {
        Killed = 0,
        Died = 1,
        Removed = 2,
        Respawned = 3,
    }

    /// <summary>One row for each bot of the match, dead or alive.</summary>
    public List<BotsStats> BotsStatistics { get; } = [];

    public BotsStats? FindRow(string name) => RowOf(BotsStatistics, name);

    /// <summary>The first of the rows with the most kills.</summary>
    public BotsStats? GetBotWithMoreKills()
    {
        BotsStats? best = null;
        foreach (var row in BotsStatistics)
        {
            if (best is null || row.Kills > best.Kills)
                best = row;
        }

        return best;
    }

    public void SetBotKill(string killer) => Send(killer, BotCommand.Killed);

    public void SetBotDeath(string killed) => Send(killed, BotCommand.Died);

    public void DeleteBot(string name)
    {
        Send(name, BotCommand.Removed);
        Apply(BotsStatistics, name, 0, BotCommand.Removed);
    }

    /// <summary>On the master, sends all rows to everyone else.</summary>
    public void BotIstatistikGonder() => SendStatistics(To.Others);

    private static BotsStats? RowOf(List<BotsStats> rows, string name)
    {
        foreach (var row in rows)
        {
            if (row.Name == name)
                return row;
        }

        return null;
    }

    private static BotsStats? Apply(List<BotsStats> rows, string name, int value, BotCommand command)
    {
        if (RowOf(rows, name) is not { } row)
            return null;

        switch (command)
        {
            case BotCommand.Killed:
                row.Kills++;
                row.Score += kx_GameData.Instance.ScoreReward.ScorePerKill;
                break;
            case BotCommand.Died:
                row.Deaths++;
                break;
            case BotCommand.Removed:
                rows.Remove(row);
                break;
            case BotCommand.Respawned:
                row.ViewID = value;
                break;
        }

        return row;
    }

    private void Send(string name, BotCommand command, int value = 0)
    {
        if (FindRow(name) is null)
            return;

        unconfirmed.Enqueue((name, value, command));
        View.Call(To.AllInServerOrder.Buffered, SyncBotStat, name, value, (byte)command);
    }

    private void SendStatistics(To to)
    {
        if (!Network.IsMaster || !BotsActive && BotsStatistics.Count == 0)
            return;

        // Commands still on their way reach the others before this text does, so it must not undo them.
        var rows = BotsStatistics.ConvertAll(row => row with { });
        foreach (var (bot, value, command) in unconfirmed)
            Apply(rows, bot, value, command);
        View.Call(to, SyncAllBotsStats, BotsStats.Format(rows));
    }

    [Remote(From.Anyone)]
    private void SyncBotStat(string botName, int value, byte cmd)
    {
        if (Network.Caller.Sender.IsLocal)
            unconfirmed.TryDequeue(out _);
        if (Apply(BotsStatistics, botName, value, (BotCommand)cmd) is not { } row)
            return;

        if ((BotCommand)cmd == BotCommand.Respawned)
            OnBotStatUpdate?.Invoke(row);
        else if ((BotCommand)cmd == BotCommand.Killed)
            kx_RoomSettings.Instance.CheckScore();
    }

    [Remote(From.Master)]
    private void SyncAllBotsStats(string stats)
    {
        // Figures only grow, and a command that crossed this text on its way here has been counted already.
        var rows = BotsStats.Parse(stats).ToList();
        foreach (var row in rows)
        {
            if (FindRow(row.Name) is not { } mine)
                continue;

            row.Kills = Math.Max(row.Kills, mine.Kills);
            row.Deaths = Math.Max(row.Deaths, mine.Deaths);
            row.Score = Math.Max(row.Score, mine.Score);
        }
        BotsStatistics.Clear();
        BotsStatistics.AddRange(rows);
        foreach (var row in BotsStatistics)
        {
            BotsNames.Remove(row.Name);
            Seat(row.Name, row.Team);
        }

        Log.Info($"Received bot info count: {BotsStatistics.Count}");
        OnMaterStatsReceived?.Invoke(BotsStatistics);
        kx_RoomSettings.Instance.CheckScore();
    }
}
