namespace Orvek.Game;

/// <summary>What every list of items does: it makes its rows afresh whenever it opens, and previews the one pointed at.</summary>
public abstract class ShopList : Component
{
    private readonly List<kx_ShopItemUI> cacheUI = [];
    private kx_ShopItemData? picked;

    public required Template ItemTemplate { get; init; }

    /// <summary>The item shown in the preview.</summary>
    public kx_ShopItemData? infoPreviewData { get; private set; }

    public virtual void Preview(kx_ShopItemData item) => infoPreviewData = item;

    /// <summary>Makes an item the one that the preview returns to when the pointer leaves a row.</summary>
    public virtual void Pick(kx_ShopItemData item) => Preview(picked = item);

    public void PreviewPicked()
    {
        if (picked is not null)
            Preview(picked);
    }

    /// <summary>A row's buy button was pressed.</summary>
    public virtual void Offer(kx_ShopItemData item) { }

    public void InstanceItems()
    {
        CleanPanel();
        foreach (var (item, panel) in BuildData())
            cacheUI.Add(MakeRow(ItemTemplate, item, panel));
        if (cacheUI is [{ Info: { } first }, ..])
            Preview(first);
    }

    public void CleanPanel()
    {
        foreach (var row in cacheUI)
        {
            row.Entity.Active = false;
            row.Entity.Destroy();
        }
        cacheUI.Clear();
        picked = infoPreviewData = null;
    }

    /// <summary>The items to list, each with the panel it goes under.</summary>
    protected abstract IEnumerable<(kx_ShopItemData Item, Widget Panel)> BuildData();

    protected override void OnEnabled() => InstanceItems();

    protected kx_ShopItemUI MakeRow(Template template, kx_ShopItemData item, Widget panel) =>
        panel.Entity.Spawn(template, row => row.Get<kx_ShopItemUI>().Set(this, item)).Get<kx_ShopItemUI>();
}
