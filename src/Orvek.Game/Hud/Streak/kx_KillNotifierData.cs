namespace Orvek.Game;

/// <summary>The settings asset of the kill streaks.</summary>
public sealed class kx_KillNotifierData
{
    public const string AssetName = "KillNotifierData";

    public static kx_KillNotifierData Instance => GameHost.Current.Asset<kx_KillNotifierData>(AssetName);

    /// <summary>The steps of a streak in order, and then the head shot.</summary>
    public required IReadOnlyList<kx_KillInfo> KillsStreaks { get; init; }

    /// <summary>Seconds without a kill that end a streak.</summary>
    public float TimeToReset { get; init; } = 7;
    public float TimeToShow { get; init; } = 3;

    /// <summary>Seconds between one announcement and the next.</summary>
    public float Delay { get; init; } = 1;
    public int HeatShotID { get; init; } = 8;

    /// <summary>A new announcement replaces the one that is showing instead of waiting for it.</summary>
    public bool OverrideOnNewStreak { get; set; } = true;
}
