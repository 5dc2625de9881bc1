namespace Orvek.Engine;

/// <summary>How a widget places its children.</summary>
public enum Flow
{
    /// <summary>One over another. Each fills the widget, or is centred in it if it has a size of its own.</summary>
    Stack,

    /// <summary>Left to right.</summary>
    Row,

    /// <summary>Top to bottom.</summary>
    Column,

    /// <summary>In <see cref="Widget.Columns"/> equal columns, row after row.</summary>
    Grid,
}
