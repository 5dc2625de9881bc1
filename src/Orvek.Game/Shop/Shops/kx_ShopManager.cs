namespace Orvek.Game;

/// <summary>What a chest costs, opened once and ten times, and which items it can hold.</summary>
public sealed record Chest(Currency Currency, int Price, int PriceOfTen, Func<IWare, bool> Holds)
{
    public static readonly Chest Gold = new(Currency.OCoin, 200, 1800, ware => ware.goldSandik);
    public static readonly Chest Silver = new(Currency.DOrod, 500, 4500, ware => ware.silverSandik);
}

/// <summary>A chest's shop. Every draw is made and stored with its charge, and only shown afterwards.</summary>
public sealed class kx_ShopManager : ShopList
{
    private const int Ten = 10;
    private const int WeaponAtDraw = 3;

    /// <summary>What has been won and not shown yet; none for a draw that gave nothing.</summary>
    private readonly Queue<kx_ShopItemData?> unshown = [];

    /// <summary>The draws so far that might have been a weapon.</summary>
    private int silahSandik;
    private int emptyDraws;

    public required Chest Chest { get; init; }
    public required Template PrizeTemplate { get; init; }

    /// <summary>The chest's contents, and what came out of it.</summary>
    public required ScrollList ListPanel { get; init; }
    public required ScrollList ListPanel10 { get; init; }
    public required Widget birDefaButton { get; init; }
    public required Widget onDefaButton { get; init; }
    public required Widget listButton { get; init; }
    public required Label waitText { get; init; }
    public required PreviewPanel previewPanel { get; init; }
    public Sound? OpeningSound { get; init; }
    public Sound? PrizeSound { get; init; }

    /// <summary>The last opening was a single one.</summary>
    public bool birDefa { get; private set; }

    public override void Pick(kx_ShopItemData item) => previewPanel.Show(item);

    /// <summary>Opens the chest once.</summary>
    public void SandikAc()
    {
        Open(1, Chest.Price, ShowPrize);
    }

    /// <summary>Opens the chest ten times, and shows a draw a second.</summary>
    public void OnDefaAc()
    {
        if (Open(Ten, Chest.PriceOfTen, () => Repeat(TestInvoke, 1, 1)))
            waitText.Text = "Please wait...";
    }

    /// <summary>Goes from the results back to the contents.</summary>
    public void CloseBuyPanel()
    {
        ClearList10();
        waitText.Text = "";
        ShowResults(false);
        InstanceItems();
    }

    public void ClearList10() => ListPanel10.Content.Clear();

    protected override IEnumerable<(kx_ShopItemData, Widget)> BuildData() =>
        Contents(kx_ShopItemData.GunSkins.Concat(kx_ShopItemData.CharacterSkins))
            .Select(item => (item, ListPanel.Content));

    protected override void OnEnabled()
    {
        if (unshown.Count == 0)
            CloseBuyPanel();
    }

    private List<kx_ShopItemData> Contents(IEnumerable<kx_ShopItemData> sort) =>
        [.. sort.Where(item => !item.IsOwned && Chest.Holds(item.Ware))];

    /// <summary>
    /// Makes the draws, charges their share of the price for those that gave something, and once that is stored
    /// starts to <paramref name="show"/> them.
    /// </summary>
    private bool Open(int draws, int price, Action show)
    {
        if (unshown.Count > 0)
            return false;

        waitText.Text = "";
        if (!ShopManager.instance.Covers(Chest.Currency, price))
            return false;

        var (weaponDraws, charge) = (silahSandik, 0);
        birDefa = draws == 1;
        for (var draw = 0; draw < draws; draw++)
            unshown.Enqueue(Draw());
        emptyDraws = unshown.Count(prize => prize is null);
        if (emptyDraws < draws)
            kx_Lobby.Instance.ChangeBalance(Chest.Currency, charge = -price / draws * (draws - emptyDraws));
        OpeningSound?.Play();
        ShopManager.instance.Keep(show, () => TakeBack(weaponDraws, charge));
        return true;
    }

    private void TakeBack(int weaponDraws, int charge)
    {
        foreach (var prize in unshown.OfType<kx_ShopItemData>())
            Ownership.Revoke(prize.Ware);
        unshown.Clear();
        silahSandik = weaponDraws;
        waitText.Text = "";
        if (charge != 0)
            kx_Lobby.Instance.ChangeBalance(Chest.Currency, -charge);
    }

    private void ShowPrize()
    {
        ShowNextPrize();
        if (emptyDraws > 0)
            waitText.Text = kx_Localization.Instance.GetText("chest.nothing");
    }

    private kx_ShopItemData? Draw()
    {
        var contents = Contents(
            Dice.Whole(1, 4) switch
            {
                3 => kx_ShopItemData.CharacterSkins,
                2 when ++silahSandik == WeaponAtDraw => kx_ShopItemData.Weapons,
                _ => kx_ShopItemData.GunSkins,
            }
        );
        if (contents.Count == 0)
            return null;

        var prize = Dice.Pick(contents);
        Ownership.Grant(prize.Ware);
        return prize;
    }

    private void TestInvoke()
    {
        ShowResults(true);
        ShowNextPrize();
        listButton.Interactable = unshown.Count == 0;
        if (unshown.Count > 0)
            return;

        Cancel(TestInvoke);
        var texts = kx_Localization.Instance;
        waitText.Text = emptyDraws switch
        {
            0 => "Congratulations, you got them",
            Ten => texts.GetText("chest.nothing"),
            _ => $"Congratulations, you got them\n{texts.Format("chest.someEmpty", emptyDraws)}",
        };
    }

    private void ShowNextPrize()
    {
        if (unshown.Dequeue() is not { } prize)
            return;

        ShowResults(true);
        MakeRow(PrizeTemplate, prize, ListPanel10.Content);
        if (IsLive)
            PrizeSound?.Play();
    }

    private void ShowResults(bool shown)
    {
        ListPanel.Active = birDefaButton.Active = onDefaButton.Active = !shown;
        ListPanel10.Active = listButton.Active = shown;
    }
}
