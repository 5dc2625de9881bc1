namespace Orvek.Content;

/// <summary>The notice over every screen that says what on this device is amiss, such as a disk that cannot be written.</summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    // In a match it stands below the score and the compass, where it hides neither the soldier's figures nor the hints;
    // elsewhere at the foot, under the picture of the sign-in and under the players of the waiting room.
    private const float BelowTheCompass = 112;

    // Narrow enough to stay clear of the waiting room's buttons.
    private const float Width = 512;

    public static void Build(Scene scene)
    {
        var owner = scene.Create("Device notices");
        var screen = owner.Screen("Device notices", OverEveryScreen);
        var message = MatchScene.All.Any(match => match.Name == scene.Name)
            ? screen.Toast(Theme.Danger, Anchor.Top, BelowTheCompass)
            : screen.Toast(
                Theme.Danger,
                aside: scene.Name switch
                {
                    SceneNames.SignIn => SignInScene.PanelWidth / 2,
                    SceneNames.WaitingRoom => -(WaitingPieces.CardWidth + Theme.Margin) / 2,
                    _ => 0,
                }
            );
        message.Entity.Parent!.Get<Widget>().MaxWidth = Width;
        owner.Add(new DeviceTrouble { Message = message });
    }
}
