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
    private readonly Painter painter;

    public Overlay() => painter = new Painter(this);

    public ReadOnlySpan<OverlayVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<OverlayBatch> Batches => CollectionsMarshal.AsSpan(batches);
    public MaskAtlas Atlas { get; } = new();

    /// <summary>Replaces the contents with what the host's widgets now show.</summary>
    public void Paint(GameHost host)
    {
        using var scope = host.Enter();
        PaintCanvases(host);
        if (!Atlas.IsFull)
            return;

        Atlas.Clear();
        PaintCanvases(host);
    }

    /// <summary>Adds a quad, to the last batch if that is drawn the same way.</summary>
    internal void Add(in OverlayBatch way, params ReadOnlySpan<OverlayVertex> corners)
    {
        if (batches.Count > 0 && batches[^1] with { FirstQuad = 0, QuadCount = 0 } == way)
            batches[^1] = batches[^1] with { QuadCount = batches[^1].QuadCount + 1 };
        else
            batches.Add(way with { FirstQuad = vertices.Count / 4, QuadCount = 1 });
        vertices.AddRange(corners);
    }

    private void PaintCanvases(GameHost host)
    {
        vertices.Clear();
        batches.Clear();
        var canvases = host.Widgets.Canvases;
        for (var i = Math.Max(host.Widgets.TopmostOpaque, 0); i < canvases.Count; i++)
            painter.Paint(canvases[i]);
    }
}
