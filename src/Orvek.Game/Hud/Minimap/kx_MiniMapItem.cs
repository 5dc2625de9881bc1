using System.Diagnostics.CodeAnalysis;

namespace Orvek.Game;

/// <summary>Gives an object an icon on the minimap, which keeps to the border while the object is out of view.</summary>
public sealed class kx_MiniMapItem : kx_ManagedBehaviour
{
    /// <summary>What is tracked, when that is not its own object.</summary>
    public Entity? Target { get; init; }
    public Vector3 OffSet { get; init; }
    public Texture? Icon { get; init; }
    public Texture? DeathIcon { get; init; }
    public Color IconColor { get; init; } = Color.White with { A = 0.9f };
    public float Size { get; init; } = 20;

    /// <summary>Off, the icon leaves the window with its object.</summary>
    public bool OffScreen { get; init; } = true;
    public float OffScreenSize { get; init; } = 10;
    public float BorderOffScreen { get; init; } = 8;
    public float RenderDelay { get; init; } = 0.3f;
    public ItemEffect m_Effect { get; init; } = ItemEffect.None;

    /// <summary>Whether the ground is tinted for <see cref="CircleAreaRadius"/> metres round it.</summary>
    public bool ShowCircleArea { get; set; }
    public float CircleAreaRadius { get; set; } = 10;
    public Color CircleAreaColor { get; set; } = Color.White with { A = 0.9f };

    /// <summary>Whether a tap on the full map shows <see cref="InfoItem"/>.</summary>
    public bool isInteractable { get; init; } = true;
    public string InfoItem { get; init; } = "Info Icon here";
    public kx_IconItem? Graphic { get; private set; }

    public void SetIcon(Texture picture)
    {
        if (HasIcon("You can't set a icon before create the item."))
            Graphic.TargetGrapihc.Texture = picture;
    }

    public void SetCircleArea(float radius, Color color) =>
        (ShowCircleArea, CircleAreaRadius, CircleAreaColor) = (true, radius, color);

    public void HideCircleArea() => ShowCircleArea = false;

    public void HideItem()
    {
        if (HasIcon("There is no item to disable."))
            Graphic.Entity.Active = false;
    }

    public void ShowItem()
    {
        if (HasIcon("There is no item to active."))
            Graphic.Entity.Active = true;
    }

    /// <summary>Takes it off the map at once, or leaves its death icon there for a while.</summary>
    public void DestroyItem(bool immediate)
    {
        if (HasIcon($"Graphic Item of {Name} not exist in scene"))
            Graphic.DestroyIcon(immediate, DeathIcon);
        Graphic = null;
        Remove();
    }

    public override void OnUpdate()
    {
        if (Graphic is not null && (Target ?? Entity) is { Exists: true } tracked)
            (Graphic.Point, Graphic.Facing) = (tracked.Position + OffSet, tracked.Rotation);
    }

    protected override void OnFirstFrame() => CreateIcon();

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

    private void CreateIcon()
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

    [MemberNotNullWhen(true, nameof(Graphic))]
    private bool HasIcon(string otherwise)
    {
        if (Graphic is null)
            Log.Info(otherwise);
        return Graphic is not null;
    }
}
