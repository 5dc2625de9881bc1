/*
 * Looks an account up by name and lets staff ban it, unban it or change its role. A successful
 * Search stores the account in CurrentUser, which the other actions work on, and ShowControls then
 * offers those that suit its status. Search, Ban and UnBan wait for their reply in Await, which
 * sets isRequesting so that they do not overlap; ChangeStatus has its own coroutine, SendStatus,
 * which disables the role buttons instead. The three changes go through Send, which adds the type
 * and the signature, and Conclude brings the panel up to date after an accepted change.
 */
using static Orvek.Game.kx_DataBaseUtils;
using static Orvek.Game.kx_LoginProDataBase;
using static Orvek.Game.LoginUserInfo;

namespace Orvek.Game;

/// <summary>The staff's panel that looks an account up, bans it, lifts its ban and gives it a role.</summary>
public sealed class kx_BanManagerPro : Component
{
    /// <summary>Whom a ban names as its maker.</summary>
    internal const string Banner = "Admin";

    // The field "type" of the RequestUser script, then of the Ban script.
    private const int SearchType = 2;
    private const int BanType = 1;
    private const int UnbanType = 2;
    private const int StatusType = 3;

    /// <summary>
    /// Set by Await while a search, ban or unban is under way; a role change does not set it.
    /// </summary>
    private bool isRequesting;

    public required TextField SearchInput { get; init; }
    public required TextField ReasonText { get; init; }
    public required Label UserNameText { get; init; }
    public required Label KillsText { get; init; }
    public required Label ScoreText { get; init; }
    public required Label DeathsText { get; init; }
    public required Label PlayTimeText { get; init; }
    public required Label IPText { get; init; }
    public required Label StatusText { get; init; }
    public required Label LogText { get; init; }

    /// <summary>The reason and the ban button, then the button that lifts a ban.</summary>
    public required IReadOnlyList<Widget> BanUI { get; init; }

    /// <summary>One for each role, in the order of <see cref="Status"/>.</summary>
    public required IReadOnlyList<Button> StatusButtons { get; init; }
    public required Widget LoadingUI { get; init; }

    /// <summary>The account that the last successful search found.</summary>
    public LoginUserInfo? CurrentUser { get; private set; }

    private static kx_LoginProDataBase DataBase => kx_LoginProDataBase.Instance;

    public void Search()
    {
        // An empty search, or one made during another request, is ignored without a message.
        if (SearchInput.Text == "" || isRequesting)
            return;

        var form = new Form { { "name", SearchInput.Text }, { "type", SearchType } };
        Run(Await(DataBase.Post(URLType.RequestUser, form), "success", OnFound));
    }

    public void Ban()
    {
        if (CurrentUser is null)
        {
            LogText.Text = "Don't have any user to ban";
        }
        else if (ReasonText.Text == "")
        {
            Log.Info("Need have an reason to ban, no?");
            LogText.Text = "Write an reason to ban this user.";
        }
        else if (!isRequesting)
        {
            Run(
                Await(
                    SendBan(CurrentUser, ReasonText.Text),
                    "success",
                    _ => Conclude(Status.Banned, "Banned", "User banned.")
                )
            );
        }
    }

    public void UnBan()
    {
        if (CurrentUser is null)
        {
            LogText.Text = "Don't have any user to ban";
        }
        else if (!isRequesting)
        {
            var call = Send(CurrentUser, new Form { { "name", CurrentUser.LoginName }, { "mBy", Banner } }, UnbanType);
            Run(Await(call, "success", _ => Conclude(Status.NormalUser, "Normal User", "User UnBanned.")));
        }
    }

    public void ChangeStatus(Status newstatus)
    {
        if (CurrentUser is { } user)
            Run(SendStatus(user, newstatus));
    }

    public void LoadLevel(string name) => kx_UtilityHelper.LoadLevel(name);

    public void ShowUserInfo(LoginUserInfo info)
    {
        Fill(UserNameText, "Name", info.NickName);
        Fill(KillsText, "Kills", info.Kills);
        Fill(DeathsText, "Deaths", info.Deaths);
        Fill(ScoreText, "Score", info.Score);
        Fill(IPText, "IP", info.IP);
        Fill(StatusText, "Status", info.UserStatus);
        Fill(PlayTimeText, "Play Time", TimeFormat(info.PlayTime));
    }

    /// <summary>
    /// Needs no panel, so other code can ban with the same form; the caller has to wait for the
    /// answer and judge it.
    /// </summary>
    internal static WebCall SendBan(LoginUserInfo user, string reason) =>
        Send(
            user,
            new Form
            {
                { "name", user.LoginName },
                { "reason", reason },
                { "myIP", user.IP },
                { "mBy", Banner },
            },
            BanType
        );

    protected override void OnCreated()
    {
        // Nothing can be done before a search has found an account, so the controls start hidden;
        // ShowControls brings them in.
        foreach (var control in BanUI.Concat(StatusButtons).Append(LoadingUI))
            control.Active = false;
    }

    private static WebCall Send(LoginUserInfo user, Form form, int type)
    {
        // Both fields are added here, so callers leave them out of the form. The signature covers
        // the login name, not the nickname that the panel shows.
        form.Add("type", type);
        form.Add("hash", DataBase.Sign(user.LoginName));
        return DataBase.Post(URLType.Ban, form);
    }

    /// <summary>
    /// The value is formatted without regard to the device's culture and is escaped, since it may
    /// hold markup characters; the title is written unescaped, so pass plain words.
    /// </summary>
    private static void Fill(Label label, string title, object value) =>
        label.Text = $"<b>{title}:</b> {Markup.Escape(FormattableString.Invariant($"{value}"))}";

    private IEnumerator<Wait> Await(WebCall call, string token, Action<WebCall> succeeded)
    {
        isRequesting = LoadingUI.Active = true;
        yield return call.Answer;
        isRequesting = LoadingUI.Active = false;
        if (call.Says(token))
            succeeded(call);
        else
            LogText.Text = call.Report();
    }

    private void OnFound(WebCall call)
    {
        // At least nine fields are needed: the first is ignored, the seventh is the status, the
        // eighth the play time and the ninth the nickname. A shorter reply is reported and leaves
        // CurrentUser as it was.
        if (
            call.Fields
            is not [_, var name, var kills, var deaths, var score, var address, var status, var seconds, var nick, ..]
        )
        {
            LogText.Text = $"Error: {call.Report()}";
            return;
        }

        CurrentUser = new LoginUserInfo
        {
            LoginName = name,
            Kills = ToInt(kills),
            Deaths = ToInt(deaths),
            Score = ToInt(score),
            IP = address,
            UserStatus = (Status)ToInt(status),
            PlayTime = ToInt(seconds),
            NickName = nick,
        };
        ShowUserInfo(CurrentUser);
        LogText.Text = "information obtained.";
        ShowControls(CurrentUser.UserStatus);
    }

    private void Conclude(Status status, string statusName, string message)
    {
        Fill(StatusText, "Status", statusName);
        LogText.Text = message;
        ShowControls(status);
    }

    /// <summary>A banned account can only be unbanned; any other can be banned or given another role.</summary>
    private void ShowControls(Status status)
    {
        var isBanned = status == Status.Banned;
        (BanUI[0].Active, BanUI[1].Active, BanUI[2].Active) = (!isBanned, !isBanned, isBanned);
        // A button's place in the list is compared with the number of the status, so the button of
        // the current role is visible but cannot be pressed.
        foreach (var (index, button) in StatusButtons.Index())
            (button.Active, button.Interactable) = (!isBanned, index != (int)status);
    }

    private IEnumerator<Wait> SendStatus(LoginUserInfo user, Status status)
    {
        foreach (var button in StatusButtons)
            button.Interactable = false;
        LoadingUI.Active = true;
        var call = Send(user, new Form { { "name", user.LoginName }, { "status", (int)status } }, StatusType);
        yield return call.Answer;
        // A search or ban may have started meanwhile, and then the indicator stays on for it.
        LoadingUI.Active = isRequesting;
        if (!call.Says("update"))
        {
            LogText.Text = call.Report();
            Log.Info($"Can't update status for: {user.LoginName} error: {LogText.Text}");
        }
        else if (CurrentUser == user)
        {
            // Reached if the panel still shows the account that was changed; a search may have
            // replaced it during the wait, and the new account's details must not be overwritten.
            Conclude(status, status.ToString(), message: "");
        }
    }
}
