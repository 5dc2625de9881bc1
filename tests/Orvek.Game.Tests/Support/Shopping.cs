namespace Orvek.Game.Tests;

/// <summary>The roads through the shop and the inventory, by real input.</summary>
public static class Shopping
{
    extension(Device device)
    {
        public (int DOrods, int OCoins) Coins => device.Read(() => (Currency.DOrod.Balance, Currency.OCoin.Balance));

        public List<IWare> Owned =>
            device.Read(() => Ownership.WaresOf(kx_GameData.Instance).Where(ware => ware.unlock).ToList());

        /// <summary>Adds coins on the device only, as a match does.</summary>
        public Device Earn(int dOrods, int oCoins = 0)
        {
            device.Do(() =>
            {
                Currency.DOrod.Add(dOrods);
                Currency.OCoin.Add(oCoins);
            });
            return device;
        }

        public void OpenShop(string page)
        {
            device.Click("tab menu.shop");
            device.Click(page);
        }

        /// <summary>Scrolls to the row of an item and presses one of its buttons.</summary>
        public void PressInRow(string item, string button)
        {
            var target = device.Read(() =>
            {
                var row = device.Host.Scene.All<kx_ShopItemUI>().Single(row => row.IsLive && row.Name == item);
                row.Entity.GetAbove<ScrollList>().Reveal(row.Get<Widget>());
                return row.Entity.AllBelow<Button>().Single(it => it.Name == button && it.IsShown);
            });
            device.Wait(0.1f);
            device.Click(device.Read(() => target.ScreenRect.Centre));
        }

        /// <summary>Asks for a weapon or a skin of the open list, confirms, and closes whatever answers.</summary>
        public void Buy(string item)
        {
            device.PressInRow(item, "Buy");
            device.Click("Confirm");

            // A purchase is told of once it is stored.
            device.Until(() => device.Screen.Shows("Not enough coins") || device.Screen.Find("kit.ok") is not null);
            device.Click(device.Screen.Shows("Not enough coins") ? "kit.close" : "kit.ok");
        }
    }
}
