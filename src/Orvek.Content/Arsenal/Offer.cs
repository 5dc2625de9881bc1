namespace Orvek.Content;

/// <summary>How a weapon or skin is got. What costs D-Orods is in the silver chest, what costs O-Coins in the gold.</summary>
public readonly record struct Offer(int Price, bool InOCoins)
{
    /// <summary>Every player has it from the start.</summary>
    public static Offer Issued => default;

    public bool IsIssued => Price == 0;
    public bool InDOrods => !IsIssued && !InOCoins;

    public static Offer Orods(int price) => new(price, InOCoins: false);

    public static Offer Coins(int price) => new(price, InOCoins: true);
}
