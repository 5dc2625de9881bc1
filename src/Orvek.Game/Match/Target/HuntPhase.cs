namespace Orvek.Game;

/// <summary>Where a match of the target mode stands.</summary>
public enum HuntPhase
{
    /// <summary>The wait at the start, in which the bots arrive; also all of a match that is not of this mode.</summary>
    Opening,

    /// <summary>The pause before a round, and its countdown.</summary>
    Preparing,
    Round,

    /// <summary>One character or one pair is left.</summary>
    Decided,
}

/// <summary>A player's part in the target mode, as the property <see cref="PlayerProperties.RoleKey"/> holds it.</summary>
public static class HuntRoles
{
    public const int Target = 1;
    public const int Hunter = 2;
    public const int None = 3;
}
