using System.Runtime.InteropServices;

namespace Orvek.Engine;

/// <summary>A corner of a quad: window pixels from the lower left, a place in the texture, a packed straight-alpha tint.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct OverlayVertex(Vector2 Position, Vector2 Uv, uint Color);
