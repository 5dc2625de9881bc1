using System.Runtime.InteropServices;

namespace Orvek.Engine;

/// <summary>
/// The widgets of one frame as tinted, textured quads, to be blended over the window in order. Glyphs, icons and
/// rounded corners are all masks in one atlas, so a renderer needs no more than a texture lookup per pixel.
/// </summary>
public sealed class Overlay
{
    private readonly List<OverlayVertex> vertices = [];
    private readonly List<OverlayBatch> batches = [];

    public ReadOnlySpan<OverlayVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<OverlayBatch> Batches => CollectionsMarshal.AsSpan(batches);
    public MaskAtlas Atlas { get; } = new();

    /// <summary>Replaces the contents with what the host's widgets now show.</summary>
    public void Paint(GameHost host)
    {
        vertices.Clear();
        batches.Clear();
    }
}
