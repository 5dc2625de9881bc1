/*
 * Carries the settings from which CreateNewItem builds a marker, for a fixed place or for an
 * object to track.
 */
namespace Orvek.Game;

/// <summary>What <see cref="kx_MiniMap.CreateNewItem"/> is to mark, and how.</summary>
public sealed class kx_MMItemInfo
{
    public kx_MMItemInfo(Vector3 position) => Position = position;

    /// <summary>
    /// Position stays zero here, and the item tracks Target instead.
    /// </summary>
    public kx_MMItemInfo(Entity target) => Target = target;

    public Vector3 Position { get; }
    public Entity? Target { get; }
    public float Size { get; init; } = 12;
    public Color Color { get; init; } = Color.White with { A = 0.95f };
    public bool Interactable { get; init; }
    public Texture? Sprite { get; init; }
    public ItemEffect Effect { get; init; } = ItemEffect.Fade;
}
