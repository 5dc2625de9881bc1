namespace Orvek.Engine;

/// <summary>Where something sits along one direction. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Takes all the room; along a row or a column, spreads the children apart.</summary>
    Stretch,
}

/// <summary>Arithmetic on an <see cref="Align"/>.</summary>
internal static class Alignment
{
    /// <summary>The part of the spare room that comes before the thing aligned.</summary>
    public static float Share(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
