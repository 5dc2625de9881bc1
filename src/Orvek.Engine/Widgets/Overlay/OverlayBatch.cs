namespace Orvek.Engine;

/// <summary>A run of quads that share a texture and a clip.</summary>
/// <param name="Texture">The picture to multiply by the tint, or null for the <see cref="MaskAtlas"/>.</param>
/// <param name="Silhouette">Only the picture's alpha is used: the colour is the tint's.</param>
/// <param name="Clip">Nothing is drawn outside it. Whole window pixels from the lower left.</param>
/// <param name="Round">When <paramref name="RoundRadius"/> is above zero, nothing is drawn outside this rounded rectangle either.</param>
/// <param name="RoundRadius">The radius in pixels of the corners of <paramref name="Round"/>.</param>
/// <param name="FirstQuad">Quad q is vertices 4q to 4q + 3, going round it.</param>
/// <param name="QuadCount">How many quads follow.</param>
public readonly record struct OverlayBatch(
    Texture? Texture,
    bool Silhouette,
    Rect Clip,
    Rect Round,
    float RoundRadius,
    int FirstQuad,
    int QuadCount
);
