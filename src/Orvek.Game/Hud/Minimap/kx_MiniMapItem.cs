namespace Orvek.Game;

/// <summary>Gives an object an icon on the minimap, which keeps to the border while the object is out of view.</summary>
public sealed class kx_MiniMapItem : kx_ManagedBehaviour
{
    public Texture? Icon { get; init; }
    public Texture? DeathIcon { get; init; }
    public Color IconColor { get; init; } = Color.White with { A = 0.9f };
    public float Size { get; init; } = 20;
    public float OffScreenSize { get; init; } = 10;
    public float BorderOffScreen { get; init; } = 8;
    public float RenderDelay { get; init; } = 0.3f;
    public ItemEffect m_Effect { get; init; } = ItemEffect.None;

    /// <summary>The metres of ground to tint round it; 0 for none.</summary>
    public float CircleAreaRadius { get; init; }

    /// <summary>What a tap on the icon says; without it the icon takes no taps.</summary>
    public string InfoItem { get; init; } = "";
    public kx_IconItem? Graphic { get; private set; }

    /// <summary>Takes it off the map at once, or leaves its death icon there for a while.</summary>
    public void DestroyItem(bool immediate)
    {
        Graphic?.DestroyIcon(immediate, DeathIcon);
        Graphic = null;
        Remove();
    }

    public override void OnUpdate() => Graphic?.Point = Position;

    protected override void OnFirstFrame()
    {
        if (kx_MiniMap.Instance is not { } map)
        {
            Log.Info("You need a MiniMap in scene for use MiniMap Items.");
            return;
        }
        Graphic = map.IconRoot.Entity.Spawn(map.ItemTemplate).Get<kx_IconItem>();
        Graphic.Show(this, map);
        OnUpdate();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Graphic?.Entity.Active = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (Graphic is { Exists: true })
            Graphic.Entity.Active = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Graphic is { Exists: true })
            Graphic.DestroyIcon(immediate: true);
    }
}
