namespace Orvek.Game;

/// <summary>What the two settings screens share: their state, and keeping it in step with the controls.</summary>
public abstract class SettingsPanel : Component
{
    /// <summary>Each shows one value on its control.</summary>
    private readonly List<Action> displays = [];

    public ClientSettings State { get; } = new(kx_GameData.Instance.DefaultSettings);

    /// <summary>Ties a slider to a setting, which is the slider's value times <paramref name="unit"/>.</summary>
    public void Bind(Slider slider, NumberSetting setting, float unit = 1)
    {
        displays.Add(() => slider.Value = setting.Value / unit);
        slider.Changed += value => Change(setting, () => setting.Value = value * unit);
    }

    public void Bind(Toggle toggle, FlagSetting setting)
    {
        displays.Add(() => toggle.IsOn = setting.IsOn);
        toggle.Changed += on => Change(setting, () => setting.IsOn = on);
    }

    public void Bind(DropDown list, LevelSetting setting)
    {
        displays.Add(() => list.Index = setting.Level);
        list.Changed += level => Change(setting, () => setting.Choose(level));
    }

    /// <summary>Ties a toggle to a key of its own, under which each change is stored at once.</summary>
    public void Bind(Toggle toggle, kx_PrefsLoader loader)
    {
        displays.Add(toggle.Entity.Add(loader).Show);
        toggle.Changed += loader.Set;
        toggle.Changed += _ => Apply();
    }

    /// <summary>Automatic fire lasts until the game is closed.</summary>
    public void BindAutoFire(Toggle toggle)
    {
        displays.Add(() => toggle.IsOn = kx_GameData.Instance.AutoWeaponFire);
        toggle.Changed += on => kx_GameData.Instance.AutoWeaponFire = on;
        toggle.Changed += _ => Apply();
    }

    /// <summary>Takes up what is stored, dropping any unsaved change.</summary>
    public void ResetSettings()
    {
        State.Load();
        SetUpUI();
        Apply();
    }

    /// <summary>Shows the state on the controls.</summary>
    private void SetUpUI() => displays.ForEach(show => show());

    public virtual void Save() => State.Store();

    /// <summary>Puts the state into force.</summary>
    protected virtual void Apply() => State.ApplyTo(Host);

    /// <summary>The player has changed a setting, which may be stored now or wait for <see cref="Save"/>.</summary>
    protected abstract void OnChanged(Setting setting);

    protected override void OnCreated()
    {
        ResetSettings();
        kx_Localization.Instance.ApplyStartUpLanguage();
    }

    private void Change(Setting setting, Action change)
    {
        change();
        OnChanged(setting);
        Apply();
    }
}
