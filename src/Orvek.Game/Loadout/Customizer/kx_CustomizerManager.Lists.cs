namespace Orvek.Game;

public sealed partial class kx_CustomizerManager
{
    /// <summary>Seconds between one row's fading in and the next one's.</summary>
    private const float RowDelay = 0.1f;

    public required Template AttachButtonTemplate { get; init; }
    public required Template CamoUITemplate { get; init; }

    /// <summary>Holds the rows of either kind.</summary>
    public required ScrollList AttachPanel { get; init; }
    public Sound? OnChangeAttachmentSound { get; init; }
    public Sound? OnChangeCamoSound { get; init; }

    /// <summary>The slot whose rows are listed, if any.</summary>
    public kx_AttachType? OpenList { get; private set; }

    /// <summary>Lists what fits a slot of the weapon on show.</summary>
    public void ChangeAttachWindow(kx_AttachType type)
    {
        ClearUIList();
        OpenList = type;
        foreach (var (place, model) in (CurrentCustomizer?.Attachments[type] ?? []).Index())
            AddRow(AttachButtonTemplate).Init(model, type, place * RowDelay);
    }

    /// <summary>Lists the camouflages that the player owns.</summary>
    public void ShowCamos()
    {
        ClearUIList();
        OpenList = kx_AttachType.Camo;
        foreach (var (place, camo) in (CurrentCustomizer?.Camos ?? []).Index().Where(it => it.Item.unlock))
            AddRow(CamoUITemplate).InitCamo(camo, place * RowDelay);
    }

    public void OnSelectAttachment(kx_AttachType typ, int ID)
    {
        CurrentCustomizer?.ChangeAttachment(typ, ID);
        OnChangeAttachmentSound?.Play();
    }

    public void OnSelectCamo(int ID)
    {
        CurrentCustomizer?.ChangeCamo(ID);
        OnChangeCamoSound?.Play();
    }

    private kx_AttachmentInfoButton AddRow(Template template) =>
        AttachPanel.Content.Entity.Spawn(template).Get<kx_AttachmentInfoButton>();

    private void ClearUIList()
    {
        OpenList = null;
        AttachPanel.Content.Clear();
        AttachPanel.ScrollToStart();
    }
}
