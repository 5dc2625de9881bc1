using Gorevler = Orvek.Game.kx_GameData.Gorevler;

namespace Orvek.Game;

/// <summary>One of the nine missions.</summary>
/// <param name="Text">The number of its description.</param>
/// <param name="Achievement">What it unlocks in the game services.</param>
/// <param name="Goal">The count at which it is completed.</param>
/// <param name="Load">Reads the count from the device.</param>
/// <param name="Shown">The flag that says its completion has been shown.</param>
/// <param name="IsTime">The count is seconds.</param>
public sealed record Mission(
    int Text,
    string Achievement,
    int Goal,
    Func<Gorevler, float> Load,
    Mission.Flag Shown,
    bool IsTime = false
)
{
    public delegate ref bool Flag(Gorevler missions);

    /// <summary>In the order in which they are checked.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<Mission> All =
    [
        new(TextNumbers.MissionFinishTarget,  "Target_Mode_Finish",     1,   g => g.hModOyunBitirSet.Load(), g => ref g.isHmodBitti),
        new(TextNumbers.MissionFiveMinutes,   "Tmode_5_minutes",        300, g => g.hMod5dakSet.Load(),      g => ref g.isHmodBesDak, IsTime: true),
        new(TextNumbers.MissionAwmKills,      "Awm_5_players_kill",     5,   g => g.awmBesKisiSet.Load(),    g => ref g.isAwmBesKisi),
        new(TextNumbers.MissionHeadShots,     "10_Headshots",           10,  g => g.onHeadShotSet.Load(),    g => ref g.isOnheadShot),
        new(TextNumbers.MissionAwmHeadShot,   "Awm_Headshot",           1,   g => g.awmHeadShotSet.Load(),   g => ref g.isAwmHeadShot),
        new(TextNumbers.MissionScarKills,     "Scarl_10_kill",          10,  g => g.scarLonKisiSet.Load(),   g => ref g.isScarlOnkisi),
        new(TextNumbers.MissionScarHeadShots, "Scarl_10_headshot",      10,  g => g.scarLHeadShotSet.Load(), g => ref g.isScarlOnHeadShot),
        new(TextNumbers.MissionAxeKills,      "Two_Axe_5_players_kill", 5,   g => g.twoAxeBesKisiSet.Load(), g => ref g.isTwoAxeBesKisi),
        new(TextNumbers.MissionKills,         "10_Players_Kill",        10,  g => g.onKisiOdulSet.Load(),    g => ref g.isOnkisi),
    ];

    /// <summary>The only one that can be marked as done during a match, after which the lobby's check passes over it.</summary>
    public static Mission AwmHeadShot => All.Single(it => it.Text == TextNumbers.MissionAwmHeadShot);

    public float Count => Load(kx_GameData.Instance.gorevler);
    public bool IsCompleted => Count >= Goal;
    public ref bool IsShown => ref Shown(kx_GameData.Instance.gorevler);

    /// <summary>Sets its flag and unlocks its achievement.</summary>
    public void MarkDone()
    {
        IsShown = true;
        GameHost.Current.Get<GameServices>().UnlockAchievement(Achievement);
    }
}
