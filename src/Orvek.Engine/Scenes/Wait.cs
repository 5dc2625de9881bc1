namespace Orvek.Engine;

/// <summary>What a routine waits for before it goes on. Every wait lasts at least until the next frame or fixed step.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal bool ForFixedStep { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerator<Wait>? Steps { get; private init; }

    public static Wait NextFrame => default;

    /// <summary>Until the end of the next fixed step.</summary>
    public static Wait NextFixedStep => new() { ForFixedStep = true };

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Until a condition holds; it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps as part of this routine, starting at once, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };
}
