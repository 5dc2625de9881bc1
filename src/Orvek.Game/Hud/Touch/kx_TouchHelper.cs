namespace Orvek.Game;

/// <summary>
/// The hub between the controls and the soldier. The on-screen buttons drive it, and so do keyboard and mouse through
/// <see cref="KeyboardControls"/>. Subscribe to its events when enabled and leave them when disabled.
/// </summary>
public sealed class kx_TouchHelper : Component
{
    private const int NoFinger = -1;

    private int m_Touch = NoFinger;

    public static kx_TouchHelper Instance => GameHost.Current.Scene.Get<kx_TouchHelper>();

    public static ref Action? OnFireClick => ref Hub.OnFireClick;
    public static ref Action? OnReload => ref Hub.OnReload;
    public static ref Action? OnCrouch => ref Hub.OnCrouch;
    public static ref Action? OnJump => ref Hub.OnJump;
    public static ref Action? OnKit => ref Hub.OnKit;
    public static ref Action? OnPause => ref Hub.OnPause;
    public static ref Action<bool>? OnTransmit => ref Hub.OnTransmit;

    public required Widget PushToTalkButton { get; init; }

    /// <summary>The fire button is held.</summary>
    public bool FireDown { get; set; }

    public bool isAim { get; set; }

    /// <summary>The fingers that landed on a control and are still down.</summary>
    public List<int> ActiveIgnoreTouches { get; } = [];

    private static Subscribers Hub => GameHost.Current.Get<Subscribers>();

    /// <summary>The finger that turns the view, or -1. One is followed for as long as it stays down.</summary>
    public static int GetUsableTouch() => Instance.FollowFinger();

    public static void OnFireClicked() => OnFireClick?.Invoke();

    public static void OnReloadClicked() => OnReload?.Invoke();

    public static void OnCrouchClicked() => OnCrouch?.Invoke();

    public static void OnJumpClicked() => OnJump?.Invoke();

    public static void OnKitClicked() => OnKit?.Invoke();

    public static void OnPauseClick() => OnPause?.Invoke();

    public static void OnChat() => kx_ChatRoom.Instance.SetChat();

    public static void EnableMicro(bool yes) => OnTransmit?.Invoke(yes);

    public void SetAim() => isAim = !isAim;

    /// <summary>What pressing or letting go of the fire button does.</summary>
    public void HoldFire(bool held)
    {
        FireDown = held;
        if (held)
            OnFireClicked();
    }

    public void OnPushToTalkChange(bool active) => PushToTalkButton.Active = active;

    private int FollowFinger()
    {
        var first = NoFinger;
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            var finger = Input.Fingers[i].Id;
            if (ActiveIgnoreTouches.Contains(finger))
                continue;
            if (finger == m_Touch)
                return finger;
            if (first == NoFinger)
                first = finger;
        }
        return m_Touch = first;
    }

    private sealed class Subscribers
    {
        public Action? OnFireClick;
        public Action? OnReload;
        public Action? OnCrouch;
        public Action? OnJump;
        public Action? OnKit;
        public Action? OnPause;
        public Action<bool>? OnTransmit;
    }
}
