/*
 * Each late frame eases the mark towards its hovered or resting size, then compares the shown
 * weapon's choice for this slot with the one last described. A difference rewrites both texts, so
 * a choice changed elsewhere, as by randomizing, appears without a call to this button. Open hands
 * the slot to the manager, camouflage by a separate route.
 */
namespace Orvek.Game;

/// <summary>The button beside a part of the separated weapon. It describes what is fitted there and opens the slot's list.</summary>
public sealed class kx_AttachButton : Component, IPointerListener
{
    private const float HoveredScale = 2;
    private const float ScaleRate = 15;

    private bool isHovered;
    /// <summary>
    /// The weapon is part of the pair because two weapons can have the same number fitted yet need
    /// different texts.
    /// </summary>
    private (kx_Customizer?, int) described;

    public required kx_AttachType m_Type { get; init; }

    /// <summary>The mark that swells under the pointer.</summary>
    public required Widget Mark { get; init; }

    /// <summary>The slot's name, shown under the pointer.</summary>
    public required Widget TextRender { get; init; }
    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }
    public Sound? OnEnterSound { get; init; }

    private kx_CustomizerManager Manager => field ??= Scene.Get<kx_CustomizerManager>();

    public void Open()
    {
        if (m_Type == kx_AttachType.Camo)
            Manager.ShowCamos();
        else
            Manager.ChangeAttachWindow(m_Type);
    }

    void IPointerListener.OnEnteredBy()
    {
        isHovered = TextRender.Active = true;
        OnEnterSound?.Play();
    }

    void IPointerListener.OnLeftBy() => isHovered = TextRender.Active = false;

    protected override void OnDisabled() => isHovered = TextRender.Active = false;

    protected override void OnLateFrame()
    {
        Mark.Scale = Maths.Lerp(Mark.Scale, isHovered ? HoveredScale : 1, Clock.Easing(ScaleRate));
        if (Manager.CurrentCustomizer is { } view && described != (view, view.AttachmentsIDs[(int)m_Type]))
            Describe(view, view.AttachmentsIDs[(int)m_Type]);
    }

    private void Describe(kx_Customizer view, int id)
    {
        described = (view, id);
        // The number serves as a position in the list, not as an ID to search for. One outside the
        // list gives null, which ends as empty texts.
        var camo = m_Type == kx_AttachType.Camo ? view.Camos.ElementAtOrDefault(id) : null;
        var part = m_Type == kx_AttachType.Camo ? null : view.Attachments[m_Type].ElementAtOrDefault(id)?.Info;
        NameText.Text = camo?.Title ?? part?.Title ?? "";
        DescriptionText.Text = camo?.Description ?? part?.Description ?? "";
    }
}
