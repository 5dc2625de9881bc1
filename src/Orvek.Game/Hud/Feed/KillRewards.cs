/*
 * Books everything that one kill earns. Credit pays the flat reward, adds the head-shot part if
 * there was one, advances the mission of the weapon used, and then counts the kill in the
 * statistics and the leaderboard. Nothing here recognises a repeated kill, so Credit must be
 * called once for each.
 */
namespace Orvek.Game;

/// <summary>The coins, mission steps and statistics that a kill earns.</summary>
public static class KillRewards
{
    private const string Awm = "AWM";
    private const string Scar = "Scar-L";
    private const string Axes = "Two Axe";
    private const int NcoinPerKill = 5;
    private const int NcoinPerHeadShot = 3;
    private const int OcoinPerKill = 1;

    private static kx_GameData Data => kx_GameData.Instance;

    public static void Credit(LocalKillInfo kill)
    {
        var missions = Data.gorevler;
        Data.SetOnkisi(1);
        Pay(NcoinPerKill, OcoinPerKill);
        GameHost.Current.Log.Info($"LocalKill gOcoin {Data.gOcoin}");
        GameHost.Current.Log.Info($"Localkill Normal Ocoin {Data.VirtualCoins.UserCoins}");
        // A Scar-L head shot pays 5 + 3 Ncoin and 1 Ocoin before bonuses, and steps three
        // missions: head shots, Scar-L head shots and Scar-L kills.
        if (kill.HeadShot)
            CreditHeadShot(kill.Weapon);
        if (kill.Weapon == Scar)
            Advance(missions.scarLonKisiSet, goal: 10, missions.isScarlOnkisi, bonus: 15);
        else if (kill.Weapon == Awm)
            Advance(missions.awmBesKisiSet, goal: 5, missions.isAwmBesKisi, bonus: 10);
        else if (kill.Weapon == Axes)
            Advance(missions.twoAxeBesKisiSet, goal: 5, missions.isTwoAxeBesKisi, bonus: 20);
        Data.SetToplamOldurme(1);
        GameHost.Current.Get<GameServices>().ReportScore(Data.KillLeaderboard, 1);
    }

    private static void CreditHeadShot(string weapon)
    {
        var missions = Data.gorevler;
        Pay(NcoinPerHeadShot, ocoin: 0);
        Advance(missions.onHeadShotSet, goal: 10, missions.isOnheadShot, bonus: 10);
        // The weapon is tested first, so other weapons do not step the AWM counter. The mission is
        // marked done only on the step that earns its bonus.
        if (weapon == Awm && Advance(missions.awmHeadShotSet, goal: 1, missions.isAwmHeadShot, bonus: 20))
            Mission.AwmHeadShot.MarkDone();
        else if (weapon == Scar)
            Advance(missions.scarLHeadShotSet, goal: 10, missions.isScarlOnHeadShot, bonus: 10);
        Data.SetToplamHeadShot(1);
    }

    /// <summary>Counts a step. Each one past the goal earns the bonus, until the mission is marked as done.</summary>
    private static bool Advance(ProgressCounter<int> counter, int goal, bool isDone, int bonus)
    {
        counter.Add(1);
        // The new step counts: with a goal of 10, a counter at 9 earns the bonus now.
        var earned = counter.Value >= goal && !isDone;
        if (earned)
            Pay(ncoin: 0, bonus);
        return earned;
    }

    private static void Pay(int ncoin, int ocoin)
    {
        Data.gNcoin += ncoin;
        Data.gOcoin += ocoin;
        // Both calls receive this payment's amount, not the new total, and run even when it is
        // zero.
        Data.VirtualCoins.SetNcoinLocal(ncoin);
        Data.VirtualCoins.SetOcoinLocal(ocoin);
    }
}
