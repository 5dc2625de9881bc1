namespace Orvek.Engine;

/// <summary>Where the player listens from. Of several, the one enabled last counts.</summary>
public sealed class Ear : Component
{
    protected override void OnEnabled() => Host.Audio.Ears.Add(this);

    protected override void OnDisabled() => Host.Audio.Ears.Remove(this);
}
