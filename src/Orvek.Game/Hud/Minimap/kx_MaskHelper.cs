namespace Orvek.Game;

/// <summary>Swaps what surrounds the minimap between its small and its full-screen form.</summary>
public sealed class kx_MaskHelper : Component
{
    public required IReadOnlyList<Widget> MiniMapParts { get; init; }
    public required IReadOnlyList<Widget> WorldMapParts { get; init; }

    public void OnChange(bool full)
    {
        foreach (var part in MiniMapParts)
            part.Active = !full;
        foreach (var part in WorldMapParts)
            part.Active = full;
    }
}
