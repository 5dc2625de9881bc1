namespace Orvek.Content;

/// <summary>How a weapon or skin is got. What costs O-Coins is in the gold chest, and the dearer rest in the silver.</summary>
public readonly record struct Offer(int Price, bool InOCoins)
{
    /// <summary>Anything cheaper would be a poor prize for what the chest costs.</summary>
    private const int LeastInSilverChest = 400;

    /// <summary>Every player has it from the start.</summary>
    public static Offer Issued => default;

    public bool IsIssued => Price == 0;
    public bool InDOrods => !IsIssued && !InOCoins;
    public bool InSilverChest => InDOrods && Price >= LeastInSilverChest;

    public static Offer Orods(int price) => new(price, InOCoins: false);

    public static Offer Coins(int price) => new(price, InOCoins: true);
}
