namespace Orvek.Online;

/// <summary>A rewarded advert is asked for by the player; an interstitial comes between matches.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}

/// <summary>The timing of the game's adverts for its own items. A panel shows whichever is <see cref="Showing"/>.</summary>
public sealed class Adverts : FrameSystem
{
    private const float RewardedSeconds = 10;
    private const float InterstitialSeconds = 5;
    private const float SecondsBetween = 2;

    private float untilReady;

    /// <summary>The next advert can be shown.</summary>
    public event Action? Ready;

    /// <summary>An advert has run to its end.</summary>
    public event Action<AdvertKind>? Completed;
    public event Action<AdvertKind>? Skipped;

    /// <summary>An advert has left the screen, for whatever reason.</summary>
    public event Action<AdvertKind>? Closed;

    public AdvertKind? Showing { get; private set; }

    /// <summary>Seconds that the advert showing runs for.</summary>
    public float Length => Showing == AdvertKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
    public float SecondsLeft { get; private set; }
    public bool IsReady => Showing is null && untilReady <= 0;

    /// <summary>Does nothing unless an advert is ready.</summary>
    public void Show(AdvertKind kind)
    {
        if (!IsReady)
            return;

        Showing = kind;
        SecondsLeft = Length;
    }

    public void Skip() => Close(Skipped);

    protected override void Move()
    {
        if (Showing is not null && (SecondsLeft -= Host.Clock.Delta) <= 0)
            Close(Completed);
        else if (untilReady > 0 && (untilReady -= Host.Clock.Delta) <= 0)
            Ready?.Invoke();
    }

    private void Close(Action<AdvertKind>? outcome)
    {
        if (Showing is not { } kind)
            return;

        (Showing, untilReady) = (null, SecondsBetween);
        outcome?.Invoke(kind);
        Closed?.Invoke(kind);
    }
}
