namespace Orvek.Game;

/// <summary>Shows one window of the main menu at a time, and records the chosen play mode.</summary>
public sealed class MenuManager : Component
{
    public const int PlayWindow = 0;

    private const float DimmedPanel = 0.3f;

    public static MenuManager Instance => GameHost.Current.Scene.Get<MenuManager>();

    /// <summary>The windows, in the order of their tabs.</summary>
    public List<Widget> menuObjects { get; } = [];

    /// <summary>What shows while a team room is being found.</summary>
    public Widget? teamSelectPanel { get; set; }

    /// <summary>The missions panel.</summary>
    public Widget? gorevPanel { get; set; }
    public Widget? PlayButton { get; set; }

    /// <summary>A preview that one of the windows opens.</summary>
    public Entity? characterView { get; set; }

    /// <summary>The bar that holds the tabs.</summary>
    public Panel? altPanelImage { get; init; }

    public bool isTeamMatch => teamSelectPanel is not null;
    public bool isGorev => gorevPanel is not null;

    public void MenuSelect(int index)
    {
        ShowOnly(menuObjects[index]);
        SetPanelAlpha(1);
        PlayButton?.Active = index == PlayWindow;
    }

    public void AllWindowsClose()
    {
        ShowOnly(null);
        SetPanelAlpha(DimmedPanel);
        PlayButton?.Active = true;
        characterView?.Active = false;
    }

    /// <summary>Chooses one of the <see cref="PlayModes"/>.</summary>
    public void ButtonIndex(int index) => kx_GameData.Instance.menuIndex = index;

    public void TeamPanelOpen()
    {
        if (isTeamMatch)
            ShowOnly(teamSelectPanel);
    }

    public void GorevPanel()
    {
        if (!isGorev)
            return;

        ShowOnly(gorevPanel);
        PlayButton?.Active = false;
    }

    protected override void OnCreated()
    {
        characterView?.Active = false;
        MenuSelect(PlayWindow);
    }

    private void ShowOnly(Widget? shown)
    {
        foreach (var window in menuObjects.Append(teamSelectPanel).Append(gorevPanel))
            window?.Active = window == shown;
    }

    private void SetPanelAlpha(float alpha) => altPanelImage?.Fill = altPanelImage.Fill with { A = alpha };
}
