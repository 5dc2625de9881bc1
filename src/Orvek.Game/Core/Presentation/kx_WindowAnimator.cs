namespace Orvek.Game;

/// <summary>Slides a panel in and out from a button whose arrows point the way it will go.</summary>
public sealed class kx_WindowAnimator : Component
{
    private const string RightArrows = ">>";
    private const string LeftArrows = "<<";

    private bool hasDefaultVert;

    public required ClipPlayer Anim { get; init; }

    /// <summary>The switch of <see cref="Anim"/> that shows the panel.</summary>
    public required string Parameter { get; init; }

    public required Label m_Text { get; init; }
    public bool Showing { get; set; } = true;

    public void Do()
    {
        Showing = !Showing;
        Anim.Set(Parameter, Showing);
        m_Text.Text = Showing == hasDefaultVert ? RightArrows : LeftArrows;
    }

    protected override void OnCreated() => hasDefaultVert = m_Text.Text == RightArrows;
}
