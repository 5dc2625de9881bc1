namespace Orvek.Game;

/// <summary>The radar: the map's picture from above, which follows and turns with the local soldier, and its full-screen form.</summary>
public sealed partial class kx_MiniMap : kx_ManagedBehaviour
{
    public const string MMHeightKey = "MinimapCameraHeight";
    public const string RotationKey = "minimapRotation";

    private float smallHeight;

    public static kx_MiniMap? Instance => GameHost.Current.Scene.Find<kx_MiniMap>();

    /// <summary>The window on the map, anchored to the upper left corner of its canvas.</summary>
    public required Widget MMUIRoot { get; init; }

    /// <summary>The picture of <see cref="WorldSpace"/>, one unit to the metre, centred in the window.</summary>
    public required Widget MapPlane { get; init; }
    public required Rect WorldSpace { get; init; }
    public required Widget PlayerIcon { get; init; }

    /// <summary>Holds the icons of the items.</summary>
    public required Widget IconRoot { get; init; }
    public required kx_MaskHelper MaskHelper { get; init; }
    public required ClipPlayer HitEffectAnimator { get; init; }

    /// <summary>Has a <see cref="kx_IconItem"/>.</summary>
    public required Template ItemTemplate { get; init; }
    public required float MiniMapSize { get; init; }
    public required float FullMapSize { get; init; }

    public Key ToogleKey { get; init; } = Key.Tab;
    public Key IncreaseHeightKey { get; init; } = Key.KeypadPlus;
    public Key DecreaseHeightKey { get; init; } = Key.KeypadMinus;
    public int scrollSensitivity { get; init; } = 3;
    public float minHeight { get; init; } = 5;
    public float maxHeight { get; init; } = 80;
    public float HitEffectSpeed { get; init; } = 1.5f;

    /// <summary>The metres from the middle of the window to its edge, which the view eases to.</summary>
    public float DefaultHeight { get; private set; } = 30;

    /// <summary>The small map turns, so that ahead is up.</summary>
    public bool DynamicRotation { get; private set; } = true;
    public bool isFullScreen { get; private set; }

    /// <summary>The local soldier.</summary>
    public Entity? Target => kx_GameManager.Instance.OurPlayer;

    private static bool IsInPlay =>
        kx_GameManager.isAlive
        && !kx_RoomMenu.Instance.isMenuOpen
        && !kx_UIReferences.Instance.isMenuActive
        && !kx_GameData.Instance.isChating;

    public void ToggleSize()
    {
        isFullScreen = !isFullScreen;
        DefaultHeight = isFullScreen ? maxHeight : StoredHeight();
        MaskHelper.OnChange(isFullScreen);
        GoToTarget();
        kx_UtilityHelper.LockCursor(!isFullScreen && !kx_RoomMenu.Instance.isMenuOpen);
    }

    /// <summary>Steps further from the ground, or nearer, and remembers the height for the small map.</summary>
    public void ChangeHeight(bool up)
    {
        DefaultHeight = Math.Clamp(DefaultHeight + (up ? scrollSensitivity : -scrollSensitivity), minHeight, maxHeight);
        Prefs.SetFloat(MMHeightKey, DefaultHeight);
    }

    public void RotationMap(bool dynamic) => DynamicRotation = dynamic;

    public void DoHitEffect()
    {
        HitEffectAnimator.Speed = HitEffectSpeed;
        HitEffectAnimator.Play("HitEffect");
    }

    public override void OnUpdate()
    {
        if (!IsInPlay)
        {
            if (isFullScreen)
                ToggleSize();
            return;
        }
        if (Input.WasPressed(ToogleKey))
            ToggleSize();
        var notches = isFullScreen ? Input.Read(Axis.Wheel) : 0;
        if (Input.WasPressed(DecreaseHeightKey) || notches < 0)
            ChangeHeight(up: true);
        else if (Input.WasPressed(IncreaseHeightKey) || notches > 0)
            ChangeHeight(up: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        smallHeight = DefaultHeight;
        height = DefaultHeight = StoredHeight();
        DynamicRotation = PropertiesKeys.GetBoolPrefs(PropertiesKeys.GetUniqueKey(RotationKey), DynamicRotation);
        MaskHelper.OnChange(full: false);
    }

    private float StoredHeight() => Math.Clamp(Prefs.GetFloat(MMHeightKey, smallHeight), minHeight, maxHeight);
}
