namespace Orvek.Game;

// What one scene hands to the next. None of it is stored: it starts afresh with the game.
public sealed partial class kx_GameData
{
    /// <summary>The signed-in or guest name.</summary>
    public string userName { get; set; } = "";
    public int userId { get; set; }

    /// <summary>The staff account that the local player signed in with.</summary>
    public GameTeamInfo? CurrentTeamUser { get; set; }

    /// <summary>The duo partner's name.</summary>
    public string friendName { get; set; } = "";

    /// <summary>The local player's pair number in the duo mode.</summary>
    public int dataTeamIndex { get; set; }

    /// <summary>The side chosen in the waiting room.</summary>
    public int teamIndex { get; set; }

    /// <summary>The chosen play mode: 0 free-for-all, 1 team, 2 target.</summary>
    public int menuIndex { get; set; } = 2;

    /// <summary>Whether the next room to be created wants bots.</summary>
    public bool isBot { get; set; }
    public bool isRoomCreated { get; set; }
    public bool isRoomCreatedNormal { get; set; }

    /// <summary>Set on the way out of a match, so that the lobby runs its after-match steps.</summary>
    public bool gotoMenu { get; set; }

    /// <summary>The weapon ID handed to the customizer.</summary>
    public int silahDeger { get; set; }

    /// <summary>The D-Orod balance as last read from the cloud.</summary>
    public int gNcoin { get; set; }

    /// <summary>The O-Coin balance as last read from the cloud.</summary>
    public int gOcoin { get; set; }
    public bool AutoWeaponFire { get; set; }

    /// <summary>The match chat's input is open, so keys are text and not commands.</summary>
    public bool isChating { get; set; }
}
