namespace Orvek.Game;

public sealed partial class kx_Lobby
{
    public const int LongestPlayerName = 24;

    private const string PlayerNamePrefix = "Guest ";
    private const int GuestNumberLimit = 9999;

    /// <summary>The name last offered, which a staff password may yet confirm.</summary>
    private string CachePlayerName = "";

    /// <summary>The accepted nickname; empty until there is one.</summary>
    public string playerName { get; private set; } = "";

    /// <summary>Offers a name. If it will not do, the player is told why and asked again.</summary>
    public void EnterName(string name)
    {
        CachePlayerName = name.Replace("\n", "");
        if (string.IsNullOrWhiteSpace(CachePlayerName))
        {
            Dialogs.NamePrompt.Ask(Texts.GetText("name.empty"));
            return;
        }

        switch (Data.CheckPlayerName(CachePlayerName))
        {
            case kx_GameData.NameRefused:
                Dialogs.NamePrompt.Ask(Texts.GetText("name.refused"), CachePlayerName);
                break;
            case kx_GameData.NameNeedsPassword when Data.CurrentTeamUser?.UserName != CachePlayerName:
                Dialogs.NamePrompt.Close();
                Dialogs.StaffPasswordPrompt.Ask();
                break;
            case kx_GameData.NameNeedsPassword:
                AcceptName(CachePlayerName);
                break;
            default:
                Prefs.SetText(PropertiesKeys.PlayerName, CachePlayerName);
                AcceptName(CachePlayerName);
                break;
        }
    }

    /// <summary>Confirms a staff name by its password.</summary>
    public void EnterPassword(TextField field)
    {
        if (field.Text == "")
            return;

        var name = CachePlayerName;
        Run(
            Data.SignInAsStaff(
                name,
                field.Text,
                isRight =>
                {
                    // The player may have given up on that name while the server was being asked.
                    if (!Dialogs.StaffPasswordPrompt.Window.Active || name != CachePlayerName)
                        return;

                    if (isRight)
                        AcceptName(name);
                    else
                        Dialogs.StaffPasswordPrompt.Ask(Texts.GetText("lobby.wrongPassword"));
                }
            )
        );
    }

    /// <summary>Goes from the staff password back to the choice of a name.</summary>
    public void ChooseAnotherName()
    {
        Dialogs.StaffPasswordPrompt.Close();
        Dialogs.NamePrompt.Ask();
    }

    /// <summary>Suggests a name; asked again, takes it.</summary>
    public void GetPlayerName()
    {
        if (Network.NickName == "")
            GeneratePlayerName();
        else
            EnterName(Network.NickName);
    }

    public static string NewGuestName() =>
        FormattableString.Invariant($"{PlayerNamePrefix}{GameHost.Current.Dice.Whole(1, GuestNumberLimit)}");

    public void GeneratePlayerName()
    {
        var guest = NewGuestName();
        Network.NickName = playerName = Data.RememberPlayerName
            ? Prefs.GetText(PropertiesKeys.PlayerName, guest)
            : guest;
        Dialogs.NamePrompt.Ask(text: playerName);
    }

    private IEnumerator<Wait> OfferSignedInName()
    {
        // The server says which names are staff's, and where to look up the country.
        isLookingUp = true;
        yield return Wait.For(Data.LoadDeployment());
        isLookingUp = false;
        EnterName(Data.userName);
    }

    private void AcceptName(string name)
    {
        // The account's password proved only the account's own name.
        LoginSystem.AccountSignedIn &= name == Data.userName;
        PlayerNameText.Text = Network.NickName = Data.userName = playerName = name;
        Dialogs.NamePrompt.Close();
        Dialogs.StaffPasswordPrompt.Close();
        Run(PullBalances);

        // After a lost server the player reads why first; a new attempt would replace those words.
        if (!Dialogs.DisconnectCauseUI.Window.Active)
            GoToMainMenu();
    }
}
