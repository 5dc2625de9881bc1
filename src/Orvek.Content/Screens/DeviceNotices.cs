namespace Orvek.Content;

/// <summary>The notice over every screen that says what on this device is amiss, such as a disk that cannot be written.</summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    // Narrow enough to stay clear of the buttons at the foot of the other screens.
    private const float Width = 512;

    public static void Build(Scene scene)
    {
        var owner = scene.Create("Device notices");
        var screen = owner.Screen("Device notices", OverEveryScreen);
        var rooms = scene.All<NoticeRoom>().ToList();
        Label message;
        if (scene.Find<MatchNoticePlace>() is { } place)
        {
            message = screen.Toast(Theme.Danger, Anchor.TopLeft, MatchFrame.BelowMinimap, Theme.Margin);
            place.Notice = message.Entity.Parent!.Get<Widget>();
            place.Notice.MaxWidth = MatchNoticePlace.NarrowWidth;
        }
        else if (rooms.Any(room => room.Shrinks))
        {
            // A band across the foot of the page, which makes room for it: slim, since the tallest pages have
            // little to spare.
            message = screen
                .Toast(Theme.Danger, Anchor.BottomEdge, Theme.Gap, Theme.Margin)
                .Font(Theme.SmallText, Weight.Medium);
            var band = message.Entity.Parent!.Get<Widget>();
            (band.MaxWidth, band.Padding) = (float.PositiveInfinity, (Theme.Padding, Theme.Gap));
        }
        else
        {
            // At the foot, under the picture of the sign-in.
            message = screen.Toast(
                Theme.Danger,
                aside: scene.Name == SceneNames.SignIn ? SignInScene.PanelWidth / 2 : 0
            );
            message.Entity.Parent!.Get<Widget>().MaxWidth = Width;
        }

        var plate = message.Entity.Parent!.Get<Widget>();
        foreach (var room in rooms)
            room.Notice = plate;
        owner.Add(new DeviceTrouble { Message = message });
    }
}
