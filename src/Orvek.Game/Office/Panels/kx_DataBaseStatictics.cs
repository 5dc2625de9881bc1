/*
 * Posts one request when the panel first runs and, once the answer is in, copies its fields to the
 * labels. A reply that can't be read leaves the labels as they were and is logged.
 */
using System.Globalization;

namespace Orvek.Game;

/// <summary>Four figures about all the web accounts, asked for once.</summary>
public sealed class kx_DataBaseStatictics : Component
{
    private const int StatisticsType = 3;

    public required Label PlayersCountText { get; init; }
    public required Label BanPlayersCountText { get; init; }
    public required Label LastPlayersCountText { get; init; }
    public required Label GamePlayTimeText { get; init; }

    protected override void OnFirstFrame() => Run(IEGetInfo);

    private IEnumerator<Wait> IEGetInfo()
    {
        var form = new Form { { "type", StatisticsType } };
        var call = kx_LoginProDataBase.Instance.Post(kx_LoginProDataBase.URLType.RequestUser, form);
        yield return call.Answer;
        // The reply's order is accounts, recent, banned, play time. The time is parsed before any
        // label is set, so a bad number never leaves the panel half filled.
        if (
            call.Says("info")
            && call.Fields is [_, var accounts, var recent, var banned, var played, ..]
            && long.TryParse(played, CultureInfo.InvariantCulture, out var seconds)
        )
        {
            (PlayersCountText.Text, LastPlayersCountText.Text, BanPlayersCountText.Text) = (accounts, recent, banned);
            GamePlayTimeText.Text = kx_DataBaseUtils.TimeFormat(seconds);
        }
        else
        {
            call.Report();
        }
    }
}
