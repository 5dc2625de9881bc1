namespace Orvek.Game;

/// <summary>One of the two currencies, with the waits in seconds that stagger its cloud traffic against the other's.</summary>
/// <param name="Key">The preference that holds the balance.</param>
/// <param name="CloudName">The saved game that holds its copy.</param>
public sealed record Currency(
    string Name,
    string Key,
    string CloudName,
    float OpenWait,
    float ReadWait,
    float PushWait,
    float AfterMatchWait,
    float DeleteWait
)
{
    public static readonly Currency DOrod = new("D-Orod", "ncoin", "vidirurodu", 2, 3, 2, 6, 2);
    public static readonly Currency OCoin = new("O-Coin", "ocoin", "orvekocoin", 4, 5, 4, 9, 3);

    public int Balance => GameHost.Current.Prefs.GetInt(Key);

    /// <summary>All that this device has earned less all it has spent. It may wrap round: only differences count.</summary>
    public int Turnover => GameHost.Current.Prefs.GetInt(TurnoverKey);

    private string TurnoverKey { get; } = Key + ".turnover";

    /// <summary>What an item is paid in: D-Orods if it is priced in both, none if it is free.</summary>
    public static Currency? Of(IWare ware) =>
        ware.nCoin ? DOrod
        : ware.oCoin ? OCoin
        : null;

    public string Amount(int coins) => FormattableString.Invariant($"{coins} {Name}");

    /// <summary>Earns or spends. A spender checks the balance first.</summary>
    public void Add(int coins)
    {
        var (prefs, before) = (GameHost.Current.Prefs, Balance);
        prefs.SetInt(Key, int.CreateSaturating((long)before + coins));
        prefs.SetInt(TurnoverKey, unchecked(Turnover + Balance - before));
    }
}
