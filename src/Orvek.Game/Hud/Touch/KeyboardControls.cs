namespace Orvek.Game;

/// <summary>
/// Lets keyboard and mouse work the <see cref="kx_TouchHelper"/> while the pointer is captured. It is part of the
/// scene, and so runs before any soldier: a click fires in its own frame.
/// </summary>
public sealed class KeyboardControls : kx_ManagedBehaviour
{
    private bool firing;
    private bool aiming;
    private bool talking;

    public Key ReloadKey { get; init; } = Key.R;
    public Key KitKey { get; init; } = Key.J;
    public Key TalkKey { get; init; } = Key.LeftAlt;

    public override void OnUpdate()
    {
        var hub = kx_TouchHelper.Instance;
        var listening = !kx_UtilityHelper.isMobile && !kx_GameData.Instance.isChating;
        var playing = listening && Input.CapturesPointer;

        if (Changes(ref firing, Key.MouseLeft, playing))
            hub.HoldFire(firing);
        if (Changes(ref aiming, Key.MouseRight, playing))
            hub.isAim = aiming;
        if (Changes(ref talking, TalkKey, listening))
            kx_TouchHelper.EnableMicro(talking);
        if (playing && Input.WasPressed(ReloadKey))
            kx_TouchHelper.OnReloadClicked();
        if (playing && Input.WasPressed(KitKey))
            kx_TouchHelper.OnKitClicked();
    }

    /// <summary>Follows a button. Only a press made while it is allowed counts, not one held over from a menu.</summary>
    private bool Changes(ref bool held, Key key, bool allowed)
    {
        var (pressed, was) = (allowed && Input.WasPressed(key), held);
        held = pressed || was && allowed && Input.IsHeld(key);
        return pressed || held != was;
    }
}
