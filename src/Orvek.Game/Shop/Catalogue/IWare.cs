namespace Orvek.Game;

/// <summary>Something that can be bought, won and owned: a weapon or a skin.</summary>
public interface IWare
{
    /// <summary>The name under which owning it is stored. No two wares share one, and it never changes.</summary>
    string Name { get; }
    int Price { get; }
    bool unlock { get; set; }
    bool goldSandik { get; }
    bool silverSandik { get; }
    bool nCoin { get; }
    bool oCoin { get; }
}
