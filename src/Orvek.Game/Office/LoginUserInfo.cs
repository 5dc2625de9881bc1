namespace Orvek.Game;

/// <summary>One web account, as far as a reply has told of it.</summary>
public sealed class LoginUserInfo
{
    /// <summary>An account's role. The numbers are sent.</summary>
    public enum Status
    {
        NormalUser = 0,
        Admin = 1,
        Moderator = 2,
        Banned = 3,
    }

    public string LoginName { get; init; } = "";
    public string NickName { get; set; } = "";
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Score { get; set; }
    public int Coins { get; set; }

    /// <summary>In seconds.</summary>
    public int PlayTime { get; set; }

    /// <summary>The device's public address at this start.</summary>
    public string IP { get; init; } = "";

    public int ID { get; init; }
    public IReadOnlyList<string> FriendList { get; private set; } = [];
    public Status UserStatus { get; init; }

    public bool IsStaff => UserStatus is Status.Admin or Status.Moderator;

    /// <summary>The account of a sign-in record; null if a field is missing or a number is none.</summary>
    public static LoginUserInfo? FromSignIn(string[] record, string address)
    {
        // The last field, the address that the back office has on record, is not needed here.
        if (record is not [_, var name, var nick, _, _, _, _, _, _, var friends, var balance, _, ..])
            return null;

        int[] numbers = [.. record[3..9].Append(balance).Select(kx_DataBaseUtils.Parse).OfType<int>()];
        if (numbers is not [var kills, var deaths, var score, var seconds, var status, var id, var coins])
            return null;

        var info = new LoginUserInfo
        {
            LoginName = name,
            NickName = nick,
            Kills = kills,
            Deaths = deaths,
            Score = score,
            PlayTime = seconds,
            UserStatus = (Status)status,
            ID = id,
            Coins = coins,
            IP = address,
        };
        info.SetFriends(friends);
        return info;
    }

    public Form AddData(Form form)
    {
        form.Add("kills", Kills);
        form.Add("deaths", Deaths);
        form.Add("score", Score);
        return form;
    }

    /// <summary>Adds to the totals.</summary>
    public void SetNewData(int score, int kills, int deaths) =>
        (Score, Kills, Deaths) = (Score + score, Kills + kills, Deaths + deaths);

    public void SetFriends(string line)
    {
        if (line != "")
            FriendList = line.Split('/');
    }
}
