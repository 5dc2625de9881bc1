namespace Orvek.Content;

/// <summary>Deactivates its object a moment after each activation.</summary>
internal sealed class Blink(float seconds) : Component
{
    private double end;

    protected override void OnEnabled() => end = Clock.Elapsed + seconds;

    protected override void OnFrame()
    {
        if (Clock.HasReached(end))
            Entity.Active = false;
    }
}
