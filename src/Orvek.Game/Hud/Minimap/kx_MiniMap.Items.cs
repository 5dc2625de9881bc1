namespace Orvek.Game;

// The rules that all icons on the map share.
public sealed partial class kx_MiniMap
{
    /// <summary>Holds the icons of the items.</summary>
    public required Widget IconRoot { get; init; }

    /// <summary>Has a <see cref="kx_IconItem"/>.</summary>
    public required Template ItemTemplate { get; init; }
    public float IconMultiplier { get; set; } = 1;

    /// <summary>Icons stay upright, instead of turning with their objects.</summary>
    public bool RotationAlwaysFront { get; set; } = true;

    /// <summary>On the small map, icons out of view keep to a circle instead of the window's edges.</summary>
    public bool useCompassRotation { get; set; }

    /// <summary>The width of that circle.</summary>
    public float CompassSize { get; set; } = 175;

    /// <summary>Marks a place or an object with an item of its own.</summary>
    public kx_MiniMapItem CreateNewItem(kx_MMItemInfo info)
    {
        var marker = Scene.Create("Minimap item");
        marker.Position = info.Position;
        return marker.Add(
            new kx_MiniMapItem
            {
                Target = info.Target,
                Size = info.Size,
                IconColor = info.Color,
                isInteractable = info.Interactable,
                m_Effect = info.Effect,
                Icon = info.Sprite,
            }
        );
    }

    /// <summary>The place in the window, or the nearest one on its border, that far in.</summary>
    public Vector2 KeptInView(Vector2 place, float inset)
    {
        var reach = Size / 2 - inset;
        if (!useCompassRotation || isFullScreen)
            return Vector2.Clamp(place, new Vector2(-reach), new Vector2(reach));
        var radius = Math.Min(reach, CompassSize / 2);
        return place.Length() > radius ? Vector2.Normalize(place) * radius : place;
    }
}
