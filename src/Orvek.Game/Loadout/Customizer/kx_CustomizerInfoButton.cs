namespace Orvek.Game;

/// <summary>The button that puts a weapon on show. That of the weapon on show cannot be pressed.</summary>
public sealed class kx_CustomizerInfoButton : Component
{
    public required Button Button { get; init; }
    public required Label m_Text { get; init; }
    public required Picture Icon { get; init; }

    public string UniqueName { get; private set; } = "";

    private kx_CustomizerManager Manager => field ??= Scene.Get<kx_CustomizerManager>();

    public void Init(string name)
    {
        (UniqueName, m_Text.Text, Entity.Name) = (name, name, $"show {name}");
        Icon.Texture = kx_GameData.Instance.AllWeapons.Find(weapon => weapon.Name == name)?.GunIcon;
    }

    public void OnSelect() => Manager.Active_Custom(UniqueName);

    protected override void OnLateFrame() => Button.Interactable = Manager.CurrentName != UniqueName;
}
