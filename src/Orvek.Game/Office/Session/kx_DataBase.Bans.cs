using System.Net;
using static Orvek.Game.kx_LoginProDataBase;

namespace Orvek.Game;

public sealed partial class kx_DataBase
{
    private const int FirstScene = 0;

    /// <summary>The ban that ended the session, until the first screen has told of it.</summary>
    public kx_BanSystem.BanUserInfo? EndedBy { get; set; }

    /// <summary>The server had closed the session, and the first screen has yet to say so.</summary>
    public bool HasLapsed { get; set; }

    /// <summary>Asks whether the account has been banned, and puts the player out if so.</summary>
    public void BanComprobation() => Run(CheckBan(URLType.BanList, type: 1, "You're banned"));

    /// <summary>As <see cref="BanComprobation"/>, through the script that describes accounts.</summary>
    public void GetUserInfo() => Run(CheckBan(URLType.RequestUser, type: 2, "You banned"));

    /// <summary>Bans the signed-in account, and puts the player out whatever the answer.</summary>
    public void BanLocalUser(string reason)
    {
        if (LocalUser is { } user)
            Run(BanSelf(user, reason));
    }

    private IEnumerator<Wait> CheckBan(URLType script, int type, string logLine)
    {
        if (Member is not { } user)
            yield break;

        var call = Data.Post(script, new Form { { "typ", type }, { "name", user.LoginName } });
        yield return call.Answer;
        if (call.Failed)
            call.Report();
        if (LocalUser != user)
            yield break;

        if (call.Says("yes"))
        {
            Log.Info(logLine);
            EndedBy = call.Fields is [_, var reason, var by, ..] ? new(user.LoginName, reason, BannedBy: by) : new();
            yield return Wait.For(PutOut());
        }
        else if (call.Status == HttpStatusCode.Unauthorized)
        {
            // As after a new password on another device. No ban could reach a player who stayed on.
            HasLapsed = true;
            yield return Wait.For(PutOut());
        }
    }

    private IEnumerator<Wait> BanSelf(LoginUserInfo user, string reason)
    {
        var call = kx_BanManagerPro.SendBan(user, reason);
        yield return call.Answer;
        if (IsConfirmed(call, "success"))
        {
            Log.Info("Banned");
            EndedBy = new(user.LoginName, reason, BannedBy: kx_BanManagerPro.Banner);
            FireUpdateData();
        }

        yield return Wait.For(PutOut());
    }

    private IEnumerator<Wait> PutOut()
    {
        SignOut();
        Scene.Find<kx_Lobby>()?.Disconect();
        Host.Network.Disconnect();

        // A match answers a lost connection by asking for the main menu, so one request would not be the last.
        while (Scene.Name != SceneNames.SignIn)
        {
            if (Host.Loading?.Recipe.Name != SceneNames.SignIn)
                kx_UtilityHelper.LoadLevel(FirstScene);
            yield return Wait.NextFrame;
        }
    }
}
