namespace Orvek.Game;

/// <summary>What the buttons of the exchange and of its refusal call.</summary>
public sealed class kx_ShopCoinPackUI : Component
{
    public void BuyNcoin(int pack) => ShopManager.instance.BuyNCoinPack(pack);

    public void CloseWindow() => ShopManager.instance.NoCoinsWindow.Hide();
}
