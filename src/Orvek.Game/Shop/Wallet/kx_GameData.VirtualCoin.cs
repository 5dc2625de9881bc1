namespace Orvek.Game;

public sealed partial class kx_GameData
{
    /// <summary>The wallet: the only way to change the two balances, which live in the preferences.</summary>
    public sealed partial class VirtualCoin
    {
        public const string NcoinKey = "ncoin";
        public const string OcoinKey = "ocoin";

        /// <summary>The coins that a new web account asks for.</summary>
        public int InitialCoins { get; init; } = 1000;

        /// <summary>The match score that earns one O-Coin.</summary>
        public int CoinScoreValue { get; init; } = 1000;

        /// <summary>The D-Orod balance.</summary>
        public int UserCoins => Prefs.GetInt(NcoinKey);

        /// <summary>The O-Coin balance.</summary>
        public int Ocoin => Prefs.GetInt(OcoinKey);

        private static Preferences Prefs => GameHost.Current.Prefs;

        /// <summary>Adds a signed amount of D-Orods. A spender checks the balance first.</summary>
        public void SetNcoinLocal(int coin) => Add(NcoinKey, coin);

        /// <summary>Adds a signed amount of O-Coins. A spender checks the balance first.</summary>
        public void SetOcoinLocal(int coin) => Add(OcoinKey, coin);

        private static void Add(string key, int coin) =>
            Prefs.SetInt(key, int.CreateSaturating((long)Prefs.GetInt(key) + coin));
    }
}
