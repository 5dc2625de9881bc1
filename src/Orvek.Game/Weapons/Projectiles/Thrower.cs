namespace Orvek.Game;

/// <summary>Whose a blast or a fire is: the local player's, or that of a bot which this client runs.</summary>
public readonly record struct Thrower(string Name, int ViewID, Team Team, bool IsBot)
{
    public static Thrower LocalPlayer =>
        new(GameHost.Current.Network.NickName, BotBlow.LocalViewID, BotBlow.LocalTeam, IsBot: false);
}
