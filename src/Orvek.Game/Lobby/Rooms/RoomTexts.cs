/*
 * Turns a room's raw numbers and modes into the words that the menu and waiting screens show. The
 * unit words are looked up at each call, so a text follows the language in force when it was made
 * and has to be made again after a change.
 */
using static System.FormattableString;

namespace Orvek.Game;

/// <summary>A room's options in words.</summary>
public static class RoomTexts
{
    private const int SecondsInMinute = 60;

    private static kx_Localization Texts => kx_Localization.Instance;

    public static string Players(int count) => Invariant($"{count} {Texts.GetTextPlural("player")}");

    /// <summary>
    /// Whole minutes only: 90 seconds reads as 1 minute, since the division drops the rest.
    /// </summary>
    public static string Minutes(int seconds) =>
        Invariant($"{seconds / SecondsInMinute} {Texts.GetTextPlural("minute")}");

    public static string Kills(int limit) => Invariant($"{limit} {Texts.GetTextPlural("kill")}");

    /// <summary>
    /// A limit of 0 means no limit, so it gets a phrase of its own.
    /// </summary>
    public static string Ping(int limit) =>
        limit == 0 ? Texts.Format(TextNumbers.RoomNoLimit, limit) : Invariant($"{limit} ms");

    /// <summary>
    /// Modes without a case of their own share the text about teams.
    /// </summary>
    public static string About(GameMode mode) =>
        Texts.GetText(
            mode switch
            {
                GameMode.FFA => "mode.ffa.about",
                GameMode.CTF => "mode.ctf.about",
                GameMode.DM => "mode.dm.about",
                _ => "mode.teams.about",
            }
        );

    /// <summary>Minutes and seconds, two digits each.</summary>
    public static string Clock(int seconds) =>
        kx_UtilityHelper.GetTimeFormat(seconds / SecondsInMinute, seconds % SecondsInMinute);

    /// <summary>The record of a scene that the room screen offers.</summary>
    public static kx_GameData.SceneInfo? MapOf(QuickMatch? mode) =>
        kx_GameData.Instance.AllScenes.Find(map => map.RealSceneName == mode?.Scene);
}
