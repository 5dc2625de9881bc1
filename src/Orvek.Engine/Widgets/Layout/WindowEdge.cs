namespace Orvek.Engine;

/// <summary>The side of the window along which a band lies.</summary>
public enum WindowEdge
{
    Top,
    Bottom,
}
