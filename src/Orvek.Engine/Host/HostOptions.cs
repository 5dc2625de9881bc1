namespace Orvek.Engine;

/// <summary>The device that a <see cref="GameHost"/> runs on. The defaults are a silent test device.</summary>
public sealed record HostOptions
{
    public GameContent Content { get; init; } = new();
    public int Seed { get; init; }
    public IPreferenceStore PreferenceStore { get; init; } = new MemoryPreferenceStore();
    public Action<LogEntry>? Log { get; init; }
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Starts in the touch scheme instead of keyboard and mouse.</summary>
    public bool Touch { get; init; }

    /// <summary>The system's language, as its two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Whether a window shows this host in real time. Only then is a scene prepared before it opens.</summary>
    public bool HasWindow { get; init; }
}
