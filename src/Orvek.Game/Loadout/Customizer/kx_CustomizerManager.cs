/*
 * Keeps one weapon view on show at a time and handles saving and leaving. OnCreated shows the
 * weapon numbered by silahDeger, then spawns a name button for each view in AllCustom. A button
 * press reaches Active_Custom, which starts the exchange clip and leaves the swap to ActiveInvoke
 * half-way through. Both routes end in Show, which activates the view, records it and clears the
 * listed rows. The other actions work on CurrentCustomizer, which stays null while there are no
 * views.
 */
namespace Orvek.Game;

/// <summary>The customizer screen: which weapon is on show, the buttons under it, saving and leaving.</summary>
public sealed partial class kx_CustomizerManager : Component
{
    /// <summary>The state of <see cref="RootAnim"/> in whose middle the weapons are exchanged.</summary>
    public const string ChangeState = "Change";

    private const float SavingSeconds = 2;
    private const float MarkFadeIn = 0.5f;
    private const float MarkFadeOut = 0.2f;

    /// <summary>
    /// Set by Save, cleared by Active_Custom and Separate. Attachment and camouflage picks leave it
    /// alone, so Exit relies on IsChanged to notice those.
    /// </summary>
    private bool isSave;

    public required string ReturnScene { get; init; }

    /// <summary>Holds one view for each weapon of the catalogue, in its order.</summary>
    public required Entity m_Manager { get; init; }

    /// <summary>The views that get a name button.</summary>
    public required IReadOnlyList<kx_Customizer> AllCustom { get; init; }
    public float DetachDuration { get; init; } = 0.2f;
    public required float RotateSpeed { get; init; }
    public float AutoRotSpeed { get; init; } = -60;
    public required Label NameText { get; init; }
    public required Label SeparateText { get; init; }
    public required Label AutoRotateText { get; init; }
    public required Widget LoadingRect { get; init; }
    public required Widget Warning { get; init; }
    public required ClipPlayer RootAnim { get; init; }
    public required Template CustomizerButtonTemplate { get; init; }
    public required ScrollList CustomizerPanel { get; init; }
    public Sound? AttachSound { get; init; }

    public kx_Customizer? CurrentCustomizer { get; private set; }

    /// <summary>The weapon that is on show, or about to be.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>A save is being shown.</summary>
    public bool isLoading { get; private set; }

    /// <summary>Shows the weapon of a number, or the first if there is no such weapon.</summary>
    public void Enabled_Firts(int value)
    {
        // An index outside the children, such as -1 or 5 when there are five, falls back to the
        // first view.
        var views = m_Manager.Children;
        if (views.Count == 0)
            Log.Error($"has no child in this Manager: {m_Manager.Name}");
        else
            Show((views.ElementAtOrDefault(value) ?? views[0]).Get<kx_Customizer>());
    }

    public void InstanceCustomizers()
    {
        foreach (var view in AllCustom)
        {
            var button = CustomizerPanel.Content.Entity.Spawn(CustomizerButtonTemplate).Get<kx_CustomizerInfoButton>();
            button.Init(view.WeaponName);
            // Needs CurrentCustomizer, so Enabled_Firts must have run before; otherwise no button
            // matches and the list is not scrolled to the weapon on show.
            if (view == CurrentCustomizer)
                Schedule(() => CustomizerPanel.Reveal(button.Button), 0);
        }
    }

    /// <summary>
    /// CurrentName changes at once, before the view does, so the pressed button goes dead on its
    /// next late frame.
    /// </summary>
    public void Active_Custom(string name)
    {
        (CurrentName, isSave) = (name, false);
        RootAnim.Play(ChangeState);
        // A second press during the clip drops the waiting swap, so ActiveInvoke runs once, for
        // the latest name. A clip of 1 second swaps after 0.5.
        Cancel(ActiveInvoke);
        Schedule(ActiveInvoke, RootAnim.Length() / 2);
    }

    public void Separate()
    {
        if (CurrentCustomizer is null)
            return;

        isSave = false;
        CurrentCustomizer.Separate();
        ShowState(CurrentCustomizer);
        AttachSound?.Play();
    }

    public void AutoRotate()
    {
        if (CurrentCustomizer is null)
            return;

        CurrentCustomizer.AutoRotate();
        ShowState(CurrentCustomizer);
    }

    public void Randomize()
    {
        CurrentCustomizer?.Randomize();
        OnChangeCamoSound?.Play();
    }

    public void Save()
    {
        if (CurrentCustomizer is null)
            return;

        CurrentCustomizer.Save();
        isLoading = isSave = true;
        // Restarts the count: saving again after 1.5 seconds keeps isLoading set until 3.5.
        Cancel(HideLoading);
        Schedule(HideLoading, SavingSeconds);
    }

    public void HideLoading() => isLoading = false;

    /// <summary>Leaves if the last thing done was to save and no weapon has an unsaved pick; otherwise warns.</summary>
    public void Exit()
    {
        kx_GameData.Instance.gotoMenu = true;
        // isSave starts false, so leaving without ever saving brings up the warning too.
        if (isSave && !m_Manager.AllBelow<kx_Customizer>().Any(view => view.IsChanged))
            ForceExit();
        else
            Warning.Active = true;
    }

    public void ForceExit() => kx_UtilityHelper.LoadLevel(ReturnScene);

    public void HideWarning() => Warning.Active = false;

    protected override void OnCreated()
    {
        kx_UtilityHelper.LockCursor(false);
        LoadingRect.Opacity = 0;
        Enabled_Firts(kx_GameData.Instance.silahDeger);
        InstanceCustomizers();
    }

    /// <summary>
    /// The negative divisor turns the same sum into a fade-out. A frame of 0.1 seconds adds 0.2
    /// while saving and takes off 0.5 afterwards, clamped to 0 and 1.
    /// </summary>
    protected override void OnFrame() =>
        LoadingRect.Opacity = Maths.ClampToUnit(
            LoadingRect.Opacity + Clock.Delta / (isLoading ? MarkFadeIn : -MarkFadeOut)
        );

    private void ActiveInvoke()
    {
        if (AllCustom.FirstOrDefault(view => view.WeaponName == CurrentName) is { } chosen)
            Show(chosen);
    }

    private void Show(kx_Customizer view)
    {
        foreach (var child in m_Manager.Children)
            child.Active = child == view.Entity;
        (CurrentCustomizer, CurrentName, NameText.Text) = (view, view.WeaponName, view.WeaponName);
        // OnCreated hands this number back to Enabled_Firts as an index into the children, which
        // reopens the screen on the same weapon.
        kx_GameData.Instance.silahDeger = view.Entity.Order;
        ClearUIList();
        ShowState(view);
    }

    private void ShowState(kx_Customizer view)
    {
        var texts = kx_Localization.Instance;
        SeparateText.Text = texts.GetText(view.Customize ? "customizer.unite" : "customizer.separate");
        AutoRotateText.Text = texts.GetText(view.AutoRot ? "customizer.rotateOn" : "customizer.rotateOff");
        if (!view.Customize)
            ClearUIList();
    }
}
