using static Orvek.Game.kx_GameData;

namespace Orvek.Game;

/// <summary>The session of a web account or a web guest. It outlives scenes, and keeps no password.</summary>
public sealed partial class kx_DataBase : Component
{
    /// <summary>The entry that this session added to the staff list.</summary>
    private GameTeamInfo? staffEntry;

    /// <summary>Raised after each stored change of the record.</summary>
    public static event Action<LoginUserInfo>? OnUpdateData
    {
        add => GameHost.Current.Get<Listeners>().Updated += value;
        remove => GameHost.Current.Get<Listeners>().Updated -= value;
    }

    /// <summary>There is none until the web sign-in screen has been opened.</summary>
    public static kx_DataBase? Instance => GameHost.Current.Scene.Find<kx_DataBase>();

    public LoginUserInfo? LocalUser { get; private set; }
    public bool isLogged => LocalUser is not null;
    public bool isGuest { get; set; }

    private static kx_LoginProDataBase Data => kx_LoginProDataBase.Instance;
    private static kx_GameData GameData => kx_GameData.Instance;

    /// <summary>The account for which things may be stored.</summary>
    private LoginUserInfo? Member => isGuest ? null : LocalUser;

    public void OnLogin(LoginUserInfo info)
    {
        SignOut(keepToken: true);
        LocalUser = info;
        if (Data.BanComprobationInMid)
            Repeat(BanComprobation, Data.CheckBanEach, Data.CheckBanEach);
        JoinStaffList(info);
    }

    public void SignOut() => SignOut(keepToken: false);

    /// <summary>Takes up a nickname that the back office has stored.</summary>
    public void Rename(string nick)
    {
        if (LocalUser is not { } user)
            return;

        LeaveStaffList();
        user.NickName = nick;
        JoinStaffList(user);
        FireUpdateData();
    }

    /// <summary>Asks for a new password; the back office checks the current one.</summary>
    public WebCall SendPasswordChange(string current, string wanted)
    {
        var id = FormattableString.Invariant($"{LocalUser?.ID}");
        return Data.Post(
            kx_LoginProDataBase.URLType.ChangePassword,
            new Form
            {
                { "id", id },
                { "password", current },
                { "newpassword", wanted },
                { "hash", Data.Sign(id) },
            }
        );
    }

    public string GetUserToken() => Data.Sign("");

    public void FireUpdateData()
    {
        if (LocalUser is not null)
            Host.Get<Listeners>().Updated?.Invoke(LocalUser);
    }

    protected override void OnCreated() => Entity.OutlivesScenes = true;

    private void SignOut(bool keepToken)
    {
        Cancel(BanComprobation);
        LeaveStaffList();
        (LocalUser, isGuest, StartPlayTime) = (null, false, 0);
        if (!keepToken)
            Host.Web.Token = "";
    }

    /// <summary>The password has proved the role, so the lobby will ask for no other.</summary>
    private void JoinStaffList(LoginUserInfo user)
    {
        if (!user.IsStaff)
            return;

        staffEntry = EntryFor(new StaffMember(user.NickName, user.UserStatus == LoginUserInfo.Status.Admin));
        if (!GameData.GameTeam.Exists(staff => staff.UserName == user.NickName))
            GameData.GameTeam.Add(staffEntry);
        GameData.CurrentTeamUser = staffEntry;
    }

    private void LeaveStaffList()
    {
        if (staffEntry is null)
            return;

        GameData.GameTeam.RemoveAll(staff => ReferenceEquals(staff, staffEntry));
        GameData.CurrentTeamUser = staffEntry = null;
    }

    private sealed class Listeners
    {
        public Action<LoginUserInfo>? Updated { get; set; }
    }
}
