/*
 * Init or InitCamo fills the row once, recording the slot and number that it stands for, and
 * starts its delayed fade-in. From then on each late frame compares that number with the shown
 * weapon's choice for the slot to decide whether the button can be pressed. A press passes the
 * number to the manager.
 */
namespace Orvek.Game;

/// <summary>A row of the customizer's list: an attachment or a camouflage. The one that is fitted cannot be pressed.</summary>
public sealed class kx_AttachmentInfoButton : Component
{
    private const float FadeSeconds = 0.5f;

    public required Button Button { get; init; }
    public required Label m_Text { get; init; }
    public Label? DescriptionText { get; init; }
    public Picture? CamoImg { get; init; }
    public Sound? InitAudio { get; init; }

    public int ID { get; private set; }
    public kx_AttachType m_Type { get; private set; }

    private kx_CustomizerManager Manager => field ??= Scene.Get<kx_CustomizerManager>();

    public void Init(CustomizerModelInfo info, kx_AttachType typ, float delay)
    {
        (m_Text.Text, ID, m_Type) = (info.Info.Title, info.ID, typ);
        DescriptionText?.Text = info.Info.Description;
        Appear(info.Name, delay);
    }

    public void InitCamo(CamoInfo info, float delay)
    {
        (m_Text.Text, ID, m_Type) = (info.Title, info.ID, kx_AttachType.Camo);
        CamoImg?.Texture = info.Preview;
        CamoImg?.Tint = info.Camo.Color;
        Appear(info.Name, delay);
    }

    public void OnSelect() => Manager.OnSelectAttachment(m_Type, ID);

    public void OnSelectCamo() => Manager.OnSelectCamo(ID);

    // Read each frame, since randomizing changes the choice under an open list.
    protected override void OnLateFrame() =>
        Button.Interactable = Manager.CurrentCustomizer?.AttachmentsIDs[(int)m_Type] != ID;

    /// <summary>
    /// Opacity drops to zero before the fade starts, so the row stays invisible while it waits out
    /// its delay.
    /// </summary>
    private void Appear(string name, float delay)
    {
        (Entity.Name, Button.Opacity) = ($"fit {name}", 0);
        Run(Fade(delay));
    }

    private IEnumerator<Wait> Fade(float delay)
    {
        yield return Wait.Seconds(delay);
        InitAudio?.Play();
        while (Button.Opacity < 1)
        {
            // A frame of 0.1 seconds adds 0.2, so the fade takes about five such frames; the cap
            // keeps the last step from passing 1.
            Button.Opacity = Math.Min(1, Button.Opacity + Clock.Delta / FadeSeconds);
            yield return Wait.NextFrame;
        }
    }
}
