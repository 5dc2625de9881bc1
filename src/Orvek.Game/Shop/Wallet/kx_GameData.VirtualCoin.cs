namespace Orvek.Game;

public sealed partial class kx_GameData
{
    /// <summary>The leaderboard to which each kill is reported.</summary>
    public string KillLeaderboard { get; init; } = "Kills";

    /// <summary>The wallet: the two balances, which live in the preferences, and what earns them.</summary>
    public sealed class VirtualCoin
    {
        /// <summary>The coins that a new web account asks for.</summary>
        public int InitialCoins { get; init; } = 1000;

        /// <summary>The match score that earns one O-Coin.</summary>
        public int CoinScoreValue { get; init; } = 1000;

        /// <summary>The D-Orod balance.</summary>
        public int UserCoins => Currency.DOrod.Balance;

        /// <summary>The O-Coin balance.</summary>
        public int Ocoin => Currency.OCoin.Balance;

        /// <summary>Adds a signed amount of D-Orods. A spender checks the balance first.</summary>
        public void SetNcoinLocal(int coin) => Currency.DOrod.Add(coin);

        /// <summary>Adds a signed amount of O-Coins. A spender checks the balance first.</summary>
        public void SetOcoinLocal(int coin) => Currency.OCoin.Add(coin);
    }
}
