namespace Orvek.Game;

/// <summary>The ground that the slot buttons lie on. It shows those that the weapon has, and a drag on it turns the weapon.</summary>
public sealed class kx_AttachmentsButtons : Component, IPointerListener
{
    public required IReadOnlyList<kx_AttachButton> Buttons { get; init; }

    private kx_CustomizerManager Manager => field ??= Scene.Get<kx_CustomizerManager>();

    void IPointerListener.OnDraggedBy(PointerEvent pointer) =>
        Manager.CurrentCustomizer?.Turn(pointer.Travel * Input.AxisPerMouseCount);

    protected override void OnFrame()
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var slot = Buttons[i].m_Type;
            Buttons[i].Entity.Active =
                Manager.CurrentCustomizer is { Customize: true } view
                && (slot == kx_AttachType.Camo || view.Attachments[slot].Count > 1);
        }
    }
}
