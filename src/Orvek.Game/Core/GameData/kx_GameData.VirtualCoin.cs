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

        private static GoogleManager Cloud => GoogleManager.instance;

        /// <summary>Adds a signed amount of D-Orods. A spender checks the balance first.</summary>
        public void SetNcoinLocal(int coin) => Currency.DOrod.Add(coin);

        /// <summary>Adds a signed amount of O-Coins. A spender checks the balance first.</summary>
        public void SetOcoinLocal(int coin) => Currency.OCoin.Add(coin);

        /// <summary>Writes a D-Orod balance to the cloud and reads it back. Only the main menu can.</summary>
        public IEnumerator<Wait> SetUserCoin(int coin) =>
            Store(Cloud.selectedSavedGame, Cloud.WriteNSavedGame(coin), Cloud.ReadNSavedGame());

        /// <summary>The same for O-Coins.</summary>
        public IEnumerator<Wait> SeOCoin(int coin) =>
            Store(Cloud.oSavedGame, Cloud.WriteOSavedGame(coin), Cloud.ReadOSavedGame());

        private static IEnumerator<Wait> Store(CloudCopy copy, IEnumerator<Wait> write, IEnumerator<Wait> read)
        {
            yield return Wait.For(write);
            if (!copy.Failed)
                yield return Wait.For(read);
        }
    }
}
