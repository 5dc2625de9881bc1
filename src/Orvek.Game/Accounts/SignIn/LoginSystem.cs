namespace Orvek.Game;

/// <summary>The sign-in screen. What it leaves for the rest of the game is a name, and whether a password proved it.</summary>
public sealed partial class LoginSystem : Component
{
    private const float SecondsBeforeMenu = 3;

    /// <summary>Whether <see cref="kx_GameData.userName"/> was proven by a password. It outlives scenes.</summary>
    public static bool AccountSignedIn
    {
        get => GameHost.Current.Get<AccountMark>().IsSet;
        set => GameHost.Current.Get<AccountMark>().IsSet = value;
    }

    public required TextField guestName { get; init; }
    public required Label statusText { get; init; }
    public required Widget loadingObject { get; init; }

    /// <summary>Every form of the screen; they take no more input once the player is on the way in.</summary>
    public required Widget Forms { get; init; }

    /// <summary>Goes on under the typed name; the lobby is what checks it.</summary>
    public void GuestLogin(TextField field)
    {
        Host.Web.Token = "";
        Enter(field.Text, provenByPassword: false);
    }

    public void Cikis() => Host.RequestQuit();

    protected override void OnCreated()
    {
        kx_UtilityHelper.LockCursor(false);
        kx_Localization.Instance.ApplyStartUpLanguage();
        if (kx_GameData.Instance.RememberPlayerName)
            guestName.Text = Prefs.GetText(PropertiesKeys.PlayerName);
    }

    private void Enter(string name, bool provenByPassword)
    {
        if (IsScheduled(LoadMainMenu))
            return;

        (kx_GameData.Instance.userName, AccountSignedIn) = (name, provenByPassword);
        (Forms.Interactable, loadingObject.Active) = (false, true);
        Schedule(LoadMainMenu, SecondsBeforeMenu);
    }

    private void LoadMainMenu() => kx_UtilityHelper.LoadLevel(SceneNames.MainMenu);

    private sealed class AccountMark
    {
        public bool IsSet { get; set; }
    }
}
