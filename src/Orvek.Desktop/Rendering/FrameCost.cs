namespace Orvek.Desktop;

/// <summary>What a frame asked of the graphics card.</summary>
public readonly record struct FrameCost(int Calls, long Triangles);
