namespace Orvek.Engine;

/// <summary>The colours and the sound of a control, beyond the fill and border it has as a panel.</summary>
public sealed record ControlLook
{
    /// <summary>The colour of the labels and icons in it.</summary>
    public Color Ink { get; init; } = Color.White;

    /// <summary>Their colour while it is hovered or chosen, if that differs.</summary>
    public Color? LitInk { get; init; }

    /// <summary>Its fill while it is chosen, if that differs.</summary>
    public Color? ChosenFill { get; init; }

    /// <summary>Its border while it is chosen, if that differs.</summary>
    public Color? ChosenBorder { get; init; }

    /// <summary>Its fill and ink while it is disabled, for a bright control that would dim to mud.</summary>
    public (Color Fill, Color Ink)? Disabled { get; init; }

    /// <summary>What is on, filled or selected.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>What is off or empty.</summary>
    public Color Track { get; init; } = Color.Black;

    /// <summary>The ring round it while the keyboard is on it.</summary>
    public Color FocusRing { get; init; } = Color.White;

    /// <summary>Played when it is pressed.</summary>
    public Sound? Sound { get; init; }
}
