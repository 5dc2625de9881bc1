namespace Orvek.Desktop;

/// <summary>Plays in the window in place of a person: how a benchmark gets into the real game.</summary>
public interface IPilot
{
    /// <summary>The pilot of this process. It must be set before the game starts.</summary>
    static IPilot? Aboard { get; set; }

    /// <summary>Whether frames follow one another without waiting for the display.</summary>
    bool IsUncapped { get; }

    /// <summary>Called after each frame has gone to the display.</summary>
    /// <param name="host">The game in the window.</param>
    /// <param name="isComplete">Nothing that the frame should have shown was still being made.</param>
    void OnFrameShown(GameHost host, bool isComplete);
}
