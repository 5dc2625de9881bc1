namespace Orvek.Engine;

/// <summary>The device that a <see cref="GameHost"/> runs on. The defaults are a silent test device.</summary>
public sealed record HostOptions
{
    public const string CacheFolderName = "cache";

    /// <summary>The game's folder in the user's data directory.</summary>
    public static string UsualDataFolder { get; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Orvek"
        );

    public GameContent Content { get; init; } = new();
    public int Seed { get; init; }
    public IPreferenceStore PreferenceStore { get; init; } = new MemoryPreferenceStore();
    public Action<LogEntry>? Log { get; init; }
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Starts in the touch scheme instead of keyboard and mouse.</summary>
    public bool Touch { get; init; }

    /// <summary>The system's language, as its two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Whether a window shows this host in real time.</summary>
    public bool HasWindow { get; init; }

    /// <summary>Where what is slow to make, such as baked light, is kept between runs.</summary>
    public string CacheFolder { get; init; } = Path.Combine(UsualDataFolder, CacheFolderName);
}
