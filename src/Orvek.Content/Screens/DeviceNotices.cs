namespace Orvek.Content;

/// <summary>The notice over every screen that says what on this device is amiss, such as a disk that cannot be written.</summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    // In a match it stands below the score and the compass, where it hides neither the soldier's figures nor the hints;
    // in the sign-in it stands under the picture, beside the panel.
    private const float BelowTheCompass = 112;

    public static void Build(Scene scene)
    {
        var owner = scene.Create("Device notices");
        var screen = owner.Screen("Device notices", OverEveryScreen);
        var message =
            MatchScene.All.Any(match => match.Name == scene.Name)
                ? screen.Toast(Theme.Danger, Anchor.Top, BelowTheCompass)
            : scene.Name == SceneNames.SignIn ? screen.Toast(Theme.Danger, aside: SignInScene.PanelWidth / 2)
            : screen.Toast(Theme.Danger);
        owner.Add(new DeviceTrouble { Message = message });
    }
}
