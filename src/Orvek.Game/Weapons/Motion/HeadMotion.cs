namespace Orvek.Game;

/// <summary>The states and the parameter of the motion graph that moves the player's head with the weapon.</summary>
public static class HeadMotion
{
    public const string Switch = "SwichtGun";
    public const string TakeGun = "TakeGun";
    public const string Sniper = "Sniper";
    public const string Insert = "Insert";
    public const string Throw = "Throw";

    /// <summary>The parameter, which holds one of the first three stages below.</summary>
    public const string Reload = "Reload";

    public const int Still = 0;
    public const int ReloadStarted = 1;
    public const int ReloadEnding = 2;
    public const int Inserting = 3;
}
