/*
 * Holds English wording as constants, and a list of names for bots that is built once when the
 * class is first used. Texts with {0}, {1} or {2} are format patterns to be filled before they are
 * shown, and some also carry markup tags. Keep the placeholders and the closing tags when
 * rewording. Constants are copied into the assemblies that use them, so those must be rebuilt
 * after a change.
 */
namespace Orvek.Game;

/// <summary>Fixed English texts, which are never translated, and the names of bots.</summary>
public static class kx_GameTexts
{
    public const string Players = "Players";
    public const string TDM = "Team Death Match";
    public const string FFA = "Free For All";
    public const string CTF = "Capture The Flag";
    public const string SND = "Search And Destroy";
    public const string CP = "Cover Point";
    public const string GR = "Gun Race";
    public const string LSM = "Last Man Standing";
    public const string PickUpMedicalKit = "Pick up medical kit";
    public const string PickUpAmmoKit = "Pick up Ammo";
    /// <summary>
    /// The tags surround the placeholder, so the inserted weapon name takes the colour and the
    /// words around it do not. Markup characters in an inserted value would be read as tags unless
    /// escaped first.
    /// </summary>
    public const string PickUpWeapon = "Press [E] for pick up <color=#70ABFF>{0}</color>";
    public const string PickUpWeaponEquipped = "<color=#70ABFF>{0}</color> is already equipped.";
    public const string PlayerStart = "PLAYER STAR:\n<size=14><color=black>{0}</color></size>";
    public const string Killed = "Killed";
    public const string HeadShot = "HeadShot!";
    public const string JoinedInMatch = "Joined in the match";
    public const string LeftOfMatch = "Left of match";
    public const string CommittedSuicide = "Has committed suicide";
    public const string DeathByFall = "Death by Fall";
    public const string KilledEnemy = "Killed Enemy";
    public const string HeatShotBonus = "HeadShot Bonus";
    /// <summary>
    /// The space at the end is part of the text: a name put straight after it stays separate, as in
    /// "Join in Delta".
    /// </summary>
    public const string JoinIn = "Join in ";
    public const string NoLimit = "No Limit";
    public const string Spectating = "Spectating";
    public const string KillingInAction = "KILLED IN ACTION";
    public const string ServerMesagge = "[Server]";
    public const string OpenChatStart = "[Server]: Press 'T' or 'Y' for open chat box";
    public const string NoOneWonName = "No One";
    public const string AFKWarning = "You are AFK, you will be kicked in: {0}";
    public const string FinalOneMatch = "Return to Lobby in";
    public const string FinalRounds = "Next Round in";
    public const string FinalWinner = "Won this round!";
    public const string NoRoomsCreated = "THERE ARE NOT ROOMS CREATED YET, CREATE ONE TO PLAY.";
    public const string Spectators = "<b>{0}</b> SPECTATORS";
    /// <summary>
    /// The order of the values matters: 3 and then 8 reads "3 OF 8".
    /// </summary>
    public const string WaitingPlayers = "WAITING FOR PLAYERS <b>{0} OF {1}</b>";
    public const string RespawnIn = "RESPAWN IN: {0}";
    public const string LoadingLocalContent = "LOADING LOCAL GAME CONTENT...";
    public const string ConnectingToGameServer = "CONNECTING TO ORVEK SERVER...";
    public const string DisconnectCause = "<size=25><b>OPPS!</b></size>\nCOULD NOT CONNECT TO THE SERVER.\nCAUSE: {0}";
    public const string CaptureTheFlag = "Has capture Flag";
    public const string ObtainedFlag = "Obtained at the {0} flag";
    public const string CoverPointTime = "COVER POINT IN: <b>{0}</b>";
    public const string FireTypeAuto = "AUTO";
    public const string FireTypeSemi = "SEMI";
    public const string FireTypeSingle = "SINGLE";
    public const string RoomsCreated = "<b>ROOMS CREATED:</b> {0}";
    public const string PlayersOnline = "<b>PLAYERS ONLINE:</b> {0}";
    public const string PlayersPlaying = "<b>PLAYERS PLAYING:</b> {0}";
    public const string PlayersInLobby = "<b>PLAYERS IN LOBBY:</b> {0}";
    public const string KickConfirmation = "{0} HAS BEEN KICKED!";
    public const string KickFailed = "{0} HAS NOT BEEN KICKED!";
    public const string VoteBy = "VOTE BY: {0}";
    public const string KickQuestion = "KICK '{0}'?";
    public const string YouVote = "YOU VOTE {0}";
    public const string Kills = "Kills";
    public const string Deaths = "Deaths";
    public const string Score = "Score";
    public const string TimePlayed = "Time Played";
    /// <summary>
    /// The plus sign is fixed text, so 100 gives "Win Match: +100" and the value should come
    /// without a sign of its own.
    /// </summary>
    public const string WinMatch = "Win Match: +{0}";
    public const string TotalScore = "Total Score";
    /// <summary>
    /// Needs three values; string.Format throws a FormatException when given fewer. "Aiko", 5 and
    /// 20 give "Aiko | 5/20" on the second line.
    /// </summary>
    public const string GRPlayerWinning = "PLAYER WINNING:\n<size=10><color=black>{0} | {1}/{2}</color></size>";

    /// <summary>
    /// The order carries meaning for whoever picks by index: 0 is "Disable" and 2 is "Force
    /// Enable". New options belong at the end.
    /// </summary>
    public static IReadOnlyList<string> AntiStropicOptions { get; } = ["Disable", "Enable", "Force Enable"];

    /// <summary>
    /// The block is split at spaces and at both line-ending characters, so it gives the same names
    /// whether the source is saved with LF or CRLF; the empty pieces between \r and \n are dropped.
    /// A name can't contain a space, since "Mary Ann" would become two entries. The closing quotes
    /// stand at the left margin, so no indentation is stripped from the lines. Save the source in
    /// an encoding that keeps the ö of the last name.
    /// </summary>
    public static IReadOnlyList<string> RandomNames { get; } =
        """
Aaron Abel Adrian Aiko Alba Amara Anders Anika Arda Aurelio Basil Bianca Boris
Bruno Caleb Camila Carmen Cedric Chiara Conrad Dalia Dante Darius Deniz Diego Dmitri
Edith Elias Emre Enzo Esther Farid Felix Fiona Freya Gaspar Gideon Greta Gustav
Hana Hector Helga Hugo Idris Ilya Imani Ingrid Ivan Jasper Joaquin Jonas Juno
Kaito Kamil Keira Kerem Lars Leila Lorenzo Lucia Magnus Malik Marta Mateo Maximiliano
Mei Nadia Nestor Nikolai Noor Odette Omar Orla Oskar Pablo Petra Priya Quentin
Rafael Ravi Renata Rocco Sabine Santiago Selin Soren Tamar Tariq Thea Tobias Ulrich
Uma Valeria Viktor Wanda Wilhelm Xavier Yara Yusuf Zane Zofia Björn
""".Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
