/*
 * Sets up the touch buttons, the stick, the weapon arrows and the ladder prompt for a match. AddTo
 * creates one Controls entity with kx_TouchHelper, the touch pad and the keyboard controls, and
 * the action buttons report through that helper's instance methods or static members. Held and
 * Tapped make the soldier's buttons, Held passing on both press and release and Tapped only the
 * press. What is shown depends on conditions given to ShownWhile, such as being alive or climbing.
 */
namespace Orvek.Content;

/// <summary>The on-screen stick and buttons, and the hub that they share with keyboard and mouse.</summary>
public static class TouchControls
{
    private const float SmallButton = 48;

    public static void AddTo(MatchParts match)
    {
        var canvas = match.Frame.Touch;
        var corner = canvas.Row(12).At(Anchor.TopRight, Theme.Margin, 20);
        // Made ahead of the hub, which takes it as PushToTalkButton, and hidden to begin with.
        var talk = Held(corner, "Talk", Icons.Microphone, SmallButton, kx_TouchHelper.EnableMicro).Hidden();
        corner.TouchButton("Chat", Icons.Chat, SmallButton, kx_TouchHelper.OnChat).InPlay();
        corner.TouchButton("Pause", Icons.Pause, SmallButton, kx_TouchHelper.OnPauseClick).InPlay();

        var controls = match.Scene.Create("Controls");
        // Must exist before the fire and aim buttons, which bind to its instance methods HoldFire
        // and SetAim.
        var hub = controls.Add(new kx_TouchHelper { PushToTalkButton = talk });
        controls.Add(new kx_TouchPad { Canvas = canvas });
        controls.Add(new KeyboardControls());

        var soldier = canvas.Stack().Called("Soldier controls").At(Anchor.Fill);
        // The whole stack goes away on death. Talk, chat and pause lie in the corner row outside
        // it, so they do not depend on the soldier being alive.
        soldier.ShownWhile(static () => kx_GameManager.isAlive);
        AddStick(soldier);
        Held(soldier, "Fire", Icons.Fire, 128, hub.HoldFire).At(Anchor.BottomRight, 126, 136);
        // Lit from the hub's own isAim and not by counting taps, so the highlight follows the
        // state however it changes.
        Tapped(soldier, "Aim", Icons.Aim, 76, hub.SetAim).At(Anchor.BottomRight, 38, 282).ChosenWhile(() => hub.isAim);
        Tapped(soldier, "Jump", Icons.Jump, 72, kx_TouchHelper.OnJumpClicked).At(Anchor.BottomRight, 32, 144);
        Tapped(soldier, "Crouch", Icons.Crouch, 72, kx_TouchHelper.OnCrouchClicked)
            .At(Anchor.BottomRight, 54, 34)
            .ChosenWhile(static () => LocalController is { State: PlayerState.Crouching });
        Tapped(soldier, "Reload", Icons.Reload, 72, kx_TouchHelper.OnReloadClicked).At(Anchor.BottomRight, 194, 34);
        Tapped(soldier, "Kit", Icons.Kit, 56, kx_TouchHelper.OnKitClicked).At(Anchor.BottomRight, 284, 122);

        AddSwitcher(match.Hub.PlayerUI, controls);
        AddLadderButton(match.Frame.Prompt);
    }

    /// <summary>
    /// Null when there is no player of ours or no controller is found on it. The property patterns
    /// that use it then give false, so neither the crouch highlight nor the ladder button shows.
    /// </summary>
    private static kx_FirstPersonController? LocalController =>
        kx_GameManager.Instance.OurPlayer?.Find<kx_FirstPersonController>();

    private static void AddStick(Widget parent)
    {
        var rim = Theme.Text with { A = 0.6f };
        var back = Disc(parent, "Stick", 190, Theme.Plate with { A = 0.35f }).At(Anchor.BottomLeft, 65, 65);
        foreach (var (icon, side) in new[] { (Icons.Up, Anchor.Top), (Icons.Down, Anchor.Bottom) })
            back.Icon(icon, 18).Tinted(rim).At(side, y: 12);
        foreach (var (icon, side) in new[] { (Icons.Left, Anchor.Left), (Icons.Right, Anchor.Right) })
            back.Icon(icon, 18).Tinted(rim).At(side, x: 12);

        back.Entity.Add(new kx_TouchBloquer());
        back.Entity.Add(
            new kx_Joystick
            {
                StickRect = Disc(back, "Knob", 76, Theme.Plate).At(Anchor.Centre),
                EdgeWidth = 0.38f,
                NormalColor = rim,
                PressColor = Theme.Text,
                Duration = 0.12f,
            }
        );

        static Panel Disc(Widget parent, string name, float size, Color fill) =>
            parent
                .Add(
                    name,
                    new Panel
                    {
                        Fill = fill,
                        Radius = size,
                        BorderWidth = 2,
                    }
                )
                .Sized(size, size);
    }

    /// <summary>An arrow at each end of the ammunition plate.</summary>
    private static void AddSwitcher(kx_PlayerUIBank bank, Entity controls)
    {
        var switcher = controls.Add(new kx_WeaponMobileSwitcher { PreviewImage = bank.WeaponIcon });
        Arrow("Previous weapon", Icons.Left, Anchor.LeftEdge, forward: false);
        Arrow("Next weapon", Icons.Right, Anchor.RightEdge, forward: true);

        void Arrow(string name, Texture icon, Anchor edge, bool forward)
        {
            var button = bank.AmmoUI.BareButton(name, () => switcher.ChangeWeapon(forward)).Wide(32).Floating(edge);
            (button.Radius, button.Look) = (Theme.Radius, Theme.Plain with { Sound = null });
            // The arrows are for touch only; with a keyboard the plate stays bare.
            button.InPlay().ShownWhile(static () => kx_UtilityHelper.isMobile).Icon(icon, 18);
        }
    }

    private static void AddLadderButton(Widget prompt)
    {
        // Getting off a ladder uses the same OnJumpClicked as the jump button. Unlike the arrows,
        // this prompt is not limited to mobile, so it carries two labels with opposite conditions,
        // of which one shows at a time.
        var button = prompt.BareButton("Jump off", kx_TouchHelper.OnJumpClicked).AsRow().Tall(44);
        (button.Fill, button.Padding) = (Theme.Plate, (Theme.Padding, 0));
        button.InPlay().ShownWhile(static () => LocalController is { isClimbing: true }).Icon(Icons.Jump, 22);
        button
            .Text("ladder.jumpKey")
            .Font(14, Weight.Bold)
            .Caps(0.02f)
            .ShownWhile(static () => !kx_UtilityHelper.isMobile);
        button.Text("ladder.jump").Font(14, Weight.Bold).Caps(0.02f).ShownWhile(static () => kx_UtilityHelper.isMobile);
    }

    /// <summary>A button that acts when a finger lands on it, without waiting for it to lift.</summary>
    private static Button Tapped(Widget parent, string name, Texture icon, float size, Action tap) =>
        Held(
            parent,
            name,
            icon,
            size,
            down =>
            {
                // The callback also receives false, for the release; without this test one tap
                // would act twice.
                if (down)
                    tap();
            }
        );

    /// <summary>
    /// Adds the HeldButton to the button's own entity and hands back the button, so that callers
    /// can go on to place it.
    /// </summary>
    private static Button Held(Widget parent, string name, Texture icon, float size, Action<bool> held) =>
        parent.TouchButton(name, icon, size).InPlay().With(button => button.Entity.Add(new HeldButton(held)));
}
