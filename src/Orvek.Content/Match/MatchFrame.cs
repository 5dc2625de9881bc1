namespace Orvek.Content;

/// <summary>
/// The layers of the match display and its anchored regions, which each area of the game fills. A region has its
/// place for both control schemes and for any window.
/// </summary>
public sealed class MatchFrame
{
    public const float MinimapSize = 168;
    public const float ClockWidth = 300;
    public const float PlateHeight = 72;

    private const float Edge = Theme.Margin;

    /// <summary>From the top of the screen to what stands at the left under the minimap.</summary>
    private const float BelowMinimap = Edge + MinimapSize + Theme.Padding;

    private const float TallestNotices = 182;

    private const float BesideCornerButtons = 204;

    /// <summary>The feed ends here, since an alert may be wide enough to reach under it.</summary>
    private const float AlertsTop = 192;
    private const float AbovePlates = Edge + PlateHeight + 12;

    public MatchFrame(Scene scene)
    {
        Markers = scene.Screen("Markers", 0);
        Scope = scene.Screen("Scope", 2);
        Touch = scene.Screen("Touch", 5).Hidden().ShownWhile(static () => kx_UtilityHelper.isMobile);
        Soldier = scene.Screen("Soldier", 10);
        Common = scene.Screen("Match", 20);
        Minimap = scene
            .Screen("Map", 25)
            .ShownWhile(static () => kx_GameManager.isAlive && !kx_RoomMenu.Instance.isFinish);
        KillCam = scene.Screen("Kill camera", 30).Hidden();
        Menus = scene.Screen("Menus", 40);
        Scoreboard = scene.Screen("Scoreboard", 50).Hidden();
        Options = scene.Screen("Options", 60).Hidden();

        foreach (var layer in (Canvas[])[Markers, Touch, Soldier, Common, KillCam])
            layer.ClearWhile(() =>
                Scoreboard.Active || Options.Active || kx_MiniMap.Instance is { isFullScreen: true }
            );
        Minimap.ClearWhile(() => Scoreboard.Active || Options.Active);

        Flash = Soldier.Stack().Called("Flash").OverTheView();
        Heading = Soldier.Stack().Called("Heading").Sized(ClockWidth, 22).At(Anchor.Top, y: 76);
        Prompt = Region(Soldier, "Prompt", Align.Centre).At(Anchor.Bottom, y: AbovePlates);
        Strip = Region(Soldier, "Strip", Align.End)
            .ByScheme(
                it => it.At(Anchor.BottomRight, Edge, AbovePlates),
                it => it.At(Anchor.TopRight, BesideCornerButtons, Edge)
            );
        Plates = Soldier
            .Row(12)
            .Called("Plates")
            .ByScheme(it => it.At(Anchor.BottomEdge, Edge, Edge), it => it.At(Anchor.Bottom, y: Edge));

        Streak = Region(Common, "Streak", Align.Centre).At(Anchor.Top, y: 112);
        Alerts = Region(Common, "Alerts", Align.Centre).At(Anchor.Top, y: AlertsTop);
        Kill = Region(Common, "Kill", Align.Centre).At(Anchor.Centre, y: -112);
        Feed = Region(Common, "Feed", Align.End)
            .ByScheme(
                it => it.At(Anchor.TopRight, Edge, Edge).NoTallerThan(AlertsTop - Edge),
                it => it.At(Anchor.TopRight, Edge, 84).NoTallerThan(AlertsTop - 84)
            );
        Notices = Region(Common, "Notices", Align.Start)
            .ByScheme(it => it.At(Anchor.TopLeft, Edge, BelowMinimap), it => it.At(Anchor.TopLeft, BelowMinimap, Edge))
            .NoTallerThan(TallestNotices);
        Chat = Region(Common, "Chat", Align.Start)
            .Wide(360)
            .ByScheme(
                it => it.At(Anchor.BottomLeft, Edge, AbovePlates),
                it => it.At(Anchor.TopLeft, Edge, BelowMinimap)
            );
    }

    /// <summary>The lowest layer: name plates and whatever else is pinned over the world.</summary>
    public Canvas Markers { get; }

    /// <summary>A scope's picture, under everything that the player presses.</summary>
    public Canvas Scope { get; }

    /// <summary>The touch controls: shown in that scheme, and active only during play.</summary>
    public Canvas Touch { get; }

    /// <summary>Shown while the local soldier lives; the crosshair goes in its centre.</summary>
    public Canvas Soldier { get; }

    /// <summary>Shown from the first spawn to the results, dead or alive.</summary>
    public Canvas Common { get; }

    /// <summary>The minimap takes its upper left corner, and the full map all of it.</summary>
    public Canvas Minimap { get; }

    /// <summary>Active from a death to the respawn. The countdown takes the lowest 96 units.</summary>
    public Canvas KillCam { get; }
    public Canvas Menus { get; }

    /// <summary>Active while the scoreboard is asked for; its way back takes the upper left corner.</summary>
    public Canvas Scoreboard { get; }

    /// <summary>Active while the settings are open.</summary>
    public Canvas Options { get; }

    /// <summary>The whole window, under the soldier's other widgets.</summary>
    public Widget Flash { get; }

    /// <summary>Under the clock.</summary>
    public Widget Heading { get; }

    /// <summary>Low in the middle: what the soldier can do here.</summary>
    public Widget Prompt { get; }

    /// <summary>Over the lower right corner; for touch, which has its buttons there, beside the clock.</summary>
    public Widget Strip { get; }

    /// <summary>The row of the health and ammunition plates.</summary>
    public Widget Plates { get; }
    public Widget Streak { get; }

    /// <summary>Above the crosshair: alerts and warnings.</summary>
    public Widget Alerts { get; }

    /// <summary>Below the crosshair: the banner of a kill.</summary>
    public Widget Kill { get; }
    public Widget Feed { get; }
    public Widget Notices { get; }
    public Widget Chat { get; }

    private static Widget Region(Widget layer, string name, Align across) =>
        layer.Column(4).Called(name).Justified(Align.Start, across);
}
