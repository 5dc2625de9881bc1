/*
 * Fetches the top accounts and builds a row for each one that can be read. OnCreated and Refresh
 * both run GetRanking, which waits for the reply, then either explains in StatusText why there is
 * nothing to show or passes the parsed records to InstanceUI. Requesting is true during the wait
 * and holds off a second Refresh.
 */
using static Orvek.Game.kx_DataBaseUtils;

namespace Orvek.Game;

/// <summary>The list of the best web accounts.</summary>
public sealed class kx_RankingPro : Component
{
    public int Top { get; init; } = 100;
    public required Template RankingUITemplate { get; init; }
    public required Widget RankingPanel { get; init; }

    /// <summary>Says why there are no rows.</summary>
    public required Label StatusText { get; init; }

    public bool Requesting { get; private set; }

    public void Refresh()
    {
        if (Requesting)
            return;

        Clean();
        Run(GetRanking);
    }

    public void Clean() => RankingPanel.Clear();

    /// <summary>Shows one row for each account, numbered in the order given.</summary>
    public void InstanceUI(IEnumerable<LoginUserInfo> users)
    {
        // Clearing again here lets a caller pass a new list without the old rows staying above it.
        Clean();
        foreach (var (index, user) in users.Index())
            RankingPanel.Entity.Spawn(RankingUITemplate).Get<kx_RankingUIPro>().SetInfo(user, index + 1);
    }

    protected override void OnCreated() => Run(GetRanking);

    /// <summary>
    /// A record with fewer than six fields gives null, which GetRanking drops before numbering, so
    /// the ranks have no gap: if the second of three is short, the others become 1 and 2.
    /// </summary>
    private static LoginUserInfo? Read(string[] record) =>
        record is [var name, var nick, var kills, var deaths, var score, var status, ..]
            ? new LoginUserInfo
            {
                LoginName = name,
                NickName = nick,
                Kills = ToInt(kills),
                Deaths = ToInt(deaths),
                Score = ToInt(score),
                UserStatus = (LoginUserInfo.Status)ToInt(status),
            }
            : null;

    private IEnumerator<Wait> GetRanking()
    {
        (Requesting, StatusText.Text) = (true, "");
        var call = kx_LoginProDataBase.Instance.Post(kx_LoginProDataBase.URLType.Ranking, new Form { { "top", Top } });
        yield return call.Answer;
        // Reset before the reply is judged, so a failure doesn't block the next Refresh.
        Requesting = false;
        if (call.Failed)
        {
            StatusText.Text = $"Error: {Markup.Escape(call.Report())}";
        }
        else if (call.Text.Trim() == OfficeRules.EmptyRanking)
        {
            Log.Info("Any user register yet.");
            StatusText.Text = kx_Localization.Instance.GetText("web.ranking.empty");
        }
        else
        {
            InstanceUI(Records.Lines(call.Text).Select(Read).OfType<LoginUserInfo>());
        }
    }
}
