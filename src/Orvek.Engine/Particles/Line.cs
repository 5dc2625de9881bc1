namespace Orvek.Engine;

/// <summary>A straight ribbon from its object, where the bottom of its picture lies, to a point of its frame, turned to the camera.</summary>
public sealed class Line : Effect
{
    public required Stamp Stamp { get; init; }

    public Vector3 To { get; set; }
    public float Width { get; set; } = 0.1f;

    internal override void Draw(EffectQuads quads)
    {
        var matrix = Entity.DrawnMatrix;
        var (from, to) = (matrix.Translation, Vector3.Transform(To, matrix));
        if (from == to)
            return;

        var (half, color) = (quads.Across(from, to - from, Width), Tint * quads.LightOn(Stamp, from));
        quads.AddStrip(Stamp, new(from, half, 0, color), new(to, half, 1, color), quads.DepthOf(from));
    }
}
