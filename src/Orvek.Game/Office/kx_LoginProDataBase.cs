namespace Orvek.Game;

/// <summary>The settings asset of the back office: where its scripts are, and how requests to them are signed.</summary>
public sealed class kx_LoginProDataBase
{
    public const string AssetName = "LoginDataBasePro";

    private WebCall? settingsCall;

    /// <summary>The scripts.</summary>
    public enum URLType
    {
        Login,
        Register,
        DataBase,
        Ranking,
        GetIP,
        BanList,
        Ban,
        ResetPassword,
        ChangePassword,
        RequestUser,
        Support,
        Creator,
        Clans,
    }

    public static kx_LoginProDataBase Instance => GameHost.Current.Asset<kx_LoginProDataBase>(AssetName);

    /// <summary>A folder on the game's own server, or the whole address of one elsewhere.</summary>
    public string PhpHostPath { get; init; } = OfficeRules.Folder;

    /// <summary>Empty until <see cref="LoadSettings"/> has succeeded. It is never shown or logged.</summary>
    public string SecretKey { get; private set; } = "";
    public string OnLoginLoadLevel { get; init; } = SceneNames.MainMenu;

    public string LoginPhp { get; init; } = "kx_Login";
    public string RegisterPhp { get; init; } = "kx_Register";
    public string DataBasePhp { get; init; } = "kx_DataBase";
    public string RankingPhp { get; init; } = "kx_Ranking";
    public string GetIpPhp { get; init; } = "kx_GetIP";
    public string BanListPhp { get; init; } = "kx_BanList";
    public string BanPhp { get; init; } = "kx_Ban";
    public string ResetPassword { get; init; } = "kx_ResetPassword";
    public string ChangePassword { get; init; } = "kx_ChangePassword";
    public string RequestUser { get; init; } = "kx_RequestUser";
    public string SupportPhp { get; init; } = "kx_Support";
    public string DataBaseCreator { get; init; } = "kx_DatabaseCreator";
    public string ClanPhp { get; init; } = "kx_Clan";

    /// <summary>Whether a sign-in skips the welcome panel.</summary>
    public bool AutomaticallyLoadScene { get; init; }
    public bool DetectBan { get; init; } = true;
    public bool RequiredEmailVerification { get; private set; } = true;
    public bool CanRegisterSameEmail { get; private set; }

    /// <summary>Whether a session asks every <see cref="CheckBanEach"/> seconds if it has been banned.</summary>
    public bool BanComprobationInMid { get; init; } = true;
    public bool PlayerCanChangeNick { get; init; } = true;
    public int MinPasswordLenght { get; init; } = OfficeRules.ShortestPassword;
    public int CheckBanEach { get; init; } = 10;
    public bool FilterUserNames { get; init; } = true;
    public IReadOnlyList<string> UserNameFilters { get; init; } = OfficeRules.FilteredWords;

    /// <summary>Why <see cref="LoadSettings"/> last failed; null once it has succeeded.</summary>
    public string? SettingsError => SecretKey != "" ? null : settingsCall?.Error ?? "";

    /// <summary>Asks the server for the key and its rules of registration. Ends at once if that has been done.</summary>
    public IEnumerator<Wait> LoadSettings()
    {
        if (SecretKey != "")
            yield break;

        if (settingsCall is null or { IsDone: true })
            settingsCall = GameHost.Current.Web.Get(OfficeSettings.Path);
        var call = settingsCall;
        yield return call.Answer;
        if (call.Json<OfficeSettings>() is not { } told)
            yield break;

        SecretKey = told.SecretKey;
        (RequiredEmailVerification, CanRegisterSameEmail) = (told.RequiredEmailVerification, told.CanRegisterSameEmail);
    }

    public string GetUrl(URLType type)
    {
        var url = $"{PhpHostPath}{ScriptOf(type)}.php";
        if (!new WebOrder(url).IsForOwnServer && !Uri.IsWellFormedUriString(url, UriKind.Absolute))
        {
            GameHost.Current.Log.Info(
                "URL is not well formed, please check if your php script have the same name and have assign the host path."
            );
        }

        return url;
    }

    public WebCall Post(URLType type, Form form) => GameHost.Current.Web.Post(GetUrl(type), form);

    /// <summary>The field "hash" of a request that signs this text.</summary>
    public string Sign(string text) => RequestHash.Of(text, SecretKey);

    /// <summary>Whether a name holds a filtered word.</summary>
    public bool FilterName(string name) => OfficeRules.HoldsAny(name, UserNameFilters);

    public int CanRegisterSameEmailInt() => CanRegisterSameEmail ? 1 : 0;

    /// <summary>1 when an account is active without verification.</summary>
    public int RequiereVerification() => RequiredEmailVerification ? 0 : 1;

    private string ScriptOf(URLType type) =>
        type switch
        {
            URLType.Login => LoginPhp,
            URLType.Register => RegisterPhp,
            URLType.DataBase => DataBasePhp,
            URLType.Ranking => RankingPhp,
            URLType.GetIP => GetIpPhp,
            URLType.BanList => BanListPhp,
            URLType.Ban => BanPhp,
            URLType.ResetPassword => ResetPassword,
            URLType.ChangePassword => ChangePassword,
            URLType.RequestUser => RequestUser,
            URLType.Support => SupportPhp,
            URLType.Creator => DataBaseCreator,
            URLType.Clans => ClanPhp,
            _ => "None",
        };
}
