namespace Orvek.Content;

/// <summary>How a weapon is carried.</summary>
public enum Carry
{
    Shouldered,
    Pistol,
    Blade,
    TwinBlades,
    Thrown,
}

/// <summary>How a weapon brings up its next round.</summary>
public enum Mechanism
{
    None,
    SelfLoading,
    Slide,
    TurnBolt,
    Pump,
    Lever,
    Hinge,
    Cylinder,
}

/// <summary>How closely a model will be seen.</summary>
public enum ModelDetail
{
    /// <summary>In the player's own hands, in the customizer, in a picture.</summary>
    Close,

    /// <summary>In another soldier's hands or on the ground.</summary>
    Distant,
}
