namespace Orvek.Game;

/// <summary>The banner that announces a step of a kill streak.</summary>
public sealed class kx_KillNotifier : Component
{
    /// <summary>The state of <see cref="Anim"/> that brings the banner in, and the switch that keeps it.</summary>
    public const string Show = "show";

    public required ClipPlayer Anim { get; init; }
    public required Picture KillLogo { get; init; }
    public required Label KillText { get; init; }

    public void NewKill(Texture? Logo, string text)
    {
        if (Logo is null)
            Log.Warning($"Kill streak icon is empty for: {text}");
        (KillLogo.Texture, KillText.Text, Entity.Active) = (Logo, text, true);
        Cancel(PutAway);
        Anim.Set(Show, true);
        Anim.Play(Show);
    }

    public void Hide()
    {
        Anim.Set(Show, false);
        Schedule(PutAway, Anim.Length());
    }

    private void PutAway() => Entity.Active = false;
}
