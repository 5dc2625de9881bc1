namespace Orvek.Game;

/// <summary>The radar: the map's picture from above, which follows and turns with the local soldier, and its full-screen form.</summary>
public sealed partial class kx_MiniMap : kx_ManagedBehaviour
{
    public const string MMHeightKey = "MinimapCameraHeight";
    public const string RotationKey = "minimapRotation";

    private float smallHeight;
    private Entity? m_Target;

    /// <summary>Whether the map follows its target, or stands still and shows the whole level.</summary>
    public enum MapType
    {
        Target = 0,
        World = 1,
    }

    public static kx_MiniMap? Instance => GameHost.Current.Scene.Find<kx_MiniMap>();

    /// <summary>The window on the map, anchored to the upper left corner of its canvas.</summary>
    public required Widget MMUIRoot { get; init; }

    public required Widget PlayerIcon { get; init; }
    public required kx_MaskHelper MaskHelper { get; init; }
    public required ClipPlayer HitEffectAnimator { get; init; }
    public required float MiniMapSize { get; init; }
    public required float FullMapSize { get; set; }
    public MapType m_MapType { get; set; } = MapType.Target;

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

    /// <summary>What it follows: the local soldier, or what <see cref="SetTarget"/> has named since their spawn.</summary>
    public Entity? Target => m_Target is { Exists: true } ? m_Target : null;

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
        if (ResetOffSetOnChange)
            GoToTarget();
        kx_UtilityHelper.LockCursor(!isFullScreen && !kx_RoomMenu.Instance.isMenuOpen);
    }

    /// <summary>Changes only the window's size, where <see cref="ToggleSize"/> changes all that goes with it.</summary>
    public void ChangeMapSize(bool fullscreen) => isFullScreen = fullscreen;

    /// <summary>Makes the window's present size that of the full map.</summary>
    public void GetFullMapSize() => FullMapSize = Size;

    public void SetTarget(Entity? target) => m_Target = target;

    /// <summary>Steps further from the ground, or nearer, and remembers the height for the small map.</summary>
    public void ChangeHeight(bool up)
    {
        if (m_MapType == MapType.World)
            return;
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

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_EventHandler.OnLocalPlayerSpawn += FollowSoldier;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnLocalPlayerSpawn -= FollowSoldier;
    }

    private void FollowSoldier() => SetTarget(kx_GameManager.Instance.OurPlayer);

    private float StoredHeight() => Math.Clamp(Prefs.GetFloat(MMHeightKey, smallHeight), minHeight, maxHeight);
}
